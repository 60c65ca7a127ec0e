/*
 * Adds sounds, poses, particles and camera moves to a level whose rules run elsewhere. OnStart
 * makes two emitters and then listens to three events: a taste leads to React, a flash of the
 * weather to Blow and the finish to Thank. Rumble needs no event and runs by the clock from the
 * start. The family's poses pass through Show, which does nothing once the level is over, while
 * the yeti's are set on him directly.
 */
using Member = q3dx.Character.PersonageController;

namespace MG8;

/// <summary>
/// All that happens round the rules of level 8: rumbles, cheers, giggles, gusts and the yeti's thanks.
/// </summary>
internal sealed class YetiStaging : Component
{
    /// <summary>
    /// Set in OnStart before the handlers that play them are subscribed, so no event can find them
    /// null.
    /// </summary>
    private ParticleSystem hearts = null!, whirl = null!;

    public required Minigame8Controller Level { get; init; }

    public required EnviromentController Weather { get; init; }

    public required SnowManController Yeti { get; init; }

    public required IReadOnlyDictionary<Personage, Member> Family { get; init; }

    public required Snowfield Field { get; init; }

    public required SupplyPlane Plane { get; init; }

    public required Camera1 Follower { get; init; }

    private Layout Ground => Field.Ground;

    protected override void OnStart()
    {
        hearts = Emitter("mouth", ParticleEffect.Sparkles with
        {
            Sprites = [Sprite.Load("scenery/things.svg", "heart"), Sprite.Load("scenery/things.svg", "sparkle")],
            Colors = [Color.White],
            Size = (0.35f, 0.7f),
            Speed = (4, 8),
            Spin = default,
            Lifetime = (0.9f, 1.4f),
        });
        whirl = Emitter("heap_area", Snowfield.Powder with
        {
            Burst = 46,
            Area = Ground.Marker("heap_area").Area.Size,
            Size = (1, 1.8f),
            Direction = 165,
            Spread = 40,
            Speed = (2, 5),
            FadeIn = 0.2f,
        });

        Yeti.Tasted += React;
        Weather.Flashing += Blow;
        Level.Finishing += () => StartRoutine(Thank());
        StartRoutine(Rumble());
    }

    private ParticleSystem Emitter(string marker, ParticleEffect effect) =>
        Ground[marker].Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.Front });

    /// <summary>The growl that frightens Papa: once as he arrives, and again just before he cries out.</summary>
    private Steps Rumble()
    {
        // The waits add up: the growls come 9.2 s and 13 s after the start, and the begging pose
        // at 23 s.
        foreach (var seconds in new[] { 9.2f, 3.8f })
        {
            yield return Wait.Seconds(seconds);
            AudioController.PlaySound("tummy");
            Yeti.Node.Shake(1, new Vector2(0.06f, 0.02f), vibrato: 22);
        }

        yield return Wait.Seconds(10);
        Yeti.PlayAnimationCrossFade("please feed");
    }

    private void React(Node food)
    {
        // A node without a Morsel, or with one that has no data, brings no reaction.
        if (food.Get<Morsel>()?.Data is not { } data) return;
        if (data.IsEating)
        {
            AudioController.PlaySound("gulp");
            AudioController.PlaySound("sparkle");
            hearts.Play();
            Children("joy", 1.6f);
        }
        else
        {
            // The delayed call holds the data and not the food node, so it does not need the node
            // 0.7 s later.
            After(0.7f, () => SpitOut(data.Sprite));
        }
    }

    private void SpitOut(Sprite picture)
    {
        AudioController.PlaySound("spit");
        Node junk = new("Junk") { Position = Ground["mouth"].Position };
        junk.Show(picture).SortingLayer = SortingLayers.Front;
        junk.RotateBy(-600, 0.9f).Linear();
        // The jump takes 0.9 s like the spin above, and its end destroys the node.
        junk.JumpTo(junk.Position + new Vector3(3.2f, 0.5f, 0), 3.4f, 1, 0.9f).Linear().OnComplete(junk.Destroy);
        Children("laugh", 1.8f);
    }

    private void Children(string state, float seconds)
    {
        Show(state, Personage.SON, Personage.DAUGHTER);
        // A new reaction restarts the countdown: with joy at 0 s and a laugh at 1 s, the calm due
        // at 1.6 s is dropped and comes at 2.8 s.
        Cancel(Calm);
        After(seconds, Calm);
    }

    private void Calm() => Show("Idle2", Personage.SON, Personage.DAUGHTER);

    private void Show(string state, params Personage[] members)
    {
        // This also stops a Calm that falls due after the end, so it cannot replace a closing
        // pose.
        if (Level.IsOver) return;
        foreach (var who in members) Family[who].Animator.Blend(state, 0.2f);
    }

    private void Blow()
    {
        Plane.Fly(Ground.Marker("storm_pass"), 2.6f, 0.6f, SortingLayers.Front);
        Show("hide_eyes", Personage.FATHER, Personage.MOTHER);
        Field.Gusts.Play();
        // The gusts blow for 1.6 s, so the snow round the heap rises halfway through them.
        After(0.8f, whirl.Play);
    }

    /// <summary>The camera runs ahead to the top of the bank, where the yeti turns round and jumps for joy.</summary>
    private Steps Thank()
    {
        whirl.Play();
        var ahead = Follower.offset + new Vector3(3.6f, 0.5f, 0);
        // The shift takes 1.6 s of the 2.4 s wait, so the camera has rested for 0.8 s when the
        // yeti turns.
        Tween.Value(() => Follower.offset, ahead, 1.6f, to => Follower.offset = to);
        yield return Wait.Seconds(2.4f);
        Yeti.Rotate();
        Yeti.PlayAnimationCrossFade("joy");
        yield return Wait.Seconds(3);
        if (Yeti.Node.IsMirrored) Yeti.PlayAnimationCrossFade("Hi");
    }
}
