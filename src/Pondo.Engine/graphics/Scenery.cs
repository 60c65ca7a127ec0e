using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Something drawn over the whole screen after all cameras, the lowest order first.</summary>
internal interface IOverlay
{
    int Order { get; }

    /// <summary>Draws on the painter's canvas, which starts in device pixels and is restored afterwards.</summary>
    void Draw(Painter painter);
}

/// <summary>Everything that a run has to draw, and the drawing of it.</summary>
internal sealed class Scenery : IDisposable
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> sorted = [];
    private SKRectI lastViewport;
    private int serial;

    public Scenery()
    {
        SceneGraph.Built += WarmUp;
        SceneGraph.Unloaded += Release;
        GameRun.Current.Schedule(Phase.Drawing, DrawTargets);
    }

    public Painter Painter { get; } = new();

    public HashSet<Renderer> Renderers { get; } = [];

    /// <summary>Those of equal order are drawn as they were added.</summary>
    public List<IOverlay> Overlays { get; } = [];

    /// <summary>Every camera that has been made and not destroyed, live or not.</summary>
    public List<Camera> Cameras => cameras;

    private Task warmingUp = Task.CompletedTask;

    public int NextSerial() => serial++;

    public void DrawScreen(SKCanvas canvas, SKRectI viewport)
    {
        lastViewport = viewport;
        Painter.Sprites.Cache.NextFrame();
        SortStably(cameras, static camera => camera.Depth);
        // A camera that clears leaves nothing of those before it.
        int first = cameras.FindLastIndex(static camera => camera is { ShowsOnScreen: true, Clears: true });
        if (first < 0) canvas.Clear(SKColors.Black);
        for (int i = Math.Max(first, 0); i < cameras.Count; i++)
        {
            if (cameras[i].ShowsOnScreen) DrawView(canvas, viewport, cameras[i]);
        }

        Painter.Begin(canvas, viewport);
        SortStably(Overlays, static overlay => overlay.Order);
        for (int i = 0; i < Overlays.Count; i++)
        {
            int saved = canvas.Save();
            Overlays[i].Draw(Painter);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Waits for the pictures of the scene that was built last. Those that failed are drawn when seen.</summary>
    public void FinishWarmingUp()
    {
        try
        {
            warmingUp.Wait();
        }
        catch (AggregateException e)
        {
            Log.Exception(e.InnerException ?? e);
        }
    }

    public void Dispose() => Painter.Dispose();

    private static void SortStably<T>(List<T> items, Func<T, int> key)
    {
        for (int i = 1; i < items.Count; i++)
        {
            for (int j = i; j > 0 && key(items[j - 1]) > key(items[j]); j--)
            {
                (items[j - 1], items[j]) = (items[j], items[j - 1]);
            }
        }
    }

    private void DrawView(SKCanvas canvas, SKRectI viewport, Camera camera)
    {
        Painter.Begin(canvas, viewport, camera);
        Gather(camera);
        for (int i = sorted.Count - 1; i >= 0; i--) sorted[i].Survey(Painter, solid: true);
        if (camera.Clears && !Painter.Sprites.CoversView)
        {
            canvas.Clear((camera.Target == null ? camera.Background.WithAlpha(1) : camera.Background).ToSkia());
        }
        foreach (var renderer in sorted) renderer.Render(Painter, Color.White);
    }

    private void Gather(Camera camera)
    {
        sorted.Clear();
        foreach (var renderer in Renderers) (renderer as SortingGroup)?.Members.Clear();
        foreach (var renderer in Renderers)
        {
            if (renderer is SortingGroup || camera.Sees(renderer.Node))
            {
                (SortingGroup.Of(renderer)?.Members ?? sorted).Add(renderer);
            }
        }
        sorted.Sort(Renderer.BackToFront);
    }

    /// <summary>Targets are drawn in the tick, since the game reads them whether or not there is a window.</summary>
    private void DrawTargets()
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is { IsRunning: true, Target: { } target } camera) DrawTarget(camera, target);
        }
    }

    private void DrawTarget(Camera camera, RenderTexture target)
    {
        Gather(camera);
        if (camera.Clears || sorted.Count > 0) Paint(camera, target);
        camera.RaiseRendered();
    }

    private void Paint(Camera camera, RenderTexture target) =>
        target.Paint(canvas => DrawView(canvas, SKRectI.Create(target.Width, target.Height), camera));

    /// <summary>
    /// Renders the tiles of a scene's first view on other threads while the loading view is still up.
    /// </summary>
    private void WarmUp(Scene scene)
    {
        var camera = cameras.Find(camera => camera.Node?.Scene == scene && camera.Target == null);
        if (lastViewport.IsEmpty || camera == null) return;
        Painter.Begin(Painter.Canvas, lastViewport, camera);
        List<Tile> tiles = [];
        var shown = scene.Roots.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<SpriteRenderer>());
        foreach (var renderer in shown) renderer.Foresee(Painter, tiles);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        warmingUp = Task.Run(() => Parallel.ForEach(tiles, options, tile => tile.Render()));
    }

    private void Release(Scene scene)
    {
        cameras.RemoveAll(camera => camera.IsDestroyed);
        sorted.Clear();
        Painter.Release(scene);
    }
}
