namespace Pondo.Tests;

/// <summary>A bare run with a finger to touch it with.</summary>
public abstract class TouchTest : EngineTest
{
    protected static Vector2 Centre => Display.Size / 2;

    protected void Tap(Vector2 point) => Stroke(point, point);

    /// <summary>Presses, moves in a few frames, and releases.</summary>
    protected void Stroke(Vector2 from, Vector2 to)
    {
        Tick();
        InputFeed.Press(from);
        Tick();
        for (var i = 1; i <= 4 && from != to; i++)
        {
            InputFeed.Move(Vector2.Lerp(from, to, i / 4f));
            Tick();
        }

        InputFeed.Release(to);
        Tick();
    }
}
