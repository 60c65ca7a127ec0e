using System.Collections;

namespace JOV;

/// <summary>A routine written as a class, for those that have settings or can be reset.</summary>
public abstract class RoutineObject : Steps
{
    /// <summary>What the routine waits for before its next step: a frame, unless a step says otherwise.</summary>
    public Wait Current { get; protected set; }

    object IEnumerator.Current => Current;

    /// <summary>Takes one step; false when the routine has ended.</summary>
    public abstract bool MoveNext();

    public virtual void Reset() { }

    public virtual void Dispose() { }
}
