/// <summary>A member of the family on the picnic cloth, who eats and drinks once both paws are full.</summary>
public sealed class PicnicPersonageController : PersonageController
{
    /// <summary>
    /// The two flags turn true when a thing has landed in the paw, while _sandwich and _juice are
    /// set as soon as it is on its way.
    /// </summary>
    private bool _isHaveSandwich;
    private bool _isHaveJuice;
    private Node? _sandwich;
    private Node? _juice;
    private ThinkController _thinkController = null!;
    private bool _isLookAt;
    private Node? targetLookAt;
    private bool isEating;

    public required Node EatHand { get; init; }

    public required Node DrinkHand { get; init; }

    public required Node Mouth { get; init; }

    public required ParticleSystem Crumbs { get; init; }

    public required ParticleSystem Hearts { get; init; }

    public bool IsMouthBusy => isEating || IsPending(StopSpeakInvoke);

    private bool IsEmptyHanded => _sandwich is null && _juice is null;

    /// <summary>Waves for attention, and then looks hungry.</summary>
    public void Ask()
    {
        // A quick hand may have served something before the bubble appears. Waving would then
        // break off the holding pose.
        if (IsEmptyHanded) Animator.Blend(PicnicClips.Ask.Name, 0.2f);
    }

    /// <summary>Says "not that one" without a word, while still waiting for something.</summary>
    public void ShakeHead()
    {
        // With empty paws the head shake returns to the hungry loop, with one thing held to the
        // holding loop. With both on their way or in the paws there is no shake, so eating is not
        // interrupted.
        if (IsEmptyHanded) Animator.Blend(PicnicClips.No.Name, 0.1f);
        else if (_sandwich is null || _juice is null) Animator.Blend(PicnicClips.NoWhileHolding.Name, 0.1f);
    }

    public void SetSandwich(Node sandwich)
    {
        _sandwich = sandwich;
        // Must come before the local values are set, since they count from the paw once it is the
        // parent. Moving to the local origin then ends exactly in the paw, even if the paw moves
        // meanwhile.
        Receive(sandwich, EatHand);
        sandwich.LocalEuler = default;
        sandwich.LocalScale = new(0.8f, 0.8f, 1);
        new Sequence()
            .Append(sandwich.LocalMoveTo(default, 1).Linear())
            .Join(sandwich.LocalRotateTo(90, 1).Linear())
            .OnComplete(() =>
            {
                _isHaveSandwich = true;
                Cheak();
            });
        _thinkController.HideSandwich();
    }

    public void SetDrink(Node juice)
    {
        _juice = juice;
        Receive(juice, DrinkHand);
        juice.Yaw = -Node.Yaw;
        juice.Angle = 0;
        new Sequence()
            .Append(juice.LocalMoveTo(default, 1).Linear())
            .Join(juice.LocalRotateTo(Vector3.Zero, 1).Linear())
            .Join(juice.ScaleTo(new Vector3(0.15f, 0.15f, 1), 1).Linear())
            .OnComplete(() =>
            {
                _isHaveJuice = true;
                Cheak();
            });
        _thinkController.HideJuice();
    }

    /// <summary>
    /// Called at both landings, and only the later one finds both flags set. A member is served one
    /// sandwich and one drink, so the meal starts once, whichever comes first.
    /// </summary>
    public void Cheak()
    {
        if (_isHaveSandwich && _isHaveJuice) StartRoutine(EatAndDrink());
    }

    public Steps EatAndDrink()
    {
        var (sandwich, glass) = (_sandwich!, _juice!);
        isEating = true;
        float time = PlayAnimation(BaseAnimation.EAT);
        yield return Wait.Seconds(time * 0.5f);
        // Both bites have been taken by the middle of the clip, so the rest of it is chewing with
        // an empty paw.
        sandwich.Active = false;
        yield return Wait.Seconds(time * 0.5f);

        glass.SetParent(EatHand);
        yield return Wait.For(glass.LocalMoveTo(default, 0.5f));
        // Drinking reuses the eating clip with the glass in the same paw. Its Bite events fire
        // again, but do nothing because the sandwich is hidden.
        PlayAnimation(BaseAnimation.EAT);
        (targetLookAt, _isLookAt) = (glass, true);
        // The glass empties over the first 30 percent of the clip and is then hidden. The
        // remaining 70 percent plays without it.
        glass.Require<JuiceGlass>().HideLiquid(time * 0.3f);
        yield return Wait.Seconds(time * 0.3f);

        _isLookAt = glass.Active = false;
        AudioController.PlaySound("gulp");
        Hearts.Play();
        yield return Wait.Seconds(time * 0.7f);
        isEating = false;
        Animator.Blend(PicnicClips.Fed.Name, 0.4f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _thinkController = SceneGraph.Find<ThinkController>()!;
        Animator.On(PicnicClips.Bite, Bite);
    }

    protected override void ChildUpdate()
    {
        if (!_isLookAt) return;
        var up = Mouth.Position - targetLookAt!.Position;
        var facing = targetLookAt.Up;
        // The signed angle from the glass's up direction to the line towards the mouth, from their
        // cross and dot products. With up at (0, 1) and the mouth at (1, 0), the cross product is
        // -1 and the dot product 0, which gives -90 degrees, a clockwise turn. On a mirrored node
        // the sign is reversed. It is worked out anew on each update, because the paw keeps
        // moving.
        float turn = MathF.Atan2(facing.X * up.Y - facing.Y * up.X, facing.X * up.X + facing.Y * up.Y);
        targetLookAt.LocalAngle += float.RadiansToDegrees(targetLookAt.IsMirrored ? -turn : turn);
    }

    private void Receive(Node item, Node hand)
    {
        item.SetParent(hand);
        Animator.Blend(PicnicClips.Hold.Name, 0.3f);

        // What flies to this member is drawn with them, and must pass in front of the others.
        var family = SceneGraph.FindAll<PicnicPersonageController>();
        ChangeSortingLayer(family.Max(member => member.Node.Look().SortingOrder) + 1);
    }

    private void Bite()
    {
        if (_sandwich is not { Active: true }) return;
        if (!Crumbs.IsPlaying) AudioController.PlaySound("munch");
        Crumbs.Play();
        // Shrinks what is left by the same factor per bite: from 0.8 to 0.576 and then to about
        // 0.415.
        _sandwich.LocalScale *= new Vector3(0.72f, 0.72f, 1);
    }
}
