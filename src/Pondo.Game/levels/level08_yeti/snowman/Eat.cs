namespace MG8.Snowman;

/// <summary>
/// Food (tag "Eat") or rubbish (tag "Rubbish") in the snow. Tapped, it flies to the snowman, who takes it in his hand.
/// </summary>
public sealed class Eat : Component, IClickListener
{
    public const string FoodTag = "Eat", RubbishTag = "Rubbish";

    private const float FlightSeconds = 1, HeldSeconds = 0.5f;

    private bool isTapped, isHeld;

    /// <summary>The name of the thing tapped last.</summary>
    public static string name
    {
        get => GameRun.State<Last>().name;
        set => GameRun.State<Last>().name = value;
    }

    /// <summary>Whether it has been tapped, and so is on its way to the snowman or with him.</summary>
    public bool IsTapped => isTapped;

    public bool IsFood => Node.Tag == FoodTag;

    private static SnowController.State state { get => SnowController.state; set => SnowController.state = value; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (state != SnowController.State.CanTouch || isTapped || SnowManController.Instance is not { } snowman) return;
        isTapped = true;
        name = Node.Name;
        Node.KillTweens();
        Node.Look().SortingLayer = SortingLayers.Middle;
        AudioController.PlaySound("whoosh");
        StartRoutine(MoveObject(snowman));
        snowman.CheckEat(this);
    }

    /// <summary>Closes in on the snowman fast and then slowly.</summary>
    public Steps MoveObject(SnowManController snowman)
    {
        for (var flown = 0f; flown < FlightSeconds; flown += Clock.DeltaTime)
        {
            Node.Position = Vector3.Lerp(Node.Position, snowman.posForEat.Position, flown);
            yield return Wait.Frame;
        }

        state = SnowController.State.CanEatFollow;

        // One tapped while another was still in the air is gulped down where it is.
        if (Node.Name != name) Node.ScaleTo(0, 0.3f).Eased(Ease.InBack).OnComplete(Node.Destroy);
    }

    /// <summary>Pops up with its heap, and then swells a little, again and again.</summary>
    protected override void OnStart()
    {
        var size = Node.LocalScale;
        Node.LocalScale = size * 0.5f;
        Node.ScaleTo(size, 0.45f).Eased(Ease.OutBack).OnComplete(() =>
            Node.ScaleTo(size * 1.1f, 0.8f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopType.Yoyo));
    }

    protected override void OnUpdate()
    {
        if (state != SnowController.State.CanEatFollow || Node.Name != name) return;
        if (SnowManController.Instance is not { } snowman) return;
        Node.Position = snowman.HandLeft.Position;
        if (isHeld) return;
        isHeld = true;
        snowman.Held = this;
        StartRoutine(BeEaten());
    }

    private Steps BeEaten()
    {
        yield return Wait.RealSeconds(HeldSeconds);
        Node.Destroy();

        // After the win the snowman eats no more.
        if (state == SnowController.State.CanEatFollow) state = SnowController.State.CanTouch;
    }

    private sealed class Last
    {
        public string name = "";
    }
}
