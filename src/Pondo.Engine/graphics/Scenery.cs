using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Something drawn over the whole screen after all cameras, the lowest order first.</summary>
internal interface IOverlay
{
    int Order { get; }

    /// <summary>Draws on the painter's canvas, which starts in device pixels and is restored afterwards.</summary>
    void Draw(Painter painter);

    /// <summary>Tells the damage where its pictures are and how they look.</summary>
    void Trace(Painter painter, Damage damage);
}

/// <summary>Everything that a run has to draw, and the drawing of it.</summary>
internal sealed class Scenery : IDisposable
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> sorted = [];
    private SKRectI lastViewport;
    private int serial;

    private readonly Damage damage = new();
    private SKRectI damagedViewport;
    private bool redrawsWhole = true;
    private ulong cameraLook;

    public Scenery()
    {
        SceneGraph.Built += WarmUp;
        SceneGraph.Unloaded += Release;
        GameRun.Current.Schedule(Phase.Drawing, DrawTargets);
    }

    public Painter Painter { get; } = new();

    public Changes Changes { get; } = GameRun.State<Changes>();

    public HashSet<Renderer> Renderers { get; } = [];

    /// <summary>Those of equal order are drawn as they were added.</summary>
    public List<IOverlay> Overlays { get; } = [];

    /// <summary>Every camera that has been made and not destroyed, live or not.</summary>
    public List<Camera> Cameras => cameras;

    private Task warmingUp = Task.CompletedTask;

    public int NextSerial() => serial++;

    /// <summary>Makes the next call of <see cref="DrawChanges"/> draw everything.</summary>
    public void RedrawWhole() => redrawsWhole = true;

    /// <summary>
    /// Draws on a canvas that holds the frame drawn by the call before only what has changed since, and gives the
    /// rectangles that it drew; none when nothing has changed.
    /// </summary>
    /// <param name="canvas">The screen as it was left.</param>
    /// <param name="viewport">The device pixels that the game's screen fills.</param>
    /// <param name="keepsPicture">False when any change must redraw everything, as in a buffer that is swapped.</param>
    public Damage DrawChanges(SKCanvas canvas, SKRectI viewport, bool keepsPicture)
    {
        bool whole = redrawsWhole || viewport != damagedViewport;
        if (!whole && !Changes.Seen)
        {
            damage.Skip();
            return damage;
        }

        Changes.Forget();
        (damagedViewport, redrawsWhole) = (viewport, false);
        SortStably(cameras, static camera => camera.Depth);
        if (ScreenCamera() is not { } camera)
        {
            // Two views may overlap in any way; until one is left, each frame is drawn whole and nothing is kept.
            damage.Begin(viewport, whole: true);
            damage.Forget();
            redrawsWhole = true;
            DrawScreen(canvas, viewport);
            return damage;
        }

        lastViewport = viewport;
        Painter.Sprites.Cache.NextFrame(viewport);
        damage.Begin(viewport, whole);
        if (camera.Look != cameraLook)
        {
            cameraLook = camera.Look;
            damage.Add(viewport);
        }
        Painter.Damage = damage;
        Painter.Begin(canvas, viewport, camera);
        damage.InView = true;
        Survey(camera);
        damage.InView = false;
        for (int i = 0; i < Overlays.Count; i++) Overlays[i].Trace(Painter, damage);
        damage.End();
        Painter.Damage = null;
        if (damage.IsEmpty) return damage;
        if (!keepsPicture) damage.DrawWhole();

        if (damage.IsWhole)
        {
            Render(canvas, camera);
            DrawOverlays(canvas, viewport);
            return damage;
        }

        // Within a clip of several rectangles, smoothed edges come out a little unlike those drawn without one, so
        // where there are any, each rectangle is drawn on its own. Pictures come out the same either way. The view's
        // plan is made once, and the overlays plan theirs as they draw.
        if (!damage.ViewHasOutlines)
        {
            int saved = ClipToDamage(canvas);
            Render(canvas, camera);
            Painter.ClipPieces = null;
            canvas.RestoreToCount(saved);
        }
        else
        {
            foreach (var rectangle in damage.Rectangles)
            {
                int saved = canvas.Save();
                canvas.ClipRect(rectangle);
                Painter.Clip = rectangle;
                Render(canvas, camera);
                canvas.RestoreToCount(saved);
            }
        }

        if (!damage.OverlaysHaveOutlines)
        {
            int saved = ClipToDamage(canvas);
            DrawOverlays(canvas, viewport, canvas.DeviceClipBounds, damage.Rectangles);
            Painter.ClipPieces = null;
            canvas.RestoreToCount(saved);
            return damage;
        }
        foreach (var rectangle in damage.Rectangles)
        {
            int saved = canvas.Save();
            canvas.ClipRect(rectangle);
            DrawOverlays(canvas, viewport, rectangle);
            canvas.RestoreToCount(saved);
        }
        return damage;
    }

    /// <summary>Clips the canvas to all of the damage at once and tells the painter of its rectangles.</summary>
    private int ClipToDamage(SKCanvas canvas)
    {
        int saved = canvas.Save();
        canvas.ClipRegion(damage.Region);
        Painter.Clip = canvas.DeviceClipBounds;
        Painter.ClipPieces = damage.Rectangles;
        return saved;
    }

    public void DrawScreen(SKCanvas canvas, SKRectI viewport)
    {
        lastViewport = viewport;
        Painter.Sprites.Cache.NextFrame(viewport);
        SortStably(cameras, static camera => camera.Depth);
        // A camera that clears leaves nothing of those before it.
        int first = cameras.FindLastIndex(static camera => camera is { ShowsOnScreen: true, Clears: true });
        if (first < 0) canvas.Clear(SKColors.Black);
        for (int i = Math.Max(first, 0); i < cameras.Count; i++)
        {
            if (cameras[i].ShowsOnScreen) DrawView(canvas, viewport, cameras[i]);
        }

        DrawOverlays(canvas, viewport);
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

    public void Dispose()
    {
        Painter.Dispose();
        damage.Dispose();
    }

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

    /// <summary>The one camera that shows on the screen, if it is alone there and clears what is behind it.</summary>
    private Camera? ScreenCamera()
    {
        Camera? found = null;
        foreach (var camera in cameras)
        {
            if (!camera.ShowsOnScreen) continue;
            if (found != null) return null;
            found = camera;
        }
        return found is { Clears: true } ? found : null;
    }

    private void DrawOverlays(SKCanvas canvas, SKRectI viewport, SKRectI? clip = null, List<SKRectI>? pieces = null)
    {
        Painter.Begin(canvas, viewport);
        if (clip is { } area) (Painter.Clip, Painter.ClipPieces) = (area, pieces);
        SortStably(Overlays, static overlay => overlay.Order);
        for (int i = 0; i < Overlays.Count; i++)
        {
            int saved = canvas.Save();
            Overlays[i].Draw(Painter);
            canvas.RestoreToCount(saved);
        }
    }

    private void DrawView(SKCanvas canvas, SKRectI viewport, Camera camera)
    {
        Painter.Begin(canvas, viewport, camera);
        Survey(camera);
        Render(canvas, camera);
    }

    private void Survey(Camera camera)
    {
        Gather(camera);
        for (int i = sorted.Count - 1; i >= 0; i--) sorted[i].Survey(Painter, solid: true);
    }

    private void Render(SKCanvas canvas, Camera camera)
    {
        if (camera.Clears)
        {
            Painter.Clear((camera.Target == null ? camera.Background.WithAlpha(1) : camera.Background).ToSkia());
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
                (renderer.Group?.Members ?? sorted).Add(renderer);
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
        redrawsWhole = true;
        cameras.RemoveAll(camera => camera.IsDestroyed);
        sorted.Clear();
        Painter.Release(scene);
    }
}
