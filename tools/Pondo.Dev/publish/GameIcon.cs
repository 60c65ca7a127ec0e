namespace Pondo.Dev;

/// <summary>The game's icon: Pondo's face, drawn by the game's own renderer on a clear square.</summary>
internal static class GameIcon
{
    private const string Drawing = "src/Pondo.Game/characters/family/pondo.svg";
    private const string Group = "head";

    // A little room around the face, so that no ear's tip is cut off by the edge.
    private const float Margin = 1.1f;

    /// <summary>The face as a PNG of that many pixels a side.</summary>
    /// <remarks>Each size is rasterised from the drawing itself, so a small icon is as sharp as a large one.</remarks>
    public static byte[] Png(string root, int side)
    {
        using GameRun run = new(new() { LogSink = entry => Console.Error.WriteLine(entry) });
        var face = Drawings.LoadFile(Path.Combine(root, Drawing)).Create(Group);
        var drawn = face.DrawnBounds();
        Display.Size = new(side, side);
        RenderTexture picture = new(side, side);
        new Node("Camera") { Position = drawn.Center.WithZ(-10) }.Add(new Camera
        {
            Size = Math.Max(drawn.Width, drawn.Height) / 2 * Margin,
            Background = Color.Clear,
            Target = picture,
        });
        run.Tick();
        return picture.ToPng();
    }
}
