/*
 * Plays the cutscene before level 5 as one routine. The four family members are created with the
 * component, a walk's length left of their markers, and OnStart sets the props and starts Tell.
 * Tell runs the scene in order by waiting for smaller routines: Arrive, Says for each spoken line,
 * ThrowRope and LineUp. Camera moves come from Look as tweens, which Tell can wait for too. The
 * places are named markers in the gorge's layout, so a renamed marker there breaks the scene here.
 */
using FamilyClips;

/// <summary>The opening of level 5: the family finds the bridge full of holes, and Mama has brought ropes.</summary>
internal sealed class BridgeStory(Gorge gorge) : Component
{
    /// <summary>
    /// Arrive walks the same length that Member takes off, so the family ends on its markers, at
    /// about 1.4 units a second.
    /// </summary>
    private const float WalkSeconds = 4.2f, WalkLength = 6;

    private static readonly Pose Pointing =
        Poses.Stand with { Lean = 5, Back = new(108, 92, "point"), Look = (1, 0), Face = new("wide", "oh", "up") };

    private static readonly Pose Peering =
        Poses.Crouch with { Lean = 26, Nod = 14, Look = (1, -1), Face = Face.Curious };

    private static readonly Pose Shrugging = Poses.Stand with
    {
        Duck = 6,
        Front = new(-70, 50, "open", Elbow: -1),
        Back = new(80, 56, "open"),
        Face = new("open", "smile", "worried", "sweat"),
    };

    /// <summary>
    /// The family's usual controller is extended by three loops, each swinging between a pose and a
    /// slight variation of it. Says and Tell start them by the names given here.
    /// </summary>
    private static readonly AnimatorController States = FamilyAnimator.Controller.State(
        Act.Loop("point", 1.2, Pointing, Pointing with { Lean = 8, Back = new(114, 98, "point"), Tail = 8 }),
        Act.Loop("peer", 1.4, Peering, Peering with { Lean = 32, Tail = 16 }),
        Act.Loop("shrug", 1.3, Shrugging, Shrugging with { Duck = 0, Nod = -6, Tail = 8 }));

    private readonly Node papa = Member(Personage.FATHER, gorge.Ground["papa_edge"]);
    private readonly Node mama = Member(Personage.MOTHER, gorge.Ground["mama_edge"]);
    private readonly Node tobbo = Member(Personage.SON, gorge.Ground["tobbo_edge"]);
    private readonly Node pondo = Member(Personage.DAUGHTER, gorge.Ground["pondo_edge"]);

    private Layout Ground => gorge.Ground;

    private Node[] Family => [papa, mama, pondo, tobbo];

    protected override void OnStart()
    {
        Skip.To(Scenes.Minigame_5);
        // The ropes stay hidden until ThrowRope has brought the coil to its post, and the plank
        // must be visible for Arrive to shake and drop it.
        Ground["ropes"].Active = false;
        Ground["last_plank"].Active = true;
        StartRoutine(Tell());
    }

    private static Node Member(Personage who, Node place)
    {
        var member = Cast.Member(who, place, Gorge.FamilyScale);
        member.Require<Animator>().Controller = States;
        // The marker is where the walk ends, so the start lies 6 to the left of it.
        member.Position -= new Vector3(WalkLength, 0, 0);
        return member;
    }

    private static void Play(Node member, string state) => member.Require<Animator>().Blend(state, 0.2f);

    private static void Turn(Node member, bool left) => member.LocalYaw = left ? 180 : 0;

    /// <summary>
    /// Waits for the whole line, then returns the speaker to "Idle3". Someone who should hold
    /// another pose afterwards must be given it again, as Tell does with "peer" for tobbo.
    /// </summary>
    private static Steps Says(Node speaker, string line, string pose = "Idle3")
    {
        var animator = speaker.Require<Animator>();
        Play(speaker, pose);
        animator.SetBool("isTalk", true);
        yield return Say.Line(line);
        animator.SetBool("isTalk", false);
        // The pose is reset before the short pause, so the speaker is already at rest when the
        // next one begins.
        Play(speaker, "Idle3");
        yield return Wait.Seconds(0.25f);
    }

    private Steps Tell()
    {
        yield return Wait.For(Arrive());
        yield return Wait.For(Says(pondo, "qo-27", "point"));

        Turn(pondo, left: true);
        Turn(tobbo, left: true);
        yield return Wait.For(Says(papa, "vq-18", "shrug"));

        Turn(pondo, left: false);
        Turn(tobbo, left: false);
        Play(pondo, "peer");
        yield return Wait.For(Says(tobbo, "zk-3", "peer"));
        Play(tobbo, "peer");
        yield return Wait.For(Look("depth_view", 1.3f));
        yield return Wait.Seconds(0.9f);
        Play(pondo, "Idle3");
        Play(tobbo, "scare_1");
        yield return Wait.For(Look("edge_view", 1));

        yield return Wait.For(ThrowRope());
        Play(tobbo, "Idle3");
        // The three turn to mama for her line. Papa turns back right after it, but the children
        // stay turned left for their run in LineUp.
        foreach (var listener in new[] { papa, pondo, tobbo }) Turn(listener, left: true);
        yield return Wait.For(Says(mama, "xw-8"));

        Turn(papa, left: false);
        yield return Wait.For(Says(papa, "vq-19", "point"));
        yield return Wait.For(LineUp());
        Story.GoOn(Scenes.Minigame_5);
    }

    private Steps Arrive()
    {
        foreach (var member in Family)
        {
            Play(member, "walk");
            member.MoveBy(new(WalkLength, 0, 0), WalkSeconds).Linear();
        }

        // The camera takes as long as the walk, so waiting for it alone also waits for the family
        // to arrive.
        yield return Wait.For(Look("edge_view", WalkSeconds));
        foreach (var member in Family) Play(member, "Idle3");
        var plank = Ground["last_plank"];
        AudioController.PlaySound("DoorOpen");
        yield return Wait.For(plank.Shake(0.6f, 0.06f));

        AudioController.PlaySound("crack");
        // The drop and the spin share 1.5 seconds, so the plank is removed just as its fall ends.
        // The routine waits only 1.3 seconds and goes on while the plank is still falling.
        plank.MoveY(plank.Position.Y - 14, 1.5f).Eased(Ease.InQuad);
        plank.RotateBy(-260, 1.5f).Eased(Ease.InQuad).OnComplete(plank.Destroy);
        foreach (var member in Family) Play(member, "be_surprised_1");
        yield return Wait.Seconds(1.3f);
    }

    private Steps ThrowRope()
    {
        var coil = Ground["coil"];
        // Read before the coil is put into the hand, because this place is the target of the throw
        // and of the sparkles.
        var post = coil.Position;
        var hand = mama.Require<Skeleton>()["carry"];
        Play(mama, "drop");
        coil.Active = true;
        AudioController.PlaySound("pop");
        coil.Position = hand.Position;
        // The hand moves with the "drop" animation, so the coil is set to it anew on each update
        // for 0.4 seconds.
        yield return Wait.For(Tween.Timer(0.4f).OnUpdate(() => coil.Position = hand.Position));

        AudioController.PlaySound("whoosh");
        // Two full turns in the 1.1 seconds of the flight, so the coil lands upright.
        coil.RotateBy(-720, 1.1f).Linear();
        yield return Wait.For(coil.JumpTo(post, 3.2f, 1, 1.1f).Linear());

        coil.Active = false;
        Ground["ropes"].Active = true;
        AudioController.PlaySound("sparkle");
        var rope = Ground["ropes"].Children[0];
        var sparkles = new Node("sparkles") { Position = post }.Add(new ParticleSystem(ParticleEffect.Sparkles));
        sparkles.Node.DrawInFrontOf(coil);
        sparkles.Play();
        // The rope starts at a twentieth of its height, and the tween unrolls it to full size with
        // a slight overshoot.
        rope.LocalScale = new(1, 0.05f, 1);
        yield return Wait.For(rope.ScaleY(1, 0.7f).Eased(Ease.OutBack));
    }

    /// <summary>The children scamper to the end of the queue while Papa warms up.</summary>
    private Steps LineUp()
    {
        const float Seconds = 2.2f;
        Play(papa, "walk_2");
        // BridgeScene places the two children's runners on these same markers and opens on
        // "start_view", so the level takes up the picture this routine leaves.
        foreach (var (child, place) in new[] { (pondo, "pondo_start"), (tobbo, "tobbo_start") })
        {
            Play(child, "run");
            child.MoveTo(Ground[place].Position, Seconds).Linear().OnComplete(() =>
            {
                Turn(child, left: false);
                Play(child, "Idle3");
            });
        }

        yield return Wait.For(Look("start_view", Seconds));
        yield return Wait.Seconds(0.4f);
    }

    private Tween Look(string view, float seconds) =>
        gorge.Camera.Node.MoveTo(Ground[view].Position.XY(), seconds).Eased(Ease.InOutSine);
}
