namespace Pondo.Engine;

/// <summary>
/// A cut-out rig: its bones are nodes, and it sorts and tints as one picture. An <see cref="Animator"/> on the same
/// node moves it, or else it plays clips of its own.
/// </summary>
public sealed class Skeleton : AnimatedComponent
{
    private readonly Dictionary<string, Clip> clips = [];
    private readonly List<(Layer Layer, Queue<(Clip Clip, bool Loops)> Queued)> tracks = [];
    private readonly Poser poser;
    private readonly Action<string> raise;

    private Skeleton(Poser poser, SortingGroup renderer, IEnumerable<Clip> clips)
    {
        (this.poser, Renderer) = (poser, renderer);
        raise = name => ClipEvent?.Invoke(name);
        foreach (var clip in clips) this.clips[clip.Name] = clip;
    }

    /// <summary>A named event of a clip that the skeleton plays by itself.</summary>
    public event Action<string>? ClipEvent;

    /// <summary>Sorts, tints and fades the whole rig.</summary>
    public SortingGroup Renderer { get; }

    /// <summary>Multiplies the pace of its clips and of its animator's; 0 freezes the pose.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The seconds over which one of its own clips fades into the next.</summary>
    public float FadeSeconds { get; set; } = 0.1f;

    /// <summary>What it plays by itself on the lowest track.</summary>
    public Playback? Playback => tracks.Count > 0 ? tracks[0].Layer.Current : null;

    /// <summary>The node of a bone; fails when there is none.</summary>
    public Node this[string bone] =>
        Find(bone) ?? throw new KeyNotFoundException($"The rig \"{Node.Name}\" has no bone \"{bone}\".");

    /// <summary>Makes the rig of a drawing, on a new node at the world's origin.</summary>
    public static Skeleton Create(string drawingPath, params IEnumerable<Clip> clips) =>
        Create(Drawings.Load(drawingPath).Place().Root, clips);

    /// <summary>Makes a rig of a node that came from a drawing, such as one group of a scene.</summary>
    public static Skeleton Create(Node root, params IEnumerable<Clip> clips)
    {
        var poser = root.GetOrAdd<Poser>();
        poser.IsRig = true;
        var bones = root.SelfAndDescendants()[1..];
        foreach (var bone in bones) poser.Name(bone.Name, bone);

        var group = root.Look() as SortingGroup ?? root.Add(new SortingGroup());
        var skeleton = root.Add(new Skeleton(poser, group, clips));
        foreach (var bone in bones)
        {
            if (bone.Attribute("data-parent") is { } parent) bone.SetParent(skeleton[parent]);
            if (bone.Attribute("data-show") is { } attachment) skeleton.SetAttachment(bone.Name, attachment);
        }

        return skeleton;
    }

    public Node? Find(string bone) => poser.Find(bone);

    /// <summary>Puts a node on a bone, to be drawn just before or behind that bone's own picture.</summary>
    public Node Attach(Node thing, string bone, bool behind = false)
    {
        var holder = this[bone];
        var look = thing.Look();
        look.SortingLayer = holder.Get<Placement>()?.Piece.Layer ?? SortingLayers.Default;
        look.SortingOrder = (holder.Get<Placement>()?.Piece.Order ?? 0) + (behind ? -1 : 1);
        thing.SetParent(holder, keepWorld: false);
        thing.LocalPosition = default;
        return thing;
    }

    /// <summary>
    /// Sets what a slot shows whenever no playing clip keys it; null or "" shows nothing. A bone without attachments is
    /// hidden by no name and shown by any.
    /// </summary>
    public void SetAttachment(string slot, string? attachment)
    {
        if (Find(slot) is not { } node)
        {
            Complain("slot", slot);
            return;
        }

        var bone = poser.BoneOf(node);
        if (!bone.Slot.HasAttachments) bone.Visible = !string.IsNullOrEmpty(attachment);
        else if (bone.Slot.Find(attachment) is { } index) bone.Slot.Choose(index);
        else Complain("attachment", $"{slot}-{attachment}");
    }

    /// <summary>What a slot shows now, or null; a bone without attachments shows its own name.</summary>
    public string? GetAttachment(string slot)
    {
        var bone = BoneNamed(slot);
        return !bone.Node.Active ? null : bone.Slot.HasAttachments ? bone.Slot.Shown : slot;
    }

    /// <summary>Starts one of its clips in place of what the track plays and has queued.</summary>
    /// <param name="clip">The clip's name.</param>
    /// <param name="loop">Whether it repeats; by default as the clip says.</param>
    /// <param name="track">A higher track overrides the bones that it keys.</param>
    public Playback? Play(string clip, bool? loop = null, int track = 0) =>
        Require(clip) is { } found ? Play(found, loop, track) : null;

    public Playback Play(Clip clip, bool? loop = null, int track = 0)
    {
        var (layer, queued) = TrackAt(track);
        queued.Clear();
        return layer.Start(clip, loop ?? clip.Loops, FadeSeconds);
    }

    /// <summary>Plays a clip once those before it on the track have played through.</summary>
    public void Queue(string clip, bool? loop = null, int track = 0)
    {
        if (Require(clip) is { } found) TrackAt(track).Queued.Enqueue((found, loop ?? found.Loops));
    }

    internal Bone BoneNamed(string name) => poser.BoneOf(this[name]);

    private protected override void Animate(float delta)
    {
        if (tracks.Count == 0) return;
        foreach (var (layer, queued) in tracks)
        {
            if (layer.Current is not { HasReachedEnd: false } && queued.TryDequeue(out var next))
            {
                layer.Start(next.Clip, next.Loops, FadeSeconds);
            }

            layer.Advance(delta, TimeScale);
        }

        poser.Pose();
        if (delta * TimeScale <= 0) return;
        for (var i = 0; i < tracks.Count; i++) tracks[i].Layer.Current?.RaiseEvents(raise);
    }

    private (Layer Layer, Queue<(Clip Clip, bool Loops)> Queued) TrackAt(int index)
    {
        while (tracks.Count <= index)
        {
            tracks.Add((new(), new()));
            poser.Layers.Add(tracks[^1].Layer);
        }

        return tracks[index];
    }

    private Clip? Require(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) Complain("clip", name);
        return clip;
    }

    private void Complain(string kind, string name) => Log.Error($"The rig \"{Node.Name}\" has no {kind} \"{name}\".");
}
