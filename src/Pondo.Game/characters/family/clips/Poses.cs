namespace FamilyClips;

/// <summary>The poses and arm positions that many clips start from.</summary>
public static class Poses
{
    public static readonly Arm FrontOnHip = new(2, 36, Wrist: -15);
    public static readonly Arm BackOnHip = new(22, 38, Elbow: -1);
    public static readonly Arm FrontOnBelly = new(32, 53);
    public static readonly Arm BackOnBelly = new(10, 48, Elbow: -1, Over: true);
    public static readonly Arm FrontAtMouth = new(108, 38);
    public static readonly Arm FrontOnCheek = new(-140, 44, Elbow: -1);
    public static readonly Arm BackOnCheek = new(132, 46, Over: true);

    public static readonly Pose Stand = new();

    public static readonly Pose Crouch = new()
    {
        Hips = (-5, -15),
        Lean = 14,
        Nod = -6,
        Squash = 0.93,
        Tail = 6,
        Front = new(-52),
        Back = new(-15),
        FrontFoot = new(-5),
        BackFoot = new(7),
    };

    public static readonly Pose Land = Crouch with { Front = new(-45), Back = new(62), Lean = 8, Nod = 4 };

    /// <summary>Both paws up and clear of the head.</summary>
    public static readonly Pose Cheer = new()
    {
        Squash = 1.05,
        Lean = -2,
        Look = (0, 0.6),
        Ears = -5,
        Tail = -8,
        Face = Face.Laughing,
        Front = new(-120, 80, "open", -20, Elbow: -1),
        Back = new(118, 84, "open", 20),
    };

    /// <summary>On the ground with both feet stuck out.</summary>
    public static readonly Pose Sit = new()
    {
        Hips = (-8, -34),
        Lean = -3,
        Nod = 2,
        Tail = 4,
        LegOver = true,
        Front = new(-14, 50),
        Back = new(44, 48),
        FrontFoot = new(36, 2, 68),
        BackFoot = new(46, 2, 60),
    };

    /// <summary>Arms thrown about, one up and one down; <see cref="FlailBack"/> is the other way round.</summary>
    public static readonly Pose Flail = new()
    {
        Ears = 12,
        Tail = 8,
        Face = Face.Yelling,
        Front = new(-122, 72, "open", -25, Elbow: -1),
        Back = new(66, 62, "open", -20),
    };

    public static readonly Pose FlailBack = Flail with
    {
        Tail = -12,
        Front = new(-58, 60, "open", 20, Elbow: -1),
        Back = new(118, 80, "open", 25),
    };

    /// <summary>For clips played in the air, on water or on a rope.</summary>
    public static Clip Unshadowed(this Clip clip) => clip.Scale("Shadow", 0);

    /// <summary>Adds a quick shiver to a clip.</summary>
    public static Clip Trembling(this Clip clip, double pixels = 1.6) =>
        clip.Plus(Clip.Pose("tremble").Shift("hips", -pixels, pixels).Times((int)Math.Round(clip.Length * 9)));
}
