/*
 * Describes the working moves as key poses and has Act turn them into clips. Base poses come
 * first, and the clips vary them with "with", as timed lists for Act.Once or evenly spaced poses
 * for Act.Loop. Static fields are initialized in textual order, so a pose must stand above
 * whatever is built on it. FamilyAnimator takes the clips from All and links them by name; clips
 * that follow one another there, such as receive, carry and hand_over, meet in the same pose.
 */
using static FamilyClips.Poses;

namespace FamilyClips;

/// <summary>Work for the paws: eating, carrying, pushing, pumping and unpacking.</summary>
public static class Chores
{
    /// <summary>Both paws under the "carry" point.</summary>
    private static readonly Pose Carrying = new()
    {
        Hips = (-2, -4),
        Lean = -6,
        Nod = 2,
        Tail = 6,
        Front = new(60, 60, Wrist: 25),
        Back = new(62, 58, Wrist: 35),
        FrontFoot = new(-8),
        BackFoot = new(10),
    };

    /// <summary>
    /// Feet are placed apart from the hips, so lowering the hips folds the knees. Here the near
    /// foot is 2 ahead of the hips and 44 - 16 = 28 below, a reach of about 28 out of 44, which
    /// bends the knee by about 101 degrees.
    /// </summary>
    private static readonly Pose Stooping = new()
    {
        Hips = (-10, -16),
        Lean = 32,
        Nod = -12,
        Look = (0.6, -1),
        Tail = 4,
        Front = new(66, 66),
        Back = new(56, 54),
        FrontFoot = new(-8),
        BackFoot = new(10),
    };

    /// <summary>
    /// The head tips back 22 against a lean of 16, so it ends up looking 6 degrees upwards. The
    /// feet are left out because each pose of Push sets both.
    /// </summary>
    private static readonly Pose Pushing = new()
    {
        Hips = (4, -8),
        Lean = 16,
        Nod = -22,
        Ears = 12,
        Face = Face.Straining,
        Front = new(92, 92, "open", 55),
        Back = new(104, 66, "open", 55),
    };

    /// <summary>
    /// Over draws the far forearm and paw in front of the body, so that both paws show on the
    /// handle.
    /// </summary>
    private static readonly Pose PumpHigh = new()
    {
        Lean = 2,
        Look = (0.8, 0),
        Front = new(74, 76),
        Back = new(62, 44, Over: true),
        FrontFoot = new(-10),
        BackFoot = new(8),
    };

    /// <summary>
    /// The hips sink straight above the near foot, both at -10, while the feet stay where PumpHigh
    /// planted them; only the knees, trunk and arms do the work.
    /// </summary>
    private static readonly Pose PumpLow = PumpHigh with
    {
        Hips = (-10, -15),
        Lean = 20,
        Nod = -8,
        Squash = 0.95,
        Tail = 10,
        Face = Face.Straining,
        Front = new(74, 72),
        Back = new(60, 40, Over: true),
    };

    private static readonly Pose Showing =
        Stand with { Front = new(-72, 58, Elbow: -1), Back = new(86, 62), Face = Face.Glad };

    /// <summary>
    /// Tilt is measured against the ground, because Act takes the lean and the arm's own angles out
    /// of the hand. The opposite tilts therefore stay at -15 and 15 however the arms are set.
    /// </summary>
    private static readonly Pose Knocking = Stand with
    {
        Hips = (0, -5),
        Lean = 4,
        Face = Face.Straining,
        Front = new(76, 62, Tilt: -15),
        Back = new(66, 42, Tilt: 15, Over: true),
    };

    public static readonly Clip Eat = Eating("Eat", Stand);
    public static readonly Clip EatSeated = Eating("sit_eat", Sit);

    /// <summary>
    /// Holds the stoop from 0.2 to 0.34 s to get a grip, then swings back to a lean of -11 before
    /// settling at -6, as if the load had pulled.
    /// </summary>
    public static readonly Clip PickUp = Act.Once("pickup",
        (0, Stand), (0.2, Stooping), (0.34, Stooping with { Face = Face.Straining }),
        (0.56, Carrying with { Lean = -11, Face = Face.Straining }), (0.72, Carrying));

    public static readonly Clip Receive = Act.Once("receive",
        (0, Stand), (0.2, Carrying with { Lean = 8, Hips = (5, -1), Face = Face.Curious }),
        (0.5, Carrying with { Lean = 5, Face = Face.Curious }),
        (0.66, Carrying with { Hips = (-2, -13), Squash = 0.94, Face = Face.Straining }), (0.9, Carrying));

    /// <summary>
    /// The hips move by only 2, below the 3 at which Act lets ears, hat and backpack swing, so the
    /// load is carried calmly.
    /// </summary>
    public static readonly Clip Carry = Act.Loop("carry", 1.8,
        Carrying, Carrying with { Hips = (0, -6), Lean = -4, Nod = -1, Tail = -3 });

    /// <summary>The load sags and is heaved up again.</summary>
    public static readonly Clip Heave = Act.Once("carry_heave",
        (0, Carrying),
        (0.5, Carrying with { Hips = (-4, -15), Lean = 8, Ears = 18, Face = Face.Afraid }),
        (0.75, Carrying with { Hips = (-4, -17), Lean = 9, Face = Face.Straining }),
        (0.95, Carrying with { Hips = (0, 1), Air = 6, Lean = -12, Face = Face.Straining }),
        (1.3, Carrying));

    /// <summary>Looks round for someone to take the load.</summary>
    public static readonly Clip Glance = Act.Once("carry_glance",
        (0, Carrying),
        (0.35, Carrying with { Look = (-1.4, 0), Nod = -8, Ears = -6, Face = Face.Curious }),
        (0.9, Carrying with { Look = (-1.4, 0), Nod = -6, Tail = -6, BackFoot = new(10, 2, 24), Face = Face.Glad }),
        (1.4, Carrying));

    /// <summary>
    /// The paws open from 0.1 s, halfway to the second pose, because Act changes attachments on the
    /// way and not on arrival.
    /// </summary>
    public static readonly Clip HandOver = Act.Once("hand_over",
        (0, Carrying),
        (0.2, Carrying with { Hips = (8, -3), Lean = 10, Front = new(86, 70, "open"), Back = new(90, 62, "open") }),
        (0.6, Stand with { Front = FrontOnBelly, Face = Face.Content }), (0.9, Stand));

    /// <summary>Lets fly at 0.4 s.</summary>
    public static readonly Clip Throw = Act.Once("drop",
        (0, Carrying), (0.28, Stooping with { Lean = 14, Face = Face.Straining }),
        (0.48, Stand with
        {
            Hips = (10, 4),
            Lean = 6,
            Nod = -10,
            Squash = 1.06,
            Face = Face.Glad,
            Front = new(98, 74, "open"),
            Back = new(116, 78, "open"),
            FrontFoot = new(-18, 10, -45),
        }),
        (0.85, Stand with { Look = (1, 0.4), Face = Face.Giggling }), (1.1, Stand));

    /// <summary>
    /// A walk on the spot: the foot on the ground slides back by 20 to 24 every quarter second,
    /// while the other is lifted to 12 and swings forward. The back foot does the same half a cycle
    /// later, so a change to one foot needs its match two poses on.
    /// </summary>
    public static readonly Clip Push = Act.Loop("push", 1,
        Pushing with { FrontFoot = new(-34, 5, -30), BackFoot = new(4) },
        Pushing with { Hips = (7, -4), Tail = 8, FrontFoot = new(-12, 12, -20), BackFoot = new(-16) },
        Pushing with { FrontFoot = new(12), BackFoot = new(-40, 5, -30) },
        Pushing with { Hips = (7, -4), Tail = 8, FrontFoot = new(-10), BackFoot = new(-18, 12, -20) });

    /// <summary>
    /// Dips up and back for 0.1 s before the stroke, and ends in PumpHigh, where the pompa_idel
    /// that follows begins.
    /// </summary>
    public static readonly Clip Pump = Act.Once("pompa",
        (0, PumpHigh), (0.1, PumpHigh with { Hips = (2, 3), Lean = -2, Face = Face.Keen }),
        (0.28, PumpLow), (0.5, PumpHigh));

    public static readonly Clip AtPump = Act.Loop("pompa_idel", 2,
        PumpHigh, PumpHigh with { Hips = (0, -2), Nod = -4, Tail = 8, Look = (0, 0) });

    /// <summary>Digs in the backpack at 0.3 s, shows a shoe in each paw, and puts them down from 1.2 s.</summary>
    public static readonly Clip Unpack = Act.Once("get_snowshoes",
        (0, Stand), (0.28, Stooping), (0.45, Stooping with { Lean = 26, Face = Face.Curious }),
        (0.75, Showing with { Squash = 1.04 }), (0.95, Showing with { Face = Face.Giggling }),
        (1.3, Stooping with { Lean = 24 }), (1.8, Stand));

    /// <summary>Picks the shoes up at 0.3 s and knocks them together at 1.0 and 1.3 s, to his sorrow.</summary>
    public static readonly Clip Knock = Act.Once("shake_snowshoes",
        (0, Stand), (0.3, Stooping), (0.75, Showing), (1, Knocking),
        (1.15, Showing with { Front = new(10, 50) }), (1.3, Knocking),
        (1.55, Showing with { Lean = -7, Face = Face.Amazed }), (2.2, Showing with { Lean = -4, Face = Face.Amazed }),
        (2.7, Stand with { Nod = 6, Ears = 22, Tail = -14, Back = new(56), Face = Face.Sad }),
        (3.4, Stand with { Ears = 14, Face = Face.Sad }));

    /// <summary>
    /// A clip left out here gets no state of its own in the animator, even if its field exists.
    /// </summary>
    public static IEnumerable<Clip> All =>
        [Eat, EatSeated, PickUp, Receive, Carry, Heave, Glance, HandOver, Throw, Push, Pump, AtPump, Unpack, Knock];

    /// <summary>The near paw is at the mouth from 0.25 s to 0.85 s.</summary>
    private static Clip Eating(string name, Pose rest)
    {
        // Lean and tail are offsets from the given rest, and the legs are not touched, so one set
        // of keys serves both standing and sitting.
        var biting = rest with { Lean = rest.Lean + 2, Front = FrontAtMouth };
        var chewing = rest with { Front = FrontOnBelly, Tail = rest.Tail + 8 };
        // Starts and ends in the rest pose, since Eat leads back to an idle and sit_eat to sit.
        return Act.Once(name,
            (0, rest with { Face = Face.Glad }),
            (0.25, biting with { Nod = -6, Front = new(98, 42), Face = new("open", "laugh", "up") }),
            (0.45, biting with { Nod = 4, Duck = 2, Face = new("happy", "chew") }),
            (0.62, biting with { Nod = -4, Front = new(98, 40), Face = new("happy", "ah") }),
            (0.8, biting with { Nod = 4, Duck = 2, Face = new("happy", "munch") }),
            (0.98, chewing with { Nod = -3, Ears = 8, Front = new(76, 42), Face = new("happy", "chew") }),
            (1.14, chewing with { Nod = 2, Duck = 3, Face = new("happy", "munch") }),
            (1.3, chewing with { Nod = -4, Ears = -6, Face = new("happy", "yum", "up") }),
            (1.6, rest with { Face = new("happy", "yum") }));
    }
}
