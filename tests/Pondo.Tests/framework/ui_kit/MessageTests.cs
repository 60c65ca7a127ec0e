/*
 * Checks the warning box and the status line: their buttons, timers, stacking and behaviour
 * without templates. Tests build a message through its chained calls, click its parts or let time
 * pass, and then look at WarningPanel.IsShown, the agent or the node. Boxes form a stack in which
 * a newer one hides the one below until it closes.
 */
using JOV;

namespace Pondo.Tests;

public sealed class MessageTests : FoundationTest
{
    [Fact]
    public void Buttons_picture_and_check_box_answer_once_and_the_box_goes_even_in_a_pause()
    {
        // Pausing first proves that the blinking, the clicks and the closing do not need game
        // time.
        PauseManager.SetPause(true);
        var box = WarningPanel.Show("Sure?", true).SetImage(MessageTemplates.Picture("Nointernet"), isBlinking: true)
            .SetToggle("Remember", on => Story.Add($"remember {on}"))
            .OnAccept(Note("yes")).OnCancel(Note("no"), false).OnFadeClick(Note("background"), false);
        Advance(1);
        Assert.Equal(0.25f, box.image.Alpha, 0.03f);

        // The text and the picture take clicks without an answer. The toggle starts on, so one
        // click reports False. Cancel and the background were given false and leave the box open,
        // so accept can still answer last.
        foreach (var part in new Widget[] { box.warning_text, box.toggle, box.cancel_button }) Click(part);
        ClickCorner();
        Click(box.image);
        Click(box.accept_button);
        AssertStory("remember False", "no", "background", "yes");
        Assert.True(box.TryGetToggleValue(out var remember) && !remember);
        // Once accepted, the box no longer counts as shown, but its node lives on until the
        // closing has run.
        Assert.True(!WarningPanel.IsShown && box.Exists());
        Advance(0.5f);
        Assert.False(box.Exists());
    }

    [Fact]
    public void A_covered_box_comes_back_in_sight_and_in_motion()
    {
        var first = WarningPanel.ShowPleaseWait(layer_above_fade: false);
        Advance(1);
        var second = WarningPanel.Show("Second", false).HideMessage(1);
        // Asking for the try-later warning while the second box is open returns that box.
        Assert.Same(second, WarningPanel.ShowWarningTryLater());
        Assert.False(first.Node.Active);

        Advance(2.2f);
        Assert.Same(first, WarningPanel.agent);
        Assert.Equal(1, first.Node.Require<UiGroup>().Alpha);
        // A fill near 0.8 shows that the indicator is moving again after the box was covered.
        Assert.Equal(0.8f, first.process_indicator!.Fill, 0.03f);

        first.SetProgress(0.3f);
        Tick(5);
        // A set progress ends the motion: the fill stays at 0.3 and the angle at 0 over five
        // ticks.
        Assert.Equal((0.3f, 0f), (first.process_indicator.Fill, first.process_indicator.Node.LocalAngle));
        ClickCorner();
        Assert.False(WarningPanel.IsShown);
    }

    /// <summary>
    /// The first box is told to close while the second is still on its way out. It must not be
    /// brought back when the second has gone.
    /// </summary>
    [Fact]
    public void A_box_closed_while_covered_does_not_come_back()
    {
        var first = WarningPanel.Show("First", false);
        WarningPanel.Show("Second", false).HideMessage();
        Advance(0.3f);
        first.HideMessage();
        Advance(0.3f);
        Assert.False(WarningPanel.IsShown || first.Node.Active);
    }

    /// <summary>
    /// On Android, accepting opens the store address and keeps the box; on the desktop it closes
    /// the box and opens no link. OpenLink is redirected to Story, so no browser starts.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, "Russian", "Вышло важное обновление!", true)]
    [InlineData(Platform.Desktop, "English", "Update is available!", false)]
    public void The_update_prompt_leads_to_the_store_on_Android(
        Platform platform, string language, string title, bool stays)
    {
        Open(Options with { Platform = platform, SystemLanguage = language, OpenLink = Story.Add });
        var box = WarningPanel.ShowUpdateApplication();
        Advance(1);
        Click(box.accept_button);
        Assert.Equal((title, stays), (box.tigle_text.Text, WarningPanel.IsShown));
        AssertStory(stays ? [ConstSettings.GetApplicationMarketURL()] : []);
    }

    /// <summary>
    /// The line was given one second, yet it survives two while paused. "Two" comes without a time
    /// and drops the count of "One", so the line is still there two seconds after the pause ends.
    /// </summary>
    [Fact]
    public void The_status_line_counts_game_time_and_a_new_text_cancels_the_count()
    {
        var line = ServiceMessage.Show("One", 1).SetPosition(Align.MiddleRight);
        PauseManager.SetPause(true);
        Advance(2);
        Assert.True(line.Node.Active);
        Assert.Equal(1920, line.Node.Element().ScreenRect.Max.X, 0.1f);

        PauseManager.SetPause(false);
        Assert.Same(line, ServiceMessage.Show("Two"));
        Advance(2);
        Assert.True(line.Node.Active);
        ServiceMessage.Hide(1);
        Advance(1.1f);
        Assert.False(line.Node.Active);
    }

    /// <summary>
    /// With both templates missing, each chained call must still return an object to call on, even
    /// though no box exists behind it. Hiding such a message must not switch off the host node that
    /// other services share.
    /// </summary>
    [Fact]
    public void Without_their_templates_they_do_nothing_and_leave_the_service_host_alone()
    {
        var catalog = Options.Catalog.WithTemplate(WarningPanel.template_path, null);
        Open(Options with { Catalog = catalog.WithTemplate(ServiceMessage.template_path, null) });
        var box = WarningPanel.ShowPleaseWait(false).SetTitle("Title").SetToggle("Box").OnAccept(null).SetProgress(1);
        Assert.False(box.TryGetToggleValue(out _));
        WarningPanel.ShowNoConnection(false).HideMessage();
        box.HideMessage();
        ServiceMessage.Show("Line").SetPosition(Align.UpperLeft).SetAlligment(Align.UpperLeft).HideMessage();
        Tick();
        Assert.True(!box.Exists() && ServiceContainer.gameObject.Active);
    }

    private void ClickCorner()
    {
        // Both coordinates are 20, far from the box, so the click lands on the background behind
        // it. The ticks let the input be handled.
        InputFeed.Press(new(20));
        InputFeed.Release(new(20));
        Tick(2);
    }
}
