/*
 * Rolls a stone to its end point, with its shadow kept apart from the spin, and picks up at most
 * one runner. The runner's own trigger calls SetPersonage; Scoop then tosses the runner up, and
 * from there OnLateUpdate keeps it riding on top.
 */
namespace MG3;

/// <summary>A rolling stone, which takes along the first runner that it meets.</summary>
public sealed class Stone : Component
{
    private const float DegreesPerFrame = 5;
    private const float ScoopSeconds = 0.5f;

    private static readonly Vector3 Top = new(0, 1, 0);
    private static readonly Vector3 Underside = new(0, -0.65f, 0);

    private Node? _personageTransform;
    private bool _isSetPersonage;

    public required Node Shadow { get; init; }

    public Sequence StartMove(Vector3 end, float seconds)
    {
        // Set free from the stone, or the shadow would turn with it; OnLateUpdate places it from
        // now on.
        Shadow.SetParent(null);
        AudioController.PlaySound("stone_down");
        After(10, Node.Destroy);
        return new Sequence().Append(Node.MoveTo(end, seconds).Linear());
    }

    /// <summary>Scoops the runner up, unless it has one already.</summary>
    public bool SetPersonage(PersonageController member)
    {
        // False tells a runner that the stone is taken, and it runs on unharmed.
        if (_isSetPersonage) return false;
        _isSetPersonage = true;
        member.PlayAnimation("run_and_jumping_on_stone");
        member.Node.Look().SortingLayer = Node.Look().SortingLayer;
        AudioController.PlaySound("thud");
        StartRoutine(Scoop(member));
        // Counts the runner as lost; the fourth loss starts the level over after 5 s, unless it is
        // finished by then.
        member.Node.GetInParents<PersonageChainController>()!.Uncount();
        After(6, Node.Destroy);
        return true;
    }

    protected override void OnUpdate() => Node.LocalAngle += DegreesPerFrame;

    protected override void OnLateUpdate()
    {
        _personageTransform?.Position = Node.Position + Top;
        Shadow.Position = Node.Position + Underside;
        Shadow.LocalAngle = 0;
    }

    protected override void OnDestroy()
    {
        // The detached shadow doesn't go with the stone, so it is removed here.
        if (Shadow.Exists()) Shadow.Destroy();
    }

    /// <summary>Tosses the runner in an arc that comes down on top of the stone.</summary>
    private Steps Scoop(PersonageController member)
    {
        var offset = member.Node.Position - Node.Position;
        for (var share = 0f; share < 1; share += Clock.DeltaTime / ScoopSeconds)
        {
            // Measured from the stone, so the arc follows it as it rolls. The last term adds 5 ×
            // 0.5 × 0.5 = 1.25 units halfway and nothing at either end.
            member.Node.Position = Node.Position + Vector3.Lerp(offset, Top, share) + Top * 5 * share * (1 - share);
            yield return Wait.Frame;
        }

        // Set only after the toss, or OnLateUpdate would pin the runner to the top at once.
        _personageTransform = member.Node;
        member.Oi();
    }
}
