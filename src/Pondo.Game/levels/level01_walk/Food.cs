/// <summary>Something to eat along the way, which flies into Papa's hand when it is tapped.</summary>
public sealed class Food(PondoControllerG1 _controller) : Component, IClickListener
{
    private const float Speed = 10;

    private Node? Arm;
    private bool _inHand;
    private Vector3 startPosition;

    /// <summary>Raised once, when it reaches the hand.</summary>
    public event Action? OnHand;

    /// <summary>Whether it has been taken from its place.</summary>
    public bool inPosition { get; private set; }

    /// <summary>Whether it is still there and far enough inside the view.</summary>
    public bool CanBeTapped => !inPosition && Camera.Main!.WorldToViewport(Node.Position).X is > 0.04f and < 0.96f;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_controller.IsEat || inPosition) return;
        inPosition = Node.Position == startPosition;
        _controller.Eat(this);
        Arm = _controller.pondoArmTransfrom;
        AudioController.PlaySound("pop");
        Node.KillTweens();
        Node.ScaleTo(0.5f, 1);
        Node.Look().SortingLayer = "Front";
    }

    /// <summary>Shrinks away as it is eaten.</summary>
    public void Vanish()
    {
        Node.KillTweens();
        Node.ScaleTo(0, 1).Linear().OnComplete(() => Arm = null);
    }

    /// <summary>Appears afresh.</summary>
    public void GrowAt(Vector3 place)
    {
        (Arm, OnHand, _inHand, inPosition) = (null, null, false, false);
        Node.Position = place;
        startPosition = Node.Position;
        Node.KillTweens();
        Node.ScaleTo(1, 0.5f).Eased(Ease.OutBack).OnComplete(Beckon);
    }

    protected override void OnStart()
    {
        startPosition = Node.Position;
        Beckon();
    }

    protected override void OnUpdate()
    {
        if (Arm is null) return;
        Node.Position = Mathx.MoveTowards(Node.Position, Arm.Position, Speed * Clock.DeltaTime);
        if (_inHand || Vector2.Distance(Node.Position.XY(), Arm.Position.XY()) >= 0.1f) return;
        _inHand = true;
        OnHand?.Invoke();
    }

    private void Beckon() => Node.ScaleTo(1.12f, 0.7f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopType.Yoyo);
}
