namespace Pondo.Engine;

/// <summary>Blends the clips that play on a node, layer upon layer, into the nodes that they name.</summary>
internal sealed class Poser : Component
{
    private readonly Dictionary<string, Node> named = [];
    private readonly Dictionary<Clip, BoundClip> bound = new(ReferenceEqualityComparer.Instance);
    private readonly List<Bone> bones = [];
    private readonly List<Slot> slots = [];

    /// <summary>The layers, from the lowest up.</summary>
    public List<Layer> Layers { get; } = [];

    /// <summary>A rig has only the bones that were named, and may lack some that its clips key.</summary>
    public bool IsRig { get; set; }

    public void Name(string name, Node node)
    {
        named[name] = node;
        bound.Clear();
    }

    public Node? Find(string name) =>
        name == Clip.Self ? Node : named.GetValueOrDefault(name) ?? (IsRig ? null : Node.Find(name));

    public Bone BoneOf(Node node)
    {
        foreach (var known in bones)
        {
            if (known.Node == node) return known;
        }

        bones.Add(new(node));
        return bones[^1];
    }

    /// <summary>Has a slot follow what clips key from now on.</summary>
    public void Drive(Slot slot)
    {
        if (!slots.Contains(slot)) slots.Add(slot);
    }

    public BoundClip Bind(Clip clip)
    {
        if (!bound.TryGetValue(clip, out var binding)) bound[clip] = binding = new(clip, this);
        return binding;
    }

    public void Pose()
    {
        foreach (var layer in Layers)
        {
            if (!layer.Sample(this)) continue;
            foreach (var bone in bones) bone.EndLayer();
        }

        // Showing a node runs its components, which may bring in more bones.
        for (var i = 0; i < bones.Count; i++) bones[i].Commit();
        for (var i = 0; i < slots.Count; i++) slots[i].Commit();
    }
}
