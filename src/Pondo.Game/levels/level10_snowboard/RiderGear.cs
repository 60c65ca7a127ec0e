/// <summary>A member of the family with a board under the feet, and a snowball in case of a fall.</summary>
internal sealed class RiderGear
{
    public const string Art = "levels/level10_snowboard/gear.svg";

    private readonly Node ball = new("snowball") { Active = false };

    public RiderGear(Personage who, float scale)
    {
        var member = Cast.Member(who, scale: scale);
        Puppet = member.Add(new PersonageController());
        Puppet.Animator.Controller = RiderClips.Controller;
        Puppet.ChangeSortingLayer(SortingLayers.Middle);

        var skeleton = member.Require<Skeleton>();
        var paint = Sprite.Load(Art, $"board-{member.Name.ToLowerInvariant()}");
        Board = new Node("snowboard").Add(new SpriteRenderer(paint));
        skeleton.Attach(Board.Node, "board", behind: true);
        var snow = ball.Add(new SpriteRenderer(Sprite.Load(Art, "snowball")));
        skeleton.Attach(ball, "figure");
        snow.SortingOrder = short.MaxValue;
    }

    /// <summary>Snow thrown up behind a board.</summary>
    public static ParticleEffect Spray => ParticleEffect.Puff with
    {
        Sprites = [ParticleEffect.Shape("puff"), ParticleEffect.Shape("dot")],
        Colors = ParticleEffect.Palette("#fff", "#cfe3f8", "#b4d3f5"),
        Burst = 8,
        Rate = 60,
        Area = new(0.5f, 0.1f),
        Size = (0.12f, 0.32f),
        Speed = (4, 8),
        Direction = 145,
        Spread = 36,
        Gravity = 4,
        Drag = 1,
    };

    /// <summary>The cloud in which a snowball is made, or comes apart.</summary>
    public static ParticleEffect Powder => ParticleEffect.Puff with
    {
        Colors = ParticleEffect.Palette("#fff", "#fff", "#dcebfa", "#c3d8f1"),
        Burst = 26,
        Area = new(1.6f, 1.6f),
        Size = (0.5f, 1.1f),
        Speed = (2, 6),
        Spread = 360,
        Gravity = 3,
    };

    public PersonageController Puppet { get; }

    public SpriteRenderer Board { get; }

    /// <summary>Packs the snow round the member in that time.</summary>
    public void RollUp(float seconds)
    {
        (Board.Enabled, ball.Active, ball.LocalScale) = (false, true, new(0.2f));
        ball.ScaleTo(1, seconds).Eased(Ease.InOutSine);
    }

    public void BreakOut() => ball.Active = false;
}
