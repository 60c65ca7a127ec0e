/*
 * Describes the particles of the cooking scene as plain settings; nothing is seen until
 * CampKitchenSet hands one to a ParticleSystem and plays it. Each access or call builds a new
 * ParticleEffect, so no two users share one. Sparks and Steam belong to the lit fire and Hearts to
 * the finished meal, while Drops and Grains take their colours from the caller and emit for
 * PouringTime.
 */
using static Pondo.Engine.ParticleEffect;

/// <summary>What flies about the pot.</summary>
internal static class CampKitchenEffects
{
    /// <summary>
    /// Shorter than the two seconds a pouring step lasts in SetCookingTarget, so a spill that
    /// starts within the first 0.85 seconds has stopped emitting before its thing shrinks away.
    /// </summary>
    private const float PouringTime = 1.15f;

    /// <summary>
    /// Sets no Duration, as Steam does not, whereas Hearts and the two spills each name one.
    /// </summary>
    public static ParticleEffect Sparks => new()
    {
        Colors = Palette("#ffd23f", "#ff9a3c", "#fff0a0"),
        Burst = 24,
        Rate = 7,
        Area = new(1.3f, 0.1f),
        Lifetime = (0.8f, 1.6f),
        Size = (0.04f, 0.08f),
        Speed = (0.7f, 1.4f),
        Spread = 110,
        Gravity = -0.5f,
        Sway = 0.4f,
    };

    public static ParticleEffect Steam => new()
    {
        Sprites = [Shape("puff")],
        Colors = [Color.White.WithAlpha(0.55f)],
        Rate = 3,
        Area = new(0.9f, 0),
        Lifetime = (1.8f, 2.6f),
        Size = (0.2f, 0.34f),
        Speed = (0.5f, 0.7f),
        Spread = 16,
        Sway = 0.25f,
        EndScale = 2,
        FadeIn = 0.2f,
        FadeOut = 0.6f,
    };

    public static ParticleEffect Hearts => new()
    {
        Sprites = [Sprite.Load("scenery/things.svg", "heart"), Sprite.Load("scenery/things.svg", "star")],
        Burst = 10,
        Rate = 4,
        Duration = 3,
        Lifetime = (1.6f, 2.4f),
        Size = (0.22f, 0.4f),
        Speed = (1.6f, 3.2f),
        Spread = 100,
        Drag = 1,
        Sway = 0.3f,
    };

    /// <summary>The splash where something runs into the pot.</summary>
    public static ParticleEffect Drops(params string[] colors) => new()
    {
        Colors = Palette(colors),
        Rate = 28,
        Duration = PouringTime,
        Lifetime = (0.3f, 0.45f),
        Size = (0.05f, 0.11f),
        Speed = (1.2f, 2.2f),
        Spread = 100,
        Gravity = 9,
    };

    /// <summary>Falls from the spout just as far as the pot.</summary>
    public static ParticleEffect Grains(float size, float rate, params string[] colors) => new()
    {
        Colors = Palette(colors),
        Rate = rate,
        Duration = PouringTime,
        Area = new(0.25f, 0.05f),
        Lifetime = 0.42f,
        Size = (size * 0.6f, size),
        Speed = (0.7f, 1),
        Direction = -100,
        Spread = 70,
        Gravity = 5,
        FadeOut = 0.1f,
    };
}
