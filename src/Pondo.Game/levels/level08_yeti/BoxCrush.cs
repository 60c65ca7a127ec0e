/// <summary>
/// A crate that comes down on a parachute and breaks at a touch. Its origin is the middle of its lid.
/// </summary>
public sealed class BoxCrush : Component, IPressListener, ICollisionListener
{
    public const string GroundTag = "Ground";

    /// <summary>The layers of the pieces: while they still stand as a crate, and once they fall.</summary>
    private const string StandingLayer = "Pieces", FallingLayer = "Debris";

    private FindObjectEngine _FoodControl = null!;
    private bool isCutLoose, isServed;

    /// <summary>The planks, which are kinematic until the crate breaks.</summary>
    public required Body[] arrayElementsBoxRig { get; init; }

    /// <summary>All that shows once the crate is broken.</summary>
    public required Node[] arrayObject { get; init; }

    /// <summary>The crate's body, with its picture and its <see cref="FindObjectEngine"/>.</summary>
    public required Node _box { get; init; }

    public required SpriteRenderer _Parashoot { get; init; }

    /// <summary>One end of the swing, as the tangent of half its angle.</summary>
    public required float _Z_min { get; init; }

    /// <summary>The other end of the swing.</summary>
    public required float _Z_max { get; init; }

    public required Node _Food { get; init; }

    public required bool _Eatible { get; init; }

    /// <summary>Found among the ancestors unless it is given, and forgotten once the yeti has the food.</summary>
    public MG8.FindFoodController? _controller { get; set; }

    /// <summary>Whether it has landed.</summary>
    public bool ground { get; private set; }

    internal bool IsBroken { get; private set; }

    /// <summary>Whether it is shut, or open with good food lying in it.</summary>
    internal bool IsWorthAHint => !IsBroken || (_Eatible && !isServed);

    /// <summary>Where its food lies and where that must be carried, if a tap will not do.</summary>
    internal (Vector3 From, Vector3 To)? WayToDrag =>
        IsBroken && _FoodControl.Type == FindObjectEngine.ControlType.SWIPE
            ? (_Food.Position, _FoodControl.NeedFindObjects[0].EndTransform.Position)
            : null;

    public void Crash()
    {
        if (IsBroken) return;
        IsBroken = true;
        _FoodControl.Type = PlayerAge.Is2plus ? FindObjectEngine.ControlType.CLICK : FindObjectEngine.ControlType.SWIPE;
        _FoodControl.StartFinding();
        _box.KillTweens(complete: true);
        _box.Require<SpriteRenderer>().Enabled = false;
        foreach (var piece in arrayObject) (piece.Active, piece.Layer) = (true, StandingLayer);
        _box.Require<BoxCollider>().Enabled = false;
        _box.Require<Body>().Destroy();
        ShowPanel();
        AudioController.PlaySound("crack");
        Puff();
        Tween.Timer(0.2f, FallApart).Unscaled().OwnedBy(this);
    }

    /// <summary>Lets go of the parachute, so that the crate falls faster.</summary>
    public void CrashOnAir()
    {
        if (isCutLoose) return;
        isCutLoose = true;
        AudioController.PlaySound("pop");
        HideParashoot(0.5f);
        _Parashoot.Node.LocalMoveY(_Parashoot.Node.LocalPosition.Y + 2, 0.5f)
            .OnComplete(() => _box.Get<Body>()?.Drag = 1);
    }

    /// <summary>From now on, the food goes to the yeti when it reaches its place.</summary>
    public void ShowPanel()
    {
        _FoodControl.OnTargetCompleteEvent -= Feed;
        _FoodControl.OnTargetCompleteEvent += Feed;
    }

    public void ShowParashoot(float time) => FadeParachute(1, time);

    public void HideParashoot(float time) => FadeParachute(0, time);

    void IPressListener.OnPointerPress(PointerEvent pointer)
    {
        if (ground) Crash();
        else CrashOnAir();
    }

    void ICollisionListener.OnCollisionEnter(Collider other)
    {
        if (ground || other.Node.Tag != GroundTag) return;
        ground = true;
        HideParashoot(0.8f);
        _Parashoot.Node.ScaleTo(new Vector3(1.15f, 0.35f, 1), 0.8f);
        _box.RotateTo(0, 0.15f);
        AudioController.PlaySound("thud");
        Puff();
    }

    protected override void OnStart()
    {
        _controller ??= Node.Parent?.GetInParents<MG8.FindFoodController>();
        _FoodControl = _box.Require<FindObjectEngine>();
        ShowParashoot(1);
        foreach (var piece in arrayObject) piece.Active = false;
    }

    protected override void OnPhysicsStep()
    {
        if (ground) return;
        var thereAndBack = 1 - MathF.Abs(Mathx.Repeat(Clock.Time, 2) - 1);
        _box.Angle = 2 * MathF.Atan(Mathx.Lerp(_Z_max, _Z_min, thereAndBack)) / Mathx.DegreesToRadians;
    }

    protected override void OnUpdate()
    {
        if (_controller is { IsSnowManEating: true }) _FoodControl.StopFinding();
        else _FoodControl.StartFinding();
    }

    private void FadeParachute(float alpha, float time)
    {
        _Parashoot.KillTweens();
        _Parashoot.FadeTo(alpha, time);
    }

    private void Puff() => Node.GetInChildren<ParticleSystem>()?.Play();

    private void FallApart()
    {
        _Food.Active = true;
        foreach (var plank in arrayElementsBoxRig)
        {
            var side = plank.Node.Position.X < Node.Position.X ? -1 : 1;
            plank.Kind = BodyKind.Dynamic;
            plank.Velocity = new(side * Chance.Range(0.4f, 1f), Chance.Range(2f, 4.5f));
            plank.AngularVelocity = -side * Chance.Range(120f, 300f);
            plank.Node.Look().FadeTo(0, 2).Delayed(2).Eased(Ease.OutCubic).OnComplete(() => plank.Node.Active = false);
        }

        foreach (var piece in arrayObject) piece.Layer = FallingLayer;
    }

    private void Feed(BaseMoveableObject food)
    {
        isServed = true;
        if (_controller is not { IsSnowManEating: false })
        {
            _Food.Get<MG8.Morsel>()?.Drop();
            return;
        }

        _controller.ShowManEat(_Food, _Eatible);
        _controller = null;
    }
}
