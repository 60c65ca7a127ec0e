/*
 * Adds this level's states to the shared family controller. The poses are built on one another
 * with small changes, and each loop sways between a pose and a variant of it. Other classes start
 * the states by name, so renaming one means changing those calls too.
 */
using FamilyClips;

namespace Minigame7;

/// <summary>The motions that only this level has.</summary>
internal static class SnowshoeClips
{
    public static readonly Clip Shining = Clip.Loop("shining", 0.9).Scale(Clip.Self, 0.85, 1.1).Turn(Clip.Self, -8, 8);

    private static readonly Pose Holding = Poses.Stand with
    {
        Front = new(-66, 66, Elbow: -1),
        Back = new(84, 78),
        Face = Face.Glad,
    };

    /// <summary>
    /// Built on Holding, so a change to the arms there shows here as well.
    /// </summary>
    private static readonly Pose Sheepish = Holding with { Nod = 5, Ears = 20, Tail = -12, Face = Face.Sad };

    private static readonly Pose Admiring = Poses.Stand with
    {
        Lean = -7,
        Nod = 10,
        Look = (0.7, -0.9),
        Face = Face.Glad,
        Front = new(-70, 60, "open", Elbow: -1),
        Back = new(96, 62, "open"),
        BackFoot = new(40, 24, 35),
    };

    /// <summary>
    /// Must stay below the poses: static initialisers run from top to bottom, and above them it
    /// would read unset fields. The cheer plays once and passes to Idle3, while shaking the
    /// snowshoes fades into the sheepish loop.
    /// </summary>
    public static AnimatorController Family { get; } = FamilyAnimator.Controller
        .State(Act.Once("hooray",
            (0, Poses.Stand), (0.15, Poses.Crouch), (0.4, Poses.Cheer with { Air = 34 }),
            (0.65, Poses.Land with { Face = Face.Laughing }), (0.9, Poses.Cheer), (1.4, Poses.Stand)))
        .State(Act.Loop("offer", 1.4, Holding, Holding with { Lean = 4, Squash = 1.03, Back = new(96, 82), Tail = 8 }))
        .State(Act.Loop("sheepish", 2.4, Sheepish, Sheepish with { Nod = 9, Look = (0.5, -0.8), Back = new(74, 74) }))
        .State(Act.Loop("admire", 1.1,
            Admiring, Admiring with { BackFoot = new(44, 32, 58), Tail = 10, Face = Face.Giggling }))
        .After("hooray", "Idle3")
        .After("shake_snowshoes", "sheepish", fade: 0.4);
}
