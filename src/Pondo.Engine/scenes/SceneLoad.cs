/*
 * Holds a load for its waiting frames, one Step at a time from the queue in SceneGraph, then runs
 * the callback that opens or unloads the scene.
 */
namespace Pondo.Engine;

/// <summary>The loading or unloading of a scene over several frames.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    /// <summary>The progress of a load that only waits for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    private readonly int frames;
    private readonly Action<SceneLoad>? begin;
    private readonly Action<SceneLoad> finish;
    private int frame;

    internal SceneLoad(Scene scene, int frames, Action<SceneLoad>? begin, Action<SceneLoad> finish)
    {
        Scene = scene;
        this.frames = frames;
        this.begin = begin;
        this.finish = finish;
    }

    public event Action? Completed;

    public Scene Scene { get; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>
    /// After two of 3 frames this gives 0.6; with 0 frames, the divisor of 1 avoids 0/0.
    /// </summary>
    public float Progress => IsDone ? 1 : Ready * ((float)frame / Math.Max(frames, 1));

    public bool IsDone { get; private set; }

    internal void Step()
    {
        if (frame == 0) begin?.Invoke(this);
        // With 3 frames, the fourth step is the first that can finish; with 0, begin and finish
        // share a step.
        if (frame < frames) frame++;
        else if (AllowActivation)
        {
            finish(this);
            IsDone = true;
            // Comes after IsDone is set, so handlers see Progress at 1.
            Log.Guard(Completed);
        }
    }
}
