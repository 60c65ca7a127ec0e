/*
 * Builds the poses and clips of the picnic once, as static values, and gathers them into one
 * animator controller each for the family, the baskets, the bottles and the thermos. Poses are
 * varied from one another using with expressions, clips are made from poses, and Family registers
 * the clips as states. Static initialisers run from top to bottom, so a pose must stand above the
 * clips that use it, and a clip above Family. Other code starts clips by name, such as "open_left"
 * in Basket and "pour" in JuiceBottle, so a renamed clip must be renamed there too.
 */
using FamilyClips;

using static FamilyClips.Poses;

/// <summary>How the family behaves on the cloth, and how the picnic things move.</summary>
internal static class PicnicClips
{
    /// <summary>The event of each bite in the eating clip.</summary>
    public const string Bite = "Bite";

    private static readonly Pose Holding = Sit with { Front = new(48, 44), Back = new(62, 56), Face = Face.Glad };
    private static readonly Pose Hungry =
        Sit with { Front = FrontOnBelly, Look = (0.3, 1), Nod = -5, Face = Face.Curious };
    private static readonly Pose Waving = Hungry with { Back = new(122, 84, "open", 25), Face = Face.Glad, Ears = -5 };
    private static readonly Pose Stuffed = Sit with { Lean = -10, Front = FrontOnBelly, Face = Face.Content };
    private static readonly Pose Biting = Holding with { Front = new(92, 40), Lean = 0 };

    /// <summary>
    /// The back paw swings between 122 and 98 from 0.3 to 1.3 seconds. The clip ends in Hungry, the
    /// pose in which Want begins, so the loop that follows takes over without a jump.
    /// </summary>
    public static readonly Clip Ask = Act.Once("sit_ask",
        (0, Sit), (0.3, Waving), (0.55, Waving with { Back = new(98, 78, "open", -15), Tail = 14 }), (0.8, Waving),
        (1.05, Waving with { Back = new(98, 78, "open", -15), Tail = 14 }), (1.3, Waving), (1.7, Hungry));

    public static readonly Clip Want = Act.Loop("sit_want", 3.6,
        Hungry, Hungry with { Front = new(56, 42), Tail = 14 }, Hungry with { Face = new("open", "yum", "up") },
        Hungry with { Front = new(56, 42), Tail = 14, Look = (0.6, -1), Nod = 5, Face = new("open", "yum", "up") },
        Waving with { Look = (0, 0) }, Waving with { Back = new(100, 78, "open", -15), Tail = 14 });

    public static readonly Clip Hold = Act.Loop("sit_hold", 1.4,
        Holding with { Look = (0.6, -0.6) },
        Holding with { Nod = -3, Tail = 16, Ears = -4, FrontFoot = new(36, 2, 84), BackFoot = new(46, 2, 46) });

    /// <summary>
    /// The two refusals differ only in the pose they start from and return to: Hungry leads back to
    /// Want, and Holding leads back to Hold.
    /// </summary>
    public static readonly Clip No = Refusing("sit_no", Hungry);
    public static readonly Clip NoWhileHolding = Refusing("sit_hold_no", Holding);

    public static readonly Clip Full = Act.Loop("sit_full", 1.2,
        Stuffed, Stuffed with { Front = new(58, 44), Nod = -4, Tail = 14, FrontFoot = new(36, 2, 84) });

    public static readonly Clip GetUp = Act.Once("get_up",
        (0, Sit), (0.35, Crouch), (0.7, Stand with { Face = Face.Glad }));

    /// <summary>
    /// The two Bite events fall on the keys where the mouth closes to chew. They must stay in the
    /// first half of the clip, because EatAndDrink hides the sandwich halfway through, and Bite
    /// ignores a hidden one.
    /// </summary>
    private static readonly Clip Eat = Act.Once("Eat",
            (0, Holding),
            (0.25, Biting with { Nod = -7, Face = new("open", "laugh", "up") }),
            (0.45, Biting with { Nod = 2, Duck = 2, Face = new("happy", "chew") }),
            (0.65, Biting with { Nod = -7, Face = new("happy", "ah") }),
            (0.85, Biting with { Nod = 4, Duck = 2, Face = new("happy", "munch") }),
            (1.05, Biting with { Nod = -4, Face = new("happy", "ah") }),
            (1.25, Biting with { Nod = 4, Duck = 2, Face = new("happy", "chew") }),
            (1.5, Holding with { Nod = -3, Ears = 8, Face = new("happy", "munch") }),
            (1.75, Holding with { Nod = 2, Duck = 3, Tail = 14, Face = new("happy", "chew") }),
            (2.05, Holding with { Nod = -4, Ears = -6, Face = new("happy", "yum", "up") }),
            (2.4, Holding with { Face = new("happy", "yum") }))
        .Event(0.45, Bite).Event(0.85, Bite);

    public static readonly Clip Fed = Act.Loop("sit_fed", 2.8,
        Sit with { Front = FrontOnBelly, Face = Face.Content, Nod = 3 },
        Sit with { Front = new(52, 44), Nod = -4, Lean = -6, Tail = 14, FrontFoot = new(36, 2, 84) });

    /// <summary>
    /// After names the state that follows a clip when it has run out, with a bar between
    /// alternatives. "sit_ask" and "sit_no" are written out here, so they must match the names
    /// given to Ask and No.
    /// </summary>
    public static AnimatorController Family { get; } = FamilyAnimator.Controller
        .State("Idle3", Idles.Sitting)
        .State("chat", Act.Loop("chat", 1.8,
            Sit with { Back = new(66, 52, "open"), Nod = 3 },
            Sit with { Back = new(92, 60, "open", 20), Nod = -4, Tail = 12, Face = Face.Glad }))
        .State(Ask).State(Want).State(Hold).State(No).State(NoWhileHolding).State(Fed).State(Full).State(GetUp)
        .State("Eat", Eat)
        .After("sit_ask|sit_no", Want.Name).After(NoWhileHolding.Name, Hold.Name).After(GetUp.Name, "joy");

    public static AnimatorController Basket { get; } =
        new AnimatorController(Clip.Pose("rest"), Opening("left", -1), Opening("right", 1))
            .After("open_left|open_right", "rest");

    public static AnimatorController Bottle { get; } =
        new AnimatorController(Clip.Pose("rest"), Pouring("pour", "bottle", seconds: 1, lift: 112, shift: -4))
            .After("pour", "rest");

    public static AnimatorController Thermos { get; } =
        new AnimatorController(Clip.Pose("rest"), Pouring("thermosWater", "flask", seconds: 2, lift: 78, shift: 0))
            .After("thermosWater", "rest");

    /// <summary>
    /// Shakes the head twice, looking left at 0.15 and 0.55 seconds and right at 0.35 and 0.75. It
    /// starts and ends in the pose passed in, so it fits between two stretches of that pose's loop.
    /// </summary>
    private static Clip Refusing(string name, Pose rest)
    {
        var left = rest with { Look = (-1.6, 0), Nod = -4, Ears = 10, Face = new("shut", "oo", "worried") };
        var right = left with { Look = (1.4, 0), Nod = 4 };
        return Act.Once(name, (0, rest), (0.15, left), (0.35, right), (0.55, left), (0.75, right), (1, rest));
    }

    /// <summary>
    /// The side completes the names of the nodes to move, so the drawing needs a lid and a place
    /// for each side. The turn mirrors the lid: with -1 it goes through 12, -7 and 3 degrees, with
    /// 1 through -12, 7 and -3. The place, which holds the sandwich, shrinks to 0.2 and springs
    /// back, so a fresh sandwich seems to pop up after one is taken.
    /// </summary>
    private static Clip Opening(string side, int turn) => Clip.Once($"open_{side}", 0.7)
        .Turn($"lid_{side}", 0, -12 * turn, 7 * turn, -3 * turn, 0)
        .ScaleY($"lid_{side}", 1, 1.3, 0.85, 1.08, 1)
        .Scale($"place_{side}", (0, 1), (0.08, 0.2), (0.3, 0.2), (0.55, 1.15), (0.7, 1));

    /// <summary>
    /// The vessel stays lifted and tipped until the given second and then takes 0.4 more to return.
    /// With 1 second for the bottle the clip lasts 1.4, and the bottle starts back just as
    /// JuiceBottle stops the stream.
    /// </summary>
    private static Clip Pouring(string name, string vessel, double seconds, double lift, double shift) =>
        Clip.Once(name, seconds + 0.4)
            .Turn(vessel, (0, 0), (0.14, -104), (seconds, -120), (seconds + 0.3, 0))
            .Lift(vessel, (0, 0), (0.12, lift), (seconds, lift + 10), (seconds + 0.4, 0))
            .Shift(vessel, (0, 0), (0.12, shift), (seconds, shift), (seconds + 0.4, 0));
}
