/*
 * Builds one state graph, shared by the animators of the whole family. The clips of six
 * collections become states; the controller then passes through a chain of extension methods, each
 * adding the transitions of one theme and returning it to the next. Endings leads finished clips
 * on, the later steps react to flags, triggers and numbers, and Talking lays a separate mouth
 * machine on top. Flag names differ by case alone: IsRun strolls, isRun dashes.
 */
using FamilyClips;

/// <summary>
/// The one state machine of the whole family. A flag leads to a state of its own ("stroll", "dash", "chat"), so that
/// "walk", "run" and the others can also be played by name and then stay.
/// </summary>
public static class FamilyAnimator
{
    private const string Rest = "Idle3";
    private const string Idling = "Idle3|Idle2|Idle|idle|idle3|idle4|idle_pupil_1";
    /// <summary>
    /// Counts chat as standing, so that a walk or a jump can break into it. Idling leaves it out,
    /// so a talk flag that stays set does not start chat anew.
    /// </summary>
    private const string Standing = Idling + "|chat";

    /// <summary>
    /// Must stay above Controller: static initializers run in textual order, and Talking reads
    /// these flags while Controller is being built.
    /// </summary>
    private static readonly string[] TalkFlags = ["isTalk", "IsTalk", "isFearTalk"];

    public static AnimatorController Controller { get; } =
        new AnimatorController([.. Idles.All, .. Gaits.All, .. Jumps.All, .. Feelings.All, .. Chores.All, .. Water.All])
            .Endings().Stories().Feeding().StoneChain().River().Bridge().Snow().Talking();

    /// <summary>Where the clips that play once lead; the rest hold their last pose.</summary>
    private static AnimatorController Endings(this AnimatorController states) => states
        .After("jump|long jump|clumsy_jump|leap_out|snowboard_jamp|Eat|Hi|be_surprised_1|fright|hide_eyes", Rest)
        .After("hand_over|drop|get_snowshoes|shake_snowshoes", Rest)
        .After("running_and_jumping_over_stone|running_and_jumping_over_stone_children", "run")
        .After("sit_down|sit_eat", "sit")
        .After("trip_over", "idel_trip_over")
        .After("grumbles_belly|stop", "stomach", fade: 0.3)
        .After("pompa", "pompa_idel")
        .After("kanat|climbs on a tightrope", "hang");

    private static AnimatorController Stories(this AnimatorController states) => states
        .State("stroll", Gaits.Walk).While("IsRun", "stroll", from: Standing)
        .State("goodbye", Feelings.Wave).While("IsGoodbye", "goodbye", from: Standing, fade: 0.25)
        .While("IsBlink", "puzzled", from: Standing)
        .OnTrigger("isScare1", "fright", fade: 0.05)
        .OnTrigger("isScare2", "hide_eyes", fade: 0.05)
        .OnTrigger("talk", "idle_talk")
        .OnTrigger("idle", "idle", fade: 0.3);

    private static AnimatorController Feeding(this AnimatorController states) => states
        .OnTrigger("stop", "stop")
        .OnTrigger("eat", "Eat")
        .OnTrigger("walk", "walk")
        .Transition("stop|stomach", "Idle2", When.Triggered("Idle2"), fade: 0.4);

    /// <summary>
    /// StoneInHand leads through receive to carry, and clearing it leads through hand_over to rest.
    /// A pickup plays out first, so the flag must be set when it reaches carry, or the load is
    /// handed over at once. A heave or glance repeats as long as RandomIdle stays 1 or 2.
    /// </summary>
    private static AnimatorController StoneChain(this AnimatorController states) => states
        .Transition(Rest, "Idle2", When.Triggered("StartDefIdle"), fade: 0.4)
        .OnTrigger("pickup", "pickup")
        .OnTrigger("drop", "drop")
        .Transition(Standing + "|hand_over|drop", "receive", When.Set("StoneInHand"))
        .Transition("receive|carry|carry_heave|carry_glance", "hand_over", When.Not("StoneInHand"))
        .Transition("carry", "carry_heave", When.Is("RandomIdle", 1))
        .Transition("carry", "carry_glance", When.Is("RandomIdle", 2))
        .After("pickup|receive|carry_heave|carry_glance", "carry");

    /// <summary>
    /// A long jump has no way straight into swim: it ends at rest, and InWater takes over from
    /// there.
    /// </summary>
    private static AnimatorController River(this AnimatorController states) => states
        .Transition(Standing + "|stroll|long jump|leap_out|fall", "long jump", When.Triggered("Jump"))
        .OnTrigger("ClumsyJump", "clumsy_jump")
        .OnTrigger("FallDown", "fall")
        .Transition("swim", "leap_out", When.Triggered("Jump"))
        .While("InWater", "swim", from: Standing + "|fall");

    /// <summary>
    /// Vertical speed picks the state unless isJump is set: 3 lifts dash into rise, -2 turns it to
    /// sink, and 0 with isRun lands it in dash again. Between -1 and 2 a dash carries on, so small
    /// bumps do not show.
    /// </summary>
    private static AnimatorController Bridge(this AnimatorController states) => states
        .State("dash", Gaits.Run).While("isRun", "dash", from: Standing + "|kanat|hang")
        .Transition("dash|sink", "rise", When.Set("isJump"), fade: 0.08)
        .Transition("dash", "rise", When.Above("velocity.y", 2), fade: 0.08)
        .Transition("dash|rise", "sink", [When.Below("velocity.y", -1), When.Not("isJump")])
        .Transition("sink", "dash", [When.Is("velocity.y", 0), When.Set("isRun")], fade: 0.08)
        .After("rise", "sink")
        .Transition("rise|sink", "hang", When.Not("isRun"));

    /// <summary>
    /// When isFearTalk clears, the character stays frightened in scare_1 and does not go back to an
    /// idle.
    /// </summary>
    private static AnimatorController Snow(this AnimatorController states) => states
        .OnTrigger("GetSnowshoes", "get_snowshoes")
        .OnTrigger("ShakeSnowshoes", "shake_snowshoes")
        .While("isFearTalk", "fear_talk", from: Standing + "|scare_1", back: "scare_1")
        .OnTrigger("jump", "board_jump", then: "snowboard", fade: 0.08);

    /// <summary>The mouth moves in any state; someone who only stands there gestures as well.</summary>
    private static AnimatorController Talking(this AnimatorController states)
    {
        Condition[] silent = [.. TalkFlags.Select(When.Not)];
        var mouth = new AnimatorController(Clip.Pose("default"), Idles.Mouth).Transition("talk", "default", silent);
        // One transition for each flag, since any of them opens the mouth; closing it needs all
        // three clear at once.
        foreach (var flag in TalkFlags) mouth = mouth.Transition("default", "talk", When.Set(flag));

        // "Idle2" comes at the end of a hungry line. If he has been fed by then, it is used up here.
        mouth = mouth.OnTrigger("Idle2", "default");
        return states
            .Transition(Idling, "chat", When.Set("isTalk"), fade: 0.3)
            .Transition(Idling, "chat", When.Set("IsTalk"), fade: 0.3)
            .Transition("chat", Rest, silent, fade: 0.4)
            .Layer(mouth);
    }
}
