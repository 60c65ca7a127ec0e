namespace Pondo.Engine;

/// <summary>
/// Keyframes on the names of bones or scene nodes. A clip never changes: each method returns a new one, so clips live
/// in static fields and derive from each other. See docs/animation.md.
/// </summary>
public sealed partial record Clip
{
    /// <summary>In place of a bone's name: the node that carries the animator or the skeleton.</summary>
    public const string Self = ".";

    private Clip(string name, double seconds, bool loops) => (Name, Length, Loops) = (name, Positive(seconds), loops);

    public string Name { get; private init; }

    /// <summary>Seconds for one pass.</summary>
    public float Length { get; private init; }

    public bool Loops { get; private init; }

    /// <summary>The names of the bones that have keys.</summary>
    public IEnumerable<string> Bones => Tracks.Select(track => track.Bone).Distinct();

    internal Track[] Tracks { get; private init; } = [];
    internal ClipEvent[] Events { get; private init; } = [];

    /// <summary>How many tracks at the end came from the latest call, and so are meant by a modifier.</summary>
    private int Latest { get; init; }

    /// <summary>A clip that repeats; each track flows from its last key back into its first.</summary>
    public static Clip Loop(string name, double seconds) => new(name, seconds, loops: true);

    /// <summary>A clip that plays once and holds its last pose.</summary>
    public static Clip Once(string name, double seconds) => new(name, seconds, loops: false);

    /// <summary>A still pose, to be given one value a track.</summary>
    public static Clip Pose(string name) => Loop(name, 1);

    public Clip Named(string name) => this with { Name = name };

    /// <summary>The same motion, stretched or squeezed to another length.</summary>
    public Clip Lasting(double seconds) => this with { Length = Positive(seconds) };

    /// <summary>The same motion, repeating or not.</summary>
    public Clip Looping(bool loops = true) => this with { Loops = loops };

    /// <summary>Takes over the tracks of another clip or pose, fitted to this length, in place of its own on the same
    /// channels.</summary>
    public Clip With(Clip other) => Replace(other.Tracks);

    /// <summary>Adds the motion of another clip on top: breathing plus a sitting pose.</summary>
    public Clip Plus(Clip other) => this with { Tracks = [.. Tracks, .. other.Tracks], Latest = other.Tracks.Length };

    public Clip Only(string bones) => Keeping(track => Split(bones).Contains(track.Bone));

    /// <summary>Every turn, offset and change of size multiplied: a run out of a walk.</summary>
    public Clip Amplified(double factor) => Changing(Tracks.Length, track => track.Channel > Channel.ScaleY
        ? track
        : track with { Keys = [.. track.Keys.Select(key => key with { Value = key.Value * factor })] });

    /// <summary>Played from the end to the start: standing up out of sitting down.</summary>
    public Clip Reversed() => Changing(Tracks.Length, track => track with { Backwards = !track.Backwards }) with
    {
        Events = [.. Enumerable.Reverse(Events).Select(cue => cue with { Progress = 1 - cue.Progress })],
    };

    /// <summary>Delays the latest track by a share of its cycle; 0.5 makes one leg out of the other.</summary>
    public Clip Phase(double share) => Changing(Latest, track => track with { Phase = (float)share });

    /// <summary>Plays the latest track several times in one pass of the clip.</summary>
    public Clip Times(int cycles) => Changing(Latest, track => track with { Cycles = cycles });

    /// <summary>Eases the latest track from key to key instead of flowing through the keys.</summary>
    public Clip Eased(Ease ease) => Changing(Latest, track => track with { Motion = Motion.Eased, Ease = ease });

    /// <summary>Runs the latest track at a steady pace from key to key.</summary>
    public Clip Linear() => Eased(Ease.Linear);

    /// <summary>Makes the latest track jump from key to key.</summary>
    public Clip Stepped() => Changing(Latest, track => track with { Motion = Motion.Stepped });

    /// <summary>Raises a named event, which a scene binds with <see cref="Animator.On"/>.</summary>
    public Clip Event(double second, string name) => Raising(new(Share(second), name, null));

    /// <summary>Calls an action; for clips that a scene builds for itself.</summary>
    public Clip Event(double second, Action action) => Raising(new(Share(second), null, action));

    public override string ToString() => Name;

    private Clip Raising(ClipEvent cue) =>
        this with { Events = [.. Events.Append(cue).OrderBy(each => each.Progress)] };

    private Clip Keeping(Func<Track, bool> keep) => this with { Tracks = [.. Tracks.Where(keep)], Latest = 0 };

    private Clip Changing(int last, Func<Track, Track> change) =>
        this with { Tracks = [.. Tracks[..^last], .. Tracks[^last..].Select(track => change(track).Baked())] };

    private Clip Replace(Track[] added) => this with
    {
        Tracks = [.. Tracks.Where(old => !added.Any(t => t.Bone == old.Bone && t.Channel == old.Channel)), .. added],
        Latest = added.Length,
    };

    private float Share(double second) => second >= 0 && second <= Length + 1e-4
        ? Math.Min((float)second / Length, 1)
        : throw new ArgumentException($"The clip \"{Name}\" lasts {Length} s and cannot have a key at {second} s.");

    private static string[] Split(string bones) => bones.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);

    private static float Positive(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return (float)seconds;
    }
}

internal readonly record struct ClipEvent(float Progress, string? Name, Action? Action);
