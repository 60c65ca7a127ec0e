/*
 * Builds the clips for moods from poses layered on one another: Stand is varied into Cowering, and
 * Cowering into Peeking, so a change to a lower pose shows in each clip above it. Act.Once and
 * Act.Loop make the clips, and Trembling adds a shiver to the frightened ones. The one-shot clips
 * start from Stand and return to it, as FamilyAnimator sends them to an idle; only the growl ends
 * in Hungry, the pose behind the stomach loop that follows it.
 */
using static FamilyClips.Poses;

namespace FamilyClips;

/// <summary>Greeting, joy, fright and hunger.</summary>
public static class Feelings
{
    /// <summary>
    /// The far arm does the waving: 121 degrees is well above the shoulder, as 0 hangs straight
    /// down and 90 points ahead. A reach of 92 is more than the 54 of the two arm bones, so Act
    /// stretches the arm to about 1.75 times its length.
    /// </summary>
    private static readonly Pose Waving = Stand with
    {
        Hips = (-2, 0),
        Lean = -5,
        Nod = -6,
        Tail = 8,
        Face = Face.Glad,
        Back = new(121, 92, "open", 42),
    };

    /// <summary>
    /// The other end of the swing, 21 degrees lower. It keeps the glad face of Waving, so a clip
    /// that wants another expression must set it on both poses.
    /// </summary>
    private static readonly Pose WavingOut = Waving with
    {
        Hips = (1, -1),
        Lean = -3,
        Nod = -3,
        Tail = -5,
        Back = new(100, 86, "open", -6),
    };

    private static readonly Pose HoldingBelly = Stand with { Front = FrontOnBelly, Back = BackOnBelly };

    /// <summary>
    /// Serves both as the base of the stomach loop and as the last pose of the growl, so that the
    /// one flows into the other.
    /// </summary>
    private static readonly Pose Hungry = HoldingBelly with
    {
        Hips = (-2, -3),
        Lean = 4,
        Nod = 5,
        Look = (0, -1),
        Ears = 20,
        Tail = -16,
        Face = Face.Sad,
    };

    /// <summary>
    /// Squash is above its rest of 1 for the leap; Surprised sets it back to 1 on landing.
    /// </summary>
    private static readonly Pose Startled = Stand with
    {
        Lean = -8,
        Squash = 1.06,
        Ears = -10,
        Tail = 12,
        Face = Face.Amazed,
        Front = FrontOnCheek,
        Back = BackOnCheek,
    };

    /// <summary>
    /// The near foot stands right under the hips, both at -8, and 35 below them. With a leg of 44
    /// that bends the knee by about 75 degrees.
    /// </summary>
    private static readonly Pose Cowering = Stand with
    {
        Hips = (-8, -9),
        Lean = -5,
        Duck = 6,
        Ears = 28,
        Tail = -20,
        Look = (0.8, 0),
        Face = Face.Afraid,
        Front = new(92, 34),
        Back = new(84, 26, Over: true),
        FrontFoot = new(-8),
        BackFoot = new(6, 1, 14),
    };

    /// <summary>
    /// Both arms point nearly straight up, which shifts the shoulders by the full 9 that Act allows
    /// and helps the paws past the head. Ears, tail, look and feet come from Cowering, so coming
    /// out of hiding moves only the rest.
    /// </summary>
    private static readonly Pose Peeking = Cowering with
    {
        Hips = (-4, -16),
        Lean = 4,
        Duck = 10,
        Face = Face.Wincing,
        Front = new(172, 66, Wrist: -20, Elbow: -1),
        Back = new(166, 66, Over: true),
    };

    public static readonly Clip Wave = Act.Loop("HandWave", 1,
        Waving, WavingOut, Waving with { Face = Face.Giggling }, WavingOut with { Face = Face.Giggling });

    /// <summary>
    /// Each swing takes 0.22 s. The wink belongs to the key at 1.18 s but shows from 1.07 to 1.29
    /// s, because a face changes halfway between keys when they are less than 0.24 s apart.
    /// </summary>
    public static readonly Clip Hello = Act.Once("Hi",
        (0, Stand), (0.3, Waving), (0.52, WavingOut), (0.74, Waving), (0.96, WavingOut),
        (1.18, Waving with { Face = Face.Glad with { Eyes = "wink" } }), (1.4, WavingOut), (1.8, Stand));

    /// <summary>
    /// Timed by hand, since a jump is not even: up by 0.38 s, almost down at 0.62 s, and the last
    /// 0.18 s lead back into the landing at 0. At the top, Air of 48 shrinks the shadow to 1 - 48 /
    /// 200 = 0.76.
    /// </summary>
    public static readonly Clip Joy = Act.Loop("joy", 0.8,
        (0, Land with { Face = Face.Giggling, Front = new(-40, 40, Elbow: -1), Back = new(60, 40) }),
        (0.18, Cheer with { Air = 24, FrontFoot = new(-4, 0, -40), BackFoot = new(2, 0, -40) }),
        (0.38, Cheer with { Air = 48, Nod = -5, FrontFoot = new(-18, 14, -50), BackFoot = new(16, 14, 15) }),
        (0.62, Cheer with { Air = 4, Front = new(-100, 76, "open", Elbow: -1), Back = new(100, 80, "open") }));

    /// <summary>
    /// Ten poses of 0.16 s make five chuckles while the trunk rocks once from -11 to 7 and back.
    /// Keep the number of poses even, or two equal beats meet where the loop closes.
    /// </summary>
    public static readonly Clip Laugh = Act.Loop("laugh", 1.6,
        Chuckle(-6, 0), Chuckle(-9, 1), Chuckle(-11, 0), Chuckle(-9, 1), Chuckle(-5, 0), Chuckle(3, 1),
        Chuckle(7, 0), Chuckle(7, 1), Chuckle(4, 0), Chuckle(-1, 1));

    /// <summary>A little dance from foot to foot, with claps.</summary>
    public static readonly Clip Dance = Act.Loop("fun", 1,
        Clapping(),
        Cheer with { Air = 8, Lean = -7, Nod = -5, Front = new(-70, 56, "open"), BackFoot = new(24, 20, 35) },
        Clapping(),
        Cheer with { Air = 8, Lean = 7, Nod = 5, Back = new(76, 58, "open"), FrontFoot = new(-26, 20, -50) });

    /// <summary>
    /// The blink shows from 0.06 to 0.21 s, during the dip, so that the eyes open wide only as the
    /// leap begins.
    /// </summary>
    public static readonly Clip Surprised = Act.Once("be_surprised_1",
        (0, Stand), (0.12, Stand with { Hips = (0, -7), Squash = 0.94, Face = new("blink", "oo") }),
        (0.3, Startled with { Air = 14 }), (0.48, Startled with { Squash = 1 }),
        (1.3, Startled with { Lean = -3, Nod = 4, Squash = 1, Tail = 2, Face = new("open", "oh", "up") }),
        (1.8, Stand with { Face = Face.Glad }));

    /// <summary>Jumps out of the skin.</summary>
    public static readonly Clip Fright = Act.Once("fright",
        (0, Stand), (0.08, Crouch with { Face = Face.Wincing }),
        (0.28, Cheer with
        {
            Air = 44,
            Tumble = -8,
            Ears = -14,
            Tail = 16,
            Face = Face.Yelling with { Emote = "alarm" },
            FrontFoot = new(-18, 8, -30),
            BackFoot = new(22, 14, 30),
        }),
        (0.52, Cowering with { Squash = 0.92 }), (0.7, Cowering), (1.9, Cowering with { Look = (-1, 0) }),
        (2.4, Stand)).Trembling(1.2);

    /// <summary>Ducks behind both paws, then peeks.</summary>
    public static readonly Clip Hide = Act.Once("hide_eyes",
        (0, Stand), (0.12, Stand with { Squash = 1.06, Face = Face.Amazed }), (0.4, Peeking), (1.3, Peeking),
        (1.6, Peeking with { Back = new(120, 40, Over: true), Face = Face.Afraid }),
        (2, Cowering), (2.5, Stand)).Trembling(1.2);

    public static readonly Clip Scared = Act.Loop("scare_1", 2,
        Cowering, Cowering with { Hips = (-11, -11), Lean = -8, Duck = 9, Look = (0, 0) }).Trembling();

    /// <summary>
    /// The new Back replaces the whole arm, including the Over of Cowering, so the pointing arm is
    /// drawn behind the body again.
    /// </summary>
    public static readonly Clip ScaredTalk = Act.Loop("fear_talk", 1,
        Cowering with { Back = new(94, 66, "point") },
        Cowering with { Lean = -9, Nod = 4, Back = new(100, 56, "point") }).Trembling();

    /// <summary>Rubs an empty tummy.</summary>
    public static readonly Clip RubTummy = Act.Loop("stomach", 1.1,
        Hungry with { Front = new(26, 58) },
        Hungry with { Front = new(48, 62), Nod = 3, Hips = (0, -2), Rumbles = true },
        Hungry with { Front = new(52, 46), Nod = 1, Tail = -10, Rumbles = true },
        Hungry with { Front = new(22, 44), Nod = 3 });

    /// <summary>The tummy growls by itself, to its owner's surprise.</summary>
    public static readonly Clip Growl = Act.Once("grumbles_belly",
            (0, Stand),
            (0.3, Stand with
            {
                Lean = -6,
                Nod = 14,
                Look = (0.4, -1),
                Ears = -6,
                Rumbles = true,
                Face = new("wide", "oo", "up"),
                Front = new(-44, 52, "open"),
                Back = new(84, 56, "open"),
            }),
            (0.9, Stand with
            {
                Lean = -7,
                Nod = 16,
                Look = (0.4, -1),
                Rumbles = true,
                Face = new("wide", "wobble", "worried"),
                Front = new(-50, 52, "open"),
                Back = new(90, 56, "open"),
            }),
            (1.2, Hungry with { Hips = (-6, -9), Lean = 12, Rumbles = true, Face = Face.Wincing }),
            (1.8, Hungry))
        .ScaleX("belly", (0.15, 1), (0.3, 1.12), (0.42, 0.97), (0.54, 1.14), (0.66, 0.97), (0.8, 1.1), (1, 1));

    /// <summary>
    /// Wave is listed under its own name, HandWave, and also serves the goodbye state, so a change
    /// to it shows in both.
    /// </summary>
    public static IEnumerable<Clip> All =>
        [Wave, Hello, Joy, Laugh, Dance, Surprised, Fright, Hide, Scared, ScaredTalk, RubTummy, Growl];

    /// <summary>
    /// The hips move against the lean to keep the balance, and a beat of 1 is the low point.
    /// Chuckle(-9, 1) puts the hips at (4.5, -5), the nod at -4.5 and the squash at 0.97; a beat of
    /// 0 has the hips level and the squash at 1.02.
    /// </summary>
    private static Pose Chuckle(double lean, int beat) => HoldingBelly with
    {
        Hips = (-lean / 2, -5 * beat),
        Lean = lean,
        Nod = lean / 2,
        Squash = 1.02 - 0.05 * beat,
        Tail = 6 * beat,
        Look = (0, 0.6),
        Face = beat == 0 ? Face.Laughing : Face.Giggling,
    };

    /// <summary>
    /// The low point between two hops: the hips drop by 9 while the feet stay where Stand has them,
    /// so the knees give.
    /// </summary>
    private static Pose Clapping() => Stand with
    {
        Hips = (0, -9),
        Face = Face.Giggling,
        Front = new(72, 54),
        Back = new(34, 24, Over: true),
    };
}
