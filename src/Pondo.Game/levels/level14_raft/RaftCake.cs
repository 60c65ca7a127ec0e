/// <summary>The cake from Mama's backpack, whose first slice goes to the child.</summary>
internal sealed class RaftCake(Node table)
{
    private const string Art = "levels/level14_raft/cake.svg";

    /// <summary>
    /// Slice and rays exist from the start but stay hidden until Reveal places them, so
    /// ServeTheChild has to run before BeEaten.
    /// </summary>
    private readonly Node slice = new("slice") { Active = false };
    private readonly Node rays = new("rays") { Active = false };

    /// <summary>
    /// Only the jump is waited for. The growth to 0.8 takes 0.7 seconds and fits inside the
    /// 0.8-second jump; the short squash on landing plays on after the steps have ended.
    /// </summary>
    public Steps ComeOutOf(Node backpack)
    {
        var cake = new Node("cake") { Position = backpack.Position, LocalScale = new(0.15f) };
        cake.Show(Sprite.Load(Art, "cake"));
        AudioController.PlaySound("whoosh", volume_override: 0.6f);
        cake.DrawAt(table).ScaleTo(0.8f, 0.7f);
        yield return Wait.For(cake.JumpTo(table.Position, 2.4f, 1, 0.8f));
        AudioController.PlaySound("sparkle");
        cake.ScaleTo(new Vector3(0.9f, 0.68f, 1), 0.12f).Looped(2, LoopType.Yoyo);
    }

    /// <summary>A slice hops into the paw, and from there comes right up to the screen.</summary>
    public Steps ServeTheChild(Node paw)
    {
        // Drawing orders within the front layer are stacked: rays 101, slice 102, crumbs 103.
        Reveal(slice, Sprite.Load(Art, "slice"), table.Position + Vector3.UnitY, order: 102);
        slice.ScaleTo(0.28f, 0.3f);
        yield return Wait.For(slice.JumpTo(paw.Position + new Vector3(0.1f, 0.25f, 0), 0.7f, 1, 0.5f));
        yield return Wait.Seconds(0.9f);

        // A viewport point is turned into a world position, centred across the screen and 70
        // percent of the way up, so the slice arrives there wherever the camera stands. This needs
        // a main camera.
        var front = Camera.Main!.ViewportToWorld(new(0.5f, 0.7f));
        slice.ScaleTo(1.3f, 0.9f).Eased(Ease.InOutSine);
        yield return Wait.For(slice.MoveTo(front, 0.9f).Eased(Ease.InOutSine));
        Reveal(rays, Sprite.Load("scenery/things.svg", "rays"), front, order: 101);
        rays.ScaleTo(1.3f, 0.3f);
        // Turns without end, once every 14 seconds, until BeEaten destroys the rays.
        rays.RotateBy(360, 14).Linear().Looped();
        slice.Sway(4, 0.6f);
        AudioController.PlaySound("sparkle", volume_override: 0.5f);
    }

    public Steps BeEaten()
    {
        var colors = ParticleEffect.Palette("#ffd98a", "#fff4e0", "#ff7da8");
        var crumbs = ParticleEffect.Splash with { Burst = 12, Colors = colors, Spread = 200, Speed = (1, 3) };
        var bite = slice.Add(new ParticleSystem(crumbs) { SortingLayer = SortingLayers.Front, SortingOrder = 103 });
        AudioController.PlaySound("munch");
        // Three bites of 0.35 seconds, 1.05 in all. The closing null leaves no picture of the
        // slice, but its node stays, because the crumbs of the last bite are played from it.
        foreach (var rest in new[] { Sprite.Load(Art, "slice-1"), Sprite.Load(Art, "slice-2"), null })
        {
            slice.Show(rest);
            bite.Play();
            yield return Wait.Seconds(0.35f);
        }

        yield return Wait.For(rays.ScaleTo(0.05f, 0.3f).Eased(Ease.InBack));
        rays.Destroy();
    }

    /// <summary>
    /// Starts the node at a tenth of its size, so callers follow with a ScaleTo that makes it grow
    /// into view.
    /// </summary>
    private static void Reveal(Node node, Sprite sprite, Vector3 at, int order)
    {
        (node.Active, node.Position, node.LocalScale) = (true, at, new(0.1f));
        var look = node.Show(sprite);
        (look.SortingLayer, look.SortingOrder) = (SortingLayers.Front, order);
    }
}
