/*
 * Runs one routine from wait to wait. Begin takes the first step; Resume takes another only when
 * IsDue finds that the current wait ends at the given moment. Nested steps go on a stack, whose
 * top runs until it ends and uncovers its caller.
 */
namespace Pondo.Engine;

/// <summary>A running routine. A step that throws is logged and ends it.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<Steps> nesting = [];
    private readonly GameTime time;
    private Wait wait;
    private int waitingSinceFrame;
    private double deadline;

    internal Routine(Component owner, Steps steps, GameTime time)
    {
        Owner = owner;
        Steps = steps;
        this.time = time;
        nesting.Push(steps);
    }

    /// <summary>Whether it has ended, been stopped or failed.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal Steps Steps { get; }

    /// <summary>Leaves the steps where they are, so that starting them again resumes them.</summary>
    public void Stop() => IsDone = true;

    internal void Resume(WaitKind moment)
    {
        try
        {
            if (!IsDone && IsDue(moment)) Step();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    internal void Begin()
    {
        try
        {
            Step();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        IsDone = true;
        Log.Exception(e);
    }

    private bool IsDue(WaitKind moment)
    {
        if (wait.Kind is WaitKind.EndOfFrame or WaitKind.PhysicsStep) return wait.Kind == moment;
        // The other waits end only in the Frame moment of a later frame, so even Seconds(0) takes
        // a frame.
        if (moment != WaitKind.Frame || waitingSinceFrame == time.Frame) return false;
        return wait.Kind switch
        {
            WaitKind.Seconds => time.Scaled >= deadline,
            WaitKind.RealSeconds => time.Real >= deadline,
            WaitKind.Waitable => ((IWaitable)wait.Subject!).IsDone,
            _ => true,
        };
    }

    private void Step()
    {
        while (!IsDone)
        {
            var steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                // The |= keeps a Stop made from inside the steps; plain assignment would undo it
                // while a caller is left on the stack.
                IsDone |= nesting.Count == 0;
                continue;
            }

            wait = steps.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                nesting.Push((Steps)wait.Subject!);
                continue;
            }

            waitingSinceFrame = time.Frame;
            // Seconds(0.05) yielded at 1.0 is due at 1.04999, so at scale 1 it ends on the third
            // frame even if the summed time falls just short of 1.05.
            deadline = (wait.Kind == WaitKind.RealSeconds ? time.Real : time.Scaled) + wait.Duration - GameTime.Slack;
            return;
        }
    }
}
