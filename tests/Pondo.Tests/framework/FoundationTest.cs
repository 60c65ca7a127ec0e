using JOV;
using JOV.SceneManagement;

namespace Pondo.Tests;

/// <summary>A run in the scene "Home" with the curtain and a few empty scenes, but with no start-up entries.</summary>
public abstract class FoundationTest : EngineTest
{
    protected FoundationTest() => Open(Options);

    protected static RunOptions Options { get; } = new()
    {
        Catalog = new[] { SceneLoaderBase.zero_scene, "Home", "MainMenu", "GameMap", "Offer" }.Aggregate(
            Catalog.Empty.WithTemplate(ServiceFade.template_path, new(FadeScreen.Build))
                .WithTemplate(WarningPanel.template_path, new(MessageTemplates.BuildMessageBox))
                .WithTemplate(ServiceMessage.template_path, new(MessageTemplates.BuildStatusLine)),
            (catalog, name) => catalog.WithScene(name, _ => { })),
    };

    /// <summary>What has happened so far, in order.</summary>
    protected List<string> Story { get; } = [];

    protected void Open(RunOptions options, string scene = "Home")
    {
        Restart(options);
        Run.Start(scene);
    }

    protected Action Note(string what) => () => Story.Add(what);

    protected static void Fail() => throw new InvalidOperationException("broken");

    /// <summary>Checks the story so far, and begins a new one.</summary>
    protected void AssertStory(params string[] expected)
    {
        Assert.Equal(expected, Story);
        Story.Clear();
    }

    /// <summary>Checks that exactly these errors were logged, by a part of each one's text.</summary>
    protected void AssertErrors(params string[] parts) => Assert.Collection(
        TakeErrors(), [.. parts.Select(part => (Action<string>)(error => Assert.Contains(part, error)))]);

    protected void Click(Widget widget)
    {
        Tick();
        InputFeed.Press(widget.Element.ScreenPoint);
        InputFeed.Release(widget.Element.ScreenPoint);
        Tick(2);
    }

    protected void FinishTransition()
    {
        for (var i = 0; i < 600 && (SceneLoaderBase.IsLoadingLevel() || ServiceFade.IsShown); i++) Tick();
        Assert.False(SceneLoaderBase.IsLoadingLevel() || ServiceFade.IsShown, "The transition never ended.");
    }
}
