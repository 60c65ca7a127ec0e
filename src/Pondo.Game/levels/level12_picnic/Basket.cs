/// <summary>One of the four kinds of sandwich.</summary>
public sealed class Sandwich : BaseMoveableObject
{
    public required SandwichManager.SandwichType SandwichType { get; init; }
}

/// <summary>Passes new orders to the baskets, and served sandwiches back to the picnic.</summary>
public sealed class SandwichManager : Component
{
    /// <summary>Cheese, tomato, cucumber and egg.</summary>
    public enum SandwichType
    {
        /// <summary>
        /// The values must run from 0 without gaps: they index Names in Basket and Sandwiches in
        /// PicnicFood, and MakeOrder casts a random number to this type.
        /// </summary>
        SANDWICH_1 = 0,
        SANDWICH_2 = 1,
        SANDWICH_3 = 2,
        SANDWICH_4 = 3,
    }

    public PicnicController PicnicController { get; private set; } = null!;

    public void OrderComplete() => PicnicController.SandwichOrderCompleted();

    protected override void OnCreate()
    {
        PicnicController = SceneGraph.Find<PicnicController>()!;
        // PicnicController raises its first order from OnStart, so the baskets have to be
        // subscribed by then.
        foreach (var basket in SceneGraph.FindAll<Basket>()) PicnicController.OnNewOrderCreated += basket.NewOrder;
    }
}

/// <summary>A basket with two kinds of sandwich that never run out.</summary>
public sealed class Basket : Component, IOrderable
{
    private static readonly string[] Names = ["xw-61", "xw-62", "xw-63", "xw-64"];

    private Animator _animator = null!;
    private SandwichManager _sandwichManager = null!;
    /// <summary>
    /// True while nothing is owed, so a basket serves nothing until NewOrder clears it.
    /// </summary>
    private bool _isCompleteOrder = true;
    private SandwichManager.SandwichType _sandwichType;

    public required Sandwich LeftSandwich { get; init; }

    public required Sandwich RightSandwich { get; init; }

    /// <summary>Copies something made by a template, in its place and at its size, but deaf to touches.</summary>
    public static Node CopyGO(Node original)
    {
        var copy = original.Template!.Create(position: original.Position);
        // The copy is created without a parent, so the original's world scale has to become its
        // local scale to keep the size the same.
        copy.LocalScale = original.WorldScale.WithZ(1);
        copy.Get<Collider>()?.Enabled = false;
        return copy;
    }

    /// <summary>
    /// An order reaches both kinds of basket, with or without the wanted sandwich. One without it
    /// never serves that order and declines its presses.
    /// </summary>
    public void NewOrder(PicnicController.Order order) =>
        (_isCompleteOrder, _sandwichType) = (false, order.SandwichType);

    public void MoveLeft() => Serve(LeftSandwich, "open_left");

    public void MoveRight() => Serve(RightSandwich, "open_right");

    protected override void OnCreate()
    {
        _animator = Node.Require<Animator>();
        _sandwichManager = SceneGraph.Find<SandwichManager>()!;
    }

    protected override void OnStart()
    {
        LeftSandwich.OnMouseDownEvent += _ => MoveLeft();
        RightSandwich.OnMouseDownEvent += _ => MoveRight();
    }

    private void Serve(Sandwich sandwich, string opening)
    {
        var picnic = _sandwichManager.PicnicController;
        // The kind is tested apart from the flag, so a wrong sandwich is declined even after the
        // order is served, while a second press on the right one is ignored. If SANDWICH_2 is
        // ordered from a basket with 1 and 2, the left declines and the right serves once.
        if (sandwich.SandwichType != _sandwichType) picnic.Decline(sandwich.Node);
        if (sandwich.SandwichType != _sandwichType || _isCompleteOrder) return;

        _isCompleteOrder = true;
        var copy = CopyGO(sandwich.Node);
        copy.Require<SpriteRenderer>().SortingOrder = 0;
        _animator.Play(opening);
        AudioController.PlaySound("pop");
        picnic.Announce(Names[(int)_sandwichType]);
        picnic.CurrentPersonage.SetSandwich(copy);
        // This comes last because, with the juice already served, it runs MakeOrder at once. That
        // changes CurrentPersonage and clears _isCompleteOrder through NewOrder, so the copy must
        // be handed over and the flag set before it.
        _sandwichManager.OrderComplete();
    }
}
