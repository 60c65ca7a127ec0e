using JOV;

namespace Minigame2;

/// <summary>Level 2: five helpers are put in a line, and then pass the stones out of the cave's mouth.</summary>
public sealed class Blockage : Component
{
    private const int Helpers = 5;
    private const float HintPeriod = 5;

    private State currState;
    private int currStone;
    private int entityOnPosition;
    private Steps? hinting;
    private FingerTutorial? hint;

    public enum State { Description, MoveAll, MoveStones, Final }

    /// <summary>Raised with the number of stones that are still in the mouth, whenever one is taken.</summary>
    public event Action<int>? StoneTaken;

    /// <summary>Raised when the last stone has been thrown away.</summary>
    public event Action? Cleared;

    /// <summary>Taken from the last to the first.</summary>
    public required Node[] stones { get; init; }

    public required Image[] stonesUI { get; init; }

    public required Entity firstEntiry { get; init; }

    public required Animator Pondo { get; set; }

    /// <summary>Where the helpers wait, in the chain's order; each one's first child is its goal.</summary>
    public required Node[] startPosition { get; init; }

    public State LevelState => currState;

    public void MoveOneDone()
    {
        if (currState != State.MoveAll) return;
        StopHint();
        ShowStartMarkers();
        if (++entityOnPosition < Helpers)
        {
            StartHint(2);
            return;
        }

        currState = State.MoveStones;
        firstEntiry.CallAllFamilyReadyGetStone();
        FirstPickUp();
        StartRoutine(ExplainPassing());
    }

    public void FirstPickUp()
    {
        if (currStone < 0)
        {
            Cleared?.Invoke();
            After(2, Win);
            return;
        }

        firstEntiry.GetFirstStone(stones[currStone--]);
        StoneTaken?.Invoke(currStone + 1);
    }

    public void OutOneStone()
    {
        var picture = stonesUI[currStone + 1].Node;
        picture.ScaleTo(0, 0.3f).Eased(Ease.InBack).OnComplete(() => picture.Active = false);
    }

    public void TalkPondo(bool isTalk) => Pondo.SetBool("IsTalk", isTalk);

    /// <summary>It is always Pondo who talks, whichever animator is given.</summary>
    public void SetTalk(Animator animator, bool isTalk) => TalkPondo(isTalk);

    /// <summary>Takes the finger away, as the child has understood.</summary>
    internal void HideFinger()
    {
        if (hint is { IsPlaying: true }) hint.Stop();
    }

    /// <summary>Shows a gesture with the level's one finger.</summary>
    internal void ShowFinger(TutorialPrimitiveBase gesture)
    {
        HideFinger();
        hint = new FingerTutorial(gesture);
        hint.Play();
    }

    protected override void OnStart() => StartRoutine(Introduce());

    private static void Win()
    {
        PointOnMap.SetLevelDone(2, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.cutscene_2_End, 3);
    }

    private static string PlacingLine => PlayerAge.Is5plus ? "qo-13" : "qo-12";

    private Steps Introduce()
    {
        FingerManager.Init();
        Pondo = Pondo.Node.Require<Animator>();
        currStone = stones.Length - 1;
        yield return Say.Phrase("qo-11", TalkPondo);
        currState = State.MoveAll;
        yield return Say.Phrase(PlacingLine, TalkPondo);
        ShowStartMarkers();
        StartHint(0.5f);
    }

    private Steps ExplainPassing()
    {
        // A quick child has everybody in line before Pondo has said how.
        AudioControllerBase.StopSound(PlacingLine);
        TalkPondo(true);
        yield return Wait.For(AudioController.PlaySound(["qo-14", "qo-15"]));
        TalkPondo(false);
    }

    private IEnumerable<(Entity Helper, Node Marker)> Starts()
    {
        var helper = firstEntiry;
        for (var i = 0; helper is not null; helper = helper.nextEntity) yield return (helper, startPosition[i++]);
    }

    private void ShowStartMarkers()
    {
        foreach (var (helper, marker) in Starts()) marker.Active = !helper.IsPlaced;
    }

    private void StartHint(float delay)
    {
        StopHint();
        StartRoutine(hinting = Tutorial(delay));
    }

    private void StopHint()
    {
        if (hinting is not null) StopRoutine(hinting);
        HideFinger();
    }

    /// <summary>Points at one of those who still wait, again and again.</summary>
    private Steps Tutorial(float delay)
    {
        yield return Wait.Seconds(delay);
        while (currState == State.MoveAll)
        {
            // Whoever is off the marker is in line or on the way there.
            var waiting = Starts()
                .Where(start => Vector3.Distance(start.Helper.Node.Position, start.Marker.Position) < 0.1f).ToArray();
            if (waiting.Length > 0)
            {
                // The finger shows what works: a drag only where dragging is how a helper moves.
                var marker = waiting[Chance.Range(0, waiting.Length)].Marker;
                if (PlayerAge.Is5plus) ShowFinger(new Swipe(marker, marker.Children[0]).SetLoops(2));
                else ShowFinger(new DoubleTap(marker).SetLoops(2));
            }

            yield return Wait.Seconds(HintPeriod);
        }
    }
}
