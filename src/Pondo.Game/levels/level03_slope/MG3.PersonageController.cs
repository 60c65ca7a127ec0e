namespace MG3;

/// <summary>A runner in the line. A jump carries it to the grass beyond the trail, from where it runs back.</summary>
public sealed class PersonageController : BasePersonageController, ITriggerListener
{
    public const float JumpSeconds = 3;

    private const float JumpPower = 1.5f;

    private static readonly Vector2 Leap = new(0, 3);

    private PersonageChainController _mainController = null!;
    private string _jumpAnimationName = "";
    private bool _isCrash;
    private bool _isCanChangePosition = true;

    /// <summary>The one tween that moves it: a new one takes over from wherever the last has got to.</summary>
    private Tween? motion;

    public event Action? OnPersonageCollisionWithStone;

    public bool IsJump { get; private set; }

    /// <summary>Where on the trail it runs, or is on its way to.</summary>
    public Vector2 Place { get; private set; }

    public Personage Personage => Node.Require<FamilyMember>().Who;

    public static Vector2 GetNewPosition(Vector2 centre, float xRange, float yRange) =>
        centre + new Vector2(Chance.Range(-xRange, xRange), Chance.Range(-yRange, yRange));

    public void Jump()
    {
        if (IsJump || _isCrash) return;
        PlayAnimation(_jumpAnimationName, 1.2f);
        AudioController.PlaySound("boing");
        IsJump = true;

        // Measured from its place on the trail, or jump upon jump would climb out of the picture.
        motion?.Kill();
        motion = Node.JumpTo((Place + Leap).WithZ(0), JumpPower, 1, JumpSeconds);
        After(JumpSeconds, Land);
    }

    public void ChangePosition()
    {
        if (_isCanChangePosition)
        {
            RunTo(GetNewPosition(_mainController.ChainStruct.GetRootPersonagePoint(this), 1, 0.5f), 1);
        }

        _isCanChangePosition = true;
    }

    public void RunTo(Vector2 point, float seconds)
    {
        Place = point;
        motion?.Kill();
        if (seconds > 0) motion = Move(point, seconds);
        else Node.Position = point.WithZ(0);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsJump || _isCrash || _mainController.ChainStruct.FirstPersonage != this) return;
        if (other.Node.Get<Stone>() is not { } stone || !stone.SetPersonage(this)) return;
        if (OnPersonageCollisionWithStone is null) return;
        _isCrash = true;
        motion?.Kill();
        OnPersonageCollisionWithStone();
    }

    protected override void OnCreate()
    {
        _mainController = Node.GetInParents<PersonageChainController>()!;
        _mainController.OnPersonageCollisionWithStone += () => _isCanChangePosition = false;
        _jumpAnimationName = Personage is Personage.SON or Personage.DAUGHTER
            ? "running_and_jumping_over_stone_children"
            : "running_and_jumping_over_stone";
    }

    protected override void OnStart()
    {
        OiSound = Personage switch
        {
            Personage.FATHER => "ep-vq-16",
            Personage.MOTHER => "ep-xw-17",
            Personage.SON => "ep-zk-17",
            _ => "ep-qo-17",
        };
        PlayAnimation("run");
        _mainController.ChainStruct.OnChangeFirstPersonage += _ => _isCanChangePosition = false;
    }

    private void Land()
    {
        IsJump = false;
        Animator.Speed = 1;
        ChangePosition();
    }
}
