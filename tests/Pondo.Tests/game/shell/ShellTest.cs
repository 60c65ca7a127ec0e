using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>The real menu, map and controls around levels whose scenes are empty.</summary>
public abstract class ShellTest : GameTest
{
    protected static CanvasManager Controls => CanvasManager.Instance!;

    protected void OpenShell(Scenes first, int? age = null) =>
        Open(new Launch { Scene = first.ToString(), Age = age }, options => options with
        {
            Catalog = Enum.GetNames<Scenes>()
                .Where(name => Levels.KindOf(name) is SceneKind.MiniGame or SceneKind.CutScene)
                .Append(nameof(Scenes.Push))
                .Aggregate(options.Catalog, (catalog, name) => catalog.WithScene(name, _ => { })),
        });

    protected void Arrive(Scenes scene)
    {
        Game.UntilScene(scene, 10);
        Game.UntilCurtainIsUp();
    }

    protected void SwitchTo(Scenes scene)
    {
        var former = SceneGraph.Active;
        SceneLoader.SwitchToScene(scene);
        Game.Until(() => SceneGraph.Active != former);
        Arrive(scene);
    }

    protected static bool CanPress(Component button) => ((Spot)button).IsReachable();
}
