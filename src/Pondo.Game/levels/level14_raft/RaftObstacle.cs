/// <summary>Something in the raft's way, with a creature that minds being bumped.</summary>
internal sealed class RaftObstacle(Node body, Node rider) : Component
{
    private const string Art = "levels/level14_raft/obstacles.svg";

    public static Template Of(string kind) => new(() =>
    {
        var node = Drawings.Load(Art).Create(kind);
        node.Tag = "obstacle";
        node.Add(new Body { Kind = BodyKind.Kinematic });
        node.Add(new BoxCollider { IsTrigger = true, Size = new(2.5f, 0.5f) });
        node[$"{kind}_rider"].Sway(6, 0.5f);
        node[$"{kind}_wash"].Drift(0.08f, 0.25f);
        return node.Add(new RaftObstacle(node[$"{kind}_float"], node[$"{kind}_rider"])).Node;
    });

    public void Bump()
    {
        Node.Require<Collider>().Enabled = false;
        body.Shake(0.6f, new Vector2(0.2f, 0));
        rider.JumpTo(rider.Position, 0.4f, 2, 0.7f);
    }

    /// <summary>Goes under, so that the raft does not sail through it.</summary>
    public void Dive()
    {
        body.ScaleTo(new Vector3(0.8f, 0.02f, 1), 0.3f).Eased(Ease.InQuad);
        Node.Look().FadeTo(0, 0.2f).Delayed(0.2f).OnComplete(() => Node.Active = false);
    }
}

/// <summary>After the finish, lets the raft's picture leap over whatever has stopped in its lane.</summary>
internal sealed class RaftLeaps(Node lift, IEnumerable<Node> obstacles) : Component
{
    private const float Reach = 6.5f, Height = 1.7f, Speed = 6;

    private readonly Node[] obstacles = [.. obstacles];

    private Node Churn => field ??= Node["churn"];

    protected override void OnUpdate()
    {
        float height = 0;
        foreach (var obstacle in obstacles)
        {
            var away = obstacle.Position - Node.Position;
            if (obstacle.Active && MathF.Abs(away.Y) < 0.8f)
                height = MathF.Max(height, Height * (1 - MathF.Pow(away.X / Reach, 4)));
        }

        lift.LocalPosition = new(0, Mathx.MoveTowards(lift.LocalPosition.Y, height, Speed * Clock.DeltaTime), 0);
        Churn.Active = lift.LocalPosition.Y < 0.3f;
    }
}
