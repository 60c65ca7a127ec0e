/*
 * Describes the movements that GuestAnimators.Giant plays on the yeti and the snowman. The seated
 * clips (shy, begging, eating, spitting) end by adding Seated, which lowers the seat and swaps the
 * legs for a lap; the rest are done on his feet, and two of them are variations of Standing and
 * Walk. The controller leads begging, eating and spitting back to "idle_sit_down", and scenes ask
 * for clips by name, so the names are part of the contract. Static fields initialise from top to
 * bottom, so Seated, Standing, Walk and Queasy must stay above the clips built from them.
 */
namespace GuestClips;

/// <summary>
/// The yeti and the snowman, who are built alike from the waist up. Both eat with the front paw.
/// </summary>
static class Giants
{
    /// <summary>
    /// The tint of his face in Spit. Green stays full while red drops to 0.94 and blue to 0.8,
    /// which gives a pale, sickly shade. Spit fades to it by 0.4 s, holds it until 1.2 s, so past
    /// the moment he spits at 0.7 s, and is back at white, which is no tint, by 1.9 s.
    /// </summary>
    static readonly Color Queasy = new(0.94f, 1, 0.8f);

    /// <summary>The yeti's legs give way to two soles; the snowman has neither.</summary>
    static readonly Clip Seated = Clip.Pose("seated")
        .Lift("seat", -42).Hide("leg_front leg_back").Show("lap", "sitting")
        .Turn("sole_front", -5, 7).Turn("sole_back", -6, 6).Phase(0.2);

    /// <summary>
    /// The calm stance on his feet. The controller also registers it as "Idle2", the state to which
    /// BasePersonageController fades after a walk unless told otherwise, so without that alias a
    /// finished walk would find no idle to return to. The phases grow from body (0.25) to head
    /// (0.3) to hat (0.45), so the sway travels upwards instead of moving everything at once. The
    /// arms mirror each other: -20 to -26 in front, 20 to 26 behind. Wave is built on this clip, so
    /// a change here shows there too.
    /// </summary>
    public static readonly Clip Standing = Clip.Loop("idle", 3.4)
        .Squash("body", 1, 1.025)
        .Turn("body", -1, 1).Phase(0.25)
        .Turn("head", 3, -3).Phase(0.3)
        .Turn("hat", -4, 4).Phase(0.45)
        .Turn("arm_front", -20, -26).Turn("forearm_front", 14, 22)
        .Turn("arm_back", 20, 26).Turn("forearm_back", -14, -22);

    /// <summary>Twiddles his paws, steals a look at the visitors and looks away again, blushing.</summary>
    public static readonly Clip Shy = Clip.Loop("idle_sit_down", 4.8)
        .Squash("body", 1, 1.025).Times(2)
        .Turn("head", (0, -6), (1.2, -8), (1.7, 4), (3, 5), (3.5, -9))
        .Shift("face", (0, 4), (1.2, 5), (1.7, -8), (3, -8), (3.5, 5))
        .Lift("face", (0, -3), (1.2, -4), (1.7, 2), (3, 2), (3.5, -4))
        .Scale("blush", (3, 1), (3.5, 1.12), (4.4, 1))
        .Show("brows", (0, "worried"), (1.5, "up"), (3.2, "worried"))
        .Turn("hat", -4, 4).Times(2)
        .Turn("arm_front", -8).Turn("forearm_front", 80, 70).Times(5)
        .Turn("arm_back", 8).Turn("forearm_back", -70, -80).Times(5)
        .Plus(Seated);

    /// <summary>Clasps his paws, then holds one out and points into his open mouth with the other.</summary>
    public static readonly Clip Beg = Clip.Once("please feed", 3.6)
        .Turn("arm_front", (0, -8), (0.4, 6), (1.3, 6), (1.7, -64), (2.9, -70), (3.6, -8))
        .Turn("forearm_front", (0, 80), (0.4, 112), (0.65, 100), (0.9, 114), (1.3, 104), (1.7, -36), (2.1, -14),
            (2.5, -38), (2.9, -16), (3.6, 80))
        .Turn("arm_back", (0, 8), (0.4, -4), (1.3, -4), (1.7, 30), (2.9, 30), (3.6, 8))
        .Turn("forearm_back", (0, -70), (0.4, -112), (0.65, -100), (0.9, -114), (1.3, -104), (1.7, -168),
            (2, -150), (2.3, -168), (2.6, -150), (2.9, -166), (3.6, -70))
        .Show("paw_front", (1.5, "open"), (3.2, "rest"))
        .Turn("body", (0, 0), (0.5, 4), (1.3, 3), (1.7, 6), (2.9, 5), (3.6, 0))
        .Squash("body", 1, 0.96, 1.03, 0.97, 1.04, 1.01, 1.04, 1, 1)
        .Turn("head", (0, -6), (0.5, 11), (1.3, 9), (1.7, -2), (2.9, 2), (3.6, -6))
        .Shift("face", (0, 4), (0.5, -7), (2.9, -7), (3.6, 4))
        .Show("brows", (0, "worried"), (1.5, "up"), (3.2, "worried"))
        .Show("mouth", (0.2, "oo"), (0.8, "smile"), (1.6, "ah"), (2.2, "oo"), (2.4, "ah"), (3, "yum"))
        .Plus(Seated);

    /// <summary>The paw is at the mouth from 0.3 s to 1.8 s; after that he chews and pats his tummy.</summary>
    public static readonly Clip Eat = Clip.Once("eating", 2.8)
        .Turn("arm_front", (0, -30), (0.3, 44), (0.5, 60), (0.8, 44), (1.05, 60), (1.35, 46), (1.6, 62), (1.8, 60),
            (2.15, -8))
        .Turn("forearm_front", (0, 20), (0.3, 76), (0.5, 84), (0.8, 76), (1.6, 84), (2.15, 72), (2.8, 80))
        .Turn("arm_back", 14, 6).Times(4).Turn("forearm_back", -58, -80).Times(4)
        .Turn("head", (0, 0), (0.3, 6), (0.5, -3), (0.85, 5), (1.05, -3), (1.4, 5), (1.6, -3), (2.1, 5), (2.8, -4))
        .Squash("head", 1, 0.95, 1).Times(9)
        .Squash("body", 1, 1.03, 1).Times(3)
        .Show("eyes", (0, "wide"), (0.45, "happy")).Show("brows", "up")
        .Show("mouth", (0, "ah"), (0.48, "chew"), (0.66, "munch"), (0.84, "ah"), (1.03, "chew"), (1.21, "munch"),
            (1.39, "ah"), (1.58, "chew"), (1.76, "munch"), (1.94, "chew"), (2.12, "munch"), (2.3, "chew"), (2.5, "yum"))
        .Show("crumbs", (0.5, "on"), (2.1, ""))
        .Lift("crumbs", 0, -46).Linear().Times(5).Fade("crumbs", 1, 1, 0).Times(5)
        .Plus(Seated);

    /// <summary>Freezes, turns green, spits at 0.7 s and shakes the taste off his tongue.</summary>
    public static readonly Clip Spit = Clip.Once("spit", 2.2)
        .Turn("body", (0, 0), (0.55, 7), (0.72, -10), (1.1, -5), (1.8, 0))
        .Squash("body", (0, 1), (0.55, 1.07), (0.72, 0.93), (1, 1))
        .Turn("head", (0, 0), (0.55, 10), (0.72, -12), (1, -8), (1.15, 7), (1.3, -7), (1.45, 7), (1.6, -5), (2.2, -6))
        .Turn("hat", (0.55, 0), (0.8, 16), (1.1, -8), (1.5, 0))
        .Tint("face", (0, Color.White), (0.4, Queasy), (1.2, Queasy), (1.9, Color.White))
        .Turn("arm_front", (0, -8), (0.5, -20), (0.75, -70), (1.6, -56), (2.2, -8))
        .Turn("arm_back", (0, 8), (0.5, 20), (0.75, 50), (1.6, 56), (2.2, 8))
        .Turn("forearm_front", (0, 80), (0.5, 110), (0.75, -30), (1.1, -70), (1.3, -30), (1.5, -70), (2.2, 80))
        .Turn("forearm_back", (0, -70), (0.5, -110), (0.75, 0), (1.1, 70), (1.3, 30), (1.5, 70), (2.2, -70))
        .Show("paw_front paw_back", (0.7, "open"), (1.8, "rest"))
        .Show("eyes", (0, "wide"), (0.6, "shut"), (1.8, "open")).Show("brows", (0, "up"), (0.6, "worried"))
        .Show("mouth", (0, "wobble"), (0.35, "munch"), (0.66, "oo"), (0.95, "yuck"), (1.8, "sad"))
        .Show("spittle", (0.68, "on"), (1.3, ""))
        .Shift("spittle", (0.68, -40), (1.3, 190, Ease.OutQuad))
        .Lift("spittle", (0.68, 0), (0.9, 40), (1.3, -70, Ease.InQuad)).Fade("spittle", (1.1, 1), (1.3, 0))
        .Plus(Seated);

    /// <summary>A heavy, rolling tread.</summary>
    public static readonly Clip Walk = Clip.Loop("walk", 1)
        .Lift("hips", -3, 7).Times(2)
        .Turn("body", -6, 1)
        .Squash("body", 0.97, 1.02).Times(2)
        .Turn("head", 4, -2).Phase(0.1).Shift("face", 7)
        .Turn("hat", 7, -5).Times(2).Phase(0.2)
        .Turn("leg_front", 18, -20).Shift("leg_front", 12, -6).Lift("leg_front", 4, -6, 4, 16)
        .Turn("foot_front", -10, 0, 2, -14)
        .Turn("leg_back", -14, 22).Shift("leg_back", -14, 6).Lift("leg_back", 4, 16, 4, -6)
        .Turn("foot_back", 2, -14, -10, 0)
        .Turn("arm_front", -44, 2).Turn("forearm_front", 8, 34).Phase(0.1)
        .Turn("arm_back", 46, 4).Turn("forearm_back", 30, 0).Phase(0.1);

    /// <summary>Fed and no longer shy, he skips along with his arms out.</summary>
    public static readonly Clip Skip = Walk.Named("walk_2").Lasting(0.72)
        .Lift("hips", -4, 20).Times(2)
        .Turn("arm_front", -84, -40).Turn("forearm_front", -34, 10).Phase(0.12)
        .Turn("arm_back", 40, 84).Turn("forearm_back", -10, 34).Phase(0.12)
        .Show("paw_front paw_back", "open").Show("eyes", "happy").Show("mouth", "grin").Show("brows", "up");

    /// <summary>
    /// Standing under the name "Hi", with its loop cut from 3.4 s to 1.3 s. What is not mentioned
    /// here, such as the breathing, the hat and the front arm, still comes from Standing, but runs
    /// about 2.6 times as fast. The back arm goes up and its forearm swings between 62 and 18 twice
    /// in a loop, one wave every 0.65 s. The controller gives "Hi" no way out of its own, so he
    /// waves until another state is played.
    /// </summary>
    public static readonly Clip Wave = Standing.Named("Hi").Lasting(1.3)
        .Turn("body", 4, 2).Turn("head", 8, 3)
        .Turn("arm_back", 98, 88).Times(2).Turn("forearm_back", 62, 18).Times(2)
        .Show("paw_back", "open").Show("mouth", "grin").Show("brows", "up");

    /// <summary>
    /// Jumps for joy, once a second. The lists of four values describe the same four moments and
    /// should be read in columns: at the first he is on the ground and squashed to 0.92, at the
    /// third the hips are highest at 36 and the shadow smallest at 0.85. Keep those lists equally
    /// long, or shadow, body and arms drift out of step with the jump. The bucket lags on purpose,
    /// still rising from 8 to 10 while the hips drop from 36 to 6, so it seems to float off his
    /// head. The arms are mirror images.
    /// </summary>
    public static readonly Clip Joy = Clip.Loop("joy", 1)
        .Lift("hips", 0, 30, 36, 6).Squash("body", 0.92, 1.05, 1.02, 1)
        .Scale("Shadow", 1, 0.88, 0.85, 0.97)
        .Lift("bucket", 0, 0, 8, 10)
        .Turn("arm_front", -60, -112, -118, -90).Turn("forearm_front", -50, -20, -34, -40)
        .Turn("arm_back", 60, 112, 118, 90).Turn("forearm_back", 50, 20, 34, 40)
        .Show("paw_front paw_back", "open").Show("eyes", "happy").Show("mouth", "grin").Show("brows", "up")
        .Show("hearts", "on").Lift("hearts", 0, 14).Scale("hearts", 0.95, 1.05);

    /// <summary>Flings his arms wide, winks, and stands content.</summary>
    public static readonly Clip Proud = Clip.Once("start_pose_with_blink", 2)
        .Squash("body", (0, 1), (0.2, 0.92), (0.5, 1.06), (0.8, 1))
        .Turn("head", (0, -6), (0.5, 0), (0.9, 9), (1.4, 9), (2, 2))
        .Lift("bucket", (0.25, 0), (0.55, 16), (0.8, 0, Ease.InQuad))
        .Turn("arm_front", (0.1, -8), (0.5, -96), (1.4, -88), (2, -44))
        .Turn("arm_back", (0.1, 8), (0.5, 96), (1.4, 88), (2, 44))
        .Turn("forearm_front", (0.1, 80), (0.55, -34), (1.4, -26), (2, 76))
        .Turn("forearm_back", (0.1, -70), (0.55, 34), (1.4, 26), (2, -76))
        .Show("eyes", (0.15, "happy"), (0.45, "open"), (0.9, "wink"), (1.3, "open"), (1.6, "happy"))
        .Show("mouth", (0.3, "grin")).Show("brows", "up")
        .Show("hearts", (0.9, "on")).Scale("hearts", (0.9, 0.8), (1.2, 1));

    /// <summary>
    /// Moves nothing but the mouth, so that on its own layer it can run over any of the body clips
    /// above. Eight shapes share 1.5 s, a little under 0.19 s each. Its length has nothing to do
    /// with that of the spoken line: it loops until the talk flags are cleared. The name must stay
    /// "talk", since MouthLayer looks for it.
    /// </summary>
    public static readonly Clip Mouth = Clip.Loop("talk", 1.5)
        .Show("mouth", "ah", "oo", "ee", "smile", "oo", "ah", "grin", "smile");
}
