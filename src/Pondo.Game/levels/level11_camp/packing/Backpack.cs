/// <summary>A backpack that opens at a tap and closes when another one opens.</summary>
public sealed class Backpack(Node _openBp, Node _closeBp) : Component, IPressListener
{
    private BackpackController _backpackController = null!;
    private int _usedInventory;

    public required List<Inventar> Inventory { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>The middle of its picture, where a finger should point.</summary>
    public Vector3 Position => _closeBp.Position;

    /// <summary>
    /// Compares clicks with things, so each item must raise OnClick once. A backpack without things
    /// counts as complete.
    /// </summary>
    public bool IsCompleted() => _usedInventory == Inventory.Count;

    public void Close() => SetOpen(false);

    /// <summary>
    /// Ignored when already open or while the list is not in its finding phase. It opens itself
    /// first and then announces its name, which makes the others close.
    /// </summary>
    public void OnPointerPress(PointerEvent pointer)
    {
        if (IsOpen || !_backpackController.IsClickable) return;
        AudioController.PlaySound("button - click");
        SetOpen(true);
        _backpackController.OpenBackPack(Node.Name);
    }

    protected override void OnCreate()
    {
        _backpackController = SceneGraph.Find<BackpackController>()!;
        // Backpacks recognise themselves by node name, so the names must differ or two could stay
        // open together.
        _backpackController.OnBackPackOpened += name =>
        {
            if (name == Node.Name) return;
            Close();
            Log.Info($"Closerd : {name}");
        };
    }

    protected override void OnStart()
    {
        Close();
        foreach (var item in Inventory) item.OnClick += () => _usedInventory++;
    }

    /// <summary>
    /// The sole place that changes the state, so the flag and the two pictures stay in step.
    /// </summary>
    private void SetOpen(bool isOpen) => (IsOpen, _openBp.Active, _closeBp.Active) = (isOpen, isOpen, !isOpen);
}
