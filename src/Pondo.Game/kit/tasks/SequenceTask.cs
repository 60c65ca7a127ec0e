/// <summary>A step of a level that says when it is done.</summary>
public interface IBaseTask
{
    event Action? OnComplete;

    void Execute();
}

/// <summary>Runs tasks one after another, once.</summary>
public sealed class SequenceTask
{
    private readonly Queue<IBaseTask> tasks = [];

    public event Action? OnAllTaskCompleted;

    /// <summary>Raised after the next task has been started, or after <see cref="OnAllTaskCompleted"/>.</summary>
    public event Action? OnTaskCompleted;

    public SequenceTask Append(IBaseTask task)
    {
        tasks.Enqueue(task);
        return this;
    }

    public void Run()
    {
        if (!tasks.TryDequeue(out var task))
        {
            OnAllTaskCompleted?.Invoke();
            return;
        }

        task.OnComplete += Advance;
        task.Execute();
    }

    private void Advance()
    {
        Run();
        OnTaskCompleted?.Invoke();
    }
}
