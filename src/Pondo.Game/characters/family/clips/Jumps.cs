/*
 * Builds the jumps, falls and stumbles by stringing a few shared phases along a time line: WindUp,
 * Launch, Soar and Descend here, Crouch, Land and Cheer from Poses. The phases leave Air at 0;
 * short jumps such as Hop add it key by key, while clips that the level moves go without it and
 * shrink the "Shadow" themselves during the flight. Those shadow times are written apart from the
 * pose times, so retiming a take-off or landing means changing both. Clips meant to join a run or
 * a ride begin or end on poses from Gaits.
 */
using static FamilyClips.Poses;

namespace FamilyClips;

/// <summary>Leaving the ground and meeting it again. Long flights stay in place: the level moves the figure.</summary>
public static class Jumps
{
    /// <summary>
    /// Goes deeper than Crouch, hips at -19 instead of -15, but keeps its squash, feet and
    /// swung-back arms.
    /// </summary>
    private static readonly Pose WindUp = Crouch with { Hips = (-8, -19), Lean = 20, Nod = -14, Face = Face.Keen };

    /// <summary>
    /// Stretches the body to 1.08 and trails both feet with the toes down, as if just pushed off.
    /// Hop adds Air = 26 to it; Long uses it as it is.
    /// </summary>
    private static readonly Pose Launch = new()
    {
        Hips = (4, 6),
        Squash = 1.08,
        Lean = 8,
        Nod = -10,
        Ears = 14,
        Tail = -18,
        Look = (0.8, 0.6),
        Face = Face.Glad,
        Front = new(64, 54),
        Back = new(112, 70, "open"),
        FrontFoot = new(-20, 8, -60),
        BackFoot = new(-8, 6, -50),
    };

    /// <summary>
    /// The legs are split, near foot back and far foot ahead, and drawn up by their own Y. That
    /// reads as flight even with Air at 0.
    /// </summary>
    private static readonly Pose Soar = new()
    {
        Lean = 6,
        Nod = -6,
        Look = (0.8, 0),
        Tail = -10,
        Face = Face.Laughing,
        Front = new(-84, 60, "open", Elbow: -1),
        Back = new(104, 70, "open"),
        FrontFoot = new(-34, 24, -70),
        BackFoot = new(36, 26, 30),
    };

    /// <summary>
    /// Keeps Cheer's raised arms and stretched body, but looks down and brings both feet ahead,
    /// toes up, ready for the ground.
    /// </summary>
    private static readonly Pose Descend = Cheer with
    {
        Lean = -2,
        Nod = 6,
        Look = (0.6, -1),
        Ears = -8,
        Tail = 12,
        Face = Face.Curious,
        FrontFoot = new(14, 8, 20),
        BackFoot = new(22, 4, 15),
    };

    /// <summary>
    /// Pulls both feet up 34 px and sinks the head, so the figure is compact while Somersault turns
    /// it from 50 to 300 degrees.
    /// </summary>
    private static readonly Pose Tuck = new()
    {
        Lean = 12,
        Nod = 8,
        Duck = 5,
        Squash = 0.94,
        Tail = 14,
        LegOver = true,
        Face = Face.Laughing,
        Front = new(44, 54),
        Back = new(40),
        FrontFoot = new(30, 34, 30),
        BackFoot = new(28, 34, 30),
    };

    /// <summary>
    /// Trip ends on this pose and SeeingStars starts from it, so the second can follow the first
    /// without a jump.
    /// </summary>
    private static readonly Pose Dazed = Sit with { Lean = -8, Ears = 20, Front = new(-36, 56), Face = Face.Dizzy };

    /// <summary>
    /// Rises and comes down by itself: Air goes 26, 52, 14 and is back at 0 in Land.
    /// </summary>
    public static readonly Clip Hop = Act.Once("jump",
        (0, Stand), (0.1, Crouch), (0.22, Launch with { Air = 26 }), (0.42, Soar with { Air = 52 }),
        (0.62, Descend with { Air = 14 }), (0.72, Land), (0.95, Stand));

    /// <summary>Takes off at 0.7 s and lands at 1.5 s.</summary>
    public static readonly Clip Long = Act.Once("long jump",
        (0, Stand),
        (0.22, Stand with { Lean = -4, Front = new(44), Back = new(80), Look = (1, 0), Face = Face.Keen }),
        (0.56, WindUp), (0.76, Launch), (1.08, Soar), (1.4, Descend),
        (1.56, Land with { Face = Face.Content }), (1.9, Stand))
        .Scale("Shadow", (0.7, 1), (0.8, 0), (1.4, 0), (1.5, 1));

    /// <summary>Timed as <see cref="Long"/>, then teeters.</summary>
    public static readonly Clip Clumsy = Act.Once("clumsy_jump",
        (0, Stand), (0.25, Stand with { Lean = 14, Look = (1, -1), Face = Face.Afraid }),
        (0.56, WindUp with { Face = Face.Wincing }), (0.76, Launch with { Face = Face.Yelling }),
        (0.94, Flail with { Tumble = -12, FrontFoot = new(30, 24, 30), BackFoot = new(-24, 14, -50) }),
        (1.12, FlailBack with { Tumble = -20, FrontFoot = new(-22, 14, -50), BackFoot = new(34, 28, 30) }),
        (1.32, Flail with { Tumble = -8, FrontFoot = new(26, 18, 30), BackFoot = new(-10, 8, -30) }),
        (1.56, Land with { Squash = 0.86, Face = Face.Wincing }),
        (1.85, FlailBack with { Lean = 22, Hips = (8, -3), FrontFoot = new(-32, 22, -60) }),
        (2.2, Flail with { Lean = -18, Hips = (-6, -3), BackFoot = new(34, 22, 40) }),
        (2.5, FlailBack with { Lean = 9, Face = Face.Afraid }),
        (2.9, Stand with { Hips = (0, -4), Front = FrontOnBelly, Face = new("blink", "oo", "worried", "sweat") }),
        (3.4, Stand))
        .Scale("Shadow", (0.7, 1), (0.8, 0), (1.4, 0), (1.5, 1));

    /// <summary>
    /// Starts in mid-push, with no crouch. After landing the head shakes by Nod 10, -10, 7 at steps
    /// of 0.12 s, and the drops vanish with the last shake, when Face.Content replaces the wet
    /// face.
    /// </summary>
    public static readonly Clip OutOfWater = Act.Once("leap_out",
        (0, Launch with { Face = new("shut", "oh", "up", "drops") }), (0.3, Soar), (0.55, Descend), (0.7, Land),
        (0.85, Stand with { Nod = 10, Ears = 20, Face = new("shut", "smile", "up", "drops") }),
        (0.97, Stand with { Nod = -10, Tail = 12, Face = new("shut", "smile", "up", "drops") }),
        (1.09, Stand with { Nod = 7, Ears = 14, Face = Face.Content }), (1.3, Stand));

    /// <summary>
    /// Holds Soar from 0.4 s to 1.2 s with only the tail moving, from -10 to 4. Sinking begins on
    /// Soar, so it can take over from here with just the tail out of place.
    /// </summary>
    public static readonly Clip Rising =
        Act.Once("rise", (0, Launch), (0.4, Soar), (1.2, Soar with { Tail = 4 })).Unshadowed();

    /// <summary>
    /// Stops at Descend without touching down; no key here brings the figure to Land.
    /// </summary>
    public static readonly Clip Sinking = Act.Once("sink", (0, Soar), (0.35, Descend)).Unshadowed();

    /// <summary>
    /// Running(1) is the low point of a stride, hips at -8, and stands in for a crouch. Ending on
    /// Running(0) matches the first frame of Gaits.Run. Somersault shares the take-off at 0.2 s,
    /// the descent at 3.2 s and the shadow times, so keep the two in step.
    /// </summary>
    public static readonly Clip Hurdle = Act.Once("running_and_jumping_over_stone",
        (0, Gaits.Running(1)), (0.2, Launch), (0.9, Soar), (1.7, Soar with { Tumble = 8, Tail = 4, Ears = 10 }),
        (2.4, Soar with { Tumble = -4 }), (3.2, Descend), (3.6, Gaits.Running(0)))
        .Scale("Shadow", (0, 1), (0.2, 0), (3.4, 0), (3.6, 1));

    // The whole turn is taken back in no time, or blending into the run would unwind it.
    public static readonly Clip Somersault = Act.Once("running_and_jumping_over_stone_children",
        (0, Gaits.Running(1)), (0.2, Launch), (0.8, Soar), (1.15, Tuck with { Tumble = 50 }),
        (1.8, Tuck with { Tumble = 300 }), (2.2, Soar with { Tumble = 360 }), (2.2, Soar), (3.2, Descend),
        (3.6, Gaits.Running(0)))
        .Scale("Shadow", (0, 1), (0.2, 0), (3.4, 0), (3.6, 1));

    /// <summary>A rider's jump, with the feet kept on the board.</summary>
    public static readonly Clip BoardJump = Act.Once("board_jump",
        (0, Gaits.Riding with { Hips = (0, -18) }),
        (0.2, Cheer with { Hips = (0, 2), FrontFoot = new(-18), BackFoot = new(18) }),
        (0.7, Gaits.Riding with
        {
            Hips = (-2, -20),
            Lean = 14,
            Front = new(8, 58),
            Back = Cheer.Back,
            Face = Face.Laughing,
        }),
        (1.2, Descend with { FrontFoot = new(-18), BackFoot = new(18) }),
        (1.6, Gaits.Riding)).Unshadowed();

    /// <summary>A rider's trick, done from a stand.</summary>
    public static readonly Clip Trick = Act.Once("snowboard_jamp",
        (0, Gaits.Riding), (0.12, WindUp),
        (0.28, Cheer with { Air = 50, FrontFoot = new(-12, 0, -20), BackFoot = new(12, 0, -20) }),
        (0.48, Gaits.Riding with
        {
            Air = 92,
            Hips = (0, -20),
            Tumble = -12,
            Front = new(8, 58),
            Back = Cheer.Back,
            Face = Face.Laughing,
        }),
        (0.7, Descend with { Air = 22 }), (0.8, Land with { Face = Face.Giggling }), (1, Gaits.Riding));

    /// <summary>
    /// The legs trade places between the keys: the near foot goes from 22 to -14 while the far one
    /// goes from -10 to 26. Both tumbles are negative, so the figure stays tipped back throughout.
    /// </summary>
    public static readonly Clip Falling = Act.Loop("fall", 0.36,
        Flail with { Tumble = -8, FrontFoot = new(22, 18, 30), BackFoot = new(-10, 4, -40) },
        FlailBack with { Tumble = -13, FrontFoot = new(-14, 4, -40), BackFoot = new(26, 20, 30) }).Unshadowed();

    /// <summary>Stumbles, loses both feet and comes down on the tail.</summary>
    public static readonly Clip Trip = Act.Once("trip_over",
        (0, Stand with { Face = Face.Amazed }),
        (0.16, FlailBack with { Lean = 24, Hips = (10, -4), FrontFoot = new(-34, 20, -70), Face = Face.Amazed }),
        (0.38, Flail with { Air = 34, Tumble = -34, FrontFoot = new(30, 22, 40), BackFoot = new(38, 36, 50) }),
        (0.56, FlailBack with { Air = 6, Tumble = -44, FrontFoot = new(40, 34, 50), BackFoot = new(34, 20, 40) }),
        (0.7, Dazed with { Squash = 0.84, Lean = -14, FrontFoot = new(34, 20, 70), Face = Face.Wincing }),
        (0.85, Dazed with { Air = 8, Squash = 1.04 }),
        (1, Dazed));

    /// <summary>
    /// Nod and Look roll the head forward, down and back around Dazed. Lean = 0 has to be written
    /// out, or the third key would inherit -8. All four keep the Dizzy face, whose "stars" fill the
    /// emote that is turned.
    /// </summary>
    public static readonly Clip SeeingStars = Act.Loop("idel_trip_over", 1.4,
            Dazed,
            Dazed with { Lean = -3, Nod = 7, Look = (1, 0), Tail = 12 },
            Dazed with { Lean = 0, Duck = 3, Look = (0, -1) },
            Dazed with { Lean = -6, Nod = -7, Look = (-1, 0), Tail = 10 })
        .Turn("emote", -12, 12).Times(2);

    /// <summary>
    /// Lists each clip above once, under the name given to Act, which often differs from the
    /// field's name.
    /// </summary>
    public static IEnumerable<Clip> All =>
    [
        Hop, Long, Clumsy, OutOfWater, Rising, Sinking, Hurdle, Somersault, BoardJump, Trick, Falling, Trip,
        SeeingStars,
    ];
}
