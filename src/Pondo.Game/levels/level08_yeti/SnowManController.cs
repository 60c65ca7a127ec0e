namespace MG8;

/// <summary>The yeti, who chews whatever he is given and only then finds out whether it was food.</summary>
public sealed class SnowManController : ChewingYeti
{
    private Minigame8Controller? _controller;

    /// <summary>Raised when he has chewed something, just before he reacts to it.</summary>
    public event Action<Node>? Tasted;

    /// <summary>Climbs the bank beside the path, out of the family's way.</summary>
    public override void YetiMoveOut()
    {
        PassTo(2, 7, 3.5f, idle: "idle");
        Scale(2, 1.2f, 1.2f);
        ProgressBar.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _controller = SceneGraph.Find<Minigame8Controller>();
    }

    protected override void OnStart() => PlayAnimation("idle_sit_down");

    protected override void Bitten(Node food)
    {
        AudioController.PlaySound("munch");
        food.Get<Morsel>()?.Take();
    }

    protected override void Chewed(Node food) => Tasted?.Invoke(food);

    protected override void Full()
    {
        _controller?.YetiAte();
        YetiMoveOut();
    }
}
