/*
 * Interpolates a float or a vector, one step for each MoveNext, with the float carried in the X of
 * a vector so that both share one path. The setters return the object, so they can be chained
 * before it is started. Each step reports the new value; arriving either begins another pass or
 * runs the completion callbacks and ends the routine.
 */
namespace JOV;

/// <summary>A routine that moves a value to a target at constant speed and reports every step.</summary>
public sealed class DoSmoothInstruction : RoutineObject
{
    private const float Tolerance = 1e-5f;

    private readonly float multiplier;
    private readonly Action<float>? changeFloat;
    private readonly Action<Vector3>? changeVector;
    private Vector3 startValue;
    private Vector3 current;
    private Vector3 target;
    private bool unscaledTime;
    private int loopCount;
    private bool likeYoyo;
    private Action? complete;

    public DoSmoothInstruction(float current, float target, float duration, Action<float>? onChange)
        : this(new Vector3(current, 0, 0), new Vector3(target, 0, 0), duration, null) => changeFloat = onChange;

    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3>? onChange)
    {
        startValue = current;
        this.target = target;
        // Without a positive duration the value starts at the target, so the first step already
        // reports the target.
        this.current = duration > 0 ? current : target;
        multiplier = duration > 0 ? Utils.CalcMultiplier(current, target, duration) : 0;
        changeVector = onChange;
    }

    public DoSmoothInstruction SetUnscaleTime(bool unscale)
    {
        unscaledTime = unscale;
        return this;
    }

    /// <summary>Sets the number of passes, -1 for endless, and whether every other pass runs backwards.</summary>
    public DoSmoothInstruction SetLoop(int loopCount = -1, bool likeYoyo = false)
    {
        // Holds the passes still to come after the current one: 3 becomes 2, 0 and 1 both mean a
        // single pass, and -1 stays as it is and never counts down.
        this.loopCount = loopCount > 0 ? loopCount - 1 : loopCount;
        this.likeYoyo = likeYoyo;
        return this;
    }

    public DoSmoothInstruction OnComplete(Action? complete)
    {
        this.complete += complete;
        return this;
    }

    public override bool MoveNext()
    {
        // Without a duration there is no speed, and every pass arrives at once.
        var step = multiplier * (unscaledTime ? Clock.RealDeltaTime : Clock.DeltaTime);
        // The tolerance lets a remainder left by rounding count as arrival; the value is then set
        // to the exact target.
        var arrived = multiplier == 0 || Vector3.Distance(current, target) <= step + Tolerance;
        current = arrived ? target : Mathx.MoveTowards(current, target, step);
        changeFloat?.Invoke(current.X);
        changeVector?.Invoke(current);
        if (!arrived) return true;

        if (loopCount == 0)
        {
            complete?.Invoke();
            return false;
        }

        // After a pass from 0 to 10, a yoyo swaps the ends and runs from 10 to 0. Otherwise the
        // value jumps back to 0, and only the next step's value is reported, not the jump.
        if (likeYoyo) (startValue, target) = (current, startValue);
        else current = startValue;
        if (loopCount > 0) loopCount--;
        return true;
    }
}
