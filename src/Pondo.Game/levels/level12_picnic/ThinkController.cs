/// <summary>The thought bubble that shows what a member of the family would like.</summary>
public sealed class ThinkController : Component
{
    private static readonly Dictionary<Personage, (Vector3 Position, Vector3 Rotation)> _personageThinkPosition = new()
    {
        [Personage.MOTHER] = (new(3.35f, 0.5f, 0), default),
        [Personage.SON] = (new(0.25f, 0.3f, 0), new(0, 180, 0)),
        [Personage.FATHER] = (new(-2.25f, 0.3f, 0), new(0, 180, 0)),
        [Personage.DAUGHTER] = (new(-2.4f, 0.5f, 0), default),
    };

    private Vector3 _startScale;

    public required SpriteRenderer Sandwich { get; init; }

    public required SpriteRenderer Juice { get; init; }

    /// <summary>For each member, the little puffs that lead from the bubble to their head.</summary>
    public required IReadOnlyDictionary<Personage, Node> Trails { get; init; }

    public bool IsThinkShow { get; set; }

    public void Show(Sprite sandwichSprite, Sprite juiceSprite, Personage personage)
    {
        (Sandwich.Sprite, Juice.Sprite) = (sandwichSprite, juiceSprite);
        (Node.Position, Node.LocalEuler) = _personageThinkPosition[personage];

        // The pictures must look just like the things on the cloth, whichever way the bubble faces.
        Sandwich.FlipX = Juice.FlipX = Node.LocalYaw != 0;
        foreach (var (member, trail) in Trails) trail.Active = member == personage;
        Node.KillTweens();
        Node.ScaleTo(_startScale, 1).Linear();
    }

    public Tween Hide()
    {
        Node.KillTweens();
        return Node.ScaleTo(0, 0.5f).Linear();
    }

    public void HideSandwich() => Empty(Sandwich);

    public void HideJuice() => Empty(Juice);

    protected override void OnStart()
    {
        _startScale = Node.LocalScale;
        Node.LocalScale = default;
    }

    private static void Empty(SpriteRenderer picture)
    {
        picture.Sprite = null;
        picture.Node.GetInChildren<ParticleSystem>()?.Play();
    }
}
