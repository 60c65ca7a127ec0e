namespace JOV.SceneManagement;

/// <summary>An operation that is already under way, as something that a transition can wait for.</summary>
public sealed class LoadableAsyncOperation(IAsyncOperation? operation) : RoutineObject, ILoadable
{
    private bool disposed = operation is null;

    public string identifier { get; } = operation?.GetHashCode().ToString() ?? "";

    public bool isDone => disposed || operation is not { IsDone: false };

    public float progress => operation?.Progress ?? 1;

    /// <summary>Calls back when the operation completes, or at once when there is nothing left to wait for.</summary>
    public LoadableAsyncOperation OnComplete(Action<IAsyncOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (isDone) onComplete(operation);
        else operation!.Completed += () => onComplete(operation);
        return this;
    }

    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public string? GetProgressBytesString() => null;

    public Steps GetEnumerator() => this;

    public override bool MoveNext() => !isDone;

    public override void Reset() => disposed = false;

    public override void Dispose() => disposed = true;
}

public static class LoadableExtensions
{
    /// <summary>Wraps the operation as a loadable that calls back when it completes, or at once if it has.</summary>
    public static LoadableAsyncOperation OnComplete(this IAsyncOperation operation, Action<IAsyncOperation> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new LoadableAsyncOperation(operation.IsDone ? null : operation).OnComplete(_ => callback(operation));
    }
}
