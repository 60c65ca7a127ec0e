/// <summary>Scrolls a sprite's picture sideways through it.</summary>
public sealed class SpriteParallax : Component
{
    /// <summary>In widths of the picture per second.</summary>
    public required float Speed { get; init; }

    private SpriteRenderer Renderer => field ??= Node.Require<SpriteRenderer>();

    protected override void OnUpdate() => Renderer.TextureOffset = new(Clock.Time * Speed, 0);
}
