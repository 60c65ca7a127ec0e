namespace Pondo.Tests;

/// <summary>
/// A run with drawings given as text, and a camera that shows their first 320 by 180 pixels one to one.
/// </summary>
public abstract class GraphicsTest : EngineTest
{
    private readonly Dictionary<string, string?> files = [];

    protected GraphicsTest()
    {
        Restart(new() { ResourceOverrides = files });
        Eye = new Node("camera") { Position = new(1.6f, -0.9f, -10) }.Add(new Camera { Size = 0.9f });
    }

    protected Camera Eye { get; }

    protected void Write(string path, string body, string root = "") =>
        files[path] = $"<svg xmlns='http://www.w3.org/2000/svg' {root}>{body}</svg>";

    protected Layout Place(string body, string root = "")
    {
        Write("levels/one/art.svg", body, root);
        return Drawings.Load("levels/one/art.svg").Place();
    }

    /// <summary>Checks the colours at points of the view, counted from its top left like a drawing's.</summary>
    protected static void AssertShows(params (int X, int Y, string Color)[] points)
    {
        var frame = FrameRenderer.Capture(320, 180);
        foreach (var (x, y, color) in points)
        {
            var (wanted, shown) = ((Color32)Color.Hex(color), frame[x, 179 - y]);
            Assert.True(Difference(wanted, shown) <= 3, $"({x}, {y}) shows {shown} in place of {color}");
        }
    }

    protected static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    protected static void AssertNear(Vector2 wanted, Vector2 actual) =>
        Assert.True(Vector2.Distance(wanted, actual) < 0.002f, $"{actual} is not {wanted}");
}
