namespace Pondo.Engine;

/// <summary>How a tween goes on after a pass: from the start, backwards, or by as much again from its end.</summary>
public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>
/// A change over time. It plays by itself, reads its start value when it begins, and dies silently with its owner.
/// Setting a callback replaces the former one; calls on a tween that has ended do nothing.
/// </summary>
public abstract partial class Tween : IWaitable
{
    /// <summary>The number of loops that never ends.</summary>
    public const int Forever = -1;

    private Ease ease = Ease.OutQuad;
    private bool unscaled, bySpeed;
    private Action? started, played, paused, updated, stepped, completed, killed;

    private protected Tween(float seconds, object? target)
    {
        Duration = MathF.Max(seconds, 0);
        Target = target;
        Owner = (target as Component)?.Node ?? target as IMortal ?? SceneGraph.Current;
        GameRun.State<TweenRunner>().Add(this);
    }

    /// <summary>Seconds for one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Multiplies the pace of this tween alone.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>What it changes, by which <see cref="KillAll"/> finds it.</summary>
    public object? Target { get; }

    internal IMortal Owner { get; private set; }
    internal float Delay { get; private set; }
    internal bool HasChosenOwner { get; private set; }
    private protected LoopType LoopType { get; private set; }
    private int Loops { get; set; } = 1;

    /// <summary>A timer that calls the action, if any, when it completes. It dies with the current scene.</summary>
    public static Tween Timer(float seconds, Action? action = null) => new TimerTween(seconds).OnComplete(action);

    /// <summary>Hands <paramref name="set"/> the values between two numbers.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set, object? target = null) =>
        Value(() => from, to, seconds, set, target);

    /// <summary>Changes a number from what it is when the tween begins.</summary>
    public static Tween Value(Func<float> get, float to, float seconds, Action<float> set, object? target = null) =>
        new ValueTween(target, seconds, () => new(get(), 0, 0, 0), _ => new(to, 0, 0, 0), value => set(value.X));

    public static Tween Value(
        Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set, object? target = null) =>
        Value(() => new Vector3(get(), 0), new Vector3(to, 0), seconds, value => set(value.AsVector2()), target);

    public static Tween Value(
        Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set, object? target = null) =>
        ValueTween.Of(target, seconds, get, _ => to, set);

    public static Tween Value(Func<Color> get, Color to, float seconds, Action<Color> set, object? target = null)
    {
        return new ValueTween(target, seconds, () => Pack(get()), _ => Pack(to), v => set(new(v.X, v.Y, v.Z, v.W)));
        static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);
    }

    /// <summary>Kills the tweens of a target, and the sequences that hold one.</summary>
    public static void KillAll(object target, bool complete = false) =>
        GameRun.State<TweenRunner>().Kill(target, complete);

    /// <summary>Pauses every playing tween and returns those.</summary>
    public static List<Tween> PauseAll() => GameRun.State<TweenRunner>().PauseAll();

    public Tween Eased(Ease ease) => Set(ref this.ease, ease);

    public Tween Linear() => Eased(Ease.Linear);

    public Tween Delayed(float seconds)
    {
        Delay = MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays so many passes in all.</summary>
    public Tween Looped(int passes = Forever, LoopType type = LoopType.Restart)
    {
        (Loops, LoopType) = (passes < 0 ? Forever : Math.Max(passes, 1), type);
        return this;
    }

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public Tween Unscaled(bool unscaled = true) => Set(ref this.unscaled, unscaled);

    /// <summary>Takes the duration that it was given as a speed, in units a second.</summary>
    public Tween BySpeed(bool bySpeed = true) => Set(ref this.bySpeed, bySpeed);

    /// <summary>Dies with this node, component or scene instead of its default owner.</summary>
    public Tween OwnedBy(IMortal owner)
    {
        (Owner, HasChosenOwner) = (owner, true);
        return this;
    }

    /// <summary>Called when it begins, after any delay and before it reads its start value.</summary>
    public Tween OnStart(Action? callback) => Set(ref started, callback);

    /// <summary>Called when it begins and whenever it is resumed.</summary>
    public Tween OnPlay(Action? callback) => Set(ref played, callback);

    public Tween OnPause(Action? callback) => Set(ref paused, callback);

    public Tween OnUpdate(Action? callback) => Set(ref updated, callback);

    /// <summary>Called at the end of every pass.</summary>
    public Tween OnStepComplete(Action? callback) => Set(ref stepped, callback);

    public Tween OnComplete(Action? callback) => Set(ref completed, callback);

    /// <summary>Called when it is killed, which also follows its completion.</summary>
    public Tween OnKill(Action? callback) => Set(ref killed, callback);

    /// <summary>Called with the index of each point of a path that is reached; other tweens have none.</summary>
    public virtual Tween OnWaypoint(Action<int>? callback) => this;

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
