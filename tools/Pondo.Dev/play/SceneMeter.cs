using System.Diagnostics;
using Pondo.Autoplay;
using SkiaSharp;

namespace Pondo.Dev;

/// <summary>Times a game's frames from the building of a scene for as long as that scene is the active one.</summary>
internal sealed class SceneMeter : IDisposable
{
    // Drawing every frame would take minutes. It is done in bursts, each begun early enough for the caches to settle.
    private const int BurstEvery = 120, BurstLength = 24, Settling = 12;

    private readonly HeadlessGame game;
    private readonly string scene;
    private readonly SKSurface floorSurface;
    private readonly SKImage floorImage;
    private readonly List<double> ticks = [], draws = [], floors = [], bytes = [];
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

    public string Row() =>
        $"{scene}\t{Median(ticks):0.000}\t{Median(draws):0.00}\t{Median(floors):0.00}\t{Median(bytes):0}\t{loadTime:0}";

    public void Dispose()
    {
        floorImage.Dispose();
        floorSurface.Dispose();
    }

    private static double Since(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private static double Median(List<double> values) =>
        values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);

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

        var inBurst = frames % BurstEvery - (BurstEvery / 2);
        if (inBurst is >= 0 and < BurstLength) Draw(counts: inBurst >= Settling);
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
        floors.Add(Floor());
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
