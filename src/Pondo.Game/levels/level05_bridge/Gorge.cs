/// <summary>The place of level 5: two cliffs, the gnawed bridge between them and the canyon far behind.</summary>
internal sealed class Gorge
{
    /// <summary>The size of the family here.</summary>
    public const float FamilyScale = 0.86f;

    /// <summary>Lays the gorge out, seen from one of its markers.</summary>
    public Gorge(Stage stage, string view)
    {
        var distance = stage.Place("levels/level05_bridge/canyon.svg");
        Ground = stage.Place("levels/level05_bridge/bridge.svg");
        Camera = stage.Camera(at: Ground[view].Position.XY());
        Follower = Camera.Node.Add(new FollowSmoothCamera { smoothSpeed = 0.08f });
        // A share of 1 moves a layer fully with the camera, so it seems to stand still, while a
        // small share lets it slide past. When the camera goes 10 along, the sky goes 10 with it
        // and the stacks go 5.
        Camera.Node.Add(new Depth(
        [
            (distance["sky"], new(1, 1)), (distance["clouds"], new(0.93f, 0.9f)),
            (distance["peaks"], new(0.92f, 0.78f)), (distance["walls"], new(0.78f, 0.6f)),
            (distance["stacks"], new(0.5f, 0.35f)),
        ]));

        // The markers must stand from left to right in the layout, since Holes pairs neighbours in
        // this order.
        Footing = [.. Ground["footing"].Children.Select(block => block.Require<Marker>().Area)];
        // Each block is paired with the next one, so there is one hole fewer than blocks. A block
        // that ends at 10 and one that starts at 13 give the hole (10, 13).
        Holes = [.. Footing.Zip(Footing.Skip(1), (near, far) => (near.Max.X, far.Min.X))];
        Animate(distance);
    }

    public Layout Ground { get; }

    public Camera Camera { get; }

    /// <summary>
    /// It gets its target from a runner's Execute, so the view passes to whoever is crossing.
    /// </summary>
    public FollowSmoothCamera Follower { get; }

    /// <summary>The solid stretches from left to right. They reach far down, so each hole is a shaft.</summary>
    public Rect[] Footing { get; }

    /// <summary>
    /// Hole i lies between Footing[i] and Footing[i + 1], and SquashCloud uses the same index for
    /// the clouds.
    /// </summary>
    public (float Left, float Right)[] Holes { get; }

    /// <summary>
    /// The top of the first block stands for the whole deck, so the layout needs at least one
    /// block, and the others should be level with it.
    /// </summary>
    public float DeckHeight => Footing[0].Max.Y;

    /// <summary>The cloud under that hole gives way for a moment.</summary>
    public void SquashCloud(int hole)
    {
        var cloud = Ground["catchers"].Children[hole];
        // A second landing may come while the cloud still springs back, and the old tween would
        // pull against the new scale.
        cloud.KillTweens();
        // The cloud turns wide and flat at once, then springs back to a scale of 1, which must be
        // its size at rest.
        cloud.LocalScale = new(1.2f, 0.7f, 1);
        cloud.ScaleTo(1, 0.9f).Eased(Ease.OutElastic);
    }

    private static void Emit(Node source, ParticleEffect effect, Node drawnAt) =>
        source.Add(new ParticleSystem(effect) { AutoPlay = true }).Node.DrawAt(drawnAt);

    private void Animate(Layout distance)
    {
        // The children drift, not the layer, because Depth overwrites the layer's own position on
        // every late update.
        foreach (var cloud in distance["clouds"].Children) cloud.Drift();
        foreach (var mist in distance["mists"].Children) mist.Drift(1.2f, 9);
        foreach (var bird in distance["swallows"].Children) bird.Drift(2.5f, 6).Bob(0.3f, 1.1f);
        foreach (var fall in distance["falls"].Children) Emit(fall, Spray, distance["falls"]);
        distance["goat_head"].Sway(9, 0.9f);

        foreach (var plank in Ground["danglers"].Children) plank.Sway(9, 1.1f);
        foreach (var bird in Ground["perchers"].Children) bird.Sway(8, 0.6f);
        foreach (var marmot in Ground["marmots"].Children) marmot.Bob(-0.28f, 1.4f);
        Ground["rabbit"].Bob(0.18f, 0.3f);
        foreach (var butterfly in Ground["butterflies"].Children) butterfly.Flutter();
        // The index counts from 0 but the names in the layout from 1, so the first swing belongs
        // to "beaver_head_1" and "crumbs_1".
        foreach (var (index, swing) in Ground["beavers"].Children.Index())
        {
            swing.Sway(4, 1.5f);
            Ground[$"beaver_head_{index + 1}"].Bob(0.05f, 0.13f);
            Emit(Ground[$"crumbs_{index + 1}"], Crumbs, swing);
        }
    }

    private static ParticleEffect Spray => new()
    {
        Rate = 14,
        Prewarm = true,
        Area = new(0.7f, 0),
        Lifetime = 1.7f,
        Size = (0.08f, 0.17f),
        Speed = (0.8f, 1.2f),
        Direction = -90,
        Spread = 4,
        Gravity = 1.3f,
        FollowsNode = true,
    };

    private static ParticleEffect Crumbs => new()
    {
        Sprites = [ParticleEffect.Shape("paper")],
        Colors = ParticleEffect.Palette("#f3d9a0", "#c8935a"),
        Rate = 6,
        Size = (0.08f, 0.13f),
        Speed = (1, 2),
        Spread = 150,
        Gravity = 6,
        Spin = (-300, 300),
    };

    /// <summary>Takes each distant layer a share of the camera's way along.</summary>
    private sealed class Depth((Node Layer, Vector2 Share)[] layers) : Component
    {
        /// <summary>
        /// Puts the layers in place at once, so they do not jump after the first picture.
        /// </summary>
        protected override void OnStart() => OnLateUpdate();

        protected override void OnLateUpdate()
        {
            // The place is worked out afresh from the camera's, so no error adds up over time. A
            // layer's own offset in the layout is overwritten, too.
            foreach (var (layer, share) in layers) layer.Position = (Node.Position.XY() * share).WithZ(0);
        }
    }
}
