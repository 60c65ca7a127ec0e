/// <summary>The glass of one kind of juice.</summary>
public sealed class JuiceGlass : BaseMoveableObject
{
    /// <summary>The liquid's place in an empty glass.</summary>
    public static readonly Vector3 Empty = new(-0.13f, 1, 0);

    private static readonly Vector3 Full = new(-0.13f, 1.5f, 0);

    public required JuiceManager.JuiceType JuiceType { get; init; }

    public required Node Liquid { get; init; }

    /// <summary>
    /// Moves the liquid from wherever it is up to y 1.5, half a unit above Empty, in the space of
    /// its parent. HideLiquid runs the same way back down.
    /// </summary>
    public void ShowLiquid(float time) => Liquid.LocalMoveTo(Full, time).Linear();

    public void HideLiquid(float time) => Liquid.LocalMoveTo(Empty, time).Linear();

    protected override void OnStart() => Liquid.LocalPosition = Empty;
}

/// <summary>Passes new orders to the bottles, and served juice back to the picnic.</summary>
public sealed class JuiceManager : Component
{
    public enum JuiceType
    {
        /// <summary>
        /// The values index Names in JuiceBottle, and MakeOrder casts a random number to this type,
        /// so they must run from 0 without gaps.
        /// </summary>
        RASPBERRY = 0,
        LEMON = 1,
        KIWI = 2,
    }

    public PicnicController PicePicnicController { get; private set; } = null!;

    public Dictionary<JuiceType, Sprite> Data { get; } = [];

    public void OnOrderComplete() => PicePicnicController.JuiceOrderCompleted();

    protected override void OnCreate()
    {
        PicePicnicController = SceneGraph.Find<PicnicController>()!;
        foreach (var bottle in SceneGraph.FindAll<JuiceBottle>())
            PicePicnicController.OnNewOrderCreated += bottle.NewOrder;
    }
}

/// <summary>A bottle that fills a glass for whoever ordered its juice.</summary>
public sealed class JuiceBottle : Component, IOrderable, IPressListener
{
    private static readonly string[] Names = ["xw-65", "xw-66", "xw-67"];

    private JuiceManager _juiceManager = null!;
    private bool _isCompleteOrder;
    private JuiceManager.JuiceType _juiceType;

    public required JuiceGlass JuiceGlass { get; init; }

    public required ParticleSystem ParticleSystem { get; init; }

    private PicnicController Picnic => _juiceManager.PicePicnicController;

    public void NewOrder(PicnicController.Order order) => (_isCompleteOrder, _juiceType) = (false, order.JuiceType);

    public Sprite GetSprite() => JuiceGlass.Node.Require<SpriteRenderer>().Sprite!;

    /// <summary>
    /// Pours into a copy for one second and then hands it over. The order cannot change during the
    /// wait, because PicnicController goes on only when the juice has been reported too.
    /// </summary>
    public Steps PourAndMove()
    {
        var copy = Basket.CopyGO(JuiceGlass.Node);
        // Lowering all the sprites by the same amount keeps their order among themselves. With the
        // orders from PicnicFood, a glass at order + 8 and its liquid at order + 7 become + 3 and
        // + 2, behind the glass that stays on the stand.
        foreach (var sprite in copy.GetAllInChildren<SpriteRenderer>()) sprite.SortingOrder -= 5;
        Node.Require<Animator>().Play("pour");
        Node.Look().SortingLayer = SortingLayers.Front;
        AudioController.PlaySound("pour");
        Picnic.Announce(Names[(int)_juiceType]);
        ParticleSystem.Play();
        // Lasts as long as the wait below, so the glass is full when the stream stops.
        copy.Require<JuiceGlass>().ShowLiquid(1);
        yield return Wait.Seconds(1);

        ParticleSystem.Stop();
        Node.Look().SortingLayer = SortingLayers.Default;
        // The drink goes to the current member before the report, which may call up the next
        // member at once.
        Picnic.CurrentPersonage.SetDrink(copy);
        _juiceManager.OnOrderComplete();
    }

    /// <summary>A finger that lands on the bottle meant the glass that stands against it.</summary>
    void IPressListener.OnPointerPress(PointerEvent pointer) => Pour();

    protected override void OnCreate() => _juiceManager = SceneGraph.Find<JuiceManager>()!;

    protected override void OnStart() => JuiceGlass.OnMouseDownEvent += _ => Pour();

    private void Pour()
    {
        // A bottle with the wrong juice wobbles its glass on each press. One with the right juice
        // reacts only while its order is open.
        if (JuiceGlass.JuiceType != _juiceType) Picnic.Decline(JuiceGlass.Node);
        if (JuiceGlass.JuiceType != _juiceType || _isCompleteOrder) return;
        // Set before the routine starts rather than when it ends, so that a second press during
        // the pouring does not start another glass.
        _isCompleteOrder = true;
        StartRoutine(PourAndMove());
    }
}
