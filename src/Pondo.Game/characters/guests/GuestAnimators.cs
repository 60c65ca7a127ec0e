/*
 * Builds the state machines that Cast gives to the guests: one shared by both raccoons, one for
 * the owl, one shared by the yeti and the snowman. Each is made once, in a static initialiser,
 * from the clips in GuestClips or, for the raccoons, from the family's controller with states
 * added. The owl and the giants also get a mouth layer, so that talk flags move the mouth whatever
 * the body plays.
 */
using FamilyClips;
using GuestClips;

/// <summary>The state machines of those whom the family meets on the way.</summary>
public static class GuestAnimators
{
    /// <summary>All that the family can do, the stone chain included, and his own excitements.</summary>
    public static AnimatorController Raccoon { get; } = RaccoonStates();

    /// <summary>Her "talk" state lasts only while a talk flag is set.</summary>
    public static AnimatorController Lorra { get; } =
        new AnimatorController(Owl.Idle, Owl.Waddle, Owl.Talk, Owl.Goodbye, Owl.Joy)
            .State("stroll", Owl.Waddle).While("IsRun", "stroll", from: "idle|talk|goodbye")
            .While("IsGoodbye", "goodbye", from: "idle|talk", fade: 0.25)
            .Transition("idle", "talk", When.Set("IsTalk"), fade: 0.3)
            .Transition("idle", "talk", When.Set("isTalk"), fade: 0.3)
            .Transition("talk", "idle", Silent, fade: 0.4)
            .Layer(MouthLayer(Owl.Beak));

    /// <summary>The yeti's and the snowman's.</summary>
    public static AnimatorController Giant { get; } =
        new AnimatorController(
                Giants.Shy, Giants.Beg, Giants.Eat, Giants.Spit, Giants.Standing, Giants.Walk, Giants.Skip,
                Giants.Wave, Giants.Joy, Giants.Proud)
            .State("Idle2", Giants.Standing)
            .After("please feed|eating|spit", "idle_sit_down", fade: 0.3)
            .Layer(MouthLayer(Giants.Mouth));

    /// <summary>
    /// Speech may raise either spelling of the flag (BaseSpeaker sets "isTalk"), so talking ends
    /// only when both are clear. It is computed on each read because the static properties above
    /// use it while they initialise; a field set down here would still be null then.
    /// </summary>
    private static Condition[] Silent => [When.Not("IsTalk"), When.Not("isTalk")];

    private static AnimatorController RaccoonStates()
    {
        // States that panic may interrupt. It leaves out "stroll", so a raccoon already running
        // does not start to fret, whereas "flee" adds "stroll", "fret" and "fear" to the list.
        const string Calm = "Idle3|Idle2|Idle|idle|chat";
        // The triggers below lead to "gesture", "fear" and "explosion", which are the names of
        // clips in Raccoons.All, so renaming a clip there breaks its trigger here.
        return FamilyAnimator.Controller.State(Raccoons.All)
            .State("stroll", Gaits.Run)
            .Transition("fret|gesture", "stroll", When.Set("IsRun"))
            .State("flee", Raccoons.Dash).While("IsFastRun", "flee", from: Calm + "|stroll|fret|fear")
            .State("fret", Raccoons.Panic).While("IsPanic", "fret", from: Calm)
            .OnTrigger("Gesture", "gesture", then: AnimatorController.Default, fade: 0.08)
            .OnTrigger("Fear", "fear", then: AnimatorController.Default, fade: 0.05)
            .OnTrigger("Explosion", "explosion", then: AnimatorController.Default);
    }

    /// <summary>
    /// The clip passed in must itself be named "talk", as Owl.Beak and Giants.Mouth are, because
    /// the transitions find it by that name. The layer starts in the "default" pose and returns to
    /// it once both flags are clear.
    /// </summary>
    private static AnimatorController MouthLayer(Clip talk) => new AnimatorController(Clip.Pose("default"), talk)
        .Transition("default", "talk", When.Set("IsTalk"))
        .Transition("default", "talk", When.Set("isTalk"))
        .Transition("talk", "default", Silent);
}
