/*
 * Runs the threading game on one pattern, chosen by chance. After the opening phrase the board
 * waits for a ball, which calls SelectString; the board zooms, CreateLine opens the first hole,
 * and each TouchPoint then reports through PointDone. FinishWay frees the ball and either asks for
 * the next or ends the level. isGameReady and isStringSelected together say whether the board
 * waits, lets the child choose or lets it thread.
 */
using JOV;

namespace Minigame7;

/// <summary>The board of level 7: three times over, a string is picked and threaded through a way of holes.</summary>
public sealed class StringPaint : Component
{
    private const int LastWay = 2, Stars = 3, LineOrder = 50;
    private const float Zoom = 1.4f, LineWidth = 0.25f, HintSeconds = 5;

    private FingerTutorial? hint;
    private float time;

    /// <summary>A hole has been threaded, at that place.</summary>
    public event Action<Vector3>? Threaded;

    /// <summary>
    /// Raised after the ball is released but before wayId advances, so listeners still see the
    /// finished way.
    /// </summary>
    public event Action? WayFinished;

    /// <summary>A line has begun that lasts so many seconds.</summary>
    public event Action<float>? Spoke;

    public static StringPaint? Instance => Sole<StringPaint>.Instance;

    public required Node positionsSelectedString { get; init; }
    public required StringMaterial stringMaterial { get; init; }
    public required Camera mainCamera { get; init; }
    public required StringPath[] pathes { get; init; }

    public SelectStringColor? selectedString { get; private set; }
    /// <summary>
    /// Null until the first zoom ends; afterwards it keeps the last line, even between ways.
    /// </summary>
    public LineRenderer? lineString { get; private set; }
    public int patternId { get; private set; }
    public int wayId { get; private set; }
    /// <summary>
    /// Counts the holes threaded in this way, and so is also the index of the next. At the end of a
    /// way it equals Way.Length, where GetPoint would fail.
    /// </summary>
    public int currPointId { get; private set; }
    public bool isStringSelected { get; private set; }
    public bool isGameReady { get; private set; }

    public bool IsNeedSelectString => !isStringSelected && isGameReady;

    public bool IsMended => wayId == LastWay && currPointId == Way.Length;

    private Node[] Way => pathes[patternId][wayId];

    public Node GetPoint(int id) => Way[id];

    /// <summary>
    /// The board is not ready during the zoom, because OnUpdate would reach for a line that
    /// CreateLine has yet to make. The string counts as selected at once, so no second ball can be
    /// chosen meanwhile.
    /// </summary>
    public void SelectString(SelectStringColor picked)
    {
        if (selectedString != picked) selectedString?.MoveDef();
        StopHint();
        (isGameReady, selectedString, isStringSelected) = (false, picked, true);
        picked.Node.MoveTo(positionsSelectedString.Position, 1);
        Node.ScaleTo(Zoom, 1).OnComplete(CreateLine);
    }

    public void PointDone()
    {
        var point = GetPoint(currPointId);
        var place = point.Position with { Z = 0 };
        // The last vertex is the loose end. From [start, start], hole A gives [A, A]; the pointer
        // then drags the second vertex, and hole B makes it [A, B, B].
        var vertices = lineString!.Points;
        while (vertices.Count < currPointId + 2) vertices.Add(place);
        vertices[currPointId] = vertices[currPointId + 1] = place;
        currPointId++;
        point.Active = false;
        StopHint();
        // Comes after the count but before FinishWay, so listeners still find the ball and the
        // line.
        Threaded?.Invoke(place);

        if (currPointId < Way.Length) GetPoint(currPointId).Active = true;
        else FinishWay();
    }

    public void SetReadyGame() => isGameReady = true;

    public void SwitchScene()
    {
        PointOnMap.SetLevelDone(Stars);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.cutscene_7_End, Stars);
    }

    protected override void OnCreate()
    {
        Sole<StringPaint>.Instance = this;
        patternId = Chance.Range(0, pathes.Length);
        pathes[patternId].patternObj.Active = true;
    }

    protected override void OnStart() => StartRoutine(Introduce());

    protected override void OnUpdate()
    {
        if (!isGameReady) return;
        if (isStringSelected && Pointer.Held)
        {
            // Before the first hole this moves vertex 0, so the string hangs between the pointer
            // and the ball; later it moves the last vertex.
            lineString!.Points[currPointId] = mainCamera.ScreenToWorld(Pointer.Position);
        }

        time += Clock.DeltaTime;
        if (time <= HintSeconds) return;
        time = 0;
        // The tap is shown 0.7 below the hole, within its zoomed reach of 0.66 * 1.4 = 0.92.
        var spot = isStringSelected
            ? GetPoint(currPointId).Position - 0.7f * Vector3.UnitY
            : positionsSelectedString.Position - Vector3.UnitY;
        hint = new FingerTutorial(new Tap(spot));
        hint.Play();
    }

    private Steps Introduce()
    {
        FingerManager.Init();
        var phrase = AudioControllerBase.Play("qo-45").StartPhrase();
        if (phrase is not null) Spoke?.Invoke(phrase);
        yield return Wait.For(phrase);
        isGameReady = true;
    }

    private void CreateLine()
    {
        isGameReady = true;
        var start = positionsSelectedString.Position;
        lineString = new Node($"Line way {wayId}").Add(new LineRenderer
        {
            Points = [start, start],
            Width = LineWidth,
            Color = selectedString!.selectedColor,
            SortingOrder = LineOrder,
        });
        stringMaterial.Dress(lineString);
        GetPoint(currPointId).Active = true;
        Speak("qo-46");
    }

    private void FinishWay()
    {
        // The ball must be sent home before the reference to it is cleared.
        selectedString!.MoveDef();
        (selectedString, isStringSelected, isGameReady) = (null, false, false);
        WayFinished?.Invoke();
        // After the last way the board never becomes ready again; the second's delay leaves time
        // for the cheer.
        if (wayId == LastWay)
        {
            After(1, SwitchScene);
            return;
        }

        (wayId, currPointId) = (wayId + 1, 0);
        // With sound on, the next choice waits until the phrase is over; with sound off it opens
        // at once.
        if (GameSettings.IsSoundsEnabled()) After(Speak("qo-47"), SetReadyGame);
        else SetReadyGame();
    }

    private float Speak(string key)
    {
        float seconds = AudioController.PlaySound(key, StreamGroup.VOICE);
        Spoke?.Invoke(seconds);
        return seconds;
    }

    private void StopHint()
    {
        if (hint is { IsPlaying: true }) hint.Stop();
        hint = null;
    }

    /// <summary>A pattern: its picture and its three ways of points.</summary>
    public sealed record StringPath(Node patternObj, Node[] way1, Node[] way2, Node[] way3)
    {
        /// <summary>
        /// Counts from 0, and any index other than 1 or 2 gives the first way instead of failing.
        /// </summary>
        public Node[] this[int way] => way switch { 1 => way2, 2 => way3, _ => way1 };
    }
}

/// <summary>What makes a line look like a cord: a dark edge and a light core.</summary>
public sealed record StringMaterial(Color Edge, float EdgeWidth, float Sheen)
{
    public void Dress(LineRenderer line)
    {
        (line.OutlineColor, line.OutlineWidth) = (Edge, EdgeWidth);
        // The core reads width, colour and order here, so the line needs them before it is
        // dressed. With a width of 0.25 the core is 0.0625 wide.
        line.Node.Add(new LineRenderer
        {
            Points = line.Points,
            Width = line.Width / 4,
            Color = Color.Lerp(line.Color, Color.White, Sheen),
            SortingOrder = line.SortingOrder,
        });
    }
}
