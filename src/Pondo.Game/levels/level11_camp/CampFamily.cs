/// <summary>The family around the hearth, and how it takes part in what the child does.</summary>
internal sealed class CampFamily : Component
{
    /// <summary>
    /// Comes to 0.627, because the members are sized for the shrunken camp.
    /// </summary>
    private const float Size = 0.95f * CampScene.Scale;

    private readonly Layout camp;
    /// <summary>
    /// Counts the calls to Cheer: even counts go to Pondo, odd ones to Tobbo, so Pondo jumps first.
    /// </summary>
    private int cheers;

    public CampFamily(Layout camp)
    {
        this.camp = camp;
        Mama = Puppet(Personage.MOTHER, "mama-start", facesLeft: false);
        Pondo = Puppet(Personage.DAUGHTER, "pondo", facesLeft: true);
        Papa = Puppet(Personage.FATHER, "papa", facesLeft: false);
        Tobbo = Puppet(Personage.SON, "tobbo", facesLeft: true);
    }

    public PersonageController Mama { get; }

    public PersonageController Pondo { get; }

    public PersonageController Papa { get; }

    public PersonageController Tobbo { get; }

    /// <summary>
    /// The order sets the delays in AllPlay and Serve. With steps of 0.2, Papa's bowl leaves at 0,
    /// Tobbo's at 0.2, Pondo's at 0.4 and Mama's at 0.6 seconds.
    /// </summary>
    private PersonageController[] Everybody => [Papa, Tobbo, Pondo, Mama];

    /// <summary>
    /// The act is found by its name, so it must be one that the member's controller holds.
    /// </summary>
    public static void Play(PersonageController member, Clip act) => member.Animator.Blend(act.Name, 0.15f);

    /// <summary>Pondo has been listening to Mama, and now watches the child's work.</summary>
    public void TurnToHearth() => Pondo.Node.LocalYaw = 0;

    /// <summary>The children take turns to jump for joy.</summary>
    public void Cheer() => Play(cheers++ % 2 == 0 ? Pondo : Tobbo, CampActs.Hooray);

    public void AllPlay(Clip act)
    {
        foreach (var (turn, member) in Everybody.Index()) After(0.1f * turn, () => Play(member, act));
    }

    /// <summary>A bowl hops from the pot to each of them, to Papa first.</summary>
    public void Serve(Node pot)
    {
        foreach (var (turn, member) in Everybody.Index()) StartRoutine(Serving(member, pot, 0.2f * turn));
    }

    protected override void OnStart()
    {
        Mama.PlayAnimation(BaseAnimation.WALK);
        // Mama was placed at "mama-start" by the constructor and walks from there to "mama",
        // idling once she arrives.
        Mama.MoveTo(2.6f, camp["mama"].Position).OnComplete(() => Mama.Animator.Blend("Idle3", 0.2f));
        HandPapaAPineCone();
        Tobbo.Animator.On(CampActs.Bites, () => AudioController.PlaySound("spit", volume_override: 0.6f));
    }

    /// <summary>
    /// The prop gets no parent here, so the camp's scale is worked into its own: a size of 1 gives
    /// 0.66.
    /// </summary>
    private static Node Prop(string name, Vector3 at, float size)
    {
        Node prop = new(name) { Position = at, LocalScale = new(size * CampScene.Scale) };
        prop.Add(new SpriteRenderer(Sprite.Load(CampScene.Folder + "gear.svg", name)));
        prop.Look().SortingLayer = SortingLayers.Front;
        return prop;
    }

    private static Steps Serving(PersonageController member, Node pot, float delay)
    {
        yield return Wait.Seconds(delay);
        Play(member, CampActs.Dine);
        AudioController.PlaySound("pop");
        var skeleton = member.Node.Require<Skeleton>();
        var bowl = Prop("bowl", pot.Position, 1).DrawInFrontOf(pot);

        // The landing point is read once, before the jump, a little above the hand and to the side
        // the member faces. The bowl does not follow the hand until it is attached.
        var paw = skeleton["hand_front"].Position + new Vector3(member.Node.IsMirrored ? -0.2f : 0.2f, 0.3f, 0);
        yield return Wait.For(bowl.JumpTo(paw, 1.2f, 1, 0.6f).Linear());
        // Attached only after landing, so that the hand does not carry the bowl during its flight.
        // The position and scale set next are relative to the hand and need the attachment first.
        skeleton.Attach(bowl, "hand_front");
        (bowl.LocalPosition, bowl.LocalScale) = (new(0.04f, 0.08f, 0), new(0.8f));
    }

    private void HandPapaAPineCone()
    {
        var cone = Prop("cone", default, 1);
        Papa.Node.Require<Skeleton>().Attach(cone, "hand_front");
        (cone.LocalPosition, cone.LocalScale) = (new(0.08f, 0.06f, 0), new(0.85f));
        Papa.PlayAnimation(CampActs.EyeCone.Name);
        Papa.Animator.On(CampActs.Bites, () => AudioController.PlaySound("IMPACT_Wood_Stic", volume_override: 0.5f));
        // The held cone belongs to the hand, so it is swapped for a free one at the same spot.
        // That one spins twice while it flies two units to the right, and is destroyed after 0.8
        // seconds. Papa turns to the left at 0.6, before it lands, and his grumbling gives way to
        // the idle at 7 seconds.
        Papa.Animator.On(CampActs.Tosses, () =>
        {
            var thrown = Prop("cone", cone.Position, 1.2f);
            cone.Destroy();
            thrown.RotateBy(-720, 0.8f).Linear();
            thrown.JumpTo(thrown.Position + new Vector3(2, 0, 0), 1.2f, 1, 0.8f).Linear().OnComplete(thrown.Destroy);
            After(0.6f, () => Papa.Node.LocalYaw = 180);
            After(7, () => Papa.Animator.Blend("Idle3", 0.4f));
        });
    }

    private PersonageController Puppet(Personage who, string place, bool facesLeft)
    {
        var member = Cast.Member(who, camp[place], Size);
        member.Require<Animator>().Controller = CampActs.Controller;
        // Without this turn the member faces right. TurnToHearth later sets Pondo's yaw back to 0.
        if (facesLeft) member.LocalYaw = 180;
        return member.Add(new PersonageController());
    }
}
