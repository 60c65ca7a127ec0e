namespace MG8.Snowman;

/// <summary>A panel that counts the good and the bad food still wanted. It counts nothing yet.</summary>
public sealed class FoodController : Component
{
    private int _countOfGoodFood = 1, _countOfBadFood = 2;

    /// <summary>Never raised.</summary>
    public event Action? OnComplete { add { } remove { } }

    public int CountOfGoodFood => _countOfGoodFood;

    public int CountOfBadFood => _countOfBadFood;

    public void Show(int countGoodFood, int countBadFood)
    {
        (_countOfGoodFood, _countOfBadFood) = (countGoodFood, countBadFood);
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    public void UnCountGoodFood() { }

    public void UnCountBadFood() { }

    protected override void OnStart() => Hide();
}
