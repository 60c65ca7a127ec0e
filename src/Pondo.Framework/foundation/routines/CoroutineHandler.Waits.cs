using Instruction = Pondo.Engine.Wait;

namespace JOV;

public sealed partial class CoroutineHandler
{
    /// <summary>Waits for an instruction and calls back, once or over and over. A failing call is reported.</summary>
    public sealed class Wait(Instruction instruction, Action? callback, bool repeating) : RoutineObject
    {
        private bool callAction;
        private int waitingSince;

        public Wait(float delay, Action? callback, bool repeating, bool realtime)
            : this(
                realtime ? Instruction.For(new WaitRealtime(delay)) : Instruction.Seconds(delay), callback, repeating)
        {
        }

        public override bool MoveNext()
        {
            if (callAction)
            {
                // A nested routine may end without waiting, and repeating that would never leave the frame.
                if (instruction.Nested is not null && waitingSince == Clock.Frame)
                {
                    Current = Instruction.Frame;
                    return true;
                }

                Utils.Try(callback, "CoroutineHandler");
                if (!repeating) return false;
                Reset();
            }

            (callAction, waitingSince, Current) = (true, Clock.Frame, instruction);
            return true;
        }

        public override void Reset()
        {
            callAction = false;
            try
            {
                instruction.Nested?.Reset();
            }
            catch (Exception)
            {
                // Iterator methods cannot be reset; they just stay ended.
            }
        }
    }

    /// <summary>Waits for unscaled time, counted from when it is made or reset.</summary>
    public sealed class WaitRealtime(float delay) : RoutineObject
    {
        private float waitTime = Clock.RealTime + delay;

        // Half a frame of slack keeps rounding from adding a frame to the wait.
        public override bool MoveNext() => Clock.RealTime + Clock.FrameTime / 2 < waitTime;

        public override void Reset() => waitTime = Clock.RealTime + delay;
    }
}
