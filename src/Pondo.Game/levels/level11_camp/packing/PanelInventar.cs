/// <summary>The list of things to unpack, and the task of finding them all.</summary>
public sealed class PanelInventar : Component, IBaseTask
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Slots by kind, in the order in which OnStart found them. That order decides which slot
    /// ShowNextInventarThing reveals next, and the count is the number of things to be found.
    /// </summary>
    private readonly OrderedDictionary<TypeInventar, Inventar> _indicatorInventarPositions = [];
    private IEnumerator<Inventar> _inventarEnumerator = null!;
    private SpriteRenderer _imageOfPanel = null!;
    private int _inventarCounter;

    public event Action? OnComplete;

    /// <summary>Raised with a slot when it first shows.</summary>
    public event Action<Inventar>? Revealed;

    /// <summary>Raised with a slot when a thing lands on it.</summary>
    public event Action<Inventar>? Filled;

    public enum TypeInventar { TRIPOD, CAULDRON, LADLE, OIL, WATER, PORRIDGE, SOLT, PAPPER, MATHES }

    /// <summary>Whether the task has started. It stays set afterwards.</summary>
    public bool IsFinding { get; private set; }

    private static BackpackController Backpacks => SceneGraph.Find<BackpackController>()!;

    public static KeyNotFoundException ShowNotFindException(TypeInventar kind) =>
        new($"Don't find {kind} in PanelInventar._indicatorInvetarPositions");

    public void Execute()
    {
        IsFinding = true;
        Show();
        Backpacks.ShowTips();
    }

    public void Show() => _imageOfPanel.Enabled = true;

    /// <summary>
    /// Moves on by one slot per call. After the last slot MoveNext returns false, and further calls
    /// do nothing.
    /// </summary>
    public void ShowNextInventarThing()
    {
        if (!_inventarEnumerator.MoveNext()) return;
        _inventarEnumerator.Current.Node.LocalScale = new(1, 1, 0);
        Revealed?.Invoke(_inventarEnumerator.Current);
    }

    public void DiactivatedAllThings()
    {
        foreach (var slot in _indicatorInventarPositions.Values) slot.Node.Look().Color = Grey;
    }

    /// <summary>Counts a thing and lights up its slot.</summary>
    public void ActivateInventar(TypeInventar kind)
    {
        // The count goes up first, so the last thing runs Completed, which raises OnComplete,
        // before its own slot turns white and Filled is raised.
        AddInventar();
        var slot = SlotOf(kind);
        slot.Node.Look().Color = Color.White;
        Filled?.Invoke(slot);
    }

    public void AddInventar()
    {
        Log.Info($"{Node.Name} | {_inventarCounter} | {_indicatorInventarPositions.Count}");
        // The counter is raised before it is compared: with nine slots, the ninth call takes it
        // from 8 to 9 and completes the task. The test is for equality, so a tenth call would not
        // complete it again.
        if (++_inventarCounter == _indicatorInventarPositions.Count) Completed();
    }

    public void Completed()
    {
        Backpacks.HideBackPack();
        if (OnComplete is not null)
        {
            Backpacks.StopTips();
            OnComplete();
        }

        _imageOfPanel.Enabled = false;
        Node.Active = false;
    }

    /// <summary>
    /// Inventar asks for the slot before its thing takes off, so a kind without a slot throws here
    /// before anything moves.
    /// </summary>
    public Node GetInventarTrasnform(TypeInventar kind) => SlotOf(kind).Node;

    protected override void OnCreate() => _imageOfPanel = Node.Require<SpriteRenderer>();

    protected override void OnStart()
    {
        foreach (var slot in Node.GetAllInChildren<Inventar>())
        {
            // A thing in a backpack is an Inventar too, and the flag keeps it out. Two slots of
            // one kind would make Add throw.
            if (slot.UseInIndicator) _indicatorInventarPositions.Add(slot.TypeOfTypeInventar, slot);
        }

        // Taken only once the slots are in, because adding to the dictionary later would make the
        // next MoveNext throw.
        _inventarEnumerator = _indicatorInventarPositions.Values.GetEnumerator();
    }

    private Inventar SlotOf(TypeInventar kind) =>
        _indicatorInventarPositions.TryGetValue(kind, out var slot) ? slot : throw ShowNotFindException(kind);
}
