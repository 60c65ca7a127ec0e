/*
 * Adds the raccoons' own excitements to the family's clips. Whole-body poses are made by changing
 * a few values of a family pose such as Stand; Act strings them into clips, and further tracks
 * then move extras such as the hat, the steam and the frizzed fur. All hands the results to
 * GuestAnimators, which reaches them by flag or trigger. The poses must stay above the clips that
 * use them, because static fields initialise in order.
 */
using FamilyClips;
using static FamilyClips.Poses;

namespace GuestClips;

/// <summary>What the excitable raccoons do besides the family's clips, which fit their bones too.</summary>
static class Raccoons
{
    /// <summary>The second of <see cref="Explosion"/> at which he goes pop.</summary>
    const double Pop = 0.75;

    /// <summary>
    /// The target of the jab in Gesture: he leaps into it at 0.16 s, draws back at 0.34 s with the
    /// arm at 84 instead of 96, and strikes again at 0.5 s.
    /// </summary>
    static readonly Pose Pointing = Stand with
    {
        Hips = (6, -3),
        Lean = 8,
        Nod = -6,
        Look = (1, 0.2),
        Tail = 12,
        Face = Face.Amazed,
        Front = new(-50, 54, "open", Elbow: -1),
        Back = new(96, 80, "point"),
        FrontFoot = new(-12),
    };

    /// <summary>
    /// The crouch before a burst, used in three clips: it winds up Gesture, is the landing between
    /// hops in Panic, and builds the pressure in Explosion, where it sinks further, from 0.92 to
    /// 0.86, just before the pop.
    /// </summary>
    static readonly Pose Swelling = Stand with
    {
        Hips = (0, -10),
        Squash = 0.92,
        Duck = 4,
        Ears = 20,
        Tail = 10,
        Face = Face.Straining,
        Front = new(-40, 44, Elbow: -1),
        Back = new(60, 44),
        FrontFoot = new(-10),
        BackFoot = new(12),
    };

    /// <summary>
    /// The middle of his stagger. Explosion tips it to -8 at 1.55 s and to 7 at 1.9 s, and it lasts
    /// until the hat lands at 2.22 s.
    /// </summary>
    static readonly Pose Reeling = Stand with
    {
        Hips = (0, -5),
        Ears = 22,
        Tail = -14,
        Face = Face.Dizzy,
        Front = new(-34),
        Back = new(54),
        FrontFoot = new(-10),
        BackFoot = new(12),
    };

    /// <summary>
    /// Borrows the eight frames of the family's run and changes only lean, head, ears, tail and
    /// face, so the limbs follow any change to Gaits.Running. At 0.34 s a loop, a frame lasts about
    /// 0.04 s. The controller plays it as "flee".
    /// </summary>
    public static readonly Clip Dash = Act.Loop("fast_run", 0.34,
    [
        .. Enumerable.Range(0, 8).Select(frame => Gaits.Running(frame) with
        {
            Lean = 20, Nod = -15, Ears = 24, Tail = -28, Face = new("wide", "oh", "worried", "sweat"),
        }),
    ]);

    /// <summary>Hops from foot to foot with flying arms, chattering all the while.</summary>
    public static readonly Clip Panic = Act.Loop("panic", 0.9,
            Fretting(Flail, -1), Swelling with { Look = (1, 0), Front = FrontOnCheek, Back = BackOnCheek },
            Fretting(FlailBack, 1), Swelling with { Look = (-1, 0), Front = FrontOnCheek, Back = BackOnCheek })
        .Show("eyes", "wide").Show("brows", "worried").Show("emote", "drops", "", "drops", "")
        .Show("mouth", "wail", "ee", "ah", "oo", "wail", "ee", "oh", "wobble");

    /// <summary>"Over there!": jabs a paw ahead and looks back to see whether he is understood.</summary>
    public static readonly Clip Gesture = Act.Once("gesture",
        (0, Swelling with { Back = new(80, 40, "point"), Face = Face.Curious }),
        (0.16, Pointing with { Air = 10 }), (0.34, Pointing with { Lean = 2, Back = new(84, 50, "point") }),
        (0.5, Pointing), (0.75, Pointing with { Lean = 0, Look = (-1.2, 0), Face = Face.Afraid }),
        (1, Pointing), (1.3, Stand));

    /// <summary>
    /// The family's fright, set to 1.6 s. The hat flies up 46 by 0.25 s and falls back, gathering
    /// speed, by 0.5 s.
    /// </summary>
    public static readonly Clip Fear = Feelings.Fright.Named("fear").Lasting(1.6)
        .Show("frizz", (0.12, "on"), (0.7, ""))
        .Lift("hat", (0.05, 0), (0.25, 46), (0.5, 0, Ease.InQuad));

    /// <summary>Boils up like a kettle, goes pop, and is left fluffy and dizzy until his hat lands on him.</summary>
    public static readonly Clip Explosion = Act.Once("explosion",
            (0, Stand), (0.2, Swelling), (Pop - 0.05, Swelling with { Hips = (0, -16), Squash = 0.86 }),
            (Pop + 0.2, Cheer with
            {
                Air = 60,
                Face = new("wide", "laugh", "up"),
                FrontFoot = new(-24, 14, -30),
                BackFoot = new(26, 16, 30),
            }),
            (1.25, Reeling with { Squash = 0.9 }), (1.55, Reeling with { Lean = -8, Nod = -8 }),
            (1.9, Reeling with { Lean = 7, Nod = 8 }), (2.15, Reeling),
            (2.3, Reeling with { Duck = 10, Squash = 0.9, Face = Face.Wincing }),
            (2.7, Stand with { Nod = -6, Front = FrontOnCheek, Face = Face.Giggling }), (3.3, Stand))
        .Scale("head", (0.1, 1), (Pop, 1.2), (Pop + 0.1, 1))
        .Tint("skull", (0.1, Color.White), (Pop, new Color(1, 0.62f, 0.58f)), (Pop + 0.1, Color.White))
        .Show("steam", (0.25, "on"), (Pop, "")).Scale("steam", 0.85, 1.1).Times(16)
        .Show("pop", (Pop, "on"), (1.2, ""))
        .Scale("pop", (Pop, 0.6), (Pop + 0.12, 1.15), (1.2, 1.35)).Fade("pop", (1, 1), (1.2, 0))
        .Show("frizz", (Pop, "on"), (2.3, ""))
        .Lift("hat", (Pop, 0), (1.4, 210, Ease.OutQuad), (2.22, 0, Ease.InQuad))
        .Turn("hat", (Pop, 0), (1.2, 40), (1.7, -30), (2.22, 0));

    /// <summary>
    /// A clip added to this class must be listed here as well, or the controller gets no state
    /// under its name.
    /// </summary>
    public static IEnumerable<Clip> All => [Dash, Panic, Gesture, Fear, Explosion];

    /// <summary>
    /// One hop of Panic, with the arms taken from the given pose. The side must be -1 or 1: at 1 he
    /// shifts and leans by 6 and lifts the front foot, at -1 by -6 and lifts the back one; 0 would
    /// lift neither.
    /// </summary>
    static Pose Fretting(Pose arms, int side) => arms with
    {
        Air = 14,
        Hips = (6 * side, 0),
        Lean = 6 * side,
        Nod = 5 * side,
        Look = (side, 0.3),
        FrontFoot = side > 0 ? new(-18, 18, -40) : new(-6),
        BackFoot = side < 0 ? new(22, 18, 30) : new(8),
    };
}
