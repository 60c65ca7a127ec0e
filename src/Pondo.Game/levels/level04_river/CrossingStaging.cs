namespace Minigame4;

/// <summary>The sounds, splashes and cheers of the crossing. None of it bears on the rules.</summary>
/// <param name="level">The crossing that it follows.</param>
/// <param name="rests">Each jumper's own spot on the far bank.</param>
/// <param name="surface">The height of the pool's surface.</param>
internal sealed class CrossingStaging(Waterfall level, Node[] rests, float surface) : Component
{
    private readonly ParticleSystem splash = RiverSet.Effect(ParticleEffect.Splash with { Burst = 44, Speed = (4, 8) });
    private readonly ParticleSystem sparkles = RiverSet.Effect(ParticleEffect.Sparkles);
    private bool isInWater;

    protected override void OnCreate()
    {
        level.Leaping += TakeOff;
        level.Landed += Land;
        level.Tripped += Gasp;
        level.Crossed += Welcome;
        level.Gathered += TurnToWatch;
    }

    protected override void OnUpdate()
    {
        if (level.currEntity >= level.entity.Length) return;
        var feet = level.CurrEntityTran.Position;
        if (feet.Y < surface == isInWater) return;
        isInWater = !isInWater;
        splash.PlayAt(feet.WithY(surface));
        AudioController.PlaySound(isInWater ? "splash" : "boing");
    }

    private void TakeOff(bool isWayFree)
    {
        AudioController.PlaySound("pop");
        var (jumper, windUp) = (level.CurrEntityAnim, isWayFree ? Waterfall.WindUp : Waterfall.HastyWindUp);

        // A hasty jump leaves sooner, and the crouch must be over by then.
        jumper.Speed = Waterfall.WindUp / windUp;
        After(windUp, () =>
        {
            jumper.Speed = 1;
            AudioController.PlaySound("boing");
        });
    }

    private void Land()
    {
        AudioController.PlaySound("thud", volume_override: 0.6f);
        sparkles.PlayAt(level.CurrEntityTran.Position);
    }

    private void Gasp()
    {
        AudioController.PlaySound("whoosh");
        foreach (var onlooker in level.entity)
        {
            if (onlooker.anim == level.CurrEntityAnim || onlooker.anim.GetBool("IsRun")) continue;
            onlooker.anim.Blend("be_surprised_1", 0.15f);
        }
    }

    private void Welcome(int jumper)
    {
        AudioController.PlaySound("sparkle");

        // The gathering place moves along for each, so that nobody stands in front of another's face.
        level.entityPath[^1].Position = rests[jumper].Position;
        var cheer = jumper == level.entity.Length - 1 ? "joy" : "jump";
        for (var i = 0; i < jumper; i++) level.entity[i].anim.Blend(cheer, 0.15f);
    }

    private void TurnToWatch(int jumper)
    {
        var member = level.entity[jumper].anim;
        var isLast = jumper == level.entity.Length - 1;
        if (!isLast) member.Node.LocalYaw = 180;
        member.Blend(isLast ? "joy" : "Hi", 0.2f);
    }
}
