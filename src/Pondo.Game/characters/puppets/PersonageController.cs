/// <summary>A member of the family as a puppet: plays the named animations, walks about and speaks.</summary>
public class PersonageController : Component, IPressListener, IReleaseListener, IHoldListener
{
    public const string ANIMATION_MOVE = "walk";
    public const string ANIMATION_IDLE = "Idle3";

    private static readonly Dictionary<BaseAnimation, string> dictionaryOfAnimation = new()
    {
        [BaseAnimation.IDLE] = ANIMATION_IDLE,
        [BaseAnimation.IDLE_TALK] = "idle_talk",
        [BaseAnimation.WALK] = ANIMATION_MOVE,
        [BaseAnimation.JUMP] = "jump",
        [BaseAnimation.RUN] = "run",
        [BaseAnimation.HAND_WAVE] = "HandWave",
        [BaseAnimation.EAT] = "Eat",
        [BaseAnimation.GRUMBLES_BELLY] = "grumbles_belly",
        [BaseAnimation.SIT_DOWN] = "sit_down",
        [BaseAnimation.SNOWBOARD] = "snowboard",
        [BaseAnimation.SNOWBOARD_JUMP] = "snowboard_jamp",
        [BaseAnimation.POMPA] = "pompa",
        [BaseAnimation.POMPA_IDLE] = "pompa_idel",
        [BaseAnimation.IDLE_TRIP_OVER] = "idel_trip_over",
        [BaseAnimation.TRIP_OVER] = "trip_over",
        [BaseAnimation.SPLASH_DRAMATICS] = "splash_dramatics",
        [BaseAnimation.BOATING] = "boating",
        [BaseAnimation.SPLASH_NONCHALANT] = "splash_nonchalant",
        [BaseAnimation.BATHE] = "bathe",
        [BaseAnimation.JOY] = "joy",
        [BaseAnimation.LAUGH] = "laugh",
        [BaseAnimation.PUSH] = "push",
        [BaseAnimation.LONG_JUMP] = "long jump",
        [BaseAnimation.STOMACH] = "stomach",
        [BaseAnimation.IDLE3_NOTBAG] = "idle3_notBag",
        [BaseAnimation.TALK_NOTBAG] = "talk_notBag",
    };

    private Tween? _tweenMoveTo;
    private Tween? _tweenAnimationDelay;

    public event Action? OnMouseDownEvent;

    public event Action? OnMouseUpEvent;

    /// <summary>Raised in every frame in which the member is held.</summary>
    public event Action? OnMouseDragEvent;

    /// <summary>Which member this is, as <see cref="Cast"/> made it.</summary>
    public Personage TypePersonage => Node.Require<FamilyMember>().Who;

    public Animator Animator => field ??= Node.Require<Animator>();

    public Tween? TweenMoveToWay { get; private set; }

    public bool IsEnable => Node.Active;

    private SortingGroup Renderer => Node.Require<SortingGroup>();

    public static string StateOf(BaseAnimation animation) => dictionaryOfAnimation[animation];

    /// <summary>Moves a puppet in a straight line without keeping the move.</summary>
    public static void MoveTo(
        PersonageController personage, Vector3 to, float time, BaseAnimation startAnimation = BaseAnimation.WALK,
        BaseAnimation endAnimation = BaseAnimation.IDLE, Action? action = null) =>
        personage.Node.MoveTo(to, time).Linear()
            .OnStart(() => personage.PlayAnimation(startAnimation))
            .OnComplete(() =>
            {
                personage.PlayAnimation(endAnimation);
                action?.Invoke();
            });

    public virtual void Pause() { }

    public virtual void Continue() { }

    /// <summary>Plays a state and returns its clip's length.</summary>
    /// <param name="isDelay">Fades to it a random moment later, so that a group does not move in step.</param>
    public virtual float PlayAnimation(string animationName, bool isDelay = false)
    {
        _tweenAnimationDelay?.Kill();
        if (isDelay) _tweenAnimationDelay = Timer(Chance.Range(0, 0.3f), () => Animator.CrossFade(animationName, 0.5f));
        else Animator.Play(animationName);
        return Animator.GetClipLength(animationName);
    }

    public float PlayAnimation(BaseAnimation animation, bool isDelay = false) => PlayAnimation(StateOf(animation), isDelay);

    public void PlaySAnimation(string animation) => Animator.Play(animation);

    /// <summary>Plays at once, whatever <paramref name="isDelay"/> says, and returns a timer of the clip's length.</summary>
    public Tween PlayAnimationWithOnComplite(BaseAnimation animation, bool isDelay = false) =>
        Timer(PlayAnimation(animation), () => { });

    public void SetAnimatorBool(string name, bool value) => Animator.SetBool(name, value);

    public void ChangeAnimatorSpeed(float value = 1) => Animator.Speed = value;

    public virtual Tween MoveTo(float time, Vector3 to, Ease ease = Ease.Linear) =>
        _tweenMoveTo = Node.MoveTo(to, time).Eased(ease);

    /// <summary>Moves to a point of the world, walking while the move plays and idling when it does not.</summary>
    public virtual Tween MoveTo(float time, float x = 0, float y = 0, Ease ease = Ease.Linear) =>
        MoveTo(time, new Vector3(x, y, 0), ease)
            .OnStart(WalkSoon).OnPlay(WalkSoon).OnPause(IdleSoon).OnComplete(IdleSoon).OnKill(IdleSoon);

    public void PauseMoveTo() => _tweenMoveTo?.Pause();

    public void PlayMoveTo() => _tweenMoveTo?.Play();

    /// <summary>Walks through the points. The flags keep a pause or a resume from changing the animation.</summary>
    public Tween MoveToWay(float time, IReadOnlyList<Vector3> way, bool isIgnorePause = false, bool isIgnorePlay = false)
    {
        Log.Info($"pause {isIgnorePause} play {isIgnorePlay}");
        return TweenMoveToWay = Node.MoveAlong(way, time).Linear()
            .OnStart(WalkSoon)
            .OnPause(isIgnorePause ? null : () => PlayAnimation(ANIMATION_IDLE))
            .OnPlay(isIgnorePlay ? null : () => PlayAnimation(ANIMATION_MOVE))
            .OnKill(IdleSoon);
    }

    public void PauseMoveToWay() => TweenMoveToWay?.Pause();

    public void PlayMoveToWay() => TweenMoveToWay?.Play();

    /// <summary>Turns the member about.</summary>
    public void Rotate() => Node.LocalYaw += 180;

    public void Enable(bool isEnable) => Node.Active = isEnable;

    public void ChangeSortingLayer(int order) => Renderer.SortingOrder = order;

    public void ChangeSortingLayer(string layerNamer) => Renderer.SortingLayer = layerNamer;

    /// <summary>Speaks a line in the talking pose; the returned timer ends with it. The delay has no effect.</summary>
    public Tween Talk(string audioName, BaseAnimation afterAnimation = BaseAnimation.IDLE, float delay = 0)
    {
        PlayAnimation(BaseAnimation.IDLE_TALK);
        return Timer(AudioController.PlaySound(audioName), () => PlayAnimation(afterAnimation));
    }

    /// <summary>Speaks a line with only the mouth moving, and returns its seconds.</summary>
    public float Speak(string audioName)
    {
        Cancel(StopSpeakInvoke);
        float seconds = AudioController.PlaySound(audioName);
        Animator.SetBool("isTalk", true);
        After(seconds, StopSpeakInvoke);
        return seconds;
    }

    public void StopSpeakInvoke() => Animator.SetBool("isTalk", false);

    /// <summary>Brings the mouth to rest without touching the talking flag.</summary>
    public void StopSpeak() => Animator.CrossFade("default", 0.2f, layer: 1);

    public void DisableSkeletonSlot(string slotPath)
    {
        if (Node.Get<Skeleton>() is { } skeleton) skeleton.SetAttachment(slotPath, null);
        else Log.Info("null");
    }

    void IPressListener.OnPointerPress(PointerEvent pointer) => OnMouseDownEvent?.Invoke();

    void IHoldListener.OnPointerHold(PointerEvent pointer) => OnMouseDragEvent?.Invoke();

    void IReleaseListener.OnPointerRelease(PointerEvent pointer) => OnMouseUpEvent?.Invoke();

    protected virtual void Init() { }

    protected virtual void ChildUpdate() { }

    protected override void OnStart() => Init();

    protected override void OnUpdate() => ChildUpdate();

    private Tween Timer(float seconds, Action action) => DC.WaitT(seconds, action, false).OwnedBy(this);

    private void WalkSoon() => PlayAnimation(ANIMATION_MOVE, isDelay: true);

    private void IdleSoon() => PlayAnimation(ANIMATION_IDLE, isDelay: true);
}
