/// <summary>The boat afloat with the family in it, as all three scenes of level 14 show it.</summary>
internal sealed class Raft
{
    public const string Art = "levels/level14_raft/raft.svg";
    public const float FamilyScale = 0.62f;

    /// <summary>From the bow to the stern.</summary>
    public static readonly Personage[] Crew = [Personage.SON, Personage.DAUGHTER, Personage.MOTHER, Personage.FATHER];

    public Raft(Stage stage, Vector3 position)
    {
        Parts = stage.Place(Art);
        Node.Position = position;
        Animator = Node.Add(new Animator(RaftClips.Boat));

        var spray = ParticleEffect.Splash with { Burst = 0, Rate = 14, Lifetime = 0.45f, Speed = 3, Size = 0.11f };
        var order = Parts["churn"].Require<SpriteRenderer>().SortingOrder;
        Parts["spray"].SetParent(Parts["churn"]);
        Parts["spray"].Add(new ParticleSystem(spray) { AutoPlay = true, SortingOrder = order });
    }

    public Layout Parts { get; }

    public Node Node => Parts["raft"];

    public Animator Animator { get; }

    /// <summary>How the drawings of this level call a member.</summary>
    public static string NameOf(Personage who) => who switch
    {
        Personage.FATHER => "papa",
        Personage.MOTHER => "mama",
        Personage.SON => "tobbo",
        _ => "pondo",
    };

    public Node PaddleOf(Personage who) => Parts[$"{NameOf(who)}_paddle"];

    /// <summary>A member in the boat with a paddle at rest, as a child of <paramref name="carrier"/>.</summary>
    public Node Seat(Personage who, Node carrier)
    {
        var member = Cast.Member(who, Parts[$"{NameOf(who)}_seat"], FamilyScale);
        member.SetParent(carrier);
        member.Require<Animator>().Controller =
            who is Personage.SON or Personage.DAUGHTER ? RaftClips.Children : RaftClips.Family;
        member.Require<Animator>().Play("aboard");

        // The paddle dips outside the hull, so it cannot be a part of the rig, which is drawn inside.
        PaddleOf(who).Add(new BoneFollower(member.Require<Skeleton>(), "hand_front"));
        return member;
    }

    /// <summary>A member for a story, who rocks with the boat.</summary>
    public PersonageController Passenger(Personage who) => Seat(who, Parts["picture"]).Add(new PersonageController());
}
