/*
 * Builds the clips for a figure that stays in one place: idling, looking about, sitting and
 * talking. Most keys are changes to Stand, Sit or one of the two base poses here, Akimbo and
 * Explaining, so whatever a key does not mention falls back to its base and not to the key before
 * it. Speech is put together from two clips: Gesturing moves the body, Mouth changes only the
 * mouth, and Talking joins them under a given name. Base poses and Mouth have to be declared above
 * the fields that use them, since static fields are filled in order.
 */
using static FamilyClips.Poses;

namespace FamilyClips;

/// <summary>Standing about, sitting and talking.</summary>
public static class Idles
{
    /// <summary>
    /// Sets the feet wider than Stand's -3 and 4. TapFoot repeats the far foot's 9 when it lifts
    /// the toes, so the foot taps without sliding.
    /// </summary>
    private static readonly Pose Akimbo = Stand with
    {
        Front = FrontOnHip,
        Back = BackOnHip,
        Lean = -2,
        FrontFoot = new(-7),
        BackFoot = new(9),
    };

    /// <summary>
    /// A key that gives a new Back replaces the whole arm, so it has to say "open" again or the paw
    /// returns to "rest"; a wrist left out returns to 0.
    /// </summary>
    private static readonly Pose Explaining = Stand with
    {
        Hips = (3, -1),
        Lean = 2,
        Nod = -4,
        Tail = 5,
        Face = Face.Calm with { Brows = "up" },
        Front = new(-18, 48),
        Back = new(82, 54, "open", 15),
    };

    /// <summary>
    /// The hips go from -2 to 2 and back, dipping 1.2 at each crossing. The arms differ between the
    /// crossings, -7 and 27 against -14 and 34, so the way back is no copy of the way out. The name
    /// differs only in case from TapFoot's "idle3".
    /// </summary>
    public static readonly Clip Sway = Act.Loop("Idle3", 3.2,
        Stand with { Hips = (-2, 0), Nod = -2, Tail = -5 },
        Stand with { Hips = (0, -1.2), Tail = 5, Ears = 3, Front = new(-7, 51), Back = new(27, 51) },
        Stand with { Hips = (2, 0), Lean = 1, Nod = 2, Tail = -4, Look = (0.4, 0) },
        Stand with { Hips = (0, -1.2), Tail = 6, Ears = -2, Front = new(-14, 51), Back = new(34, 51) });

    /// <summary>Rocks from heels to toes.</summary>
    public static readonly Clip Rock = Act.Loop("Idle2", 2.8,
        Stand with { Tail = 5 },
        Stand with
        {
            Hips = (4, 3),
            Lean = 1,
            Nod = -3,
            Tail = -6,
            Ears = -4,
            Front = new(-20),
            Back = new(24),
            FrontFoot = new(-2, 4, -12),
            BackFoot = new(5, 4, -12),
        },
        Stand with { Hips = (0, -1), Tail = 6, Look = (0.5, 0) },
        Stand with { Hips = (-3, -1), Nod = 3, Tail = -3, Front = new(-2), Back = new(38), BackFoot = new(4, 1, 10) });

    /// <summary>Paws on hips, tapping a foot.</summary>
    public static readonly Clip TapFoot = Act.Loop("idle3", 1.6,
        Akimbo with { Nod = -3, Tail = -5 },
        Akimbo with { Hips = (-2, -1), BackFoot = new(9, 2, 26) },
        Akimbo with { Nod = 3, Tail = 7 },
        Akimbo with { Hips = (-2, -1), BackFoot = new(9, 2, 26) });

    /// <summary>Scratches a cheek and enjoys it.</summary>
    public static readonly Clip Scratch = Act.Loop("idle4", 4,
        (0, Stand),
        (0.7, Stand with { Tail = 6, Look = (-0.5, 0) }),
        (1.1, Scratching(0)), (1.28, Scratching(1)), (1.46, Scratching(0)), (1.64, Scratching(1)),
        (1.82, Scratching(0)),
        (2.3, Stand with { Nod = 2, Tail = -5, Face = Face.Content }),
        (3.1, Stand with { Hips = (2, -1), Tail = 6 }));

    /// <summary>
    /// Values last only as long as keys repeat them: the ears pricked to -5 at 0.5 s are back at 0
    /// by 1.3 s. The last key leaves half a second before the loop starts over on Stand.
    /// </summary>
    public static readonly Clip LookAbout = Act.Loop("idle_pupil_1", 4.4,
        (0, Stand),
        (0.5, Stand with { Look = (1, 0.2), Nod = -2, Lean = 2, Ears = -5, Tail = 5 }),
        (1.3, Stand with { Look = (1, 0.8), Nod = -6, Lean = 2, Face = Face.Curious }),
        (1.9, Stand with { Look = (0.8, 0.8), Nod = -6, Tail = -5 }),
        (2.4, Stand with { Look = (-1.3, 0), Nod = 3, Lean = -2, Ears = 4, Tail = 6 }),
        (3.4, Stand with { Look = (-1.3, 0.3), Nod = 1, Lean = -2, Tail = -4 }),
        (3.9, Stand with { Tail = 3 }));

    /// <summary>Stares and blinks, not believing it.</summary>
    public static readonly Clip Puzzled = Act.Loop("puzzled", 1.6,
            Stand with { Nod = 6, Lean = -3, Ears = 8, Face = Face.Curious, Back = new(62, 46, "open") },
            Stand with { Nod = 9, Lean = -3, Ears = -4, Tail = 6, Face = Face.Curious, Back = new(68, 46, "open") })
        .Show("eyes", (0, "wide"), (0.4, "blink"), (0.52, "wide"), (0.74, "blink"), (0.86, "wide"));

    /// <summary>
    /// The near foot is still 12 px up at 0.5 s while the far one is already in place. Squash goes
    /// 0.9, 1.03, 1 to settle the weight, and the end on plain Sit is the pose that Sitting starts
    /// from.
    /// </summary>
    public static readonly Clip SitDown = Act.Once("sit_down",
        (0, Stand),
        (0.25, Crouch with { Front = new(30), Back = new(66), Look = (0, -1) }),
        (0.5, Sit with { Squash = 0.9, Lean = -8, Face = Face.Content, FrontFoot = new(34, 12, 70) }),
        (0.68, Sit with { Squash = 1.03, Face = Face.Content }),
        (0.9, Sit));

    /// <summary>
    /// The feet repeat Sit's X and Y, so only the toes rock, and in opposite ways: near 68 to 84,
    /// far 60 to 46.
    /// </summary>
    public static readonly Clip Sitting = Act.Loop("sit", 2.6,
        Sit,
        Sit with { Nod = -3, Tail = 14, Ears = -3, FrontFoot = new(36, 2, 84), BackFoot = new(46, 2, 46) });

    /// <summary>The body's share of speaking; the mouth is <see cref="Mouth"/>.</summary>
    public static readonly Clip Gesturing = Act.Loop("chat", 3.2,
        Stand with { Nod = 2, Back = new(48, 48) },
        Explaining,
        Explaining with { Hips = (3, -2.5), Nod = 4, Tail = -4, Back = new(68, 50, "open") },
        Explaining with { Back = new(90, 58, "open", 25), Ears = -5 },
        Stand with { Hips = (0, -2), Nod = 3, Tail = -5, Front = new(30, 44), Back = new(52, 48) },
        Explaining with { Lean = -2, Front = new(-48, 50, "open", -20), Back = new(74, 56, "open", 10) },
        Explaining with { Hips = (0, -2), Lean = -1, Nod = 3, Tail = -4, Front = new(-34, 50, "open") },
        Stand with { Nod = -3, Tail = 4 });

    /// <summary>
    /// Made with Clip.Loop instead of Act.Loop because it has no poses, only mouth shapes. Its 1.6
    /// s equals the length of Praising and half that of Gesturing, so these lengths should change
    /// together.
    /// </summary>
    public static readonly Clip Mouth = Clip.Loop("talk", 1.6).Show("mouth",
        "ah", "ee", "oo", "grin", "smile", "ah", "oh", "ee", "smile", "grin", "ah", "oo", "ee", "ah", "smile");

    /// <summary>Pats a full tummy and says so.</summary>
    public static readonly Clip Praising = Act.Loop("idle_talk1", 1.6,
        Explaining with { Lean = -4, Front = FrontOnBelly, Face = Face.Content },
        Explaining with { Lean = -3, Nod = 2, Hips = (3, -3), Tail = -5, Front = new(56, 44), Face = Face.Content },
        Explaining with { Lean = -4, Front = FrontOnBelly, Back = new(98, 62, "open", 25) },
        Explaining with { Lean = -3, Nod = 2, Hips = (3, -3), Tail = -5, Front = new(56, 44) }).With(Mouth);

    /// <summary>
    /// Mouth is not listed by itself and comes in only through Praising and Talking. The two
    /// "notBag" clips are the sway and the talk with both backpack slots hidden.
    /// </summary>
    public static IEnumerable<Clip> All =>
    [
        Sway, Sway.Named("Idle"), Sway.Named("idle"), Rock, TapFoot, Scratch, LookAbout, Puzzled, SitDown, Sitting,
        Gesturing, Talking("idle_talk"), Praising,
        Sway.Named("idle3_notBag").Hide("backpack backpack_2"), Talking("talk_notBag").Hide("backpack backpack_2"),
    ];

    /// <summary>
    /// Gesturing lasts 3.2 s, two rounds of the 1.6 s Mouth; check the 2 here if either length
    /// changes.
    /// </summary>
    private static Clip Talking(string name) => Gesturing.Named(name).With(Mouth).Times(2);

    /// <summary>
    /// Expects 0 or 1, which Scratch alternates every 0.18 s. Stroke 0 gives reach 40 and a
    /// straight wrist, stroke 1 gives reach 50 and wrist -20, with ears and tail moving by 8; the
    /// angle and elbow side stay those of FrontOnCheek.
    /// </summary>
    private static Pose Scratching(int stroke) => Stand with
    {
        Nod = -7,
        Lean = -2,
        Ears = 8 * stroke,
        Tail = 8 * stroke,
        Face = Face.Content,
        Front = FrontOnCheek with { Reach = 40 + 10 * stroke, Wrist = -20 * stroke },
    };
}
