/// <summary>The family reaches the lake, and Mama turns out to have packed a boat and a pump.</summary>
internal sealed class LakeArrival(LakeShore shore, CutScene13_1 scene) : Component
{
    /// <summary>
    /// Shared by all four walkers, so that they arrive together however long their ways are.
    /// </summary>
    private const float WalkSeconds = 4.2f;

    private PersonageController Papa => scene.father;

    private PersonageController Mama => scene.mother;

    protected override void OnStart() => StartRoutine(Tell());

    /// <summary>
    /// Runs as one timeline in which each wait must cover the motion or spoken line begun before
    /// it. Speak returns a length in seconds, and a floor of 1 keeps a gesture visible when that
    /// length is very short or zero.
    /// </summary>
    private Steps Tell()
    {
        var (pondo, tobbo) = (scene.daughter, scene.son);
        Enter(Papa, "papa_in", BaseAnimation.WALK);
        Enter(Mama, "mama_in", BaseAnimation.WALK);
        Enter(pondo, "pondo_in", BaseAnimation.RUN);
        Enter(tobbo, "tobbo_in", BaseAnimation.RUN);
        // Starts 0.4 seconds late and takes 3.6, so the view comes to rest at 4.0, just before the
        // walkers stop at 4.2.
        shore.PanTo("beach_view", WalkSeconds - 0.6f).Delayed(0.4f);
        yield return Wait.Seconds(WalkSeconds + 0.1f);

        pondo.Animator.Blend("point", 0.2f);
        yield return Wait.Seconds(pondo.Speak("qo-66"));
        pondo.PlayAnimation(BaseAnimation.IDLE);
        pondo.Rotate();
        tobbo.Rotate();

        Mama.Animator.Blend("rummage", 0.2f);
        yield return Wait.Seconds(Math.Max(1, Mama.Speak("xw-68")));
        yield return Wait.For(StartRoutine(UnpackBoat()));

        tobbo.Animator.Blend("peer", 0.2f);
        yield return Wait.Seconds(Math.Max(1, tobbo.Speak("zk-9")));
        AudioController.PlaySound("boing");
        shore.Rubber.TakeFrog(0.7f);
        // Matches the length of the frog's hop, so that the boat is squashed at the moment it
        // lands.
        yield return Wait.Seconds(0.7f);
        AudioController.PlaySound("tummy");
        shore.Rubber.Wobble(-0.3f);
        yield return Wait.Seconds(0.6f);

        Mama.Rotate();
        tobbo.Animator.Blend("Idle2", 0.3f);
        Papa.Animator.Blend("idle_talk1", 0.2f);
        yield return Say.Line("vq-40");
        Papa.Animator.Blend("Idle3", 0.2f);
        pondo.PlayAnimation(BaseAnimation.LAUGH);
        tobbo.PlayAnimation(BaseAnimation.LAUGH);

        Mama.Animator.Blend("rummage", 0.2f);
        // Unpacking begins 0.6 seconds before the line ends: a line of 3 seconds gives a wait of
        // 2.4.
        yield return Wait.Seconds(Math.Max(1, Mama.Speak("xw-69") - 0.6f));
        yield return Wait.For(StartRoutine(UnpackPump()));
        pondo.PlayAnimation(BaseAnimation.JOY);
        tobbo.PlayAnimation(BaseAnimation.JOY, isDelay: true);
        yield return Wait.Seconds(1.2f);
        scene.Finish();
    }

    private void Enter(PersonageController member, string way, BaseAnimation gait)
    {
        // Only the first and last points of the marker count; any between them are ignored.
        var points = shore.Parts.Marker(way).Points;
        member.Node.Position = points[0];
        PersonageController.MoveTo(member, points[^1], WalkSeconds, gait);
    }

    private Steps UnpackBoat()
    {
        var (bundle, hull) = (shore.Parts["bundle"], shore.BoatParts["hull"]);
        // Two full turns in 1.05 seconds, which is the 0.15 of reaching plus the 0.9 of flight in
        // Toss, so the bundle lands upright.
        bundle.RotateBy(-720, 1.05f).Linear();
        yield return Wait.For(StartRoutine(Toss(bundle, hull.Position + new Vector3(0, 0.3f, 0), 2.4f)));

        bundle.Active = false;
        shore.Boat.Node.Active = true;
        // The full size must be read before the hull is squeezed to a narrow strip, as it is what
        // the hull springs back to.
        var size = hull.LocalScale;
        hull.LocalScale = size.WithX(0.2f);
        AudioController.PlaySound("thud");
        LakeShore.Burst(ParticleEffect.Puff with { Area = new(4, 0) }, hull.Position);
        yield return Wait.For(hull.ScaleTo(size, 0.6f).Eased(Ease.OutBack));
    }

    private Steps UnpackPump()
    {
        // The pump's resting place is read here, before Toss moves the pump to Mama's paw, so it
        // lands where the layout put it.
        yield return Wait.For(StartRoutine(Toss(shore.Pump.Node, shore.Pump.Node.Position, 1.4f)));
        AudioController.PlaySound("thud");
        Papa.Animator.Blend("pompa_idel", 0.2f);
        shore.Pump.Connect(true, 0.5f);
        yield return Wait.Seconds(0.25f);
        // Handed over halfway through the hose's half second, when Papa's blend of 0.2 is done.
        // From then on the plunger follows his paw, so an earlier call would make it follow the
        // blend too.
        shore.Pump.HandTo(Papa.Node);
        yield return Wait.Seconds(0.25f);
        AudioController.PlaySound("pop");
        shore.Rubber.Wobble(0.2f);
    }

    /// <summary>Mama throws a thing out of her backpack, in which it was much smaller.</summary>
    private Steps Toss(Node thing, Vector3 to, float height)
    {
        Mama.PlaySAnimation("toss");
        // The toss clip throws the paws up at 0.15, and only then does the thing appear in one.
        yield return Wait.Seconds(0.15f);
        AudioController.PlaySound("whoosh");
        thing.Position = Mama.Node.Require<Skeleton>()["hand_back"].Position;
        thing.LocalScale = new(0.3f);
        thing.Active = true;
        // Reaches full size after 0.5 of the 0.9 seconds in the air, so it lands fully grown.
        thing.ScaleTo(1, 0.5f);
        yield return Wait.For(thing.JumpTo(to, height, 1, 0.9f));
    }
}
