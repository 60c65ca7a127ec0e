/*
 * Turns the state of a runner's body into poses, particles and sounds, without steering it.
 * OnLateUpdate compares height and speed with the last frame's flags to notice a drop, a landing
 * or a hole left behind, while the runner's events trigger the effects of jumps, pulls and the
 * arrival. The animator is fed from two sides: this component sets isBelow, isAloft and
 * hasArrived, and JumpCharacterController sets isRun, isJump and velocity.y.
 */
using FamilyClips;
using MG5;

/// <summary>What is seen and heard of a runner's crossing: poses in the air, dust, sparkles and sounds.</summary>
internal sealed class BridgeRunnerShow(JumpCharacterController runner, Gorge gorge) : Component
{
    private Animator animator = null!;
    private ParticleSystem dust = null!, cloudPuff = null!, sparkles = null!, confetti = null!;
    private bool wasAloft, wasBelow, isDropping;
    /// <summary>
    /// The number of holes passed is also the index of the hole the runner is at or comes to next.
    /// </summary>
    private int holesBehind, pulls;

    /// <summary>
    /// No transition leads into "kanat", because Pull plays it directly; when it has run out, the
    /// runner goes back to "hang".
    /// </summary>
    public static AnimatorController States { get; } =
        new AnimatorController(Idles.Sway.Named("idle"), Gaits.Run, Jumps.Sinking, Jumps.Falling, Gaits.Hang)
            .State("idle_talk", FamilyAnimator.Controller.Clips["idle_talk"])
            .State("kanat", Gaits.Climb.Lasting(0.45).Looping(false))
            .State(Jumps.Rising.Lasting(0.7))
            .State("cheer", Feelings.Joy.Looping(false))
            .OnTrigger("talk", "idle_talk")
            .OnTrigger("idle", "idle", fade: 0.3)
            .Transition("idle", "run", [When.Set("isRun"), When.Not("hasArrived")])
            .Transition("run|rise|sink", "fall", When.Set("isBelow"), fade: 0.08)
            .Transition("run|sink", "rise", When.Set("isJump"), fade: 0.06)
            .Transition("run", "sink", When.Set("isAloft"), fade: 0.1)
            .Transition("sink", "run", When.Not("isAloft"), fade: 0.06)
            .Transition("fall", "hang", When.Is("velocity.y", 0))
            .Transition("fall|hang|kanat", "rise", When.Set("isRun"), fade: 0.08)
            .Transition("idle", "cheer", When.Triggered("cheer"))
            .After("rise", "sink")
            .After("kanat", "hang")
            .After("cheer", "idle");

    protected override void OnCreate()
    {
        animator = Node.Require<Animator>();
        var sawdust = Color.Hex("#f6e3bd");
        dust = Emitter(ParticleEffect.Puff with { Burst = 6, Size = (0.25f, 0.45f), Colors = [sawdust] }, 0);
        cloudPuff = Emitter(ParticleEffect.Puff with { Area = new(2, 0.2f), Speed = (1.5f, 3.5f) }, 0);
        sparkles = Emitter(ParticleEffect.Sparkles, 1.2f);
        confetti = Emitter(ParticleEffect.Confetti with { Burst = 40 }, 2);
        runner.Jumped += () => Burst(dust, "boing");
        // The pitch climbs with the pulls of one fall: 1 for the first, 1.12 for the second and
        // 1.6 from the sixth on. A new drop sets the count back to 0.
        runner.Pulled += () => AudioControllerBase.Play("pop").Pitch(1 + 0.12f * Math.Min(pulls++, 5)).Start();
        runner.OnComplete += () =>
        {
            // The update in which a runner finishes still goes on to Run, which sets isRun again.
            // This flag keeps "idle" from leading back to "run" then.
            animator.SetBool("hasArrived", true);
            animator.SetTrigger("cheer");
            Burst(confetti, "StarsSound");
        };
    }

    protected override void OnLateUpdate()
    {
        var isBelow = runner.IsFall();
        // Speed alone would miss the top of a jump, where it passes through zero, so height above
        // the deck counts as well.
        var isAloft = MathF.Abs(runner.Velocity.Y) > 0.5f || Node.Position.Y > gorge.DeckHeight + 0.1f;
        animator.SetBool("isBelow", isBelow);
        animator.SetBool("isAloft", isAloft);

        if (isBelow && !wasBelow)
        {
            (isDropping, pulls) = (true, 0);
            AudioController.PlaySound("whoosh");
        }
        else if (isDropping && runner.Velocity.Y >= 0)
        {
            // The drop ends as soon as the runner no longer sinks. A speed of exactly 0 means that
            // it came to rest on the cloud, while a positive one means that a pull caught it in
            // the air, so no landing is shown.
            isDropping = false;
            if (runner.Velocity.Y == 0) LandOnCloud();
        }

        // Coming to rest in a shaft also ends isAloft, so isBelow keeps the thud for landings on
        // the deck.
        if (wasAloft && !isAloft && !isBelow) Burst(dust, "thud");
        // The length check comes first, since after the last hole the count is no longer a valid
        // index.
        if (holesBehind < gorge.Holes.Length && Node.Position.X > gorge.Holes[holesBehind].Right)
        {
            holesBehind++;
            Burst(sparkles, "sparkle");
        }

        (wasAloft, wasBelow) = (isAloft, isBelow);
    }

    private static void Burst(ParticleSystem particles, string sound)
    {
        particles.Play();
        AudioController.PlaySound(sound, volume_override: 0.7f);
    }

    private void LandOnCloud()
    {
        Burst(cloudPuff, "boing");
        gorge.SquashCloud(holesBehind);
    }

    private ParticleSystem Emitter(ParticleEffect effect, float height)
    {
        var node = new Node("effect", Node) { LocalPosition = new(0, height, 0) };
        return node.Add(new ParticleSystem(effect) { SortingOrder = 1000 });
    }
}
