/*
 * Builds the clips for moving along, each from Pose keys passed to Act. Walk, March, Run and
 * OnStone are computed: Cycle asks a pose function for frames 0 to 7, and the feet come from an
 * eight-place table while Swing times the arms. The other clips are keyed by hand, mostly as
 * changes to Riding or OnRope. Static fields are filled from top to bottom, so the tables and base
 * poses have to stay above the clips that read them. Running and Riding are public because Jumps
 * starts or ends clips on them.
 */
using static FamilyClips.Poses;

namespace FamilyClips;

/// <summary>Getting along: walking, running, climbing and riding a board.</summary>
public static class Gaits
{
    /// <summary>A foot's eight places in a walk, from the heel's strike on.</summary>
    private static readonly Foot[] WalkingFoot =
    [
        new(26, 2, 20), new(14), new(0), new(-14, 1, -5),
        new(-26, 6, -28), new(-19, 11, -36), new(0, 13, -12), new(19, 9, 12),
    ];

    /// <summary>
    /// Places 0 to 2 keep the foot within 5 px of the ground, and 3 to 7 carry it back through the
    /// air. OnStone reads the places in reverse, as 7 - frame, so an edit here changes that clip
    /// too.
    /// </summary>
    private static readonly Foot[] RunningFoot =
    [
        new(32, 3, 18), new(4), new(-28, 5, -32), new(-50, 24, -75),
        new(-44, 26, -85), new(-12, 18, -45), new(28, 20, -5), new(48, 22, 35),
    ];

    /// <summary>Low and wide, with the feet kept on the board.</summary>
    public static readonly Pose Riding = new()
    {
        Hips = (0, -10),
        Lean = 9,
        Nod = -7,
        Ears = 10,
        Tail = -12,
        Look = (0.8, 0),
        Face = Face.Glad,
        Front = new(-68, 56, "open", Elbow: -1),
        Back = new(86, 58, "open"),
        FrontFoot = new(-18),
        BackFoot = new(18),
    };

    /// <summary>
    /// Climb replaces Back whole, so each new arm there repeats Over: true; without it the far
    /// forearm would no longer be drawn in front.
    /// </summary>
    private static readonly Pose OnRope = new()
    {
        Lean = -4,
        Nod = -8,
        Look = (0.8, 1),
        Tail = -16,
        Face = Face.Keen,
        Front = new(94, 78),
        Back = new(112, 56, Over: true),
        FrontFoot = new(40, 20, 35),
        BackFoot = new(22, 4, 25),
    };

    public static readonly Clip Walk = Act.Loop("walk", 0.76, Cycle(Walking));

    /// <summary>A child's jaunty march, knees high.</summary>
    public static readonly Clip March = Act.Loop("walk_2", 0.66, Cycle(frame =>
    {
        // Supplies what the march leaves alone: Squash, Look, Tail, and the feet's X and toes.
        var pose = Walking(frame);
        // Multiplying the foot height keeps a planted foot at 0 and takes the highest place from
        // 13 to 20.8.
        return pose with
        {
            Hips = (0, pose.Hips.Y * 1.4 + 2),
            Lean = -1,
            Nod = -3 + 3 * Swing(frame),
            Face = Face.Glad,
            Front = new(-6 - 46 * Swing(frame)),
            Back = new(36 + 42 * Swing(frame)),
            FrontFoot = pose.FrontFoot with { Y = pose.FrontFoot.Y * 1.6 },
            BackFoot = pose.BackFoot with { Y = pose.BackFoot.Y * 1.6 },
        };
    }));

    public static readonly Clip Run = Act.Loop("run", 0.5, Cycle(Running));

    /// <summary>Pulls up from a walk.</summary>
    public static readonly Clip Halt = Act.Once("stop",
        (0, Walking(0)),
        (0.2, Stand with { Hips = (5, -5), Lean = 8, Nod = 4, Front = new(16), Back = new(50) }),
        (0.55, Stand), (1.2, Stand with { Tail = -6 }));

    /// <summary>Runs on the spot on top of a rolling stone.</summary>
    public static readonly Clip OnStone = Act.Loop("run_and_jumping_on_stone", 0.5, Cycle(frame =>
        (frame < 4 ? Flail : FlailBack) with
        {
            Hips = (0, Running(frame).Hips.Y),
            Lean = -10 + 6 * Swing(frame),
            Face = Face.Yelling with { Emote = "sweat" },
            Front = new(-90 - 32 * Swing(frame), 68, "open", Elbow: -1),
            Back = new(92 - 28 * Swing(frame), 74, "open"),
            FrontFoot = RunningFoot[7 - frame],
            BackFoot = RunningFoot[(11 - frame) % 8],
        })).Unshadowed();

    /// <summary>Paw over paw up a rope that hangs about 75 px ahead.</summary>
    public static readonly Clip Climb = Act.Loop("climb", 0.6,
        OnRope,
        OnRope with
        {
            Hips = (4, 6),
            Squash = 0.96,
            Tail = -4,
            Face = Face.Straining,
            Front = new(78, 76),
            Back = new(128, 62, Over: true),
            FrontFoot = new(40, 6, 25),
            BackFoot = new(22, 24, 35),
        },
        OnRope with
        {
            Hips = (0, -2),
            Front = new(104, 90),
            Back = new(74, 44, Over: true),
            FrontFoot = new(40, 14, 35),
            BackFoot = new(22, 12, 25),
        }).Unshadowed();

    /// <summary>
    /// Both keys keep OnRope's arms, so the paws hold on while the body tips from -2 to 2 and the
    /// near foot slips off and returns.
    /// </summary>
    public static readonly Clip Hang = Act.Loop("hang", 1.4,
        OnRope with { Tumble = -2, Face = Face.Afraid },
        OnRope with { Tumble = 2, Tail = -4, Look = (0, -1), Face = Face.Afraid, FrontFoot = new(14, 2, -25) })
        .Unshadowed();

    /// <summary>
    /// The hips go from -10 to -15, back to -10 and up to -7. Changing only Angle keeps the arms'
    /// reach, open paws and elbow side.
    /// </summary>
    public static readonly Clip Snowboard = Act.Loop("snowboard", 1.4,
        Riding,
        Riding with
        {
            Hips = (5, -15),
            Lean = 14,
            Nod = -10,
            Ears = 16,
            Tail = -4,
            Front = Riding.Front with { Angle = -78 },
            Back = Riding.Back with { Angle = 78 },
        },
        Riding with { Tail = -16 },
        Riding with
        {
            Hips = (-4, -7),
            Lean = 3,
            Nod = -3,
            Ears = 16,
            Tail = -4,
            Front = Riding.Front with { Angle = -54 },
            Back = Riding.Back with { Angle = 96 },
        }).Unshadowed();

    /// <summary>
    /// Climb goes out under three names, the last two not looping.
    /// </summary>
    public static IEnumerable<Clip> All =>
    [
        Walk, March, Run, Halt, OnStone, Climb, Hang, Snowboard,
        Climb.Named("kanat").Looping(false), Climb.Named("climbs on a tightrope").Lasting(1).Looping(false),
    ];

    /// <summary>
    /// Takes frames 0 to 7 only, as RunningFoot[frame] throws beyond that. Frame 3 is a flight: the
    /// feet are at places 3 and 7, 24 and 22 px up, with the hips at their highest, 9. The added
    /// 0.5 makes the arms lead the feet by half a frame.
    /// </summary>
    public static Pose Running(int frame) => new()
    {
        Hips = (4, (frame % 4) switch { 0 => -2, 1 => -8, 2 => 1, _ => 9 }),
        Squash = frame % 4 == 1 ? 0.96 : 1.02,
        Lean = 12,
        Nod = frame % 4 == 2 ? -5 : -9,
        Look = (0.8, 0),
        Ears = 6,
        Tail = -6,
        Face = Face.Glad,
        Front = new(6 - 66 * Swing(frame + 0.5), 47),
        Back = new(56 + 46 * Swing(frame + 0.5), 50),
        FrontFoot = Inward(RunningFoot[frame], 11),
        BackFoot = Inward(RunningFoot[(frame + 4) % 8], -9),
    };

    /// <summary>
    /// The hips repeat every four frames, once per step, and the far foot runs four places behind
    /// the near one. At frame 0 the feet are at 26 + 10 = 36 and -26 - 10 = -36. Subtracting from
    /// the frame delays a part: arms by 0.5, head by 1.5, tail by 2.
    /// </summary>
    private static Pose Walking(int frame) => new()
    {
        Hips = (1, (frame % 4) switch { 0 => -3, 1 => -5, 2 => 1, _ => 2.5 }),
        Squash = frame % 4 == 1 ? 0.98 : 1,
        Lean = 3,
        Nod = -2 + 2 * Swing(frame - 1.5),
        Look = (0.5, 0),
        Tail = 4 * Swing(frame - 2),
        Front = new(-4 - 30 * Swing(frame - 0.5), 50),
        Back = new(30 + 28 * Swing(frame - 0.5), 50),
        FrontFoot = Inward(WalkingFoot[frame], 10),
        BackFoot = Inward(WalkingFoot[(frame + 4) % 8], -10),
    };

    /// <summary>The feet tread nearly one line, so that both steps look equally long.</summary>
    private static Foot Inward(Foot foot, double pixels) => foot with { X = foot.X + pixels };

    /// <summary>1 when the near foot is ahead, -1 when the far one is.</summary>
    private static double Swing(double frame) => Math.Cos(frame * Math.Tau / 8);

    /// <summary>
    /// The 8 has to agree with both foot tables, the % 8 lookups and the eighth of a turn in Swing.
    /// Frame 8 would equal frame 0, so it is left out.
    /// </summary>
    private static Pose[] Cycle(Func<int, Pose> frame) => [.. Enumerable.Range(0, 8).Select(frame)];
}
