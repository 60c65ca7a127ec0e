using FamilyClips;

/// <summary>What the family can do on the snowboard run alone: roll in a snowball, and show off on the ramp.</summary>
internal static class RiderClips
{
    /// <summary>Seconds from the ramp to the landing.</summary>
    public const float Flight = 1.3f;

    private static readonly Pose Tucked = Gaits.Riding with
    {
        Hips = (-2, -20),
        Lean = 14,
        Front = new(8, 58),
        Back = Poses.Cheer.Back,
        Face = Face.Laughing,
    };

    private static readonly Pose Stretched = OnBoard(Poses.Cheer);

    private static readonly Pose Landed = OnBoard(Poses.Land) with { Face = Face.Giggling };

    /// <summary>Centred on the figure's pivot: the face at the snowball's window, the limbs sticking out.</summary>
    private static readonly Pose Packed = new()
    {
        Air = 22,
        Hips = (0, -40),
        Face = new("dizzy", "oh", "worried"),
        Front = new(-84, 124, "open", Elbow: -1),
        Back = new(84, 124, "open"),
        FrontFoot = new(-34, -62, -20),
        BackFoot = new(30, -62, 20),
    };

    private static readonly Pose Kicking = Packed with
    {
        Front = Packed.Front with { Angle = -66 },
        Back = Packed.Back with { Angle = 66 },
        FrontFoot = new(-14, -66, 20),
        BackFoot = new(50, -54, 40),
    };

    private static readonly Clip Tumbling = Act.Once("trip_over",
        (0, Poses.Flail with { Face = Face.Amazed }),
        (0.25, Poses.FlailBack with { Air = 90, Tumble = 60 }),
        (0.55, Packed with { Air = 80, Tumble = 200 }),
        (0.8, Packed with { Tumble = 360 })).Turn("figure", (0, 0), (0.8, -360)).Linear().Unshadowed();

    private static readonly Clip Rolling = Act.Loop("idel_trip_over", 1.2, Packed, Kicking, Packed, Kicking)
        .Spin("figure", -360).Lift("figure", 22, 38).Times(3).Scale("Shadow", 1.4);

    /// <summary>The board's nose goes up and comes down again.</summary>
    private static readonly Clip Leap = Jumps.BoardJump.Turn("figure", 0, 24, 18, 8, -4, 0);

    private static readonly Clip Teeter = Trick(Personage.FATHER,
        (0.25, OnBoard(Poses.Flail) with { Tumble = -28 }), (0.5, OnBoard(Poses.FlailBack) with { Tumble = -48 }),
        (0.75, OnBoard(Poses.Flail) with { Tumble = 22 }), (1.05, OnBoard(Poses.FlailBack) with { Tumble = -10 }));

    private static readonly Pose Swan = Stretched with
    {
        Lean = 16,
        Nod = -16,
        Tail = 18,
        Face = Face.Content,
        FrontFoot = new(-62, 40, -90),
        BackFoot = new(4),
    };

    private static readonly Clip Arabesque = Trick(Personage.MOTHER,
        (0.3, Swan with { Air = 40, Tumble = -10 }), (0.9, Swan with { Air = 50, Tumble = 10 }), (1.15, Stretched));

    private static readonly Clip BackFlip = Flip(Personage.DAUGHTER, -360);

    private static readonly Clip DoubleFlip = Flip(Personage.SON, 720);

    public static AnimatorController Controller { get; } = FamilyAnimator.Controller
        .State(Tumbling).State(Rolling).State(Leap)
        .State(Teeter).State(Arabesque).State(BackFlip).State(DoubleFlip)
        .State("dazed", Jumps.SeeingStars)
        .After("trip_over", "idel_trip_over", fade: 0);

    /// <summary>The state in which that member flies off the ramp.</summary>
    public static string TrickOf(Personage who) => $"trick_{who}";

    private static Pose OnBoard(Pose pose) =>
        pose with { FrontFoot = Gaits.Riding.FrontFoot, BackFoot = Gaits.Riding.BackFoot };

    private static Clip Trick(Personage who, params (double Time, Pose Pose)[] inTheAir) => Act.Once(TrickOf(who),
        [(0, Gaits.Riding), .. inTheAir, (Flight + 0.1, Landed), (Flight + 0.4, Gaits.Riding)]).Unshadowed();

    // The whole turn is taken back in no time, or the landing would unwind it.
    private static Clip Flip(Personage who, double degrees) => Trick(who,
        (0.15, Stretched), (0.6, Tucked with { Tumble = degrees / 2 }), (1.15, Stretched with { Tumble = degrees }),
        (1.15, Stretched));
}
