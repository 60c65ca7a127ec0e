/*
 * Steps the curtain's alpha towards a target in real time and then calls back. Start puts the job
 * in the shared fadeJob slot and hands it to the coroutine handler, which drives MoveNext. The job
 * ends there on arrival, or earlier through Finish, which FinishJob calls after emptying the slot.
 */
namespace JOV;

public partial class ServiceFade
{
    /// <summary>One running fade.</summary>
    private sealed class FadeJob : RoutineObject
    {
        private readonly ServiceFade curtain;
        private readonly UiGroup target;
        private readonly float alpha;
        private readonly float multiplier;
        private Action? callback;
        private Routine? job;

        public FadeJob(ServiceFade curtain, float target_alpha, float duration, Action? callback)
        {
            this.curtain = curtain;
            this.callback = callback;
            target = curtain.fade_group;
            alpha = Mathx.Clamp01(target_alpha);
            multiplier = Utils.CalcMultiplier(target.Alpha, alpha, duration);
        }

        public Routine? Start()
        {
            // The slot is filled before the routine starts, because MoveNext moves nothing unless
            // it finds this job there.
            Own.fadeJob = this;
            job = CoroutineHandler.Start(this);
            return job.IsDone ? null : job;
        }

        public void Finish()
        {
            CoroutineHandler.Stop(job);
            Utils.Try(TakeCallback(), "Service Fade Callback");
        }

        public override bool MoveNext()
        {
            // A fade that an interrupted one's callback started gives way to the fade that did the interrupting.
            if (Own.fadeJob == this)
            {
                if (multiplier > 0 && target.Alpha != alpha)
                {
                    target.Alpha = Mathx.MoveTowards(target.Alpha, alpha, Clock.RealDeltaTime * multiplier);
                    return true;
                }

                // Emptied first, so that a receiver or callback that starts a new fade does not
                // interrupt this finished one.
                Own.fadeJob = null;
                curtain.HideIfClear();
            }

            TakeCallback()?.Invoke();
            return false;
        }

        /// <summary>
        /// The exchange leaves null behind, so the callback runs at most once, whichever of Finish
        /// and MoveNext takes it first.
        /// </summary>
        private Action? TakeCallback() => Interlocked.Exchange(ref callback, null);
    }
}
