/*
 * Plays one rider's arrival per visit and ends the level after the last. SceneManger calls Open,
 * which fades in, takes the next member off a queue and plays the clip that fits the crash flag
 * left by the slope. When that clip stops, Close either fades out and raises OnComplete, which
 * lets the slope open again, or starts Finish. The crashes counted over the visits decide the
 * stars.
 */
using JOV;
using JOV.ADS;

/// <summary>The foot of the run, where each rider arrives on the board or as a snowball, and the level ends.</summary>
public sealed class FinishSceneController : Component, ISceneChangeable
{
    private const float FadeSeconds = 0.5f;

    private Action? started;
    private int _counter, _failCounter;

    public event Action? OnComplete;

    /// <summary>
    /// Explicit, because Component has an OnStart method of its own; SceneManger subscribes through
    /// the interface.
    /// </summary>
    event Action? ISceneChangeable.OnStart { add => started += value; remove => started -= value; }

    public required FollowSmoothCamera FollowCamera { get; init; }

    public required TenthMiniGameController MainController { get; init; }

    public SnowBallManager? Manager { get; init; }

    public required Data Father { get; init; }

    public required Data Mother { get; init; }

    public required Data Pondo { get; init; }

    public required Data Son { get; init; }

    private Data[] Family => [Father, Mother, Pondo, Son];

    /// <summary>
    /// Built on first use, when the init properties are set, and then kept, so that each Open takes
    /// the next member. The order must match the order in which the slope sends its riders; a fifth
    /// Dequeue would throw.
    /// </summary>
    private Queue<Data> _data => field ??= new(Family);

    public void Open()
    {
        FollowCamera.SetCameraPosition(new(52, 12, -10));
        Node.Active = true;
        Thaw();
        Log.Info($"{Node.Name}Open");
        Fader.Instance.HideFader(FadeSeconds).OnComplete(() =>
        {
            started?.Invoke();
            var data = _data.Dequeue();
            if (MainController.IsPersonageCrashed) _failCounter++;
            BaseUse(data, MainController.IsPersonageCrashed ? data.SnowBallTimeLine : data.SnowBoardTimeLine, null);
            // Cleared only after it has been counted and has chosen the clip, so that the next
            // rider starts without a crash.
            MainController.IsPersonageCrashed = false;
        });
    }

    public void Close()
    {
        Log.Info($"{Node.Name}Closen");
        // The fourth arrival skips the fade and OnComplete, so the valley stays on the screen for
        // Finish.
        if (++_counter == SceneManger.Riders)
        {
            StartRoutine(Finish());
            return;
        }

        Fader.Instance.ShowFader(FadeSeconds).OnComplete(() =>
        {
            Node.Active = false;
            OnComplete?.Invoke();
            FollowCamera.SetTarget(null);
        });
    }

    public void UseSnowBoard(Data data, Action? callback) => BaseUse(data, data.SnowBoardTimeLine, callback);

    public void UseSnowBall(Data data, Action? callback) => BaseUse(data, data.SnowBallTimeLine, callback);

    public void BaseUse(Data data, Timeline clip, Action? callback)
    {
        this.Invoke(() => FollowCamera.SetTarget(data.Animtion.Node), 0.75f);
        var player = data.TimeLine.Require<TimelinePlayer>();
        player.Stopped += Arrived;
        player.Play(clip);

        void Arrived()
        {
            // Without this, playing another clip on the same player would run this handler again
            // and count one arrival twice.
            player.Stopped -= Arrived;
            data.Animtion.Speed = 0;
            callback?.Invoke();
            Close();
        }
    }

    public Steps Finish()
    {
        AdsManager.HideSmallBanner();
        // The follower lets go of the rider before the camera is moved by a tween of its own.
        FollowCamera.SetTarget(null);
        Thaw();
        yield return Wait.For(Camera.Main!.Node.MoveTo(new Vector3(102.5f, 4.3f, -10), 4));
        yield return Speak(Pondo, "qo-64");
        yield return Speak(Father, "vq-36");

        // Capped so that one star is the least: no crash gives 3, one gives 2, and two, three or
        // four give 1.
        _failCounter = Math.Min(_failCounter, 2);
        var stars = 3 - _failCounter;
        PointOnMap.SetLevelDone(10, stars);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.GameMap, stars);
        foreach (var member in Family) member.Animtion.Blend("joy", 0.2f);
    }

    private Wait Speak(Data speaker, string line)
    {
        foreach (var member in Family) member.Animtion.Blend("Idle3", 0.3f);
        return Wait.Seconds(speaker.Animtion.Node.Require<PersonageController>().Speak(line));
    }

    /// <summary>Whoever has arrived holds the last pose only until there is somebody to cheer or to listen to.</summary>
    private void Thaw()
    {
        foreach (var member in Family) member.Animtion.Speed = 1;
    }

    /// <summary>One member's two ways of arriving, the node that plays them, and the member.</summary>
    public readonly record struct Data(
        Node TimeLine, Timeline SnowBoardTimeLine, Timeline SnowBallTimeLine, Animator Animtion);
}
