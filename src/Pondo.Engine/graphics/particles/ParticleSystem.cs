/*
 * Simulates and draws a node's particles, kept in one list that is stepped in the late update.
 * Play, or AutoPlay on enabling, only raises flags; the next late update does the warm-up and the
 * burst, and Advance then makes the births that are due, moves the living and drops the dead.
 * Drawing reads the list without changing it: Prepare measures the pixels touched and Draw paints
 * with the same matrices. Births and drawing must agree on one space, the node's or the world's,
 * which FollowsNode chooses.
 */
using System.Runtime.InteropServices;

namespace Pondo.Engine;

/// <summary>Plays a <see cref="ParticleEffect"/> at its node, in the layer Front unless told otherwise.</summary>
public sealed class ParticleSystem : Renderer
{
    private const int MostParticles = 1000;

    private readonly List<Particle> particles = [];

    // Its own dice, so that adding an effect to a scene does not change what happens in the game.
    private readonly Random dice;
    private float playedFor;
    /// <summary>
    /// The fraction of a birth carried to the next step. At a Rate of 20 and steps of 0.016 s it
    /// grows by 0.32, so the fourth step reaches 1.28, bears one and keeps 0.28.
    /// </summary>
    private float owed;
    private bool starting;

    public ParticleSystem(ParticleEffect effect)
    {
        Effect = effect;
        SortingLayer = SortingLayers.Front;
        dice = new(unchecked(GameRun.Current.Options.Seed * 7919 + Serial));
    }

    public ParticleEffect Effect { get; set => Redrawn(ref field, value); }

    /// <summary>Whether it plays by itself each time its node becomes live.</summary>
    public bool AutoPlay { get; init; }

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or has particles left.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    public int Count => particles.Count;

    public override Rect Bounds
    {
        get
        {
            Rect? bounds = null;
            foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            {
                // Radius holds at any angle, and the larger of the first and last scale at any
                // age, so the box needs neither.
                var box = Rect.Around(particle.Position, new(2 * particle.Radius * Math.Max(Effect.EndScale, 1)));
                bounds = bounds?.Union(box) ?? box;
            }

            return bounds?.Transformed(Space) ?? Rect.Around(Node.Position.XY(), default);
        }
    }

    /// <summary>
    /// The node's matrix is applied once: here for particles that follow the node, in Born for
    /// those left in the world.
    /// </summary>
    private Matrix3x2 Space => Effect.FollowsNode ? Node.WorldMatrix : Matrix3x2.Identity;

    /// <summary>Starts this system and those under its node. Each call gives another burst.</summary>
    public void Play()
    {
        foreach (var system in Node.GetAllInChildren<ParticleSystem>()) system.Begin();
    }

    /// <summary>Ends the births here and under its node; the living particles live on.</summary>
    public void Stop()
    {
        // Clearing starting as well cancels a burst that was asked for but not yet released.
        foreach (var system in Node.GetAllInChildren<ParticleSystem>()) system.IsEmitting = system.starting = false;
    }

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < MostParticles; i++) particles.Add(Born());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AutoPlay) Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = starting = false;
        Clear();
    }

    // Late, and the burst too, so that births happen where the node has been moved to in this frame.
    protected override void OnLateUpdate()
    {
        if (starting)
        {
            starting = false;
            const float stride = 0.05f;
            // Warming up for the longest lifetime lets even the slowest particles reach their end;
            // a Lifetime of 8 takes about 160 steps.
            var head = Effect.Prewarm && Count == 0 ? Effect.Lifetime.Max : 0;
            for (; head > 0; head -= stride) Advance(stride);
            playedFor = 0;
            Emit(Effect.Burst);
        }

        if (IsPlaying) Advance(Clock.DeltaTime);
    }

    internal override void Describe(ref Look look, Painter painter)
    {
        // Particles live in every frame; a system that shows any is drawn anew each time.
        look.Add(painter.Damage?.Frame ?? 0);
    }

    // The sprites, turned and grown, reach further than the particles' sizes tell.
    internal override SkiaSharp.SKRect Prepare(Painter painter, bool solid)
    {
        var toDevice = Space * painter.WorldToDevice(Node.Position.Z);
        var footprint = SkiaSharp.SKRect.Empty;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            footprint = footprint.Including((ToSpace(particle) * toDevice).Map(particle.Sprite.ArtBounds));
        }

        // An empty footprint stays empty, as inflating it would claim a few pixels for nothing.
        return footprint.HasArea() ? SkiaSharp.SKRect.Inflate(footprint, 2, 2) : footprint;
    }

    internal override void Draw(Painter painter, Color color)
    {
        var toDevice = Space * painter.WorldToDevice(Node.Position.Z);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = particle.Age / particle.Lifetime;
            var alpha = Math.Min(Ramp(age, Effect.FadeIn), Ramp(1 - age, Effect.FadeOut));
            painter.DrawSprite(
                particle.Sprite, ToSpace(particle) * toDevice, particle.Color * color.WithAlpha(color.A * alpha));
        }
    }

    private Matrix3x2 ToSpace(in Particle particle)
    {
        var matrix = Units.ArtToWorld
            * Matrix3x2.CreateScale(particle.Scale * float.Lerp(1, Effect.EndScale, particle.Age / particle.Lifetime))
            * Matrix3x2.CreateRotation(particle.Angle * Mathx.DegreesToRadians);
        matrix.Translation = particle.Position;
        return matrix;
    }

    /// <summary>
    /// A length of 0 gives 1 before the division is reached. With a FadeOut of 0.3, a particle at
    /// 0.85 of its life gets 0.15 / 0.3, or half its alpha.
    /// </summary>
    private static float Ramp(float share, float length) => share >= length ? 1 : share / length;

    private void Begin() => IsEmitting = starting = true;

    private void Advance(float seconds)
    {
        // Asked before the dead are dropped, so the step that removes the last particle still gets
        // its old place redrawn.
        if (IsPlaying) Scenery.Changes.Note();
        if (IsEmitting)
        {
            owed += Effect.Rate * seconds;
            Emit((int)owed);
            owed %= 1;
            playedFor += seconds;
            IsEmitting = Effect.Rate > 0 && playedFor < Effect.Duration;
        }

        // Taken only after Emit, since adding to the list may move its storage and leave the span
        // on the old one.
        var all = CollectionsMarshal.AsSpan(particles);
        // The exponential makes the slowing over a second the same however many steps it is cut
        // into.
        var (alive, slowing) = (0, MathF.Exp(-Effect.Drag * seconds));
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity = (particle.Velocity - new Vector2(0, Effect.Gravity * seconds)) * slowing;
            // Sway shifts the position but never enters Velocity, so neither drag nor gravity
            // builds on it.
            var sway = Effect.Sway == 0 ? 0 : Effect.Sway * MathF.Sin(particle.Phase + 2.5f * particle.Age);
            particle.Position += (particle.Velocity + new Vector2(sway, 0)) * seconds;
            particle.Angle += particle.Spin * seconds;
            // Survivors close up towards the front in their order; alive never passes the one
            // being read, so none is overwritten unread.
            all[alive++] = particle;
        }

        CollectionsMarshal.SetCount(particles, alive);
    }

    private Particle Born()
    {
        var toSpace = Effect.FollowsNode ? Matrix3x2.Identity : Node.WorldMatrix;
        // A Direction of 90 with a Spread of 70 gives angles from 55 to 125 degrees.
        var (sin, cos) = float.SinCosPi((Effect.Direction + Effect.Spread * Roll((-0.5f, 0.5f))) / 180);
        var place = Effect.Area * new Vector2(Roll((-0.5f, 0.5f)), Roll((-0.5f, 0.5f)));
        var sprite = Effect.Sprites[dice.Next(Effect.Sprites.Length)];
        // Dividing by the longer side makes that side as long as the rolled Size: 0.5 for a 2 by 1
        // sprite gives a scale of 0.25.
        var scale = Roll(Effect.Size) / Math.Max(sprite.Size.X, sprite.Size.Y);
        return new()
        {
            Sprite = sprite,
            Color = Effect.Colors[dice.Next(Effect.Colors.Length)],
            Position = Vector2.Transform(place, toSpace),
            Velocity = Vector2.TransformNormal(new(cos, sin), toSpace).Normalized() * Roll(Effect.Speed),
            Lifetime = Roll(Effect.Lifetime),
            Scale = scale,
            Radius = scale * Vector2.Max(-sprite.Bounds.Min, sprite.Bounds.Max).Length(),
            Spin = Roll(Effect.Spin),
            Angle = Effect.Spin == default ? 0 : Roll((0, 360)),
            Phase = Roll((0, MathF.Tau)),
        };
    }

    private float Roll(Between range) => float.Lerp(range.Min, range.Max, dice.NextSingle());

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Scale, Radius, Angle, Spin, Phase;
    }
}
