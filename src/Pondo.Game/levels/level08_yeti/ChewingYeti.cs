using q3dx.UI;

namespace MG8;

/// <summary>A yeti who chews whatever he is given, and only when he has chewed it finds out whether it was food.</summary>
public abstract class ChewingYeti : BasePersonageController
{
    private const float ChewingSeconds = 1.8f;

    private FoodReaction? _foodReaction;
    private Node _hand = null!;
    private Node? _food;
    private float _timer;

    public delegate void FoodReaction();

    /// <summary>How full he is.</summary>
    public required LinearProgressBar ProgressBar { get; init; }

    public bool IsEating { get; set; }

    public void Eat(Node food, bool edible)
    {
        if (IsEating) return;
        IsEating = true;
        PlayAnimation("eating");
        _food = food;
        _foodReaction = edible ? Ask : Angry;
        Bitten(food);
    }

    public void Ask()
    {
        IsEating = false;
        PlayAnimationCrossFade("please feed");
        ProgressBar.SetProgress(35);
        if (ProgressBar.Value > 0.99f) Full();
    }

    public void Angry()
    {
        IsEating = false;
        PlayAnimationCrossFade("spit");
        ProgressBar.SetProgress(-10);
    }

    /// <summary>Leaves the path once he is full.</summary>
    public abstract void YetiMoveOut();

    public void YetiNotEating() => IsEating = false;

    protected override void OnCreate() => _hand = Node["hand_front"].Children[0];

    protected override void OnUpdate()
    {
        if (!IsEating || !_food.Exists()) return;
        _timer += Clock.DeltaTime;
        _food.Position = _hand.Position;
        if (_timer <= ChewingSeconds) return;

        var food = _food;
        (_timer, _food) = (0, null);
        food.Active = false;
        Chewed(food);
        _foodReaction?.Invoke();
    }

    /// <summary>The food has just reached his hand.</summary>
    protected virtual void Bitten(Node food) { }

    /// <summary>He has chewed it, and is about to react.</summary>
    protected virtual void Chewed(Node food) { }

    protected virtual void Full() => YetiMoveOut();
}
