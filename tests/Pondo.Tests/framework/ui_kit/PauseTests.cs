/*
 * Checks pausing and the keys behind it in a whole running game: the pause panel, the move to the
 * background, the key listener and the quit question. Game plays the user by pressing keys,
 * tapping and minimising, and the static PauseManager, Clock and App show the result.
 * OpenWithPanel supplies the stage for the tests that need a pause panel.
 */
using JOV;
using JOV.ADS.Core;
using JOV.SceneManagement;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class PauseTests : GameTest
{
    [Fact]
    public void The_back_key_stops_time_and_sound_until_a_tap_beside_the_panel()
    {
        var panel = OpenWithPanel();
        Game.Escape();
        // The pause must win over a time scale set by other code, so half a second later it has to
        // be 0 again.
        Clock.TimeScale = 1;
        Game.Advance(0.5f);
        Assert.True(panel.pannel.Node.Active && SoundListener.Paused && Clock.TimeScale == 0);

        Game.Tap(Spot.Screen(100, 100));
        Game.Advance(0.5f);
        Assert.True(!panel.pannel.Node.Active && !SoundListener.Paused && Clock.TimeScale == 1);

        Game.Escape();
        // After the panel is disabled and the key is pressed once more, no pause may remain, or
        // time would stand still without a panel to end it.
        panel.Enabled = false;
        Game.Escape();
        Assert.False(PauseManager.IsPaused());
    }

    /// <summary>
    /// A pause made by going away ends on return, but one that was there before stays. During an ad
    /// none is made. In the last row the panel is told not to ignore the application pause, so the
    /// game comes back paused.
    /// </summary>
    [Theory]
    [InlineData("playing", true, false)]
    [InlineData("paused", true, true)]
    [InlineData("watching an ad", false, false)]
    [InlineData("panel stays", true, true)]
    public void The_background_undoes_only_its_own_pause(string situation, bool pausedAway, bool pausedBack)
    {
        OpenWithPanel().IgnoreApplicationPause(situation != "panel stays");
        PauseManager.SetPause(situation == "paused");
        AdsInterop.isFullscreenAdVisible = situation == "watching an ad";
        Game.Minimise();
        Assert.Equal(pausedAway, PauseManager.IsPaused());
        Game.Resume();
        Assert.Equal(pausedBack, PauseManager.IsPaused());
    }

    [Fact]
    public void Only_registered_keys_are_reported_and_none_during_a_transition()
    {
        Open(_ => { });
        List<KeyName> heard = [];
        KeyListener.AddKey(KeyName.Space, heard.Add);
        Game.Strike(KeyName.Space);
        Game.Strike(KeyName.Enter);
        // This stops the key, not the callback: the later Escape still reaches heard, although the
        // callback was added for Space.
        KeyListener.RemoveKey(KeyName.Space);
        Game.Strike(KeyName.Space);
        Game.Escape();
        // A simulated transition is enough to silence the keys, so the second Escape is not heard.
        SceneLoaderBase.SimulateTransition(() => { }, null);
        Game.Escape();
        Assert.Equal([KeyName.Space, KeyName.Escape], heard);
    }

    [Fact]
    public void The_back_key_toggles_the_quit_question_and_only_accepting_quits()
    {
        Open(_ => new Node("Menu").Add(new QuitMenu()));
        Game.Escape();
        Assert.True(WarningPanel.IsShown);
        Game.Escape();
        Assert.False(WarningPanel.IsShown);

        Game.Escape();
        // A second lets the box finish opening before its button is tapped.
        Game.Advance(1);
        Game.Tap(WarningPanel.agent!.cancel_button);
        // Pressed right after cancelling, the key must neither bring the question back nor quit.
        Game.Escape();
        Assert.False(WarningPanel.IsShown || App.WantsToQuit);

        Game.Advance(1);
        Game.Escape();
        Game.Advance(1);
        Game.Tap(WarningPanel.agent!.accept_button);
        Assert.True(App.WantsToQuit);
    }

    /// <summary>
    /// The shade lies around the panel, so a tap near the corner of the screen counts as one beside
    /// it.
    /// </summary>
    private PausePanel OpenWithPanel() => Open(stage =>
    {
        var canvas = stage.Canvas();
        canvas.Node.Add(new PausePanel
        {
            blocker = canvas.AddImage("Shade", Color.Black).Node,
            pannel = canvas.AddPanel("Panel").Element,
        });
    }).Find<PausePanel>();
}
