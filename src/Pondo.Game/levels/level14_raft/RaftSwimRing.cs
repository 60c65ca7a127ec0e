/// <summary>The ring that pops up round a swimmer, and the water that hides the legs.</summary>
public sealed class RaftSwimRing
{
    /// <summary>From the chest down to the water line, at a rig's own size.</summary>
    private const float Depth = 0.34f;

    /// <summary>
    /// The place is a sibling of the member and carries ring, water and particles, so they do not
    /// follow the member's own movements.
    /// </summary>
    private readonly Node member, place, ring;
    private readonly SpriteRenderer depths;
    private readonly ParticleSystem splash, sparkles;
    private readonly float waterLine;

    /// <param name="member">Standing at rest, under the raft.</param>
    public RaftSwimRing(Node member)
    {
        this.member = member;
        var chest = member.Require<Skeleton>()["chest"];
        var size = chest.WorldScale.X;
        // Measured once, as a height above the member's origin, which is why the member must be at
        // rest. A chest 1.2 above the origin at size 0.5 gives 1.2 - 0.34 * 0.5 = 1.03.
        waterLine = chest.Position.Y - member.Position.Y - Depth * size;

        var order = member.Look().SortingOrder;
        place = new Node("swimming place", member.Parent) { LocalScale = new(size, size, 1) };
        ring = new Node("ring", place) { Active = false };
        // One half goes behind the figure and the other in front, so the ring seems to go round
        // the body.
        Part("ring-back", ring).SortingOrder = order - 1;
        Part("ring-front", ring).SortingOrder = order + 1;
        depths = Part("depths", place);
        // Not drawn itself; PutOn uses its shape as an inverted mask that hides the part of the
        // figure it covers.
        depths.Enabled = false;
        var drops = ParticleEffect.Splash with { Burst = 14, Size = (0.1f, 0.2f), Spread = 110, Lifetime = 0.6f };
        splash = new Node("splash", place).Add(new ParticleSystem(drops) { SortingOrder = 500 });
        sparkles = new Node("sparkles", place).Add(new ParticleSystem(ParticleEffect.Sparkles) { SortingOrder = 500 });
    }

    public void PutOn()
    {
        // Set anew each time, since the member may have moved. Both nodes have the same parent, so
        // their local positions can be added directly.
        place.LocalPosition = member.LocalPosition + new Vector3(0, waterLine, 0);
        (member.Look().Mask, member.Look().MaskInverted) = (depths, true);
        // A TakeOff may still be shrinking the ring, and its completion would switch off the ring
        // that is just being put on.
        ring.KillTweens();
        (ring.Active, ring.LocalScale, ring.LocalAngle) = (true, new(0.4f), 0);
        ring.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        ring.Sway(3, 0.6f);
        splash.Play();
        AudioController.PlaySound("splash", volume_override: 0.4f);
    }

    public void TakeOff()
    {
        member.Look().Mask = null;
        ring.KillTweens();
        // The ring stays active until it has shrunk, or the closing motion would not be seen.
        ring.ScaleTo(0.1f, 0.25f).Eased(Ease.InBack).OnComplete(() => ring.Active = false);
        splash.Play();
        sparkles.Play();
        AudioController.PlaySound("pop");
    }

    private static SpriteRenderer Part(string name, Node parent) =>
        new Node(name, parent).Show(Sprite.Load(Raft.Art, name));
}
