namespace JOV_Tutorials;

/// <summary>The tutorial hand. Its node is the point that it touches.</summary>
public sealed class Finger : Component
{
    private bool isBorrowedByParent;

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

    /// <summary>Makes it a child of a node for one gesture; null undoes that.</summary>
    internal void AttachTo(Node? parent)
    {
        if (parent is not null || isBorrowedByParent) Node.SetParent(parent);
        isBorrowedByParent = parent is not null;
    }

    private static string NameOf(FingerAnimations clip) => clip == FingerAnimations.None ? "" : clip.ToString();
}
