/*
 * Builds the looping clips for boating, bathing, struggling, floating and swimming, all without a
 * shadow. Bathe and Swim alternate Treading and Kicking, Float varies Lounging, Paddle varies
 * Aboard, and Thrash uses the shared Flail pair. Air serves as the bobbing here, with negative
 * values sinking the figure. Treading has to stay above Kicking and Lounging, which copy it as the
 * fields are filled.
 */
using static FamilyClips.Poses;

namespace FamilyClips;

/// <summary>On the water and in it. A bather's water line is about 20 px below the shoulders.</summary>
public static class Water
{
    /// <summary>
    /// One half of the kick: near foot ahead and high, far foot back and low.
    /// </summary>
    private static readonly Pose Treading = new()
    {
        Ears = 6,
        Tail = 10,
        FrontFoot = new(10, 14, -20),
        BackFoot = new(-6, 4, -40),
        Front = new(-74, 58, "open", Elbow: -1),
        Back = new(78, 60, "open"),
    };

    /// <summary>
    /// The other half, with the feet's heights and toes exchanged. Air = -8 makes a clip that
    /// alternates the two bob by 8 px with each kick.
    /// </summary>
    private static readonly Pose Kicking = Treading with
    {
        Air = -8,
        Tail = 0,
        FrontFoot = new(-14, 4, -40),
        BackFoot = new(14, 14, -20),
    };

    /// <summary>
    /// Changing FrontOnCheek's reach and angle moves the paw from the cheek to behind the head but
    /// keeps the elbow ahead. Float sets Back in each key, so Treading's far arm is not seen there.
    /// </summary>
    private static readonly Pose Lounging = Treading with
    {
        Tumble = -14,
        Nod = -3,
        Front = FrontOnCheek with { Reach = 62, Angle = -128 },
        Face = new("half", "oo", "up"),
    };

    /// <summary>
    /// Turns off Sit's LegOver and moves the feet further ahead, the near one from 36 to 62, so the
    /// legs lie stretched out.
    /// </summary>
    private static readonly Pose Aboard =
        Sit with { LegOver = false, FrontFoot = new(62, 0, 60), BackFoot = new(52, 2, 60) };

    /// <summary>Seated strokes; a paddle hung upright in "hand_front" dips ahead and pulls back.</summary>
    public static readonly Clip Paddle = Act.Loop("boating", 1.3,
        Aboard with { Lean = 13, Nod = -10, Front = new(84, 68, Tilt: 34), Back = new(70, 34), Face = Face.Keen },
        Aboard with { Lean = 4, Tail = 12, Front = new(46, 52, Tilt: -4), Back = new(50, 36), Face = Face.Keen },
        Aboard with { Lean = -10, Nod = 5, Front = new(-4, 46, Tilt: -42), Back = new(48, 40) },
        Aboard with { Nod = -2, Tail = 8, Front = new(66, 44, Tilt: -10), Back = new(60, 36) }).Unshadowed();

    /// <summary>Happy in the water, patting it with one paw after the other.</summary>
    public static readonly Clip Bathe = Act.Loop("bathe", 1.1,
        Treading with { Lean = -4, Face = Face.Giggling, Back = new(108, 70, "open", 25) },
        Kicking with { Face = Face.Laughing with { Emote = "drops" }, Back = new(64, 58, "open", -15) },
        Treading with { Lean = 4, Face = Face.Giggling, Front = new(-108, 68, "open", -25, Elbow: -1) },
        Kicking with { Face = Face.Laughing, Front = new(-60, 56, "open", 15, Elbow: -1) }).Unshadowed();

    /// <summary>
    /// Air goes 8, -6, -20, -2, so the figure goes under by stages and is at its lowest in the
    /// third key, with eyes shut and face turned up. Flail and FlailBack take turns to swap the
    /// arms at each key.
    /// </summary>
    public static readonly Clip Thrash = Act.Loop("splash_dramatics", 0.9,
        Flail with { Air = 8, Lean = -7, Nod = -6, Face = Face.Yelling with { Emote = "drops" } },
        FlailBack with { Air = -6, Lean = 5, Face = new("shut", "wail", "worried") },
        Flail with { Air = -20, Lean = -3, Look = (0, 1), Face = new("shut", "oo", "worried", "drops") },
        FlailBack with { Air = -2, Lean = 6, Nod = 5 }).Unshadowed();

    /// <summary>Leans back, a paw behind the head, and whistles.</summary>
    public static readonly Clip Float = Act.Loop("splash_nonchalant", 2.4,
        Lounging with { Back = new(80, 58, "open", 25) },
        Lounging with { Air = -7, Tumble = -18, Tail = 18, Back = new(54, 58, "open", -20) },
        Lounging with { Back = new(80, 58, "open", 25), Face = Face.Content },
        Lounging with { Air = -7, Tumble = -10, Back = new(54, 58, "open", -20), Face = Face.Content }).Unshadowed();

    /// <summary>A dog paddle with the breath held.</summary>
    public static readonly Clip Swim = Act.Loop("swim", 0.5,
        Treading with
        {
            Tumble = 48,
            Nod = -32,
            Tail = -34,
            Face = new("open", "chew", "worried"),
            Front = new(100, 62, "open"),
            Back = new(70, 44),
        },
        Kicking with
        {
            Tumble = 52,
            Nod = -34,
            Tail = -22,
            Face = new("open", "chew", "worried"),
            Front = new(40, 42),
            Back = new(122, 70, "open"),
        }).Unshadowed();

    /// <summary>
    /// Builds a new list at each read, though the clips in it are the same static ones.
    /// </summary>
    public static IEnumerable<Clip> All => [Paddle, Bathe, Thrash, Float, Swim];
}
