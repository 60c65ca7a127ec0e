/// <summary>Papa in level 1. His way is the level's clock: it ends when he has walked it.</summary>
public sealed class PondoControllerG1 : PersonageController
{
    private const float WalkSeconds = 45;
    private const float EatingSeconds = 1.5f;

    private static readonly string[] phrase = ["vq-4", "vq-5", "vq-6"];

    /// <summary>Where food grows back, from his feet: on the way just ahead of him.</summary>
    private static readonly Vector3 WithinReach = new(1.6f, -0.28f, 0);

    private bool _isHungry;

    public FirstGameController sceneController { get; set; } = null!;

    /// <summary>The hand that food flies to.</summary>
    public Node pondoArmTransfrom => Node.Require<Skeleton>()["hand_front"];

    /// <summary>Whether a food is on its way to him or being eaten.</summary>
    public bool IsEat { get; private set; }

    public bool HasArrived => TweenMoveToWay is { IsDone: true };

    public void Eat(Food food)
    {
        sceneController.finger.Hide();
        IsEat = true;
        food.OnHand += () => Munch(food);
    }

    public override void Pause()
    {
        Log.Info("Pause");
        PauseMoveToWay();
        After(Speak(Chance.Pick(phrase)), () => Animator.SetTrigger("Idle2"));
        Animator.SetTrigger("stop");
        _isHungry = true;
        PointAtFood();
    }

    public override void Continue()
    {
        Log.Info("Continue");
        if (!_isHungry) PlayMoveToWay();
    }

    protected override void Init()
    {
        MoveToWay(WalkSeconds, sceneController.GetPersonageWay(Personage.FATHER), isIgnorePause: true).OnComplete(() =>
        {
            Animator.SetTrigger("stop");
            StartRoutine(sceneController.Finish());
        });
        sceneController.OnPause += pause => (pause ? Pause : (Action)Continue)();
    }

    private void PointAtFood()
    {
        var (foods, finger) = (sceneController.allFood, sceneController.finger);

        // A child who has eaten everything in sight could otherwise never go on.
        if (!IsEat && !foods.Any(food => food.CanBeTapped)) Nearest().GrowAt(Node.Position + WithinReach);

        var nearest = Nearest();
        finger.Node.Position = nearest.Node.Position;
        if (!nearest.inPosition) finger.Show();

        Food Nearest() => foods.MinBy(food => Vector3.Distance(food.Node.Position, Node.Position))!;
    }

    private void Munch(Food food)
    {
        if (!_isHungry)
        {
            PauseMoveToWay();
            sceneController.IsPauseProgress = true;
        }

        Animator.SetTrigger("eat");
        AudioController.PlaySound("munch");
        food.Vanish();
        After(EatingSeconds, Swallow);
    }

    private void Swallow()
    {
        sceneController.Eat();
        IsEat = false;
        if (!_isHungry) PlayMoveToWay();
        _isHungry = false;
        if (!HasArrived) Animator.SetTrigger("walk");
        Log.Info("Eat-Invoke");
    }
}
