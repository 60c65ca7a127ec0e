/*
 * Counts the seconds without a press while things can be tapped, and after five of them shows a
 * finger tapping a piece of untapped food.
 */
using JOV_Tutorials;

namespace MG8.Snowman;

/// <summary>After a while without a tap, a finger taps a piece of food.</summary>
internal sealed class FeedingHint : Component
{
    private const float IdleSeconds = 5;

    private FingerTutorial? hint;
    private float idle;

    protected override void OnStart() => FingerManager.Init();

    protected override void OnUpdate()
    {
        if (Pointer.Pressed || SnowController.state != SnowController.State.CanTouch)
        {
            idle = 0;
            Stop();
            return;
        }

        idle += Clock.DeltaTime;
        if (idle < IdleSeconds) return;
        // Cleared before the search, so that one that finds no food is repeated after five more
        // seconds and not on the next frame.
        idle = 0;
        if (SceneGraph.FindAll<Eat>().Find(thing => thing.IsFood && !thing.IsTapped) is not { } food) return;
        Stop();
        hint = new FingerTutorial(new Tap(food.Node).SetLoops(2));
        hint.Play();
    }

    private void Stop()
    {
        if (hint is { IsPlaying: true }) hint.Stop();
        hint = null;
    }
}
