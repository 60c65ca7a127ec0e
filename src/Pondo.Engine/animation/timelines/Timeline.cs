namespace Pondo.Engine;

/// <summary>Tracks of clips laid out in time, for a <see cref="TimelinePlayer"/>.</summary>
public sealed class Timeline
{
    private readonly List<TimelineTrack> tracks = [];

    /// <summary>A length to use in place of the end of the last clip.</summary>
    public double? FixedDuration { get; init; }

    public double Duration => FixedDuration ?? Clips.Select(clip => clip.End).DefaultIfEmpty().Max();

    internal IEnumerable<TimelineClip> Clips => tracks.SelectMany(track => track.Clips);

    /// <summary>Adds a track that has been given its clips, and enables it.</summary>
    public Timeline Add(TimelineTrack track)
    {
        tracks.Add(track);
        track.OnEnable();
        return this;
    }

    /// <summary>Plays a keyframe clip on a node from a second on; a loop repeats to fill the duration.</summary>
    public Timeline Animate(double second, Node node, Clip clip, double? duration = null)
    {
        var track = tracks.OfType<AnimationTrack>().FirstOrDefault(track => track.Node == node);
        if (track is null) Add(track = new(node));
        track.Add(new(new AnimationAsset(track, clip), second, duration));
        return this;
    }

    /// <summary>Calls an action at a second, once in each playing.</summary>
    public Timeline Call(double second, Action action) =>
        Add(new TimelineTrack().Add(new(new CallAsset(action), second, 0)));

    private sealed class CallAsset(Action action) : TimelineAsset
    {
        public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) => new CallBehaviour(action);
    }

    private sealed class CallBehaviour(Action action) : TimelineBehaviour
    {
        public override void OnEnter() => Log.Guard(action);
    }
}
