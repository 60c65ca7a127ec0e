/*
 * Defines the family's extra poses and clips for the lake shore, and a looping clip for the
 * animals there. Each pose changes a few parts of Stand, and the looped states swing between a
 * pose and a slight variation of it. Family adds these states to the common controller, and
 * Boarding builds on Family for Mama. The story components start the states by name, so a renamed
 * state must be renamed there too. Static initialisers run from top to bottom, so poses and Leap
 * must stay above the controllers that use them.
 */
using FamilyClips;
using static FamilyClips.Poses;

/// <summary>The motions that only the lake shore needs.</summary>
internal static class LakeClips
{
    private static readonly Pose Pointing =
        Stand with { Look = (1, 0.5), Face = Face.Glad, Back = new(104, 88, "point") };

    /// <summary>
    /// The loop swings the front paw between this pose and one with a deeper lean, half a second
    /// for each round.
    /// </summary>
    private static readonly Pose Rummaging =
        Stand with { Lean = 6, Look = (-1, 0), Face = Face.Curious, Front = new(-84, 56, Elbow: -1) };

    /// <summary>
    /// Closes the toss. Its middle key also throws up the front paw, which has come down again by
    /// the end.
    /// </summary>
    private static readonly Pose Offering = Stand with { Nod = -4, Face = Face.Glad, Back = new(92, 84, "open") };

    /// <summary>
    /// Sunk at the hips and leaning forward; the loop deepens the lean from 14 to 18 and back.
    /// </summary>
    private static readonly Pose Peering = Stand with
    {
        Hips = (-6, -8),
        Lean = 14,
        Ears = 16,
        Look = (1, -1),
        Face = Face.Sad,
        Back = new(70, 76, "point"),
    };

    private static readonly Pose Saluting =
        Stand with { Lean = -5, Squash = 1.04, Face = Face.Keen, Front = FrontOnHip, Back = new(112, 90, "point") };

    /// <summary>
    /// Cheer is held from 0.12 to 0.4 for the time in the air, and Land comes at 0.55, just before
    /// the 0.6 second jump of LakeLaunch ends.
    /// </summary>
    private static readonly Clip Leap =
        Act.Once("leap", (0, Crouch), (0.12, Cheer), (0.4, Cheer), (0.55, Land), (0.8, Stand)).Unshadowed();

    /// <summary>
    /// The two one-shot states go on to Idle3 by themselves, whereas the loops last until another
    /// state is played.
    /// </summary>
    public static AnimatorController Family { get; } = FamilyAnimator.Controller
        .State(Act.Loop("point", 1, Pointing, Pointing with { Tail = 14, Back = new(100, 80, "point") }))
        .State(Act.Loop("rummage", 0.5, Rummaging, Rummaging with { Lean = 9, Front = new(-70, 44, Elbow: -1) }))
        .State(Act.Once("toss",
            (0, Rummaging), (0.15, Offering with { Front = new(100, 70, "open") }), (0.9, Offering)))
        .State(Act.Loop("peer", 1.4, Peering, Peering with { Lean = 18, Tail = -10 }))
        .State(Act.Loop("captain", 0.9, Saluting, Saluting with { Hips = (0, -4), Tail = 14 }).Unshadowed())
        .State(Leap).After("leap|toss", "Idle3");

    /// <summary>Mama's jump into the boat is over in half a second, so it cannot begin with a long crouch.</summary>
    public static AnimatorController Boarding { get; } = Family.State("snowboard_jamp", Leap);

    /// <summary>The ducks swim to and fro, the crab scuttles, the heron peers and a fish jumps.</summary>
    public static Clip Wildlife { get; } = Clip.Loop("wildlife", 24)
        .Shift("ducks", (0, 0), (11, 190), (12, 190), (23, 0))
        .Yaw("duck duckling_1 duckling_2 duckling_3", (0, 0), (11.5, 180), (23.5, 0)).Stepped()
        .Shift("crab", (0, 0), (2, 0), (4, 110), (11, 110), (12.2, 50), (18, 50), (19.6, 0)).Times(2)
        .Turn("left_claw", -14, 18).Times(30)
        .Turn("right_claw", -18, 14).Times(30)
        .Turn("heron_neck", (0, 0), (9, 6), (13, -62), (15, -62), (17, 4)).Times(3)
        .Shift("fish", (0, -70), (14, -70), (18, 0), (23.9, 0)).Linear().Times(4)
        .Lift("fish", (0, 0), (14, 0), (16, 70, Ease.OutQuad), (18, 0, Ease.InQuad)).Times(4)
        .Turn("fish", (0, 60), (14, 60), (18, -70)).Times(4)
        .Scale("fish", (0, 0), (14, 0), (14.5, 1), (17.6, 1), (18.1, 0)).Times(4)
        .Scale("fish_ripple", (0, 1.3), (17.6, 1.3), (17.7, 0.2), (23.9, 1.3)).Times(4)
        .Fade("fish_ripple", (0, 0), (17.7, 0), (18, 1), (23.9, 0)).Times(4);
}
