/*
 * Runs the search for planets in the night sky. After Opening, OnUpdate turns drags into camera
 * moves, and Drag hands over to TellAbout when a planet that may be found comes near the middle.
 * With the guide, SerchNextPlanet and StartSearchPlanet name one planet at a time; without her,
 * all can be found at once. TellAboutPlanetDone goes on with the search or ends it in FinalGame.
 * While isSpeack is set, dragging, the idle hint and the skip timer's check are held back.
 */
using JOV;
using JOV_Tutorials;

namespace Minigame6;

/// <summary>Level 6: the child drags the night sky, and a planet that comes near its middle is found.</summary>
public sealed partial class CameraMovement : Component
{
    public const float Height = -2;

    /// <summary>
    /// Squared, like the length it is compared with: a finger must move about 5.5 pixels before the
    /// sky follows.
    /// </summary>
    private const float Depth = -10, SecondsToSkip = 60, LeastDragSquared = 30;
    private const int PlanetsToName = 4;

    /// <summary>
    /// Indices into planets that the guide has not asked for yet.
    /// </summary>
    private readonly List<int> accessiblePlanetsId = [];
    private Camera mainCamera = null!;
    private Routine? hint;
    private Vector2 firstPressPos;
    private bool skip, isOver;
    /// <summary>
    /// Both count down in OnUpdate and may fall below zero: time until the skip button appears,
    /// guideTimeLeft until the guide's line is over.
    /// </summary>
    private float time, guideTimeLeft;

    public event Action<Planet>? Found;

    /// <summary>Whether the guide names the planets. Without a chosen age the younger child's rules hold.</summary>
    public static bool IsGuided => PlayerAge.Is5plus;

    /// <summary>
    /// Guided play ends after 4 planets; otherwise the whole sky has to be found.
    /// </summary>
    public static int StarsToWin(int planetCount) => IsGuided ? PlanetsToName : planetCount;

    /// <summary>The camera's range; only its width matters.</summary>
    public required Rect plusbounds { get; init; }

    public required SpriteRenderer fadeRenderer { get; init; }

    public required Planet[] planets { get; init; }

    public required Image[] stars { get; init; }

    public required ParticleSystem starParticleEffect { get; init; }

    public required Finger finger { get; init; }

    public required Image panelPlanetView { get; init; }

    public required Element panelContainer { get; init; }

    public required Element SkipButton { get; init; }

    public Rect bounds { get; private set; }

    /// <summary>While it is set, the sky cannot be dragged.</summary>
    public bool isSpeack { get; private set; }

    public int planetsDone { get; private set; }

    /// <summary>The planet being named or described.</summary>
    public Planet? selectedPlanet { get; private set; }

    public bool IsIntroducing { get; private set; }

    public bool IsGuideTalking => guideTimeLeft > 0;

    public void B_Skip() => FinalGame();

    /// <summary>
    /// The camera moves only sideways: X is held within bounds, while the height and depth passed
    /// in are replaced.
    /// </summary>
    public Vector3 ClampPosition(Vector3 newPosition) =>
        new(Math.Clamp(newPosition.X, bounds.Min.X, bounds.Max.X), Height, Depth);

    protected override void OnCreate()
    {
        mainCamera = Node.Require<Camera>();
        // The planets are brought to the camera's height, so their distance to the middle of the
        // view depends on X alone.
        foreach (var planet in planets) planet.renderer.Node.Position = new(planet.Position.X, Height, 0);
        bounds = plusbounds;
        Node.Position = new(50, -1.9f, Depth);
        fadeRenderer.Color = Color.White.WithAlpha(IsGuided ? 0.75f : 0.5f);
    }

    protected override void OnStart() => StartRoutine(Opening());

    protected override void OnUpdate()
    {
        time -= Clock.DeltaTime;
        guideTimeLeft -= Clock.DeltaTime;
        if (isSpeack)
        {
            // A finger that is down when the talk ends drags on from where it is, without a leap.
            firstPressPos = Pointer.Position;
        }
        else if (!IsGuided && time <= 0 && !skip)
        {
            Skip();
        }
        else if (Pointer.Held)
        {
            StopHint();
            // A fresh press only marks the starting point. Dragging at once would measure from
            // where the last finger was.
            if (Pointer.Pressed) firstPressPos = Pointer.Position;
            else Drag();
        }
        else
        {
            // Reached when no finger is down. A hint that is already running is kept.
            hint ??= StartRoutine(IdleHint());
        }
    }

    private Steps Opening()
    {
        accessiblePlanetsId.AddRange(Enumerable.Range(0, planets.Length));
        isSpeack = true;
        // One frame passes before the first phrase, with the sky already locked.
        yield return Wait.EndOfFrame;
        IsIntroducing = true;
        yield return Say.Phrase("qo-39");
        yield return Say.Phrase("qo-40");
        Log.Info($"Is2plus: {PlayerAge.Is2plus}, Is5plus: {PlayerAge.Is5plus}");
        if (IsGuided)
        {
            yield return Say.Phrase("qo-41");
            SerchNextPlanet();
        }
        else
        {
            // Must be set before isSpeack is cleared below. The countdown has run below zero by
            // then, and OnUpdate would show the skip button at once.
            time = SecondsToSkip;
            foreach (var planet in planets) planet.isWaitLook = true;
        }

        IsIntroducing = isSpeack = false;
        hint = StartRoutine(IdleHint());
    }

    private void Drag()
    {
        // The difference points against the finger's way: a finger going right moves the camera
        // left, so the sky seems to stick to the finger.
        var pull = firstPressPos - Pointer.Position;
        // A move of (3, 4) gives 25 and is ignored, (4, 4) gives 32 and counts. The starting point
        // stays as it is until then, so small moves add up.
        if (pull.LengthSquared() <= LeastDragSquared) return;
        firstPressPos = Pointer.Position;
        // Size is half the height of the view, hence the 2. With a size of 5 on a display 1000
        // high, a pull of 100 pixels moves the camera by 1 unit.
        var position = ClampPosition(Node.Position + (pull * mainCamera.Size / Display.Height * 2).WithZ(0));
        foreach (var planet in planets)
        {
            // Tested against the place the camera is about to take. On a find that step is
            // dropped, and TellAbout glides to the planet instead.
            if (!planet.IsNeedToTellAboutThis(position)) continue;
            TellAbout(planet);
            return;
        }

        Node.Position = position;
    }

    private void TellAbout(Planet planet)
    {
        // Comes first, while selectedPlanet still holds the planet whose line may be playing.
        HushGuide();
        planet.DisableMask();
        selectedPlanet = planet;
        planet.isWaitLook = false;
        planet.light.Play();
        if (!IsGuided) ShowPanel(planet);
        // The count before the increase is the star's index, so the first find lights stars[0].
        // There must be at least as many stars as StarsToWin asks for.
        AddStar(stars[planetsDone++]);
        Node.MoveTo(ClampPosition(planet.Position), 1);
        isSpeack = true;
        // Without sound there is no line to give the length, so a fixed 1.5 seconds keeps the
        // planet in view.
        guideTimeLeft = GameSettings.IsSoundsEnabled() ? AudioController.PlaySound(planet.descriptionAudio) : 1.5f;
        After(guideTimeLeft, TellAboutPlanetDone);
        Found?.Invoke(planet);
    }

    private void TellAboutPlanetDone()
    {
        isSpeack = false;
        selectedPlanet!.light.Stop();
        HidePanel();
        // Without the guide nothing more is needed here, since the other planets have been open to
        // find since Opening.
        if (planetsDone >= StarsToWin(planets.Length)) FinalGame();
        else if (IsGuided) SerchNextPlanet();
    }

    private void SerchNextPlanet()
    {
        isSpeack = true;
        var id = Chance.Pick(accessiblePlanetsId);
        // Taken out at once, so the guide never asks for the same planet twice. The four rounds of
        // guided play need at least four planets in the list.
        accessiblePlanetsId.Remove(id);
        selectedPlanet = planets[id];
        float seconds = AudioController.PlaySound("yq-3", StreamGroup.VOICE);
        guideTimeLeft = GameSettings.IsSoundsEnabled() ? seconds : 1;
        After(guideTimeLeft, StartSearchPlanet);
    }

    private void StartSearchPlanet()
    {
        ShowPanel(selectedPlanet!);
        // Only the named planet is opened, so in guided play passing close to another one has no
        // effect.
        selectedPlanet!.isWaitLook = true;
        isSpeack = false;
        guideTimeLeft = AudioController.PlaySound(selectedPlanet.nameAudio);
    }

    /// <summary>Cuts her line short, so that she never talks over herself or over the star panel.</summary>
    private void HushGuide()
    {
        // Makes IsGuideTalking false at once, even if the line had time left.
        guideTimeLeft = 0;
        if (selectedPlanet is null) return;
        AudioController.StopSound(selectedPlanet.nameAudio, StreamGroup.FX);
        AudioController.StopSound(selectedPlanet.descriptionAudio, StreamGroup.FX);
    }

    private void FinalGame()
    {
        // Both the skip button and the last planet lead here, and the level must be marked as done
        // only once.
        if (isOver) return;
        // Leaving isSpeack set keeps the sky locked and stops OnUpdate from starting a new hint
        // behind the final panel.
        isOver = isSpeack = true;
        CancelCalls();
        HushGuide();
        StopHint();
        PointOnMap.SetLevelDone(3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.cutscene_6_End, 3);
    }

    /// <summary>One planet of the sky, with what hides it and what is said of it.</summary>
    public sealed class Planet
    {
        private const float ReachSquared = 10;

        public required SpriteRenderer renderer { get; init; }

        public required string descriptionAudio { get; init; }

        public required string nameAudio { get; init; }

        /// <summary>What it hides behind until it is found.</summary>
        public required SpriteRenderer Mask { get; init; }

        /// <summary>Plays while it is described.</summary>
        public required ParticleSystem light { get; init; }

        /// <summary>Whether it can be found now.</summary>
        public bool isWaitLook { get; set; }

        public Vector3 Position => renderer.Node.Position;

        /// <summary>
        /// The reach is the root of 10, about 3.2 units. A planet 3 away gives 9 and is found, one
        /// 4 away gives 16 and is not.
        /// </summary>
        public bool IsNeedToTellAboutThis(Vector3 camPos) =>
            isWaitLook && Vector2.DistanceSquared(Position.XY(), camPos.XY()) < ReachSquared;

        public void DisableMask() => Mask.Enabled = false;
    }
}
