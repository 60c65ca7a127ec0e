using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace JOV;

/// <summary>
/// A multicast event that survives its subscribers: one that fails is reported and dropped, and the others still run.
/// Keep it in a nullable field and subscribe with <c>+=</c>; the first subscription creates it.
/// </summary>
public sealed class SafeEvent<T> where T : Delegate
{
    private LinkedList<T> invocationList = [];

    public int Count => invocationList.Count;

    [return: NotNullIfNotNull(nameof(safeEvent))]
    [return: NotNullIfNotNull(nameof(callback))]
    public static SafeEvent<T>? operator +(SafeEvent<T>? safeEvent, T? callback)
    {
        if (callback is null) return safeEvent;
        safeEvent ??= new();
        if (!safeEvent.invocationList.Contains(callback)) safeEvent.invocationList.AddLast(callback);
        return safeEvent;
    }

    [return: NotNullIfNotNull(nameof(safeEvent))]
    public static SafeEvent<T>? operator -(SafeEvent<T>? safeEvent, T? callback)
    {
        if (callback is not null) safeEvent?.invocationList.Remove(callback);
        return safeEvent;
    }

    /// <summary>Whether anyone is subscribed.</summary>
    public static implicit operator bool([NotNullWhen(true)] SafeEvent<T>? safeEvent) => safeEvent is { Count: > 0 };

    public void Clear() => invocationList.Clear();

    /// <summary>Calls every subscriber once, including those that subscribe meanwhile.</summary>
    public void Invoke(params object?[] args)
    {
        // A callback may change the list in any way, so the next one is looked up afresh each time.
        HashSet<T> called = [];
        while (invocationList.FirstOrDefault(called.Add) is { } callback)
        {
            if (!TryCall(callback, args, "SafeEvent remove with TargetInvocationException: "))
            {
                invocationList.Remove(callback);
            }
        }
    }

    /// <summary>Calls and forgets the present subscribers; those that subscribe meanwhile stay for next time.</summary>
    public void InvokeAndClear(params object?[] args)
    {
        if (Count == 0) return;
        var due = invocationList;
        invocationList = [];
        foreach (var callback in due) TryCall(callback, args, "SafeEvent TargetInvocationException: ");
    }

    private static bool TryCall(T callback, object?[] args, string unexplained)
    {
        try
        {
            callback.DynamicInvoke(args);
            return true;
        }
        catch (TargetInvocationException e)
        {
            if (e.InnerException is { } failure) Utils.LogException(failure, "SafeEvent");
            else Log.Info(unexplained + e.Message);
        }
        catch (Exception e) when (e is ArgumentException or TargetParameterCountException)
        {
            Utils.LogException(e, "SafeEvent");
        }

        return false;
    }
}
