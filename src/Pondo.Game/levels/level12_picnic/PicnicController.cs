/*
 * Runs the picnic as a chain of orders, one for each member of the family. OnStart queues the
 * members and calls MakeOrder, which draws a sandwich and a juice for the next one and raises
 * OnNewOrderCreated for the baskets and bottles. These report back through their managers to
 * SandwichOrderCompleted and JuiceOrderCompleted, and once both halves are served GoOnWhenServed
 * calls MakeOrder again. An empty queue leads to the closing scene instead. CurrentOrder,
 * CurrentPersonage and the two completed flags are shared with the serving code and the tips, so
 * they must be up to date before the event is raised.
 */
using JOV;

/// <summary>Something that serves one half of an order.</summary>
public interface IOrderable
{
    void NewOrder(PicnicController.Order order);
}

/// <summary>Takes the family's orders one after another, and sends everybody on their way after the last.</summary>
public sealed class PicnicController : Component
{
    private static readonly Vector3 WideShot = new(0, -2, -8.2f);
    private static readonly Vector3 CloseShot = new(-0.46f, -2, -6.17f);

    private Dictionary<SandwichManager.SandwichType, Sprite> _sandwichSprites = [];
    private Dictionary<JuiceManager.JuiceType, Sprite> _juiceSprites = [];
    private Queue<PicnicPersonageController> _queueOfPersonage = [];
    private Dictionary<Personage, PicnicPersonageController> _personages = [];
    private ThinkController _thinkController = null!;

    public event Action<Order>? OnNewOrderCreated;

    public static Camera Camera => Pondo.Engine.Camera.Main!;

    public bool IsSandwichCompleted { get; private set; }

    public bool IsJuiceCompleted { get; private set; }

    public Order CurrentOrder { get; private set; }

    public PicnicPersonageController CurrentPersonage { get; private set; } = null!;

    private PicnicPersonageController Mother => _personages[Personage.MOTHER];

    public void MakeOrder()
    {
        var sandwich = (SandwichManager.SandwichType)Chance.Range(0, 4);
        var juice = (JuiceManager.JuiceType)Chance.Range(0, 3);
        // The two draws above go unused when the queue is empty. In that case CurrentPersonage
        // stays the member served last.
        if (!_queueOfPersonage.TryDequeue(out var member))
        {
            AllPersonageOrderCompleted();
            After(3, CameraFinishAnimation);
            return;
        }

        CurrentPersonage = member;
        CurrentOrder = new(sandwich, juice, member);
        Log.Info($"Made order: {sandwich} and {juice}");
        // ShowOrder runs only when the old bubble has gone, and reads CurrentOrder at that time.
        // The event below goes out without waiting, so serving can begin before the new bubble
        // shows.
        _thinkController.Hide().OnComplete(ShowOrder);
        OnNewOrderCreated?.Invoke(CurrentOrder);
    }

    public void SandwichOrderCompleted()
    {
        IsSandwichCompleted = true;
        GoOnWhenServed();
    }

    public void JuiceOrderCompleted()
    {
        IsJuiceCompleted = true;
        GoOnWhenServed();
    }

    public void AllPersonageOrderCompleted()
    {
        // With both flags set, the tips find nothing left to point at.
        IsSandwichCompleted = IsJuiceCompleted = true;
        _thinkController.Hide();
    }

    /// <summary>Mama names what is being served, unless she is talking or has her mouth full.</summary>
    public void Announce(string line)
    {
        if (!Mother.IsMouthBusy) Mother.Speak(line);
    }

    /// <summary>Answers a press on something that is not wanted now.</summary>
    public void Decline(Node item)
    {
        // Stops a wobble that is still running, so quick presses start again from 12 degrees
        // instead of leaving two tweens to pull at one angle.
        item.KillTweens();
        item.LocalAngle = 12;
        item.LocalRotateTo(0, 0.7f).Eased(Ease.OutElastic);
        AudioController.PlaySound("IMPACT_Wood_Stic");
        CurrentPersonage.ShakeHead();
    }

    public void CameraStartAnimation()
    {
        Camera.Node.Position = WideShot;
        Camera.Node.MoveTo(CloseShot, 3).Linear();
    }

    public void CameraFinishAnimation()
    {
        Camera.Node.MoveTo(WideShot, 6).Linear();
        // The closing scene plays while the camera is still moving back, as MoveTo is not waited
        // for.
        StartRoutine(FinishGame());
    }

    public Steps FinishGame()
    {
        // The closing scene needs all four members. A role that is missing from the scene throws
        // here or at Mother.
        var (father, son, daughter) =
            (_personages[Personage.FATHER], _personages[Personage.SON], _personages[Personage.DAUGHTER]);
        yield return Wait.Seconds(2);
        father.PlayAnimation(PicnicClips.Full.Name, isDelay: true);
        // Speak returns the length of the line, so the children cheer only when the father has
        // finished.
        yield return Wait.Seconds(father.Speak("vq-39"));
        son.Speak("zk-8");
        son.PlayAnimation(BaseAnimation.JOY);
        yield return Wait.Seconds(0.5f);
        daughter.Speak("qo-65");
        daughter.PlayAnimation(BaseAnimation.JOY);
        father.PlayAnimation(PicnicClips.GetUp.Name, isDelay: true);
        Mother.PlayAnimation(PicnicClips.GetUp.Name, isDelay: true);
        yield return Wait.Seconds(1.5f);

        MoveOut(father, 6, isRotate: false);
        yield return Wait.Seconds(0.2f);
        MoveOut(Mother, 6, isRotate: true);
        yield return Wait.Seconds(0.2f);
        MoveOut(son, 6, isRotate: true);
        yield return Wait.Seconds(0.2f);
        MoveOut(daughter, 6, isRotate: false);
        PointOnMap.SetLevelDone(12, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.GameMap, 3);
    }

    /// <summary>
    /// Moves a member 15 units along x, whichever way they face. The rotation comes first, for
    /// those who have to turn round before walking.
    /// </summary>
    public static void MoveOut(PicnicPersonageController member, float time, bool isRotate)
    {
        if (isRotate) member.Rotate();
        member.Node.MoveBy(new Vector3(15, 0, 0), time);
        member.PlayAnimation(BaseAnimation.WALK);
    }

    protected override void OnCreate() => _thinkController = SceneGraph.Find<ThinkController>()!;

    protected override void OnStart()
    {
        // ToDictionary throws on a duplicate key, so there may be only one sandwich and one glass
        // of each kind. That holds here because no copies have been served yet, and a copy carries
        // the same component.
        _sandwichSprites = SceneGraph.FindAll<Sandwich>().ToDictionary(item => item.SandwichType, SpriteOf);
        _juiceSprites = SceneGraph.FindAll<JuiceGlass>().ToDictionary(item => item.JuiceType, SpriteOf);

        var family = SceneGraph.FindAll<PicnicPersonageController>();
        _queueOfPersonage = new(family);
        Log.Info($"Found {family.Count}");
        _personages = family.ToDictionary(member => member.TypePersonage);

        // The sprites and the family must be in place by now: the order takes its member from the
        // queue, and ShowOrder looks up both pictures.
        MakeOrder();
        CameraStartAnimation();
        Mother.Speak("xw-60");
    }

    private static Sprite SpriteOf(Component item) => item.Node.Require<SpriteRenderer>().Sprite!;

    private void GoOnWhenServed()
    {
        if (!IsSandwichCompleted || !IsJuiceCompleted) return;
        // Cleared before MakeOrder and not after it, because after the last member MakeOrder sets
        // both flags for good, and clearing them then would bring the tips back.
        IsSandwichCompleted = IsJuiceCompleted = false;
        AudioController.PlaySound("sparkle");
        MakeOrder();
    }

    private void ShowOrder()
    {
        var (sandwich, juice, member) = CurrentOrder;
        _thinkController.Show(_sandwichSprites[sandwich], _juiceSprites[juice], member.TypePersonage);
        member.Ask();

        // A quick hand can serve the sandwich before the bubble has changed.
        if (IsSandwichCompleted) _thinkController.HideSandwich();
    }

    public readonly record struct Order(
        SandwichManager.SandwichType SandwichType, JuiceManager.JuiceType JuiceType,
        PicnicPersonageController CurrentPersonage);
}
