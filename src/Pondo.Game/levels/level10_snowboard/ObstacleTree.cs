/*
 * Builds the trees that slide towards a rider and decides what a touch means. Each tree has two
 * triggers: a small box at its heart, whose reaction crashes the rider, and a tall, wider
 * airspace, whose reaction rewards a rider who leaves it without having crashed. Both play their
 * clips on the tree's one animator.
 */
using JOV;

/// <summary>A little fir on the run, which fells a rider once.</summary>
public sealed class ObstacleTree : BaseObstacleBehaviour
{
    private static readonly Clip Waiting = Clip.Loop("waiting", 0.9)
        .Turn("crown", -3, 3).Squash("crown", 1, 1.04).Times(2);

    private static readonly Clip Struck = Clip.Once("struck", 1.1)
        .Turn("crown", 0, -38, 24, -15, 8, -4, 0).Show("look", "startled");

    private static readonly Clip Pleased = Clip.Once("pleased", 1)
        .Squash("crown", 1, 0.8, 1.15, 0.94, 1).Show("look", "glad");

    private bool isEntered;

    /// <summary>One of the trees of gear.svg. Only its heart counts as a hit, so that a clumsy jump will do.</summary>
    public static Template Of(string kind) => new(() =>
    {
        var tree = Drawings.Load(RiderGear.Art).Create("tree");
        tree.Tag = SnowBallController.OBSTACLE_TAG;
        tree["trimming"].Require<SpriteRenderer>().Sprite = Sprite.Load(RiderGear.Art, kind);
        tree.Look().SortingLayer = SortingLayers.Default;
        Skeleton.Create(tree);
        tree.Add(new Animator(Waiting, Struck, Pleased));
        tree.Add(new BoxCollider { IsTrigger = true, Size = new(0.3f, 0.9f), Offset = new(0, 0.45f) });

        // The box reaches from 3.2 below the tree's foot to 6.8 above it, so a jump of 2.7 stays
        // inside. It is 0.5 wide against the heart's 0.3, so a rider leaves the heart first and a
        // crash is known before the airspace is left.
        var airspace = new Node("airspace", tree) { LocalPosition = new(0, 1.8f, 0) };
        airspace.Add(new BoxCollider { IsTrigger = true, Size = new(0.5f, 10) });
        airspace.Add(new ParticleSystem(ParticleEffect.Sparkles with { FollowsNode = true }));
        airspace.Add(new Airspace(tree.Add(new ObstacleTree())));
        return tree;
    });

    public override void EnterReaction(Node player)
    {
        if (isEntered) return;
        isEntered = true;
        player.Require<SnowBallController>().Crash();
        // The flag is cleared on exit, but the collider stays off.
        Collider?.Enabled = false;
        Node.Require<Animator>().Play(Struck.Name);
        AudioController.PlaySound("thud");
    }

    public override void ExitReaction(Node player) => isEntered = false;

    /// <summary>Rewards a rider who has passed over the tree.</summary>
    private sealed class Airspace(ObstacleTree tree) : BaseObstacleBehaviour
    {
        public override void EnterReaction(Node player) { }

        public override void ExitReaction(Node player)
        {
            // Stops both for a node without a rider above it and for a rider who has crashed, on
            // this tree or an earlier one.
            if (player.GetInParents<SnowPeronageController>() is not { IsCrash: false }) return;
            tree.Node.Require<Animator>().Play(Pleased.Name);
            Node.Require<ParticleSystem>().Play();
            AudioController.PlaySound("sparkle");
        }
    }
}
