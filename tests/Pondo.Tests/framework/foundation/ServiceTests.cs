/*
 * Checks the services beneath the game: safe events, single agents, application events, screen
 * turns, stored times and paused tweens. Most tests subscribe noting actions and compare Story
 * after moving time on. Open replaces the running game, so tests that need other options call it
 * before they subscribe or store anything.
 */
using JOV;

namespace Pondo.Tests;

public sealed class ServiceTests : FoundationTest
{
    [Fact]
    public void A_failing_subscriber_is_reported_and_dropped_while_the_others_run()
    {
        var first = Note("first");
        SafeEvent<Action>? happened = null;
        // Removing from an event that does not exist leaves null and creates nothing.
        happened -= first;
        Assert.Null(happened);
        // The same subscriber added twice runs once per call. Fail throws in the first call and is
        // dropped, so two calls leave only one error.
        happened = happened + first + Fail + first + Note("last");

        happened.Invoke();
        happened.Invoke();

        AssertStory("first", "last", "first", "last");
        Assert.EndsWith("\n^^^", Entries[0].Exception!.StackTrace);
        AssertErrors("SafeEvent InvalidOperationException - broken");
    }

    [Fact]
    public void Subscribers_may_come_and_go_while_an_event_runs()
    {
        var (removed, late) = (Note("removed"), Note("late"));
        SafeEvent<Action> happened = new();
        // The operators change the event itself, which is why their result can be discarded.
        // During a run "removed" is skipped although its turn had not come, and "late" still runs
        // in the same pass.
        void Meddle() => _ = happened - Meddle - removed + late + Meddle;
        happened = happened + Meddle + removed + Note("bystander");

        happened.Invoke();
        AssertStory("bystander", "late");

        happened.InvokeAndClear();
        AssertStory("bystander", "late");
        // The list is cleared, but what is subscribed during that run stays: late and Meddle
        // itself.
        Assert.Equal(2, happened.Count);
    }

    [Fact]
    public void A_service_has_one_agent_which_is_remade_when_it_or_the_host_goes()
    {
        var first = Service.CheckAgent();
        // A second agent of the same kind is destroyed and the first remains in charge.
        var second = new Node("Copy").Add(new Service());
        // The service's own Destroy refuses the container with an error; destroying the node
        // directly, further down, does go through.
        Service.Destroy(ServiceContainer.gameObject);
        SceneGraph.Load("GameMap");
        Tick();
        AssertErrors("It is impossible to destroy a service container!");
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Service.agent);

        ServiceContainer.gameObject.Destroy();
        Tick();
        Assert.Null(Service.agent);
        // Asking for the agent again also rebuilds its host, with the event system in it.
        Assert.NotNull(Service.CheckAgent().Node.Find("EventSystem"));
    }

    [Fact]
    public void Application_events_reach_subscribers_and_quitting_saves_what_they_store()
    {
        var folder = Directory.CreateTempSubdirectory();
        Open(Options with { DataFolder = folder.FullName });
        ApplicationEventAgent.OnPause += paused => Story.Add($"pause {paused}");
        ApplicationEventAgent.OnFocus += focused => Story.Add($"focus {focused}");
        ApplicationEventAgent.OnQuit += () => Preferences.SetInt("left", 1);

        App.SetFocus(false);
        App.SetPaused(true);
        // Opening with the same options ends the running game, which raises OnQuit, and starts
        // another on the same folder. The value can be read back only if it was saved after
        // OnQuit.
        Open(Run.Options);

        AssertStory("focus False", "pause True");
        Assert.Equal(1, Preferences.GetInt("left"));
        // Leaves the folder before it is deleted.
        Open(Options);
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_turn_of_the_screen_is_told_once_if_the_screen_can_turn(bool canTurn, int told)
    {
        Open(Options with { ScreenCanTurn = canTurn });
        OrientationMonitor.OnOrientationChanged += Note("turned");
        // The monitor needs frames to take in the first orientation; without them there would be
        // nothing to compare the new size with.
        Tick(2);
        Display.Size = new(1080, 1920);
        Tick(3);
        Assert.Equal(told, Story.Count);
    }

    [Fact]
    public void A_stored_time_is_compared_with_the_calendar_and_an_unreadable_one_is_missing()
    {
        var calendar = new SetCalendar();
        Open(Options with { Calendar = calendar });
        Utils.SetCurrentTimeToPref("checked");
        calendar.Now += TimeSpan.FromHours(23.9);
        // The limit is in days: 23.9 hours fall short of one, and 24.1 pass it.
        Assert.False(Utils.HasTimePassed("checked", 1));
        calendar.Now += TimeSpan.FromHours(0.2);
        // With false as the default, true can only come from the comparison itself.
        Assert.True(Utils.HasTimePassed("checked", 1, defVal: false));

        // An empty text, a word and a number too large for a time all count as missing, so the
        // answer is defVal, which is true unless given.
        foreach (var unreadable in new[] { "", "soon", "4611686018427387903" })
        {
            Preferences.SetString("checked", unreadable);
            Assert.True(Utils.HasTimePassed("checked", 1));
            Assert.False(Utils.HasTimePassed("checked", 1, defVal: false));
        }
    }

    [Fact]
    public void Pausing_all_tweens_resumes_only_those_that_were_playing()
    {
        Tween.Timer(0.5f, Note("playing"));
        Tween.Timer(0.5f, Note("held")).Pause();
        TweenInit.OnPause(true);
        // A second pause must not forget which tweens the first one stopped, or nothing would
        // resume.
        TweenInit.OnPause(true);
        Advance(1);
        AssertStory();
        TweenInit.OnPause(false);
        Advance(1);
        AssertStory("playing");
    }

    private sealed class Service : AgentObject<Service>;

    /// <summary>
    /// Time stands still until a test sets Now, so the hours between two checks are exact.
    /// </summary>
    private sealed class SetCalendar : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
