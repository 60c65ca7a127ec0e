/// <summary>A task about one object.</summary>
public interface ITask
{
    BaseMoveableObject? BaseMoveableObject { get; }
}

/// <summary>A task that is done when its object is placed. It hides the object for its subclass to show.</summary>
public abstract class BaseTask : IBaseTask, ITask
{
    protected BaseTask(BaseMoveableObject baseMoveableObject, FindObjectEngine findObjectEngine)
    {
        BaseMoveableObject = baseMoveableObject;
        findObjectEngine.OnTargetCompleteEvent += target =>
        {
            if (target == BaseMoveableObject) OnPlaced(target);
        };
        baseMoveableObject.Node.Active = false;
    }

    public event Action? OnComplete;

    public BaseMoveableObject BaseMoveableObject { get; }

    public abstract void Execute();

    public void TaskCompleted(BaseMoveableObject target) => OnComplete?.Invoke();

    private protected virtual void OnPlaced(BaseMoveableObject target) => TaskCompleted(target);
}

/// <summary>A task that goes on after its object is placed, until it reports its own completion.</summary>
public abstract class BaseTaskWithAfterDelay(BaseMoveableObject baseMoveableObject, FindObjectEngine findObjectEngine)
    : BaseTask(baseMoveableObject, findObjectEngine)
{
    /// <summary>Runs on the placed object, and so stops if that is hidden.</summary>
    public abstract Steps DoActionAfterTask(BaseMoveableObject target);

    private protected override void OnPlaced(BaseMoveableObject target) =>
        target.StartRoutine(DoActionAfterTask(target));
}

/// <summary>Moves and zooms a camera.</summary>
public sealed class CameraTask(Camera camera, Vector3 pos, float ortoSize, float time) : IBaseTask, ITask
{
    public event Action? OnComplete;

    public BaseMoveableObject? BaseMoveableObject => null;

    public void Execute() => new Sequence()
        .Append(camera.Node.MoveTo(pos, time))
        .Join(Tween.Value(() => camera.Size, ortoSize, time, size => camera.Size = size, camera))
        .OnComplete(() => OnComplete?.Invoke());
}
