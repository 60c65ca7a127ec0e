/// <summary>Delayed calls in short.</summary>
public static class DC
{
    /// <summary>A call that killing the tween cancels. What the action throws is logged.</summary>
    public static Tween WaitT(float time, Action action, bool ignoreDeltaTime = false) =>
        Tween.Timer(time, action).Unscaled(ignoreDeltaTime);

    /// <summary>A call after some scaled time, hosted on the scene's ticker.</summary>
    public static Routine Wait(float time, Action action) => GMB.GetInstance.StartRoutine(Delay(time, action));

    public static Routine Wait(Action lambda, float time) => Wait(time, lambda);

    /// <summary>The steps of a delayed call, not yet started.</summary>
    public static Steps Delay(float time, Action action)
    {
        yield return Pondo.Engine.Wait.Seconds(time);
        action();
    }

    public static void CancelWait(Routine? routine) => routine?.Stop();

    /// <summary>A steady move that jumps to <paramref name="from"/> when it starts.</summary>
    public static Tween FromTo(Node transform, Vector3 from, Vector3 to, float time) =>
        Tween.Value(() => from, to, time, point => transform.Position = point, transform).Linear();
}
