/*
 * Checks the queue of loadables that a scene switch works through before it builds the next scene:
 * their order, failures, progress text and offers. Tests queue Loader or NeverDone objects, call
 * Switch to run a whole transition, and compare the notes gathered in Story. Loader counts frames
 * and then runs a given action, so the order of the notes is the order in which loads finished.
 * Two theories check byte formatting and address recognition without any transition.
 */
using JOV;
using JOV.SceneManagement;
using static JOV.Localization.Languages;
using static JOV.SceneManagement.SceneLoaderBase;

namespace Pondo.Tests;

public sealed class LoadableTests : FoundationTest
{
    /// <summary>
    /// Nothing finishes during the second spent in the zero scene; the queue runs on the switch.
    /// The first loader queues another as it finishes, and that one goes behind "second", which was
    /// already waiting. The loader removed by its identifier leaves no note, and a finished loader
    /// cannot be queued again.
    /// </summary>
    [Fact]
    public void Loadables_run_in_turn_before_the_scene_with_those_queued_on_the_way()
    {
        Open(Options, zero_scene);
        new Loader(Note("first") + (() => new Loader(Note("added")).LoadForNextScene())).LoadOnZeroScene();
        new Loader(Note("removed"), "unwanted").LoadForNextScene();
        var second = new Loader(Note("second")).LoadForNextScene();
        RemoveLoadable("unwanted");
        SceneGraph.Built += scene => Story.Add(scene.Name);
        Advance(1);
        AssertStory();

        Switch();
        AssertStory("first", "second", "added", "GameMap");
        second.LoadForNextScene();
        AssertErrors("already loaded");
    }

    [Fact]
    public void A_load_started_in_the_background_is_waited_for_and_not_repeated()
    {
        new Loader(Note("loaded"), frames: 90).LoadOnZeroScene();
        // Integer division rounds the frame down to a multiple of 30, so a scene built in frames
        // 90 to 119 passes, while frame 120 or later would fail. That leaves no room for running
        // the 90 frames twice.
        SceneGraph.Built += scene => Story.Add($"{scene} by {Clock.Frame / 30 * 30}");
        Switch();
        AssertStory("loaded", "GameMap by 90");
    }

    /// <summary>
    /// Four bad loadables give three errors, because null steps are passed over silently while
    /// steps that throw are reported. The sound loader behind them must still run, and nothing may
    /// be left waiting.
    /// </summary>
    [Fact]
    public void Loadables_that_fail_or_never_finish_are_passed_over()
    {
        new Loader(Fail).LoadForNextScene();
        new Loader(Fail, frames: 60).LoadOnZeroScene();
        AddLoadable(new NeverDone(() => null));
        AddLoadable(new NeverDone(() => throw new IOException()));
        new Loader(Note("sound")).LoadForNextScene();

        Switch();
        AssertStory("sound");
        AssertErrors("Loadable InvalidOperation", "Loadable InvalidOperation", "Loadable IOException");
        Assert.False(IsResourcesAreWaiting());
    }

    [Theory]
    [InlineData(Language.English, " Please wait, the update is downloading.")]
    [InlineData(Language.Russian, " Пожалуйста, подождите, скачивается обновление.")]
    public void A_download_shows_its_bytes_until_it_is_over(Language language, string message)
    {
        Open(Options with { SystemLanguage = language.ToString() });
        Run.Schedule(Phase.Layout, () =>
        {
            if (ServiceMessage.agent is not { } line) return;
            var shown = line.Node.Active ? line.message.Text : "hide";
            // Noting a text just when it differs from the last one folds frames with the same line
            // into one entry.
            if (Story.LastOrDefault() != shown) Story.Add(shown);
        });
        // With 2 frames for 2048 bytes, the first frame stands at 1024 of 2048, shown as 1/2 Kb,
        // and the second at 2/2 Kb.
        new Loader(() => { }, frames: 2, bytes: 2048).LoadForNextScene();
        Switch();
        AssertStory("1/2 Kb" + message, "2/2 Kb" + message, "hide");
    }

    [Fact]
    public void As_an_offer_a_loader_queues_itself_for_the_scenes_that_need_it()
    {
        AddOffer(new Loader(Note("map"), scenes: ["GameMap"]));
        AddOffer(new Loader(Note("menu"), scenes: ["MainMenu"]));
        Switch();
        AssertStory("map");
    }

    /// <summary>
    /// Holding back activation keeps the operation unfinished, so "changed" may come only after
    /// "complete". A callback attached to an operation that is already done runs at once.
    /// </summary>
    [Fact]
    public void A_transition_waits_for_a_wrapped_operation()
    {
        var operation = SceneGraph.LoadAsync("Offer", additive: true)!;
        operation.AllowActivation = false;
        operation.OnComplete(_ => Story.Add("complete")).LoadForNextScene();
        SimulateTransition(Note("changed"), null);
        Advance(2);
        operation.AllowActivation = true;
        FinishTransition();
        Assert.True(operation.OnComplete(_ => Story.Add("at once")).isDone);
        AssertStory("complete", "changed", "at once");
    }

    /// <summary>
    /// The total picks the unit for both numbers: 1023 is still shown in bytes, while 512 of 2048
    /// becomes 0.5/2 Kb. 1703936 is 1.625 times 1048576 and appears as 1.62.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/0 b")]
    [InlineData(1000, 1023, "1000/1023 b")]
    [InlineData(512, 2048, "0.5/2 Kb")]
    [InlineData(1703936, 3407872, "1.62/3.25 Mb")]
    [InlineData(0, 1L << 30, "0/1 Gb")]
    [InlineData(1L << 39, 1L << 40, "0.5/1 b")]
    public void Bytes_are_shown_in_the_unit_of_the_total(long current, long total, string expected) =>
        Assert.Equal(expected, LoadableObject.BytesToString(current, total));

    /// <summary>
    /// The identifier must be a well-formed absolute https address. The space in the host spoils
    /// the third row, and a plain path is local.
    /// </summary>
    [Theory]
    [InlineData("https://files.test/a.json", true)]
    [InlineData("http://files.test/a.json", false)]
    [InlineData("https://files test/", false)]
    [InlineData("/Text/english", false)]
    public void Only_https_addresses_are_remote(string identifier, bool remote) =>
        Assert.Equal(remote, new Loader(Fail, identifier).IsValidURL());

    private void Switch()
    {
        SwitchToScene("GameMap");
        FinishTransition();
    }

    /// <summary>
    /// Takes a fixed number of frames and then runs its action, which may throw to play a failing
    /// load. The frame count must be above zero because progress divides by it.
    /// </summary>
    private sealed class Loader : LoadableObject
    {
        private readonly Action finish;
        private readonly int frames;
        private int passed;

        public Loader(Action finish, string name = "loader", int frames = 3, long bytes = 0, string[]? scenes = null)
            : base(name) =>
                (this.finish, this.frames, content_length, dependent_scenes) = (finish, frames, bytes, scenes);

        public override float progress => (float)passed / frames;

        protected override Steps GetInstruction()
        {
            while (passed < frames)
            {
                // Counting before the yield lets the first frame already show progress; the action
                // runs when the steps resume after the last frame.
                passed++;
                yield return Wait.Frame;
            }

            finish();
        }
    }

    /// <summary>
    /// Never reports itself done, so a transition can get past it only by giving up on its steps,
    /// which are null or throw when asked for.
    /// </summary>
    private sealed class NeverDone(Func<Steps?> steps) : ILoadable
    {
        public string identifier => "never";

        public bool isDone => false;

        public float progress => 0;

        public string? GetProgressBytesString() => null;

        public Steps? GetEnumerator() => steps();

        public void Dispose() { }
    }
}
