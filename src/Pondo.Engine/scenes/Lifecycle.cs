/*
 * Holds the queues and lists that carry components from creation to destruction. A component that
 * begins to run is queued by AwaitStart; Start empties that queue, enters each component in the
 * list of every per-frame step its type overrides, and runs its start step. PhysicsStep, Update
 * and LateUpdate walk those lists, and DestroyDoomed works off what Doom has queued.
 */
using System.Collections.Concurrent;

namespace Pondo.Engine;

/// <summary>Takes a run's components through their starts, their frames and their destruction.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, (bool Physics, bool Update, bool LateUpdate)> frameSteps = [];

    private readonly List<Component> heldBack = [];
    private readonly Queue<Component> starting = [];
    private readonly List<Component> stepping = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly Queue<IMortal> doomed = [];
    private bool assembling;

    /// <summary>Builds nodes whole: none of their components is created before <paramref name="build"/> returns.</summary>
    public Node Assemble(Func<Node> build)
    {
        if (assembling) return build();
        assembling = true;
        try
        {
            return build();
        }
        finally
        {
            // Cleared first, or Synchronise would only hold the components back again. The list is
            // copied and emptied because a creation step may itself call Assemble and refill it.
            assembling = false;
            var waiting = heldBack.ToArray();
            heldBack.Clear();
            foreach (var component in waiting) component.Synchronise();
        }
    }

    public bool HoldsBack(Component component)
    {
        if (assembling) heldBack.Add(component);
        return assembling;
    }

    public void AwaitStart(Component component) => starting.Enqueue(component);

    public void Start()
    {
        while (starting.TryDequeue(out var component))
        {
            // A component switched off and on before its start is queued twice, and the second
            // entry is dropped here. One that is off now is dropped too, and queued again when it
            // next runs.
            if (component.IsStarted || !component.IsRunning) continue;
            component.IsStarted = true;
            var steps = frameSteps.GetOrAdd(component.GetType(), static (_, c) => Component.FrameStepsOf(c), component);
            if (steps.Physics) stepping.Add(component);
            if (steps.Update) updating.Add(component);
            if (steps.LateUpdate) lateUpdating.Add(component);
            component.Run(Component.Step.Start);
        }
    }

    public void PhysicsStep() => Run(stepping, Component.Step.Physics);

    public void Update() => Run(updating, Component.Step.Update);

    public void LateUpdate() => Run(lateUpdating, Component.Step.LateUpdate);

    public void Doom(IMortal thing) => doomed.Enqueue(thing);

    public void DestroyDoomed()
    {
        // The loop also takes what is doomed by the destruction steps it runs.
        while (doomed.TryDequeue(out var thing))
        {
            if (thing is Node node) node.DestroyNow();
            else if (thing is Component component) component.Node.Remove(component);
        }
    }

    private static void Run(List<Component> components, Component.Step step)
    {
        var anyDestroyed = false;
        // Components that a step creates wait in the starting queue, so the list does not grow
        // while it is walked.
        foreach (var component in components)
        {
            if (component.IsRunning) component.Run(step);
            else anyDestroyed |= component.IsDestroyed;
        }

        if (anyDestroyed) components.RemoveAll(static component => component.IsDestroyed);
    }
}
