/// <summary>Plays a state when it starts, and from the beginning whenever it is enabled again.</summary>
public sealed class SelectePlayAnimation : Component
{
    private Animator? animator;

    public required string animationName { get; init; }

    protected override void OnStart() => (animator = Node.Require<Animator>()).Play(animationName);

    protected override void OnEnable() => animator?.Play(animationName, at: 0);
}

/// <summary>Sets attachments of a skeleton when it starts.</summary>
public sealed class SlotActivator(params SlotActivator.Data[] _data) : Component
{
    protected override void OnStart()
    {
        foreach (var (slot, attachment) in _data) Node.Require<Skeleton>().SetAttachment(slot, attachment);
    }

    public readonly record struct Data(string Slot, string? Attachment);
}

/// <summary>Lets an animation event change where a skeleton sorts.</summary>
public sealed class SkeletonSortingOrder : Component
{
    public void ChangeOrder(int order) => Node.Look().SortingOrder = order;
}

/// <summary>Takes a character's shadow away when it starts.</summary>
public sealed class DisableShadow : Component
{
    protected override void OnStart() => Node.Require<Skeleton>().SetAttachment("Shadow", null);
}
