/*
 * Builds the clips that the family plays only at the camp, and the controller that holds them. A
 * few private poses serve as bases, and each clip lists timed variations of them, so a change to a
 * base pose reaches the clips made from it. Some clips raise named events at set seconds, which
 * CampFamily answers with sounds and with the throwing of the cone. Controller registers the clips
 * and says what follows the ones that end.
 */
using FamilyClips;
using static FamilyClips.Poses;

/// <summary>What the family does only at the camp.</summary>
internal static class CampActs
{
    /// <summary>
    /// Listeners find these events by name. Bites comes from both BiteCone and Sneeze, and each
    /// member's own listener picks the sound: a knock on wood for Papa, "spit" for Tobbo.
    /// </summary>
    public const string Bites = "Bites", Tosses = "Tosses";

    private static readonly Pose Eyeing = Stand with
    {
        Front = new(62, 58),
        Back = BackOnHip,
        Look = (0.6, -1),
        Nod = 7,
        Face = Face.Curious,
    };

    /// <summary>
    /// Changes only the front arm, the look and the nod, and takes the back arm and the rest from
    /// Eyeing.
    /// </summary>
    private static readonly Pose Biting = Eyeing with { Front = FrontAtMouth, Look = (0.3, 0), Nod = 2 };

    private static readonly Pose Warming = Stand with
    {
        Lean = 7,
        Front = new(70, 58, "open", 40),
        Back = new(84, 64, "open", 40),
        Face = Face.Content,
    };

    private static readonly Pose Holding = Stand with { Front = new(52, 58), Face = Face.Glad };

    public static readonly Clip EyeCone = Act.Loop("eye_cone", 1.8,
        Eyeing, Eyeing with { Nod = -3, Tail = 10, Front = new(70, 60, Tilt: 14), Face = new("open", "yum", "up") });

    /// <summary>
    /// The events are timed to the poses. Bites at 1.15 falls just after the mouth shuts at 1.1,
    /// and Tosses at 2.6 falls while the arm swings from its drawn-back pose at 2.4 to the open
    /// hand at 2.65. Move a pose and its event has to move too, or the cone leaves the hand at the
    /// wrong moment.
    /// </summary>
    public static readonly Clip BiteCone = Act.Once("bite_cone",
            (0, Eyeing),
            (0.7, Eyeing with { Front = new(76, 54), Face = new("happy", "ah", "up") }),
            (1.1, Biting with { Face = new("shut", "munch") }),
            (1.35, Biting with { Squash = 1.08, Air = 10, Tail = 20, Face = new("wide", "grit", "up", "alarm") }),
            (2, Eyeing with { Nod = -6, Ears = 14, Face = Face.Wincing }),
            (2.4, Eyeing with { Front = new(30, 52), Ears = 12, Face = Face.Wincing }),
            (2.65, Eyeing with { Front = new(88, 70, "open"), Lean = -5, Face = Face.Sad }),
            (3.3, Stand with { Front = FrontOnBelly, Ears = 10, Face = Face.Sad }))
        .Event(1.15, Bites).Event(2.6, Tosses);

    /// <summary>
    /// Dips at 0.14, is highest at 0.38 with 40 of air, and is down again at 0.62.
    /// </summary>
    public static readonly Clip Hooray = Act.Once("hooray",
        (0, Stand),
        (0.14, Land with { Face = Face.Giggling }),
        (0.38, Cheer with { Air = 40, FrontFoot = new(-14, 12, -50), BackFoot = new(14, 12, 15) }),
        (0.62, Land with { Face = Face.Giggling }),
        (1, Stand with { Face = Face.Glad }));

    public static readonly Clip WarmPaws = Act.Once("warm_paws",
        (0, Stand),
        (0.25, Stand with { Lean = -6, Squash = 1.05, Ears = -8, Face = new("wide", "oh", "up") }),
        (0.9, Stand with { Lean = -3, Face = Face.Glad }),
        (1.4, Warming),
        (2, Warming with { Tail = 14, Hips = (3, -4) }),
        (2.6, Warming),
        (3.2, Warming with { Tail = 14, Hips = (3, -4) }),
        (3.8, Stand));

    /// <summary>
    /// Leans back in two steps to -12, then snaps forward to 24 within 0.15 seconds. The event at
    /// 0.95 starts the sound inside that snap.
    /// </summary>
    public static readonly Clip Sneeze = Act.Once("sneeze",
        (0, Stand),
        (0.4, Stand with { Lean = -6, Nod = -10, Face = new("half", "oo", "worried") }),
        (0.85, Stand with { Lean = -12, Nod = -18, Squash = 1.08, Face = new("shut", "ah", "worried") }),
        (1, Crouch with { Lean = 24, Nod = 14, Air = 12, Tail = 30, Face = new("shut", "grit", "cross", "drops") }),
        (1.4, Stand with { Face = Face.Dizzy }),
        (2, Stand with { Face = Face.Giggling })).Event(0.95, Bites);

    public static readonly Clip Sniff = Act.Once("sniff",
        (0, Stand),
        (0.5, Stand with { Lean = 10, Nod = -12, Front = FrontOnBelly, Face = new("blink", "oo", "up") }),
        (1.1, Stand with { Lean = 14, Nod = -16, Squash = 1.04, Front = FrontOnBelly, Face = new("blink", "oo", "up") }),
        (1.5, Stand with { Lean = -4, Tail = 16, Front = FrontOnBelly, Face = new("happy", "yum", "up") }),
        (2.3, Stand with { Face = Face.Content }));

    /// <summary>
    /// The front hand stays in use throughout, because CampFamily attaches the bowl to it. As a
    /// loop it has no follow-up in Controller and goes on until another clip is played.
    /// </summary>
    public static readonly Clip Dine = Act.Loop("dine", 2,
        (0, Holding),
        (0.6, Holding with { Face = new("happy", "ah", "up") }),
        (0.95, Holding with { Front = new(78, 56, Tilt: 8), Nod = 6, Face = new("happy", "munch") }),
        (1.3, Holding with { Front = new(62, 56), Tail = 12, Face = new("happy", "chew") }),
        (1.65, Holding with { Tail = 16, Face = new("happy", "yum", "up") }));

    /// <summary>
    /// The follow-ups go by clip name, with a bar between alternatives, so renaming a clip means
    /// changing its name here as well. Papa's bite leads to "grumbles_belly" and not to the idle,
    /// which CampFamily blends in later.
    /// </summary>
    public static readonly AnimatorController Controller = FamilyAnimator.Controller
        .State(EyeCone, BiteCone, Hooray, WarmPaws, Sneeze, Sniff, Dine)
        .After("hooray|warm_paws|sneeze|sniff", "Idle3")
        .After("bite_cone", "grumbles_belly");
}
