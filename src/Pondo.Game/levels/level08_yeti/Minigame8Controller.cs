/*
 * Runs the level as a chain of timed routines. OnStart gathers the other controllers and starts
 * StartGame, which walks the family in, lets them talk and passes on to ShowAnim for the opening
 * and the first hint. From then on PlayStorm repeats, and each storm goes through Gust and the
 * white flash to ChangeSnow, which lays out a new heap. When the yeti is full he calls YetiAte,
 * which sets _isMGEnd so that storm steps still under way do nothing, and FinishGame plays the
 * farewell.
 */
using JOV;
using q3dx.UI;
using Member = q3dx.Character.PersonageController;

namespace MG8;

/// <summary>Tells level 8 from the family's arrival, through the storms, to the yeti's farewell.</summary>
public sealed class Minigame8Controller : Component
{
    /// <summary>
    /// A storm has done its work after 2.5 seconds, well within the period, so two storms do not
    /// overlap.
    /// </summary>
    public const float OpeningSeconds = 17, StormPeriod = 12;

    /// <summary>
    /// Filled in OnStart; the four properties that read it throw before then, or if that member is
    /// missing from the scene.
    /// </summary>
    private Dictionary<Personage, Member> _personages = [];
    private SnowManController _snowMan = null!;
    private EnviromentController _environmentController = null!;
    private FindFoodController _findFoodController = null!;
    private VirtualCamera _camera = null!;
    private Framing _composer = null!;
    private bool _isMGEnd;

    /// <summary>Raised once, when the yeti is full.</summary>
    public event Action? Finishing;

    public required LinearProgressBar ProgresbarController { get; init; }

    public required ParticleSystem ParticleSnowStorm { get; init; }

    /// <summary>The opening, in which the plane drops the first crates.</summary>
    public required TimelinePlayer timeline { get; init; }

    /// <summary>The heap of those crates, which lies until the first storm.</summary>
    public required Node tutorial { get; init; }

    /// <summary>The seconds before the first storm.</summary>
    public float repeattime { get; init; }

    public bool IsOver => _isMGEnd;

    private Member Father => _personages[Personage.FATHER];

    private Member Mother => _personages[Personage.MOTHER];

    private Member Son => _personages[Personage.SON];

    private Member Daughter => _personages[Personage.DAUGHTER];

    public void YetiAte()
    {
        if (_isMGEnd) return;
        // Set before anything else, because a gust or a flash may already be waiting to call back
        // and would lay out a new heap after the last one is destroyed.
        _isMGEnd = true;
        StartRoutine(FinishGame());
        _findFoodController.DestroyCurrentSnowHeap();
        Finishing?.Invoke();
    }

    public void PlayStorm()
    {
        if (_isMGEnd) return;
        ParticleSnowStorm.Play();
        this.Invoke(Gust, 1.2f);
        StartRoutine(OffTutorial());
    }

    public void ChangeSnow()
    {
        if (_isMGEnd) return;
        Log.Info("MiniGame8Controller::ChangeSnow");
        // Food that arrives while he is eating is dropped, so he is freed before the new heap
        // appears. A meal cut short this way brings no reaction, since he only chews while
        // IsEating is set.
        _snowMan.IsEating = false;
        _findFoodController.ShowSnowHeap();
    }

    public void LoadNextScene()
    {
        // The level is marked as done first, even where there is no CanvasManager to show the
        // panel.
        PointOnMap.SetLevelDone(8, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.GameMap, 3);
    }

    public void SetPersonageToStartPosition()
    {
        Son.Node.Position = new(-36, -3.57f, 0);
        Daughter.Node.Position = new(-38, -3.57f, 0);
        Mother.Node.Position = new(-39.5f, -3, 0);
        Father.Node.Position = new(-40.5f, -4.12f, 0);
    }

    protected override void OnCreate()
    {
        _camera = SceneGraph.Find<VirtualCamera>()!;
        _composer = _camera.Framing;
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        timeline.Pause();
        ProgresbarController.Hide();
        // Throws if two members share a Personage.
        _personages = SceneGraph.FindAll<Member>().ToDictionary(member => member.Personage);
        _snowMan = SceneGraph.Find<SnowManController>()!;
        _environmentController = SceneGraph.Find<EnviromentController>()!;
        _findFoodController = SceneGraph.Find<FindFoodController>()!;
        StartRoutine(StartGame());
    }

    // The switch outlives the scene, and the child may leave in the middle of the opening.
    protected override void OnDestroy() => Camera1.offCameraCotroll = false;

    private Steps StartGame()
    {
        // MoveToCenter only sends them off and ends after three gaps, 0.375 seconds in all. The
        // ten seconds that follow are the walk itself.
        yield return Wait.For(MoveToCenter(10));
        yield return Wait.Seconds(10);
        // Speak returns the seconds to wait, which keeps the lines from overlapping.
        yield return Wait.Seconds(Daughter.Speaker.Speak("qo-49"));

        Father.SetAnimationValue("isFearTalk", true);
        yield return Say.Line("vq-27");
        Father.SetAnimationValue("isFearTalk", false);
        yield return Wait.Seconds(Mother.Speaker.Speak("xw-12"));

        Father.SetAnimationTrigger("idle");
        yield return Wait.Seconds(Daughter.Speaker.Speak("qo-50"));
        yield return Wait.Seconds(Mother.Speaker.Speak("xw-13"));
        StartRoutine(ShowAnim());
    }

    private Steps MoveToCenter(float time)
    {
        const float Way = 17, Gap = 0.125f;
        Son.PassTo(time, Way, walk: "walk_2");
        yield return Wait.Seconds(Gap);
        Daughter.PassTo(time, Way, walk: "walk_2");
        yield return Wait.Seconds(Gap);
        Father.PassTo(time, Way, idle: "scare_1");
        yield return Wait.Seconds(Gap);
        Mother.PassTo(time, Way);
    }

    private Steps ShowAnim()
    {
        // The switch is static, so it has to be turned back both here after the opening and in
        // OnDestroy.
        Camera1.offCameraCotroll = true;
        timeline.Play();
        yield return Wait.Seconds(OpeningSeconds);

        ProgresbarController.Show();
        Camera1.offCameraCotroll = false;
        timeline.Pause();
        yield return Wait.Seconds(3);

        // If no crate is worth a hint, PickCrate gives null and PointAt does nothing.
        _findFoodController.PointAt(FindFoodController.PickCrate(tutorial), below: 0.5f);
        yield return Wait.Seconds(1);
        Every(repeattime, StormPeriod, PlayStorm);
    }

    private void Gust()
    {
        // The yeti may have become full in the 1.2 seconds since PlayStorm checked.
        if (_isMGEnd) return;
        AudioController.PlaySound("snow_storm");
        _environmentController.StartStorm(ChangeSnow);
    }

    private Steps OffTutorial()
    {
        // The flash is whitest 1.2 + 1 = 2.2 seconds into the storm, so the first crates vanish
        // 0.3 seconds later, while it is still fading. In later storms this changes nothing.
        yield return Wait.Seconds(2.5f);
        tutorial.Active = false;
    }

    private Steps FinishGame()
    {
        // This ends the repetition only; a Gust already due stops at its own check.
        Cancel(PlayStorm);
        foreach (var member in _personages.Values) member.PassTo(15, 25);
        _composer.DoChangeScreenX(0.5f, 10);
        yield return Wait.Seconds(Daughter.Speaker.Speak("qo-52"));
        yield return Wait.Seconds(Father.Speaker.SpeakMore("vq-28", "vq-29"));

        _snowMan.Rotate();
        _snowMan.PassTo(9, 30, walk: "walk_2");
        Father.PassTo(6, 20, walk: "run");
        // The panel comes up while the yeti and the father are still on their way, as their walks
        // take 9 and 6 seconds.
        yield return Wait.Seconds(4);
        LoadNextScene();
    }
}
