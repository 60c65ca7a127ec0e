using q3dx.UI;

namespace MG8.Snowman;

/// <summary>The older yeti: he chews what he is given, and once he is full he climbs away.</summary>
public sealed class Etti : BasePersonageController
{
    private const float ChewingSeconds = 1.8f;

    private FoodReaction? _foodReaction;
    private Node _hand = null!;
    private Node? _food;
    private float _timer;

    public delegate void FoodReaction();

    public required LinearProgressBar ProgressBar { get; init; }

    public bool IsEating { get; set; }

    public void Eat(Node food, bool edible)
    {
        if (IsEating) return;
        IsEating = true;
        PlayAnimation("eating");
        _food = food;
        _foodReaction = edible ? Ask : Angry;
    }

    public void Ask()
    {
        IsEating = false;
        PlayAnimationCrossFade("please feed");
        ProgressBar.SetProgress(35);
        if (ProgressBar.Value > 0.99f) YetiMoveOut();
    }

    public void Angry()
    {
        IsEating = false;
        PlayAnimationCrossFade("spit");
        ProgressBar.SetProgress(-10);
    }

    public void YetiMoveOut()
    {
        PassTo(2, -1, 3.5f, idle: "idle");
        Scale(2, 1.2f, 1.2f);
        ProgressBar.Hide();
    }

    public void YetiNotEating() => IsEating = false;

    protected override void OnCreate() => _hand = Node["hand_front"].Children[0];

    protected override void OnStart() => PlayAnimation("idle");

    protected override void OnUpdate()
    {
        if (!IsEating || !_food.Exists()) return;
        _timer += Clock.DeltaTime;
        _food.Position = _hand.Position;
        if (_timer <= ChewingSeconds) return;

        var food = _food;
        (_timer, _food) = (0, null);
        food.Active = false;
        _foodReaction?.Invoke();
    }
}
