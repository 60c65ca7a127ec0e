namespace JOV.SceneManagement;

/// <summary>
/// Runs loading steps and the routines nested in them so that a failure is reported and ends only the routine it
/// happened in, not whoever waits for the loading.
/// </summary>
internal sealed class GuardedSteps : RoutineObject
{
    private readonly Stack<Steps> stack = new(5);
    private readonly Action? afterStep;

    public GuardedSteps(Steps steps, Action? afterStep = null)
    {
        stack.Push(steps);
        this.afterStep = afterStep;
    }

    public override bool MoveNext()
    {
        while (stack.TryPeek(out var top))
        {
            if (!TryStep(top)) stack.Pop();
            else if (Current.Nested is { } nested) stack.Push(nested);
            else return true;
        }

        return false;
    }

    private bool TryStep(Steps steps)
    {
        try
        {
            if (!steps.MoveNext()) return false;
            Current = steps.Current;
            afterStep?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            Utils.LogException(e, SceneLoaderBase.LoadableContext);
            return false;
        }
    }
}
