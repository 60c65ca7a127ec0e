/// <summary>A picture of something to offer the yeti, and whether he can eat it.</summary>
public sealed record FoodData(Sprite Sprite, bool IsEating);

/// <summary>The task of a heap: its good food is to be carried to the yeti.</summary>
public sealed class FindeFood : Component
{
    private MG8.FindFoodController? _controller;

    /// <summary>Never raised.</summary>
    public event Action? OnComplete { add { } remove { } }

    /// <summary>It sits on the food itself.</summary>
    public required FindObjectEngine FindGoodFoodController { get; init; }

    public void Execute()
    {
        Log.Info("Execute FindFood");
        ShowPanel();
        FindGoodFoodController.Type = FindObjectEngine.ControlType.SWIPE;
        FindGoodFoodController.StartFinding();
    }

    /// <summary>From now on, the food goes to the yeti when it reaches its place.</summary>
    public void ShowPanel()
    {
        FindGoodFoodController.OnTargetCompleteEvent -= Feed;
        FindGoodFoodController.OnTargetCompleteEvent += Feed;
    }

    protected override void OnStart() => _controller = Node.Parent?.GetInParents<MG8.FindFoodController>();

    private void Feed(BaseMoveableObject food)
    {
        if (_controller is not { IsSnowManEating: false })
        {
            food.Node.Get<MG8.Morsel>()?.Drop();
            return;
        }

        _controller.ShowManEat(FindGoodFoodController.Node, true);
        _controller = null;
    }
}
