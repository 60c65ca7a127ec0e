namespace Pondo.Engine;

/// <summary>A value that each particle draws anew: write one number, or a pair such as (1, 2).</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) pair) => new(pair.Min, pair.Max);
}

/// <summary>
/// How particles are born, move and look, in world units, seconds and degrees. Vary one with <c>with</c>.
/// </summary>
public sealed record ParticleEffect
{
    public static ParticleEffect Confetti => new()
    {
        Sprites = [Shape("paper"), Shape("paper"), Shape("dot"), Shape("star")],
        Colors = Palette("#ee4b42", "#ffc93d", "#7ccb45", "#4f9be0", "#b667b8", "#ff8fb1"),
        Burst = 70,
        Lifetime = (1.8f, 2.8f),
        Size = (0.18f, 0.32f),
        Speed = (5, 14),
        Spread = 100,
        Gravity = 6,
        Drag = 2,
        Spin = (-400, 400),
        Sway = 0.8f,
    };

    /// <summary>Fills a view of size 5 when its node is just above the top edge.</summary>
    public static ParticleEffect Snow => new()
    {
        Sprites = [Shape("puff")],
        Rate = 20,
        Prewarm = true,
        Area = new(22, 0),
        Lifetime = 8,
        Size = (0.1f, 0.26f),
        Speed = (1.4f, 2.2f),
        Direction = -90,
        Spread = 20,
        Sway = 0.5f,
        FadeOut = 0.1f,
    };

    public static ParticleEffect Splash => new()
    {
        Colors = Palette("#fff", "#d9f3ff", "#9fdcf7"),
        Burst = 26,
        Area = new(0.7f, 0),
        Lifetime = (0.5f, 0.9f),
        Size = (0.12f, 0.3f),
        Speed = (3, 6.5f),
        Spread = 70,
        Gravity = 14,
        EndScale = 0.5f,
    };

    public static ParticleEffect Sparkles => new()
    {
        Sprites = [Shape("sparkle"), Shape("star")],
        Colors = Palette("#fff", "#ffe98a", "#ffc93d"),
        Burst = 18,
        Lifetime = (0.6f, 1.1f),
        Size = (0.25f, 0.5f),
        Speed = (1.5f, 4.5f),
        Drag = 2.5f,
        Spin = (-160, 160),
        EndScale = 0.3f,
    };

    /// <summary>Dust, smoke or kicked-up snow, depending on its colours.</summary>
    public static ParticleEffect Puff => new()
    {
        Sprites = [Shape("puff")],
        Burst = 12,
        Area = new(0.6f, 0.1f),
        Lifetime = (0.5f, 0.9f),
        Size = (0.4f, 0.7f),
        Speed = (0.8f, 2.2f),
        Spread = 170,
        Drag = 2,
        EndScale = 1.7f,
        FadeOut = 0.7f,
    };

    /// <summary>Each particle takes one of them.</summary>
    public Sprite[] Sprites { get; init; } = [Shape("dot")];

    /// <summary>Each particle is tinted with one of them.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>How many are born at once each time it is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>How long the <see cref="Rate"/> lasts, unless it is stopped earlier.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Whether it begins as if it had been playing for a while.</summary>
    public bool Prewarm { get; init; }

    /// <summary>The size of the box around the node in which they are born.</summary>
    public Vector2 Area { get; init; }

    public Between Lifetime { get; init; } = 1;

    /// <summary>The length of the sprite's longer side.</summary>
    public Between Size { get; init; } = 0.2f;

    /// <summary>What the size is multiplied by at the end of a life.</summary>
    public float EndScale { get; init; } = 1;

    public Between Speed { get; init; } = 1;

    /// <summary>Where they head, counter-clockwise from the node's right; 90 is up.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The whole width of the fan around the direction.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The pull downwards; negative makes them rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows them: at 1 they lose about two thirds of their speed in a second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second. Particles that spin also begin at any angle.</summary>
    public Between Spin { get; init; }

    /// <summary>The speed of their drift from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The share of a life spent appearing.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of a life spent vanishing.</summary>
    public float FadeOut { get; init; } = 0.3f;

    /// <summary>Whether they move with the node after their birth, or stay behind in the world.</summary>
    public bool FollowsNode { get; init; }

    /// <summary>A white shape to tint: "dot", "puff", "paper", "sparkle" or "star".</summary>
    public static Sprite Shape(string name) => Sprite.Load("graphics/particles/particles.svg", name);

    public static Color[] Palette(params string[] colors) => Array.ConvertAll(colors, Color.Hex);
}
