/*
 * Gives the painting tests their colours, coordinates and pens: Picture and Nib build what goes on
 * a stage, AssertNear compares places, and Seen reads a colour back from the rendered game, so a
 * stage must be open by then.
 */
namespace Pondo.Tests;

/// <summary>Small pictures of flat colours, 100 pixels to a unit, centred on their nodes.</summary>
public abstract class PaintingTest : GameTest
{
    /// <summary>A speed at which the finger gets anywhere in one frame.</summary>
    protected const float Flick = 1e6f;

    protected static readonly Color32 Red = new(255, 0, 0), Green = new(0, 200, 0), Blue = new(0, 0, 255);
    protected static readonly Color32 Black = new(0, 0, 0);

    protected static Vector3 At(float x, float y) => new(x, y, 0);

    protected static Sprite Picture(int width, int height, Func<int, int, Color32> pixel)
    {
        var texture = new Texture(width, height);
        // Pixels lie row by row: in a picture 200 wide, index 405 is x 5, y 2.
        for (int i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = pixel(i % width, i / width);
        return new Sprite(texture);
    }

    protected static T Nib<T>(Stage stage, T pen, float x, float y) where T : Component
    {
        var node = stage.Node("pen", At(x, y));
        node.Show(Picture(20, 20, (_, _) => Black)).SortingOrder = 10;
        return node.Add(pen);
    }

    protected static void AssertNear(Vector3 expected, Node node) =>
        Assert.True(Vector3.Distance(expected, node.Position) < 0.02f, $"{node} is at {node.Position}");

    protected Color32 Seen(float x, float y)
    {
        // Each call takes a new screenshot, so the colour belongs to the moment of the call.
        using var shot = Game.Screenshot();
        var colour = shot.At(At(x, y));
        return new(colour.Red, colour.Green, colour.Blue);
    }
}
