namespace Pondo.Engine;

/// <summary>
/// Has the collector look through the whole managed heap after a scene has gone. Most of what a scene builds lives long
/// enough to reach the oldest generation, which is otherwise looked through only when it has grown by a good part of
/// itself, so the heap would keep growing from scene to scene. The collection runs beside the game, and only once the
/// frame that destroyed the scene is over.
/// </summary>
internal sealed class Leftovers
{
    private bool sceneWent;

    public Leftovers() => GameRun.Current.Schedule(Phase.Output, Collect);

    public void SceneWent() => sceneWent = true;

    private void Collect()
    {
        if (!sceneWent) return;
        sceneWent = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
