using System.Diagnostics;
using Pondo.Autoplay;
using SkiaSharp;

namespace Pondo.Dev;

/// <summary>
/// Times a game's frames from the building of a scene for as long as that scene is the active one. Every frame is
/// drawn as the window draws it, only what changed since the one before.
/// </summary>
internal sealed class SceneMeter : IDisposable
{
    // The frames that first show a scene draw all of it, and fill the caches.
    private const int Settling = 12;

    private readonly HeadlessGame game;
    private readonly string scene;
    private readonly SKSurface floorSurface;
    private readonly SKImage floorImage;
    private readonly List<double> ticks = [], draws = [], floors = [], bytes = [], shares = [];
    private long tickStart, bytesAtStart;
    private long? loadStart;
    private double loadTime;
    private int frames;

    public SceneMeter(HeadlessGame game, string scene)
    {
        (this.game, this.scene) = (game, scene);
        floorSurface = SKSurface.Create(new SKImageInfo(game.Launch.Size.Width, game.Launch.Size.Height));
        floorSurface.Canvas.Clear(new SKColor(40, 120, 200, 128));
        floorImage = floorSurface.Snapshot();
        floorSurface.Canvas.Clear(SKColors.White);

        SceneGraph.Built += built => loadStart ??= built.Name == scene ? tickStart : null;
        game.Ticking += () =>
            (bytesAtStart, tickStart) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        game.Ticked += Measure;
    }

    public static string Header => "scene\ttick_ms\tdraw_ms\tfloor_ms\tfloors\tredrawn\tbytes_per_frame\tload_ms";

    /// <summary>Medians, but for the drawing and the share redrawn, which are averages over every frame.</summary>
    public string Row()
    {
        var floor = Median(floors);
        return $"{scene}\t{Median(ticks):0.000}\t{Mean(draws):0.00}\t{floor:0.00}\t{Mean(draws) / floor:0.00}"
            + $"\t{Mean(shares):0.000}\t{Median(bytes):0}\t{loadTime:0}";
    }

    public void Dispose()
    {
        floorImage.Dispose();
        floorSurface.Dispose();
    }

    private static double Since(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private static double Median(List<double> values) =>
        values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);

    private static double Mean(List<double> values) => values.Count == 0 ? double.NaN : values.Average();

    private void Measure()
    {
        var tickTime = Since(tickStart);
        if (game.Scene != scene) return;
        if (frames++ == 0)
        {
            // A scene has loaded when it can be shown.
            game.Draw();
            loadTime = Since(loadStart ?? tickStart);
            return;
        }

        Draw(counts: frames > Settling);
        ticks.Add(tickTime);
    }

    private void Draw(bool counts)
    {
        var start = Stopwatch.GetTimestamp();
        game.Draw();
        var (time, allocated) = (Since(start), GC.GetAllocatedBytesForCurrentThread() - bytesAtStart);
        if (!counts) return;
        draws.Add(time);
        bytes.Add(allocated);
        shares.Add(game.RedrawnShare);
        if (frames % 10 == 0) floors.Add(Floor());
    }

    /// <summary>
    /// The yardstick: one translucent picture over the whole screen, stretched a little so that it is filtered.
    /// </summary>
    private double Floor()
    {
        SKRect place = new(-0.5f, -0.5f, floorImage.Width + 1, floorImage.Height + 1);
        var start = Stopwatch.GetTimestamp();
        floorSurface.Canvas.DrawImage(floorImage, place, new SKSamplingOptions(SKFilterMode.Linear));
        return Since(start);
    }
}
