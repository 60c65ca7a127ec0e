/*
 * Holds the looping clips for the shooting stars and for the family on the terrace. The family's
 * clips are built from a few shared poses, each varied slightly from key to key.
 */
using FamilyClips;

namespace Minigame6;

/// <summary>How the things in the night sky move, and those who look at them.</summary>
internal static class SkyClips
{
    /// <summary>
    /// The flight takes 1.3 s and fades out by its end; the star then waits unseen, so its jump
    /// back to the start doesn't show.
    /// </summary>
    public static readonly Clip Shoot = Clip.Loop("shoot", 5)
        .Shift(Clip.Self, (0, 0), (1.3, 560), (4.9, 560)).Linear()
        .Lift(Clip.Self, (0, 0), (1.3, -226), (4.9, -226)).Linear()
        .Fade(Clip.Self, (0, 0), (0.2, 1), (0.9, 1), (1.3, 0), (4.9, 0));

    public static readonly Clip Gaze = Act.Loop("gaze", 4,
        (0, Up with { Face = Face.Glad }), (1.4, Up with { Nod = -13, Tail = 10, Face = Face.Curious }),
        (2.6, Up with { Nod = -6, Face = Face.Glad }));

    public static readonly Clip Peer = Act.Loop("peer", 2.4,
        (0, AtEyepiece), (1.2, AtEyepiece with { Lean = 7, Tail = 22, Ears = -8 }));

    public static readonly Clip Point = Act.Loop("point", 0.9,
        (0, Pointing), (0.45, Pointing with { Back = new(128, 84, "point"), Squash = 1.03, Tail = 15 }));

    /// <summary>
    /// The poses are properties, not fields, because the clips above are built first and would find
    /// static fields declared below them still unset.
    /// </summary>
    private static Pose Up => Poses.Stand with { Look = (0.7, 1), Nod = -9 };

    private static Pose AtEyepiece =>
        Poses.Stand with { Lean = 5, Look = (1, 0.6), Back = new(100, 72), Face = new("wink", "grin", "up") };

    private static Pose Pointing => Up with { Back = new(118, 76, "point"), Face = Face.Laughing };
}
