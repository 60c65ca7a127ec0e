namespace Pondo.Engine;

/// <summary>Keeps its node on a bone while it is enabled, or, when it overrides, the bone on its node.</summary>
public sealed class BoneFollower(Skeleton skeleton, string boneName) : Component
{
    private readonly Bone bone = skeleton.BoneNamed(boneName);
    private (Vector3 Position, Vector3 Scale, float Angle) rest;

    /// <summary>Whether the bone takes the node's place, angle and scale instead of following its clips.</summary>
    public bool Overrides
    {
        get;
        set
        {
            field = value;
            Hold(value && IsRunning);
        }
    }

    /// <summary>Whether the node also turns with the bone.</summary>
    public bool FollowsAngle { get; set; } = true;

    protected override void OnEnable() => Hold(Overrides);

    protected override void OnDisable() => Hold(false);

    protected override void OnLateUpdate()
    {
        var (leader, follower) = Overrides ? (Node, bone.Node) : (bone.Node, Node);
        follower.Position = leader.Position with { Z = follower.Position.Z };
        if (FollowsAngle) follower.Angle = leader.Angle;
        if (Overrides) follower.LocalScale = rest.Scale * Node.LocalScale;
    }

    private void Hold(bool held)
    {
        if (bone.IsOverridden == held) return;
        bone.IsOverridden = held;
        var node = bone.Node;
        if (held) rest = (node.LocalPosition, node.LocalScale, node.LocalAngle);
        else (node.LocalPosition, node.LocalScale, node.LocalAngle) = rest;
    }
}
