/// <summary>What makes the boat feel like rubber: it wobbles when it swells, and bounces the frog on its bow.</summary>
internal sealed class BoatRubber(Layout parts, Node frog) : Component
{
    private static readonly ParticleEffect Glitter = ParticleEffect.Sparkles with { Area = new(6, 0.8f) };

    private readonly IReadOnlyList<Node> pictures = parts["air"].Children;
    private readonly Node hull = parts["hull"];
    private readonly Vector3 size = parts["hull"].LocalScale;
    private ParticleSystem glitter = null!;
    private bool hasFrog;

    /// <summary>Which picture is shown, from 0 for flat to 10 for full.</summary>
    public int Fullness { get; private set; }

    public Vector3 Valve => pictures[Fullness].Children[0].Position;

    private Vector3 Perch => pictures[Fullness].Children[1].Position;

    /// <summary>Stretches upwards by that share, or squashes if it is negative, and springs back.</summary>
    public void Wobble(float stretch)
    {
        hull.KillTweens();
        hull.LocalScale = size * new Vector3(1 - stretch * 0.2f, 1 + stretch, 1);
        hull.ScaleTo(size, 0.7f).Eased(Ease.OutElastic);
    }

    /// <summary>The frog hops on to the bow, and stays.</summary>
    public void TakeFrog(float seconds)
    {
        hasFrog = true;
        frog.SetParent(Node);
        frog.KillTweens();
        if (seconds > 0) frog.JumpTo(Perch, seconds * 1.4f, 1, seconds);
        else frog.Position = Perch;
    }

    protected override void OnCreate() =>
        glitter = Node.Add(new ParticleSystem(Glitter) { SortingLayer = SortingLayers.Middle });

    protected override void OnLateUpdate()
    {
        var before = Fullness;
        for (var i = 0; i < pictures.Count; i++)
        {
            if (pictures[i].Active) Fullness = i;
        }

        if (Fullness == before) return;
        var isStroke = Fullness == before + 1;
        if (hasFrog) TakeFrog(isStroke ? 0.45f : 0);
        if (Math.Abs(Fullness - before) == 1) Wobble(isStroke ? 0.16f : 0.05f);
        if (isStroke) glitter.Play();
    }
}
