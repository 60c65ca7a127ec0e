/// <summary>A leaner puppet for any character: plays states by name, moves, and has a speaker of its own.</summary>
public class BasePersonageController : Component, ISpeaker
{
    /// <summary>The key of the character's exclamation.</summary>
    public string OiSound { get; set; } = "";

    public virtual BaseSpeaker Speaker => field ??= new(this);

    public Animator Animator => field ??= Node.Require<Animator>();

    public Node Transform => Node;

    public int SortingOrder { get => MeshRenderer.SortingOrder; set => MeshRenderer.SortingOrder = value; }

    protected Renderer MeshRenderer => field ??= Node.Look();

    /// <summary>Turns the character about.</summary>
    public void Rotate() => Node.LocalYaw += 180;

    public void PlayAnimation(string anim, float speed = 1)
    {
        Animator.Speed = speed;
        Animator.Play(anim);
    }

    public void PlayAnimationCrossFade(string anim) => Animator.CrossFade(anim, 0.1f);

    public void SetAnimationValue(string parameter, bool value) => Animator.SetBool(parameter, value);

    public void SetAnimationTrigger(string trigger) => Animator.SetTrigger(trigger);

    public virtual Tween Move(Vector2 position, float time, Ease ease = Ease.Linear) =>
        Node.MoveTo(position.WithZ(0), time).Eased(ease);

    public virtual Tween MoveX(float x, float time, Ease ease = Ease.Linear) => Node.MoveX(x, time).Eased(ease);

    public virtual Tween MoveY(float y, float time, Ease ease = Ease.Linear) => Node.MoveY(y, time).Eased(ease);

    /// <summary>Walks a smooth curve through the places where the nodes are now.</summary>
    public virtual Tween MovePath(IEnumerable<Node> positions, float time, string walk = "walk", string idle = "Idle2") =>
        Walking(Node.MoveAlong([.. positions.Select(node => node.Position)], time, PathType.CatmullRom).Linear(), walk, idle);

    /// <summary>Always linear, whatever the ease.</summary>
    public virtual Tween Scale(float time, float? x = null, float? y = null, Ease ease = Ease.Linear) =>
        Node.ScaleTo(new Vector3(x ?? Node.LocalScale.X, y ?? Node.LocalScale.Y, 0), time).Linear();

    /// <summary>Drops whatever move is under way and, a random moment later, walks that far from here.</summary>
    public Tween PassTo(float time, float x = 0, float y = 0, Ease ease = Ease.Linear, string walk = "walk", string idle = "Idle2")
    {
        Node.KillTweens();
        var move = Node.MoveTo(Node.Position + new Vector3(x, y, 0), time).Eased(ease);
        return Walking(move, walk, idle).Delayed(Chance.Range(0.1f, 0.3f));
    }

    public void Oi() => Speaker.Speak(OiSound);

    private Tween Walking(Tween move, string walk, string idle) =>
        move.OnPlay(() => PlayAnimationCrossFade(walk)).OnComplete(() => PlayAnimationCrossFade(idle));
}
