using JOV;

/// <summary>The camp fire, and the panel on which the next thing is offered.</summary>
public sealed class MG11OtherData : Component
{
    public required Node Fire { get; init; }

    public required Node PanelFlat { get; init; }
}

/// <summary>The last task: nine things are dragged to the fire in turn, and the porridge wins the level.</summary>
public sealed partial class SetCookingTarget : Component, IBaseTask
{
    private const float PopTime = 0.5f;

    private FindObjectEngine _findObjectEngine = null!;
    private MG11OtherData _otherData = null!;

    /// <summary>Never raised: the task ends the level itself.</summary>
    public event Action? OnComplete { add { } remove { } }

    /// <summary>Raised when the porridge is ready, a little before the stars.</summary>
    public event Action? Cooked;

    /// <summary>The tripod, cauldron, water, matches, porridge, oil, pepper, salt and ladle.</summary>
    public List<BaseMoveableObject>? OrderOfCookingTargets { get; init; }

    public Vector3 TestStartPosition { get; private set; }

    /// <summary>The thing that waits to be dragged, if any does.</summary>
    public BaseMoveableObject? Offered => Node.Position == TestStartPosition
        ? _findObjectEngine.AvailableTargets.Find(static thing => thing.Node.Active)
        : null;

    private static FlatPanelController _flatPanelController
    {
        get => GameRun.State<State>().Panel!;
        set => GameRun.State<State>().Panel = value;
    }

    /// <summary>Lets a step's thing grow on the panel.</summary>
    public static void Show(ITask task)
    {
        var thing = task.BaseMoveableObject!.Node;
        var scale = thing.LocalScale;
        thing.LocalScale = Vector3.Zero;
        thing.Active = true;
        thing.ScaleTo(scale, PopTime).Linear();
        _flatPanelController.Show();
    }

    public static void Hide(ITask task) => task.BaseMoveableObject!.Node.ScaleTo(0, PopTime).Linear();

    public void Execute()
    {
        Node.Position = TestStartPosition;
        _findObjectEngine.StartFinding();
        _otherData.Fire.Active = false;
        _findObjectEngine.Type = FindObjectEngine.ControlType.SWIPE;

        var (things, engine) = (OrderOfCookingTargets!, _findObjectEngine);
        var cauldron = things[1].Node.Require<Animator>();
        var steps = new SequenceTask()
            .Append(new Tripods(things[0], engine))
            .Append(new Cauldron(things[1], engine))
            .Append(new Water(things[2], engine, cauldron))
            .Append(new Matches(things[3], engine, _otherData.Fire))
            .Append(new Porridge(things[4], engine, cauldron))
            .Append(new Oil(things[5], engine))
            .Append(new Papper(things[6], engine))
            .Append(new Salt(things[7], engine))
            .Append(new Ladle(things[8], engine));
        steps.Run();
        steps.OnAllTaskCompleted += Finish;
    }

    protected override void OnStart()
    {
        TestStartPosition = Node.Position;
        Node.Position += new Vector3(100, 0, 0);
        _findObjectEngine = Node.Require<FindObjectEngine>();
        _otherData = Node.Require<MG11OtherData>();
        if (OrderOfCookingTargets is null or [])
        {
            Log.Error("OrderOfCooking empty or null");
            return;
        }

        _flatPanelController = _otherData.PanelFlat.Require<FlatPanelController>();
        foreach (var (thing, _) in _findObjectEngine.NeedFindObjects)
        {
            thing.OnMouseDownEvent += _flatPanelController.Hide;
            thing.OnMouseUpEvent += _flatPanelController.Show;
        }
    }

    private void Finish()
    {
        _flatPanelController.Hide();
        CampVoice.MamaSays("xw-58");
        Cooked?.Invoke();
        DelayedCallHandler.Invoke(this, () =>
        {
            PointOnMap.SetLevelDone(11, 3);
            CanvasManager.Instance?.ShowFinalPanel(Scenes.GameMap, 3);
        }, 4);
    }

    private sealed class State
    {
        public FlatPanelController? Panel;
    }
}
