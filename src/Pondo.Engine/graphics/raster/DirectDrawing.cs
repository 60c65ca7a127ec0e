using System.Numerics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// What the engine draws itself straight into a frame's pixels, rather than through the drawing library: art filtered
/// by <see cref="FilteredCopy"/> and art copied to whole pixels by <see cref="SnappedBlend"/>.
/// </summary>
internal static unsafe class DirectDrawing
{
    /// <summary>Whether the processor is one that the engine draws faster on than the drawing library.</summary>
    public static bool IsFaster => Avx2.IsSupported;

    /// <summary>
    /// Compiles them on another thread by drawing a small square with each, filtered turned, upright and tinted, and a
    /// textured triangle, so that the first picture, the menu's, does not wait for the compiler.
    /// </summary>
    public static void WarmUp()
    {
        if (IsFaster) Task.Run(DrawSquares);
    }

    private static void DrawSquares()
    {
        const int Side = 16;
        uint* from = stackalloc uint[Side * Side], onto = stackalloc uint[Side * Side];
        new Span<uint>(from, Side * Side).Fill(0x80402010);
        Pixels image = new((nint)from, Side * 4, Side, Side, SKColorType.Bgra8888);
        Pixels target = new((nint)onto, Side * 4, Side, Side, SKColorType.Bgra8888);
        var all = SKRectI.Create(Side, Side);
        var turned = Matrix3x2.CreateRotation(0.3f, new Vector2(Side / 2f));
        var upright = Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(0.3f, 0.6f);
        var square = SKRect.Create(1, 1, Side - 2, Side - 2);
        foreach (var alpha in (ReadOnlySpan<int>)[255, 128])
        {
            FilteredCopy.Draw(target, all, image, square, square, turned, alpha);
            FilteredCopy.Draw(target, all, image, square, square, upright, alpha);
            FilteredCopy.DrawTinted(target, all, image, square, square, turned, alpha, new SKColor(0xFF80C0FF));
            SnappedBlend.Draw(target, all, image, new SKPointI(1, 1), alpha, 4, 8);
        }
        FilteredCopy.DrawTriangles(target, [all], image, SKMatrix.Identity, [new(1, 1), new(15, 2), new(3, 14)],
            [new(0, 0), new(Side, 0), new(0, Side)]);
    }
}
