/*
 * Describes the owl's movements for GuestAnimators.Lorra. All are loops, so none ends by itself:
 * the flags in the controller, or a scene playing another state, decide when she stops. Two clips
 * are named "talk" and belong to different layers: Talk moves the body, Beak only the mouth, and
 * the same flags start both.
 */
namespace GuestClips;

/// <summary>Lorra's clips. The front wing opens by a negative turn, the back one by a positive.</summary>
static class Owl
{
    /// <summary>Breathes, and now and then tips her head over as owls do.</summary>
    public static readonly Clip Idle = Clip.Loop("idle", 6)
        .Squash("body", 1, 1.025).Times(2)
        .Turn("head", (0, 0), (1.4, 2), (1.8, -13), (2.9, -11), (3.3, 1), (4.4, 0), (4.8, 7), (5.4, 6))
        .Shift("face", (1.4, 0), (1.8, 4), (2.9, 4), (3.3, 0), (4.4, 0), (4.8, -5), (5.4, -5))
        .Turn("wing_front ear_back", -2, -7).Times(2)
        .Turn("wing_back ear_front", 2, 7).Times(2)
        .Turn("tail", -3, 4).Times(3)
        .Turn("tassel", -12, 12).Times(4);

    /// <summary>
    /// Also serves as the "stroll" state. The legs share one pattern half a loop apart: the front
    /// leg lifts 0, 0, 2, 14 while the back one lifts 2, 14, 0, 0, so one foot is down while the
    /// other swings. Change both together. The body bobs twice a loop, once per step.
    /// </summary>
    public static readonly Clip Waddle = Clip.Loop("walk", 0.56)
        .Turn("body", 4, -8)
        .Lift("body", 0, 8).Times(2)
        .Turn("head", -3, 6).Phase(0.08)
        .Shift("face", 4)
        .Shift("leg_front", 14, -14).Lift("leg_front", 0, 0, 2, 14).Turn("foot_front", 14, 0, -24, -6)
        .Shift("leg_back", -12, 14).Lift("leg_back", 2, 14, 0, 0).Turn("foot_back", -24, -6, 14, 0)
        .Turn("wing_front", -38, -12).Turn("wing_back", 12, 38)
        .Turn("tail", -12, 8).Phase(0.15)
        .Turn("hat", -3, 3).Phase(0.2)
        .Turn("tassel", -26, 22).Phase(0.3);

    /// <summary>Lectures: one wing presents, then points at the sky.</summary>
    public static readonly Clip Talk = Clip.Loop("talk", 3.2)
        .Squash("body", 1, 1.03).Times(4)
        .Turn("body", 0, -3, -2, 4, 4, 0)
        .Turn("head", 2, -4, 3, 9, 6, -3)
        .Lift("face", 0, 0, 0, 6, 6, 0)
        .Turn("wing_back", 24, 72, 54, 122, 112, 40).ScaleY("wing_back", 1, 1.1, 1.05, 1.3, 1.3, 1)
        .Turn("wing_front", -6, -14, -42, -20, -10, 20)
        .Turn("ear_front", 0, -9).Times(3).Turn("ear_back", 0, 9).Times(3)
        .Turn("tail", -5, 6).Times(2)
        .Turn("tassel", -16, 16).Times(3);

    /// <summary>
    /// Waves the back wing between 128 and 84 twice a loop, one wave every 0.7 s. It sets no mouth
    /// shape, which leaves the beak free to speak the farewell.
    /// </summary>
    public static readonly Clip Goodbye = Clip.Loop("goodbye", 1.4)
        .Turn("body", 6, 2).Times(2)
        .Turn("head", 8, 2)
        .Turn("wing_back", 128, 84).Times(2).ScaleY("wing_back", 1.35).Shift("wing_back", 8)
        .Turn("wing_front", -10, -20)
        .Turn("tail", -8, 8).Times(2)
        .Turn("tassel", -20, 20).Times(2)
        .Show("eyes", "happy");

    /// <summary>
    /// Body and legs share one lift, so she leaves the ground whole; the shadow is smallest, 0.8,
    /// where the lift is highest, 44.
    /// </summary>
    public static readonly Clip Joy = Clip.Loop("joy", 0.9)
        .Lift("body leg_front leg_back", 0, 34, 44, 16)
        .Squash("body", 0.93, 1.05, 1.02, 1)
        .Scale("Shadow", 1, 0.85, 0.8, 0.92)
        .Turn("wing_front", -115, -35).Times(3).Turn("wing_back", 115, 35).Times(3)
        .Turn("foot_front foot_back", 0, -30, -34, -14)
        .Turn("tassel", -30, 30)
        .Show("eyes", "happy").Show("mouth", "ah");

    /// <summary>
    /// Eleven shapes in 1.3 s, about 0.12 s each. The loop is not a fraction of Talk's 3.2 s, so
    /// beak and gestures do not repeat in step.
    /// </summary>
    public static readonly Clip Beak = Clip.Loop("talk", 1.3)
        .Show("mouth", "ah", "ee", "smile", "oo", "ah", "smile", "ee", "ah", "oo", "ee", "smile");
}
