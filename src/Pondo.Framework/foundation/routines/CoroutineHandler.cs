using Instruction = Pondo.Engine.Wait;

namespace JOV;

/// <summary>Hosts routines that have no component of their own, for the whole run or for the current scene.</summary>
public sealed partial class CoroutineHandler : AgentObject<CoroutineHandler>
{
    private static ref ForThisScene? SceneHost => ref GameRun.State<State>().sceneHost;

    /// <summary>Starts a routine, which outlives the scene unless it is bound to it.</summary>
    public static Routine Start(Steps routine, bool bindOnScene = false)
    {
        if (!bindOnScene) return CheckAgent().StartRoutine(routine);
        var host = SceneHost = SceneHost.OrNull() ?? new Node("CoroutineOnScene").Add(new ForThisScene());
        return host.StartRoutine(routine);
    }

    /// <summary>Waits and then calls back. Unlike a bare routine, this ends with the scene by default.</summary>
    public static Routine Start(
        Instruction instruction, Action? callback, bool bindOnScene = true, bool repeating = false) =>
        Start(new Wait(instruction, callback, repeating), bindOnScene);

    public static Routine StartOnScene(Steps routine) => Start(routine, bindOnScene: true);

    public static void Stop(Routine? handle) => handle?.Stop();

    public static void Stop(Steps? routine)
    {
        if (routine is null) return;
        agent?.StopRoutine(routine);
        SceneHost?.StopRoutine(routine);
    }

    public static void StopAllOnScene() => SceneHost?.StopRoutines();

    /// <summary>A routine that waits and calls back, for the caller to start.</summary>
    public static Steps InstructionCallback(Instruction instruction, Action? callback, bool repeating) =>
        new Wait(instruction, callback, repeating);

    /// <summary>The host of the routines that end with the scene.</summary>
    public sealed class ForThisScene : Component
    {
        protected override void OnDestroy()
        {
            if (SceneHost == this) SceneHost = null;
        }
    }

    private sealed class State
    {
        public ForThisScene? sceneHost;
    }
}

public static class CoroutineExtensions
{
    /// <summary>Calls back when the routine has ended.</summary>
    public static Routine OnComplete(this Routine? routine, Action? complete, bool bindOnScene = true) =>
        CoroutineHandler.Start(Instruction.For(routine), complete, bindOnScene);
}
