/*
 * Holds the steps that SetCookingTarget.Execute builds and appends to its SequenceTask. A step's
 * Execute lets its thing grow on the panel through Show; once the thing is placed,
 * DoActionAfterTask plays the work, waits, and calls TaskCompleted to end the step. Tripods has no
 * such work and derives from BaseTask directly. UseUp is the shared ending for things that are
 * emptied and put away. The steps share the panel controller and, for water and porridge, the
 * cauldron's animator.
 */
using JOV.Localization;

// The nine steps, in their order.
public sealed partial class SetCookingTarget
{
    /// <summary>How long pouring, shaking and stirring take.</summary>
    private const float ActionTime = 2;

    /// <summary>
    /// Undoes the subscription made in OnStart, so letting go of the thing no longer shows the
    /// panel while it works. Removal matches because a delegate to the same method of the same
    /// controller counts as equal.
    /// </summary>
    private static void StopBringingPanelBack(BaseMoveableObject thing) =>
        thing.OnMouseUpEvent -= _flatPanelController.Show;

    /// <summary>Lets a placed thing do its work, then puts it away and completes its step.</summary>
    private static Steps UseUp(BaseTask step)
    {
        // As an iterator, this body runs when it is first stepped and not when UseUp is called.
        StopBringingPanelBack(step.BaseMoveableObject);
        yield return Wait.Seconds(ActionTime);
        // The half-second shrinking is not waited for, so the step completes while the thing is
        // still vanishing.
        Hide(step);
        step.TaskCompleted(step.BaseMoveableObject);
    }

    /// <summary>
    /// Has nothing to do after placing, so the tripod keeps its mouse-up handler and the panel
    /// returns on release.
    /// </summary>
    public sealed class Tripods(BaseMoveableObject thing, FindObjectEngine engine) : BaseTask(thing, engine)
    {
        public override void Execute()
        {
            CampVoice.MamaSays("xw-41", "xw-42");
            Show(this);
        }
    }

    public sealed class Cauldron(BaseMoveableObject thing, FindObjectEngine engine)
        : BaseTaskWithAfterDelay(thing, engine)
    {
        public override void Execute() => Show(this);

        public override Steps DoActionAfterTask(BaseMoveableObject target)
        {
            StopBringingPanelBack(target);
            // The tripod step's two lines may still be running, and the water step begins with a
            // new one. The wait is a fixed two seconds, and is skipped if xw-42 is no longer in
            // the playing sequence.
            if (AudioControllerBase.IsSoundPlaying("xw-42", searchInWholeSequence: true)) yield return Wait.Seconds(2);
            TaskCompleted(target);
        }
    }

    public sealed class Water(BaseMoveableObject thing, FindObjectEngine engine, Animator _cauldronAnimator)
        : BaseTaskWithAfterDelay(thing, engine)
    {
        private readonly Animator _waterAnimator = thing.Node.Require<Animator>();

        public override void Execute()
        {
            CampVoice.MamaSays("xw-44", "xw-45");
            Show(this);
        }

        /// <summary>
        /// Not an iterator itself, so both animations start at the call, before the first step of
        /// UseUp.
        /// </summary>
        public override Steps DoActionAfterTask(BaseMoveableObject target)
        {
            _waterAnimator.Play("bottle");
            _cauldronAnimator.Play("water_cauldron");
            return UseUp(this);
        }
    }

    public sealed class Matches(BaseMoveableObject thing, FindObjectEngine engine, Node _fire)
        : BaseTaskWithAfterDelay(thing, engine)
    {
        public override void Execute() => Show(this);

        public override Steps DoActionAfterTask(BaseMoveableObject target)
        {
            StopBringingPanelBack(target);
            _fire.Active = true;
            // Hides the picture alone; the node stays active, and it is not shrunk away as UseUp
            // would do.
            target.Node.Require<SpriteRenderer>().Enabled = false;
            yield return Wait.Seconds(3);
            CampVoice.MamaSays("xw-47");
            // Waits out the spoken line, or not at all when no sound is found for it.
            yield return Wait.Seconds(LocalizationManager.GetSound("xw-47")?.Length ?? 0);
            TaskCompleted(target);
            // Spoken after completion, so this line does not hold back the porridge.
            CampVoice.MamaSays("xw-48");
        }
    }

    public sealed class Porridge(BaseMoveableObject thing, FindObjectEngine engine, Animator _cauldronAnimator)
        : BaseTaskWithAfterDelay(thing, engine)
    {
        public override void Execute() => Show(this);

        public override Steps DoActionAfterTask(BaseMoveableObject target)
        {
            // The animator sits on the first child, the sack, and not on the dragged node.
            target.Node.Children[0].Require<Animator>().Play("porridge");
            _cauldronAnimator.Play("change_color", layer: 1);
            return UseUp(this);
        }
    }

    public sealed class Oil(BaseMoveableObject thing, FindObjectEngine engine) : BaseTaskWithAfterDelay(thing, engine)
    {
        public override void Execute() => Show(this);

        public override Steps DoActionAfterTask(BaseMoveableObject target)
        {
            target.Node.Require<Animator>().Play("bottle");
            // UseUp completes the step inside this wait, so Mama's lines come after the completion
            // and do not delay it.
            yield return Wait.For(UseUp(this));
            CampVoice.MamaSays("xw-50", "xw-51");
        }
    }

    public sealed class Papper(BaseMoveableObject thing, FindObjectEngine engine)
        : BaseTaskWithAfterDelay(thing, engine)
    {
        public override void Execute() => Show(this);

        /// <summary>
        /// Waits and puts away; the shake itself is started by CampKitchenSet.Use.
        /// </summary>
        public override Steps DoActionAfterTask(BaseMoveableObject target) => UseUp(this);
    }

    public sealed class Salt(BaseMoveableObject thing, FindObjectEngine engine) : BaseTaskWithAfterDelay(thing, engine)
    {
        public override void Execute() => Show(this);

        public override Steps DoActionAfterTask(BaseMoveableObject target) => UseUp(this);
    }

    public sealed class Ladle(BaseMoveableObject thing, FindObjectEngine engine) : BaseTaskWithAfterDelay(thing, engine)
    {
        private readonly Animator _animator = thing.Node.Require<Animator>();

        public override void Execute() => Show(this);

        /// <summary>
        /// Does not call UseUp, because the ladle is not hidden when its stirring ends. Its
        /// completion is the last of the nine and leads to Finish.
        /// </summary>
        public override Steps DoActionAfterTask(BaseMoveableObject target)
        {
            StopBringingPanelBack(target);
            _animator.Play("ladle_animation");
            yield return Wait.Seconds(ActionTime);
            TaskCompleted(target);
        }
    }
}
