namespace JOV;

/// <summary>Zooms its node's camera, once, to suit a screen of another shape than the scene was drawn for.</summary>
public class SmartAspectRatio : Component
{
    public int defaultAspectX { get; init; } = 16;

    public int defaultAspectY { get; init; } = 9;

    /// <summary>From the widest down; the first that is no wider than the screen applies.</summary>
    public Aspect[] aspects { get; init; } =
    [
        new(13, 6, 1), new(37, 18, 1), new(18, 9, 1), new(16, 9, 0),
        new(17, 10, 2), new(16, 10, 2), new(3, 2, 1), new(4, 3, 1),
    ];

    /// <param name="fraction">0 keeps the drawn height, 2 the drawn width, and 1 goes half way.</param>
    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        size * defaultAspect / (aspect + (1 - fraction / 2) * (defaultAspect - aspect));

    protected override void OnCreate()
    {
        var (ratio, design) = Display.Height < Display.Width
            ? (Display.Width / Display.Height, (float)defaultAspectX / defaultAspectY)
            : (Display.Height / Display.Width, (float)defaultAspectY / defaultAspectX);
        if (MathF.Abs(ratio - design) < 1e-5f) return;

        var hundredths = MathF.Round(ratio * 100);
        if (Array.Find(aspects, aspect => hundredths >= aspect.x * 100 / aspect.y) is { type: not 0 } chosen)
        {
            var camera = Node.Require<Camera>();
            camera.Size = SizeForAspect(camera.Size, camera.Aspect, chosen.type, design);
        }

        Destroy();
    }

    /// <summary>A screen shape and its fraction for <see cref="SizeForAspect"/>.</summary>
    public sealed record Aspect(int x, int y, float type);
}
