/// <summary>An object and the place where it belongs. The place's node is also its marker, shown and hidden.</summary>
public sealed record FindDataObject(BaseMoveableObject NeedMoveableObject, Node EndTransform);

/// <summary>Lets the child bring objects to their places, by a tap or by carrying them.</summary>
public class FindObjectEngine : Component
{
    private const float SnapDistance = 1;

    private readonly Dictionary<BaseMoveableObject, Node> places = [];
    private readonly HashSet<BaseMoveableObject> flying = [];
    private bool isFinding;

    /// <summary>Raised once for each object, when it is placed.</summary>
    public event Action<BaseMoveableObject>? OnTargetCompleteEvent;

    public enum ControlType { BLOKED, SWIPE, CLICK }

    public FindDataObject[] NeedFindObjects { get; set; } = [];

    public ControlType Type { get; set; }

    /// <summary>The main camera, unless the scene gives another.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The objects not yet placed.</summary>
    public List<BaseMoveableObject> AvailableTargets { get; } = [];

    public int Amount => places.Count;

    public void StartFinding() => isFinding = true;

    public void StopFinding() => isFinding = false;

    public Node GetNeedPositionByMoveableObject(BaseMoveableObject target) => places[target];

    protected override void OnStart()
    {
        Camera ??= Camera.Main;
        foreach (var (target, place) in NeedFindObjects)
        {
            places[target] = place;
            if (AvailableTargets.Contains(target)) continue;
            target.OnMouseDownEvent += ClickObject;
            target.OnMouseUpEvent += UnclickObject;
            target.OnDragEvent += DragObject;
            AvailableTargets.Add(target);
        }
    }

    protected virtual void OnTargetComplete(BaseMoveableObject target)
    {
        Log.Info($"OnTargetComplete:  {target.Node.Name}");
        places[target].Active = false;
        OnTargetCompleteEvent?.Invoke(target);
        target.Completed();
        target.OnMouseUpEvent -= UnclickObject;
        target.OnDragEvent -= DragObject;
        target.OnMouseDownEvent -= ClickObject;
        AvailableTargets.Remove(target);
    }

    /// <summary>Whether a carried object has come near enough to its place to be put there.</summary>
    protected virtual bool IsWithinReach(BaseMoveableObject target, Node place) =>
        Vector3.Distance(target.Node.Position, place.Position) < SnapDistance;

    private void ClickObject(BaseMoveableObject target)
    {
        if (!isFinding || flying.Contains(target)) return;
        if (Type == ControlType.CLICK)
        {
            flying.Add(target);
            target.SetToNeedPosition(places[target], 1).OnComplete(() => OnTargetComplete(target));
            Log.Info("click");
        }
        else if (Type == ControlType.SWIPE)
        {
            places[target].Active = true;
        }

        AudioController.PlaySound("button - click");
    }

    private void UnclickObject(BaseMoveableObject target)
    {
        if (!isFinding || Type != ControlType.SWIPE || flying.Contains(target)) return;
        places[target].Active = false;
        target.ReturnToStartPosition(0.5f);
    }

    private void DragObject(BaseMoveableObject target)
    {
        if (!isFinding || flying.Contains(target)) return;
        target.CarryTo(Camera!.ScreenToWorld(Pointer.Position));
        if (!IsWithinReach(target, places[target])) return;
        OnTargetComplete(target);
        target.SetToNeedPosition(places[target], 0.5f);
    }
}
