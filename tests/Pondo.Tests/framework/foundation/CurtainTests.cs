/*
 * Checks the curtain that ServiceFade draws over the game: its timing, its callbacks, its
 * receivers and what it covers. ServiceFade is static, so the tests talk to it directly and read
 * its opacity from the agent it creates. Receivers and callbacks write into Story. AssertStory
 * also clears the notes, so each check covers just the time since the one before.
 */
using JOV;

namespace Pondo.Tests;

public sealed class CurtainTests : FoundationTest
{
    private static float Alpha => ServiceFade.agent!.Node.Require<UiGroup>().Alpha;

    [Fact]
    public void The_curtain_closes_and_opens_in_real_time_and_tells_its_receivers()
    {
        var receiver = new Receiver(Story.Add);
        // This receiver throws first on both notices. The next one must still be told, and the
        // failing one stays subscribed, which gives two errors.
        ServiceFade.AddReceiver(new Receiver(_ => Fail()));
        ServiceFade.AddReceiver(receiver);
        // Adding the same receiver twice must not make it hear anything twice.
        ServiceFade.AddReceiver(receiver);
        // With game time stopped, the curtain can move only if it runs in real time.
        Clock.TimeScale = 0;

        ServiceFade.FadeScreen(1, 0.5f, Note("closed"));
        Advance(0.45f);
        AssertStory("darkens");
        Advance(0.1f);
        AssertStory("closed");
        Assert.Equal(1, Alpha);

        // Receivers hear that the screen is visible before the caller's own callback runs.
        ServiceFade.SceneTransition(open: true, Note("opened"), 0.5f);
        Advance(0.55f);
        AssertStory("visible", "opened");
        Assert.False(ServiceFade.IsShown);
        AssertErrors("ServiceFade InvalidOperation", "ServiceFade InvalidOperation");
    }

    [Fact]
    public void An_interrupted_fade_calls_back_at_once_and_the_next_goes_on_from_its_alpha()
    {
        // The callback makes its note and then throws; the failure must be logged without stopping
        // the fade that interrupts it.
        ServiceFade.FadeScreen(1, 1, Note("first") + Fail);
        Advance(0.5f);
        ServiceFade.FadeScreen(0, 1, Note("second"));

        AssertStory("first");
        AssertErrors("Service Fade Callback");
        Assert.Contains(Entries, entry => entry.Message.StartsWith("ServieFade ►"));
        Advance(0.5f);
        // The first fade was halfway, at 0.5. Half of the one-second fade from there to 0 leaves
        // 0.25, whereas a restart from 1 would show 0.5.
        Assert.Equal(0.25f, Alpha, 0.02f);
        Advance(0.6f);
        AssertStory("second");
    }

    [Fact]
    public void A_fade_started_by_an_interrupted_callback_does_not_fight_the_new_one()
    {
        // Interrupting this fade runs its callback, which starts another fade. That one must give
        // way at once, so its note comes first and the curtain still ends closed.
        ServiceFade.FadeScreen(1, 1, () => ServiceFade.FadeScreen(0, 1, Note("gave way")));
        Advance(0.5f);
        ServiceFade.FadeScreen(1, 1, Note("closed"));
        Advance(1.1f);
        AssertStory("gave way", "closed");
    }

    [Fact]
    public void Without_the_template_fades_notify_and_call_back_at_once()
    {
        Open(Options with { Catalog = Options.Catalog.WithTemplate(ServiceFade.template_path, null) });
        ServiceFade.AddReceiver(new Receiver(Story.Add));
        // No fade can run, so null is returned and the callback comes at once. Only the ends
        // notify: 1 darkens, 0 becomes visible, and 0.5 brings nothing but "done".
        foreach (var alpha in new[] { 1, 0.5f, 0 }) Assert.Null(ServiceFade.FadeScreen(alpha, 1, Note("done")));
        AssertStory("darkens", "done", "done", "visible", "done");
        Assert.Equal("JOV.ServiceFade: Prefab not found to path FadeScreen", Entries[0].Message);
    }

    [Fact]
    public void The_closed_curtain_covers_the_game_and_its_touches_but_not_the_service_views()
    {
        var canvas = Canvas.Create("Game", order: 100);
        canvas.AddImage("Red", new Color(1, 0, 0));
        var button = canvas.AddButton("Game", Note("game")).At(-400, 0);
        // Views made through the service container lie above the curtain and must still take
        // clicks, unlike the button on the game's canvas.
        var message = ServiceContainer.InstantiateUI(
            new(() => new Node("Message").AsButton(Note("message")).Node), false);

        ServiceFade.FadeScreen(1, 0, null, Color.Black);
        Click(button);
        Click(message.Element());

        AssertStory("message");
        Assert.All(FrameRenderer.Capture(64, 36).Pixels.ToArray(), pixel => Assert.Equal(new(0, 0, 0), pixel));
    }

    private sealed class Receiver(Action<string> tell) : IFadeCallbackReceiver
    {
        public void OnScreenBeganToGetDark() => tell("darkens");

        public void OnScreenBecameFullyVisible() => tell("visible");
    }
}
