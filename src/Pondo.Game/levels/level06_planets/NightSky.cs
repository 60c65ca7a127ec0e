/*
 * Keeps the sky moving: idle motions and flights are started once in OnStart, and each late update
 * places the planes and picks a constellation from the camera's x. The camera is the node that
 * carries the level component. Finding a planet raises level.Found, which runs Uncover to burst
 * its cloud.
 */
using JOV;

namespace Minigame6;

/// <summary>The living sky: its planes slide apart, and a constellation shows its picture when looked at.</summary>
internal sealed class NightSky(CameraMovement level, Layout sky) : Component
{
    /// <summary>
    /// Middle is the camera x at which the planes stand at their home places; WakingDistance is
    /// measured along x alone.
    /// </summary>
    private const float Middle = 50, WakingDistance = 3;

    private static readonly ParticleEffect Exhaust = ParticleEffect.Sparkles with
    {
        Burst = 0,
        Rate = 14,
        Speed = (0.1f, 0.5f),
        Size = (0.14f, 0.3f),
        Lifetime = (0.9f, 1.5f),
    };

    /// <summary>Each plane, and the share of the camera's way that it goes along.</summary>
    private readonly (Node Node, Vector3 Home, float Share)[] planes =
    [
        Plane(sky["air"], 1), Plane(sky["far_stars"], 0.6f), Plane(sky["mountains"], 0.75f), Plane(sky["forest"], 0.6f),
    ];

    private readonly Node[] constellations = [.. sky["constellations"].Children];
    /// <summary>
    /// Remembers what is lit between frames, with null for none, so that only a change starts
    /// tweens or sound.
    /// </summary>
    private Node? lit;

    protected override void OnStart()
    {
        foreach (var star in sky["twinkles"].Children) star.Twinkle(0.15f);
        foreach (var star in sky["shooting_stars"].Children) star.Add(new Animator(SkyClips.Shoot));
        foreach (var floater in sky["floaters"].Children) floater.Bob(0.3f, 2).Drift(0.5f, 4.3f).Sway(7, 2.6f);
        foreach (var planet in level.planets) planet.Mask.Node.Drift(0.2f, 2.2f).Bob(-0.18f, 1.5f);
        sky["sun"].Bob(0.15f, 2);
        Fly(sky["rocket"], "rocket_way", 42);
        Fly(sky["comet"], "comet_way", 34);
        level.Found += Uncover;
    }

    protected override void OnLateUpdate()
    {
        var x = level.Node.Position.X;
        // With the camera at 60, a plane with share 0.6 moves 6 from home and so falls 4 behind
        // the camera, while share 1 keeps pace and looks still. Working from home rather than the
        // last position lets no error build up.
        foreach (var (node, home, share) in planes) node.Position = home with { X = home.X + (x - Middle) * share };

        Node? nearest = null;
        foreach (var constellation in constellations)
        {
            // When several are in range, the last child wins; one exactly 3 away does not count.
            if (MathF.Abs(constellation.Position.X - x) < WakingDistance) nearest = constellation;
        }

        // Without this return the tweens would restart on every frame and never get to their end.
        if (nearest == lit) return;
        if (lit is not null) Light(lit, 0.3f, 1);
        lit = nearest;
        if (lit is null) return;
        Light(lit, 1, 1.15f);
        if (!level.isSpeack) AudioController.PlaySound("sparkle", StreamGroup.FX, 0.35f);
    }

    /// <summary>
    /// Takes the node's present position as home, so it must run before anything moves the plane.
    /// </summary>
    private static (Node, Vector3, float) Plane(Node node, float share) => (node, node.Position, share);

    private static void Light(Node constellation, float alpha, float scale)
    {
        // The first child must be the picture; it fades while the whole constellation scales.
        var picture = constellation.Children[0].Look();
        // Stops a fade still under way from pulling against the new one when the camera turns back
        // quickly.
        picture.KillTweens();
        picture.FadeTo(alpha, 0.5f);
        constellation.KillTweens();
        constellation.ScaleTo(scale, 0.5f).Eased(Ease.OutBack);
    }

    private void Fly(Node flier, string way, float seconds)
    {
        var points = sky.Marker(way).Points;
        flier.Position = points[0];
        flier.MoveAlong(points, seconds, PathType.CatmullRom).Linear().Looped(Tween.Forever, LoopType.Restart);
        flier.Sway(5, 1.1f);
        var trail = new Node("trail", flier) { Position = flier.Position };
        var look = flier.Look();
        // One sorting order below the flier, so the sparkles trail behind it and don't cover it.
        trail.Add(new ParticleSystem(Exhaust)
        {
            AutoPlay = true,
            SortingLayer = look.SortingLayer,
            SortingOrder = look.SortingOrder - 1,
        });
    }

    /// <summary>The cloud bursts, and the planet dances for joy.</summary>
    private void Uncover(CameraMovement.Planet planet)
    {
        var puffs = sky["puffs"].Require<ParticleSystem>();
        // One particle system serves each planet found, so it has to be moved to the cloud before
        // it plays.
        puffs.Node.Position = planet.Mask.Node.Position;
        puffs.Play();
        AudioController.PlaySound("pop");
        var body = planet.renderer.Node;
        body.ScaleTo(1.15f, 0.9f).Eased(Ease.OutElastic);
        body.Sway(5, 1.2f);
    }
}
