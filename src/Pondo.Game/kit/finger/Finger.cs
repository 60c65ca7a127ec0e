namespace JOV_Tutorials;

/// <summary>The tutorial hand. Its node is the point that it touches.</summary>
public sealed class Finger : Component
{
    private Node? carrier;
    private Vector3 onCarrier;
    private Vector3 placed;

    public required Skeleton skeleton { get; init; }

    /// <summary>Whether it is free in the pool.</summary>
    public bool isAvaliable { get; private set; } = true;

    public void Ocupy() => isAvaliable = false;

    public void Release()
    {
        isAvaliable = true;
        Hide();
        AttachTo(null);
    }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void Pause() => skeleton.TimeScale = 0;

    public void Resume() => skeleton.TimeScale = 1;

    /// <summary>Plays a clip and then, if given, another; only the last of them loops.</summary>
    public void SetAnimation(FingerAnimations anim, FingerAnimations anim2 = FingerAnimations.None, bool loop = true) =>
        SetAnimation(NameOf(anim), NameOf(anim2), loop);

    /// <inheritdoc cref="SetAnimation(FingerAnimations, FingerAnimations, bool)"/>
    public void SetAnimation(string anim, string anim2 = "", bool loop = true) =>
        FingerUtils.SetSkeletonAnimation(skeleton, anim, anim2, loop: loop);

    /// <summary>
    /// Lets it ride on a node for one gesture, as its child would; null undoes that. It is never made a child, which
    /// would draw it among that node's parts instead of above the whole scene.
    /// </summary>
    internal void AttachTo(Node? parent)
    {
        carrier = parent;
        if (parent is not null) (onCarrier, placed) = (parent.ToLocal(Node.Position), Node.Position);
    }

    protected override void OnLateUpdate()
    {
        if (carrier.OrNull() is not { } node) return;

        // A gesture that has moved the hand since rides on from where it put it.
        if (placed != Node.Position) onCarrier = node.ToLocal(Node.Position);
        Node.Position = node.ToWorld(onCarrier);
        placed = Node.Position;
    }

    private static string NameOf(FingerAnimations clip) => clip == FingerAnimations.None ? "" : clip.ToString();
}
