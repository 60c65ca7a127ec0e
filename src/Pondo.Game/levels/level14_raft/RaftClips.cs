/*
 * Builds the animator controllers for the raft level: seated, gesturing and leaping clips for the
 * figures, and the floating and crashing of the raft's picture. The poses are shared material, and
 * most clips swing between one of them and a slightly altered copy. Static initialisers run from
 * top to bottom, so a pose or clip must stay declared above the clips and controllers that use it.
 * RaftFinale asks for several clips by their string names, so a renamed clip has to be renamed
 * there too.
 */
using FamilyClips;
using static FamilyClips.Poses;

/// <summary>The motions that only the river needs.</summary>
internal static class RaftClips
{
    /// <summary>
    /// Resting and Cheering vary this pose and trip_over starts from it, so moving the feet here
    /// shifts all three.
    /// </summary>
    private static readonly Pose Aboard = Sit with
    {
        LegOver = false,
        Front = new(56, 52, Tilt: -24),
        FrontFoot = new(62, 0, 60),
        BackFoot = new(52, 2, 60),
    };

    /// <summary>
    /// Serves two clips: point keeps the raised Back limb, while gaze puts Stand.Back in its place
    /// and keeps the lean and the look.
    /// </summary>
    private static readonly Pose Pointing = Stand with
    {
        Lean = -6,
        Nod = -8,
        Look = (1, 1),
        Face = Face.Glad,
        Back = new(116, 92, "point"),
    };

    private static readonly Pose Offering = Stand with { Nod = -4, Face = Face.Glad, Back = new(88, 84, "open") };

    private static readonly Pose Rummaging = Stand with
    {
        Lean = 6,
        Look = (-1, 0),
        Face = Face.Curious,
        Front = new(-84, 56, Elbow: -1),
    };

    private static readonly Clip Resting =
        Act.Loop("aboard", 2.4, Aboard, Aboard with { Nod = -4, Lean = 1, Tail = 14 }).Unshadowed();

    private static readonly Clip Cheering = Act.Loop("cheer_aboard", 0.7,
        Aboard with { Face = Face.Laughing, Back = Cheer.Back, Tail = 16 },
        Aboard with { Face = Face.Giggling, Back = new(96, 78, "open"), Air = 8, Nod = -5 }).Unshadowed();

    /// <summary>
    /// Laid over the seated clips with Plus, so the children's versions keep the family's motion
    /// and only gain the height.
    /// </summary>
    private static readonly Clip Bench = Clip.Pose("bench").Lift("figure", 42);

    /// <summary>
    /// In the one-shot clips the first number of each key runs from 0 at the start to 1 at the end.
    /// Tumble in trip_over goes 60, 200, 360 and stays at 360, so the figure ends upright after one
    /// whole turn.
    /// </summary>
    public static AnimatorController Family { get; } = FamilyAnimator.Controller
        .State(Resting).State(Cheering)
        .State(Act.Once("trip_over",
            (0, Aboard with { Face = Face.Amazed }),
            (0.2, Flail with { Air = 110, Tumble = 60 }),
            (0.45, FlailBack with { Air = 170, Tumble = 200 }),
            (0.75, Flail with { Air = 20, Tumble = 360 }),
            (1, Flail with { Tumble = 360 })).Unshadowed())
        .State(Act.Once("hop_aboard",
            (0, Cheer),
            (0.35, Cheer with { Air = 170, Tumble = -14, FrontFoot = new(-18, 14, -50), BackFoot = new(16, 14, 15) }),
            (0.85, Land with { Face = Face.Giggling with { Emote = "drops" } }),
            (1, Stand with { Face = Face.Giggling })).Unshadowed())
        .State(Act.Loop("point", 0.9, Pointing, Pointing with { Air = 6, Tail = 14, Back = new(112, 84, "point") }))
        .State(Act.Loop("gaze", 2, Pointing with { Back = Stand.Back }, Pointing with { Back = Stand.Back, Tail = 12 }))
        .State(Act.Loop("offer", 2, Offering, Offering with { Lean = 3, Tail = 12 }))
        .State(Act.Loop("rummage", 0.6, Rummaging, Rummaging with { Lean = 9, Front = new(-70, 44, Elbow: -1) }))
        .State(Act.Once("leap", (0, Crouch), (0.15, Cheer), (0.45, Cheer), (0.6, Land)).Unshadowed());

    /// <summary>The children sit higher, or they could not reach over the side.</summary>
    public static AnimatorController Children { get; } =
        Family.State(Resting.Plus(Bench)).State(Cheering.Plus(Bench)).State(Water.Paddle.Plus(Bench));

    /// <summary>
    /// The crash keys end on turn 0 and width 1, so the picture is back at rest when float takes
    /// over.
    /// </summary>
    public static AnimatorController Boat { get; } = new AnimatorController(
            Clip.Loop("float", 1.3).Lift("picture", -3, 4).Turn("picture", 0.8, -0.8).Phase(0.25)
                .Scale("churn", 0.98, 1.03).Times(3),
            Clip.Once("crash_boat", 1)
                .Turn("picture", (0, 0), (0.14, -11), (0.4, 5), (0.62, -3), (0.82, 1), (1, 0))
                .ScaleX("picture", (0, 1), (0.1, 0.86), (0.34, 1.05), (0.56, 0.98), (0.8, 1)))
        .After("crash_boat", "float");
}
