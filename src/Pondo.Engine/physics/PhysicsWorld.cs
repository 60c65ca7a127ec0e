/*
 * Runs the solver once per physics step, adds the overlaps of triggers and compares the result
 * with the step before to tell listeners of enter, stay and exit. Colliders and bodies put
 * themselves on the two public lists when enabled and leave when disabled. Between steps, the
 * motion phase only shows poses between the last two steps.
 */
namespace Pondo.Engine;

/// <summary>A run's bodies and colliders: steps them and tells their listeners who has met whom.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>
    /// Filled and emptied within FindOverlaps; kept as a field to reuse its memory.
    /// </summary>
    private readonly List<(Collider Collider, Body? Body, Rect Bounds)> candidates = [];
    private List<Meeting> meetings = [];
    private List<Meeting> formerMeetings = [];
    private Solver? solver;

    public PhysicsWorld()
    {
        GameRun.Current.Schedule(Phase.Physics, Step);
        // The field is read anew each time, because Step drops and recreates the solver.
        GameRun.Current.Schedule(Phase.Motion, () => solver?.Show(GameRun.Current.Time.PhysicsFraction));
    }

    private enum Moment
    {
        Enter,
        Stay,
        Exit,
    }

    public List<Collider> Colliders { get; } = [];

    public List<Body> Bodies { get; } = [];

    private static void Tell(Meeting meeting, Moment moment)
    {
        Tell(meeting.A, meeting.B, meeting.IsTrigger, moment);
        Tell(meeting.B, meeting.A, meeting.IsTrigger, moment);
    }

    private static void Tell(Collider own, Collider other, bool isTrigger, Moment moment)
    {
        if (own.IsDestroyed || other.IsDestroyed) return;
        Tell(own.Node, other, isTrigger, moment);
        // A listener beside the body also hears of colliders on nodes below it. The comparison
        // keeps a collider on the body's own node from being told twice.
        if (own.Body is { } body && body.Node != own.Node) Tell(body.Node, other, isTrigger, moment);
    }

    private static void Tell(Node node, Collider other, bool isTrigger, Moment moment)
    {
        // A listener may change the components or end the node, so the count and IsLive are read
        // again before each call.
        for (var i = 0; i < node.Components.Count && node.IsLive; i++)
        {
            try
            {
                switch (node.Components[i], isTrigger, moment)
                {
                    case (ITriggerListener listener, true, Moment.Enter): listener.OnTriggerEnter(other); break;
                    case (ITriggerListener listener, true, Moment.Stay): listener.OnTriggerStay(other); break;
                    case (ITriggerListener listener, true, Moment.Exit): listener.OnTriggerExit(other); break;
                    case (ICollisionListener listener, false, Moment.Enter): listener.OnCollisionEnter(other); break;
                    case (ICollisionListener listener, false, Moment.Stay): listener.OnCollisionStay(other); break;
                    case (ICollisionListener listener, false, Moment.Exit): listener.OnCollisionExit(other); break;
                }
            }
            catch (Exception e)
            {
                // One failing listener must not keep the others from being told.
                Log.Exception(e);
            }
        }
    }

    private void Step()
    {
        (meetings, formerMeetings) = (formerMeetings, meetings);
        // After the swap this list holds the meetings of two steps ago, while formerMeetings has
        // those of the last step.
        meetings.Clear();
        // Without bodies nothing can meet, so the list stays empty and the former meetings all end
        // below.
        if (Bodies.Count == 0) solver = null;
        else
        {
            solver ??= new();
            solver.Step(Bodies, Colliders, meetings);
            // Comes after the solver, which has by then moved the nodes to the end of the step.
            FindOverlaps();
        }

        foreach (var meeting in formerMeetings)
        {
            // Exits are told before enters. A pair that turns from solid to trigger differs in
            // IsTrigger, so it gets OnCollisionExit and then OnTriggerEnter.
            if (!meeting.IsIn(meetings)) Tell(meeting, Moment.Exit);
        }

        foreach (var meeting in meetings)
        {
            // A listener may have switched one of the two off since the step.
            if (meeting.A.IsRunning && meeting.B.IsRunning)
            {
                Tell(meeting, meeting.IsIn(formerMeetings) ? Moment.Stay : Moment.Enter);
            }
        }
    }

    /// <summary>Most triggers are moved by tweens, which the solver would miss, so they are tested by their shapes.</summary>
    private void FindOverlaps()
    {
        foreach (var collider in Colliders) candidates.Add((collider, collider.Body, collider.Bounds));
        for (var i = 0; i < candidates.Count; i++)
        {
            for (var j = i + 1; j < candidates.Count; j++)
            {
                var (a, b) = (candidates[i], candidates[j]);
                // Different bodies also means that at least one exists, since two colliders
                // without a body are both null. The exact shape test comes last because it costs
                // the most.
                if (a.Body != b.Body
                    && (a.Collider.IsTrigger || b.Collider.IsTrigger)
                    && a.Collider.Group == b.Collider.Group
                    && a.Bounds.Overlaps(b.Bounds)
                    && a.Collider.Overlaps(b.Collider))
                {
                    meetings.Add(new(a.Collider, b.Collider, IsTrigger: true));
                }
            }
        }

        candidates.Clear();
    }
}

/// <summary>Two colliders that touch, in either order.</summary>
internal readonly record struct Meeting(Collider A, Collider B, bool IsTrigger)
{
    /// <summary>
    /// The order of A and B can differ between steps, so both are looked up.
    /// </summary>
    public bool IsIn(List<Meeting> meetings) => meetings.Contains(this) || meetings.Contains(new(B, A, IsTrigger));
}
