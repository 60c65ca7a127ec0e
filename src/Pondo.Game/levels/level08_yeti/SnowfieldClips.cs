using FamilyClips;

namespace MG8;

/// <summary>What the family does only in the snowfield.</summary>
internal static class SnowfieldClips
{
    /// <summary>They are small here and walk fast, so their steps are shorter in time.</summary>
    private const double Brisk = 0.7;

    private static readonly Pose Gazing = Poses.Stand with { Nod = 12, Lean = 4, Look = (1, 1), Face = Face.Curious };

    private static readonly Pose Pointing = Gazing with { Back = new(135, 80, "point"), Face = Face.Glad };

    public static AnimatorController Family { get; } = FamilyAnimator.Controller.State(
        Gaits.Walk.Lasting(Gaits.Walk.Length * Brisk),
        Act.Loop("gaze", 2, (0, Gazing), (1, Gazing with { Nod = 15, Squash = 1.02 })),
        Act.Loop("point_up", 0.7, (0, Pointing), (0.35, Pointing with { Air = 8, Squash = 1.03 })));
}
