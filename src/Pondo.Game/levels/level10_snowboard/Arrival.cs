/*
 * Works out one rider's descent from the track and packs it into two timelines, one for a clean
 * ride and one for arriving as a snowball. Of builds the arrival and returns both, which share the
 * same carrier, gear and particles. Descent holds what they have in common, and each adds its own
 * animations around the take-off, the landing or the halt. The path is computed from time: XAt
 * gives the distance, GroundAt the height of the snow, and PlaceAt and TiltAt add the flight. Way
 * samples these into a clip for the carrier.
 */
using JOV;

/// <summary>One member's two finish clips: down the slope, over the ramp, through the arch, to a halt.</summary>
internal sealed class Arrival
{
    private const float Speed = 12, Height = 2.6f, BrakingSeconds = 1.7f, Step = 0.05f;

    private readonly Layout valley;
    private readonly Personage who;
    private readonly RiderGear gear;
    private readonly Node carrier;
    private readonly ParticleSystem spray, powder;
    private readonly Vector3[] track;
    private readonly float rampX, stopX;

    private Arrival(Layout valley, Personage who)
    {
        (this.valley, this.who, gear) = (valley, who, new(who, 1));
        track = valley.Marker("track").Points;
        rampX = valley["ramp_lip"].Position.X;
        // The stopping place is found by the puppet's name in lower case, so renaming a puppet
        // needs a matching "_stop" in the drawing.
        stopX = valley[$"{Member.Name.ToLowerInvariant()}_stop"].Position.X;

        carrier = new($"{Member.Name}'s arrival", valley.Root) { Position = track[0], Active = false };
        // The puppet takes its place relative to the carrier, which then moves rider, spray and
        // powder as one.
        Member.SetParent(carrier, keepWorld: false);
        spray = new Node("spray", carrier) { LocalPosition = new(-0.8f, 0.1f, 0) }
            .Add(new ParticleSystem(RiderGear.Spray with { Speed = (1, 4), Direction = 110 }));
        spray.SortingLayer = SortingLayers.Default;
        powder = new Node("powder", carrier) { LocalPosition = new(0, 1.5f, 0) }
            .Add(new ParticleSystem(RiderGear.Powder));
    }

    private Node Member => gear.Puppet.Node;

    private Animator Animator => gear.Puppet.Animator;

    private float TakeOff => TimeAt(rampX);

    private float Landing => TakeOff + RiderClips.Flight;

    /// <summary>
    /// Braking evenly covers only half the distance of full speed, so it costs half of
    /// BrakingSeconds extra. A stop 60 from the start would take 5 seconds unbraked and 5.85 with
    /// braking.
    /// </summary>
    private float Halt => TimeAt(stopX) + BrakingSeconds / 2;

    public static FinishSceneController.Data Of(Layout valley, Personage who)
    {
        var arrival = new Arrival(valley, who);
        var player = new Node($"{who} timeline", valley.Root).Add(new TimelinePlayer());
        return new(player.Node, arrival.OnTheBoard(), arrival.AsSnowball(), arrival.Animator);
    }

    private Timeline OnTheBoard() => Descent(Halt + 1.6f)
        .Call(0, () => Animator.Play("snowboard"))
        .Call(TakeOff, () => Animator.Blend(RiderClips.TrickOf(who), 0.1f))
        .Call(Landing + 0.4f, () => Animator.Blend("snowboard", 0.1f))
        .Call(Halt - 0.1f, () =>
        {
            // The board stays on the snow when its rider jumps for joy.
            gear.Puppet.Node.Require<Skeleton>().Attach(gear.Board.Node, "root", behind: true);
            Animator.Blend("joy", 0.2f);
            AudioController.PlaySound("sparkle");
        })
        .Call(Halt + 0.5f, FaceTheOthers);

    private Timeline AsSnowball() => Descent(Halt + 2.6f)
        .Call(0, () =>
        {
            gear.RollUp(0);
            Animator.Play("idel_trip_over");
        })
        .Call(Halt - 0.3f, () =>
        {
            // The powder starts a tenth of a second before the rider breaks out, so the change
            // happens within the cloud.
            powder.Play();
            AudioController.PlaySound("pop");
        })
        .Call(Halt - 0.2f, () =>
        {
            gear.BreakOut();
            Animator.Play("dazed");
        })
        .Call(Halt + 1.4f, () =>
        {
            Animator.Blend("laugh", 0.3f);
            FaceTheOthers();
        });

    /// <summary>What both clips share: the way down with its snow and its sounds, and the confetti at the arch.</summary>
    private Timeline Descent(float seconds) => new Timeline { FixedDuration = seconds }
        .Call(0, () =>
        {
            // The carrier is created inactive, so the rider is not seen until one of the clips
            // starts.
            carrier.Active = true;
            Glide(true);
        })
        .Animate(0, carrier, Way())
        .Call(TakeOff, () => Glide(false, "whoosh"))
        .Call(Landing, () => Glide(true, "thud"))
        .Call(TimeAt(valley["cannon"].Position.X) - 0.4f, () =>
        {
            valley["cannon"].Require<ParticleSystem>().Play();
            AudioController.PlaySound("fanfare");
        })
        .Call(Halt - 0.3f, () => Glide(false));

    /// <summary>
    /// Switches spray and the looping board sound together: on for the start and the landing, off
    /// for the flight and just before the halt. The extra sound is played once.
    /// </summary>
    private void Glide(bool isGliding, string? sound = null)
    {
        if (sound is not null) AudioController.PlaySound(sound);
        if (isGliding)
        {
            spray.Play();
            AudioController.PlaySound(SnowPeronageController.BoardSound, StreamGroup.FX, 1, true);
        }
        else
        {
            spray.Stop();
            AudioControllerBase.StopSound(SnowPeronageController.BoardSound, 0.2f);
        }
    }

    /// <summary>The parents, who are down first, look back up the run.</summary>
    private void FaceTheOthers()
    {
        if (who is Personage.FATHER or Personage.MOTHER) gear.Puppet.Rotate();
    }

    private Clip Way()
    {
        // The two extra samples carry the path past the halt: 5.87 seconds gives 119 samples, the
        // last at 5.9, where the rider already stands still.
        var times = Enumerable.Range(0, (int)(Halt / Step) + 2).Select(i => i * Step).ToArray();
        return Clip.Once("way", times[^1])
            .Travel(Clip.Self, [.. times.Select(time => (Waypoint)((double)time, PlaceAt(time)))])
            .Turn(Clip.Self, [.. times.Select(time => new Key(time, TiltAt(time)))]);
    }

    /// <summary>
    /// Holds only at full speed, before braking begins; Halt adds the rest.
    /// </summary>
    private float TimeAt(float x) => (x - track[0].X) / Speed;

    private float XAt(float time)
    {
        // Time left is never below zero, so after the halt the rider stays at stopX.
        var left = Math.Max(Halt - time, 0);
        // Both formulas agree where braking starts: with 1.7 seconds left the rider is 12 * 1.7 /
        // 2 = 10.2 short of the stop. With 0.85 left it is 2.55.
        return left > BrakingSeconds ? track[0].X + Speed * time : stopX - Speed * left * left / (2 * BrakingSeconds);
    }

    private Vector2 PlaceAt(float time)
    {
        var (x, flown) = (XAt(time), (time - TakeOff) / RiderClips.Flight);
        if (flown is <= 0 or >= 1) return new(x, GroundAt(x));
        // The flight is a straight line from the lip to the landing point with an arch on top. The
        // arch is 0 at both ends, 1.95 at a quarter and 2.6 in the middle, so the path meets the
        // snow without a jump.
        return new(x, float.Lerp(GroundAt(rampX), GroundAt(XAt(Landing)), flown) + 4 * Height * flown * (1 - flown));
    }

    /// <summary>
    /// In the air the board turns evenly from the slope of the ramp to that of the landing, since
    /// the ground beneath does not carry it.
    /// </summary>
    private float TiltAt(float time) => time > TakeOff && time < Landing
        ? float.Lerp(SlopeAt(rampX), SlopeAt(XAt(Landing)), (time - TakeOff) / RiderClips.Flight)
        : SlopeAt(XAt(time));

    /// <summary>
    /// Measured over the unit behind, so at the lip it gives the slope of the ramp and not of the
    /// drop beyond it. A rise of 1 gives 45 degrees.
    /// </summary>
    private float SlopeAt(float x) => float.RadiansToDegrees(MathF.Atan(GroundAt(x) - GroundAt(x - 1)));

    private float GroundAt(float x)
    {
        // The points must run from left to right. At or before the first point the minimum of 1
        // keeps a point on either side, and the first stretch is simply extended backwards, which
        // SlopeAt needs at the start.
        var next = Math.Max(1, Array.FindIndex(track, point => point.X >= x));
        var (from, to) = (track[next - 1], track[next]);
        return float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
    }
}
