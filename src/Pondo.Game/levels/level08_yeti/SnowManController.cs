using q3dx.UI;

namespace MG8;

/// <summary>The yeti, who chews whatever he is given and only then finds out whether it was food.</summary>
public sealed class SnowManController : BasePersonageController
{
    private const float ChewingSeconds = 1.8f;

    private Minigame8Controller? _controller;
    private FoodReaction? _foodReaction;
    private Node _hand = null!;
    private Node? _food;
    private float _timer;

    public delegate void FoodReaction();

    /// <summary>Raised when he has chewed something, just before he reacts to it.</summary>
    public event Action<Node>? Tasted;

    /// <summary>How full he is.</summary>
    public required LinearProgressBar ProgressBar { get; init; }

    public bool IsEating { get; set; }

    public void Eat(Node food, bool edible)
    {
        if (IsEating) return;
        IsEating = true;
        PlayAnimation("eating");
        AudioController.PlaySound("munch");
        _food = food;
        _foodReaction = edible ? Ask : Angry;
        food.Get<Morsel>()?.Take();
    }

    public void Ask()
    {
        IsEating = false;
        PlayAnimationCrossFade("please feed");
        ProgressBar.SetProgress(35);
        if (ProgressBar.Value <= 0.99f) return;
        _controller?.YetiAte();
        YetiMoveOut();
    }

    public void Angry()
    {
        IsEating = false;
        PlayAnimationCrossFade("spit");
        ProgressBar.SetProgress(-10);
    }

    /// <summary>Climbs the bank beside the path, out of the family's way.</summary>
    public void YetiMoveOut()
    {
        PassTo(2, 7, 3.5f, idle: "idle");
        Scale(2, 1.2f, 1.2f);
        ProgressBar.Hide();
    }

    public void YetiNotEating() => IsEating = false;

    protected override void OnCreate()
    {
        _hand = Node["hand_front"].Children[0];
        _controller = SceneGraph.Find<Minigame8Controller>();
    }

    protected override void OnStart() => PlayAnimation("idle_sit_down");

    protected override void OnUpdate()
    {
        if (!IsEating || !_food.Exists()) return;
        _timer += Clock.DeltaTime;
        _food.Position = _hand.Position;
        if (_timer <= ChewingSeconds) return;

        var food = _food;
        (_timer, _food) = (0, null);
        food.Active = false;
        Tasted?.Invoke(food);
        _foodReaction?.Invoke();
    }
}
