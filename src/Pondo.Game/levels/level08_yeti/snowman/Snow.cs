namespace MG8.Snowman;

/// <summary>One heap of snow with one thing in it: food in the first heaps of a set, rubbish in the others.</summary>
public sealed class Snow : Component
{
    private readonly List<Template> usedFigure = [];

    /// <summary>Where its thing may lie.</summary>
    public required Node[] points { get; init; }

    public required Template[] eats { get; init; }

    public required Template[] rubbish { get; init; }

    /// <summary>The food laid in the present set of heaps.</summary>
    public static int counter
    {
        get => GameRun.State<Count>().value;
        set => GameRun.State<Count>().value = value;
    }

    /// <summary>Lays its thing, which has no parent and so stays when the heap goes.</summary>
    public Node InstanceEat()
    {
        var isFood = counter < (SnowController.Instance?.AmountEat ?? 0);
        if (isFood) counter++;
        var thing = SetUniqueElement(isFood ? eats : rubbish).Create(position: points[Chance.Range(0, points.Length)].Position);
        thing.Name += " " + (++GameRun.State<Count>().made).ToString(System.Globalization.CultureInfo.InvariantCulture);
        thing.DrawInFrontOf(Node);
        return thing;
    }

    /// <summary>A template that this heap has not used yet, or any when it has used them all.</summary>
    public Template SetUniqueElement(Template[] elements)
    {
        var fresh = Array.FindAll(elements, element => !usedFigure.Contains(element));
        var element = Chance.Pick(fresh.Length > 0 ? fresh : elements);
        usedFigure.Add(element);
        return element;
    }

    protected override void OnStart() => InstanceEat();

    protected override void OnDisable() => counter = 0;

    private sealed class Count
    {
        public int value;

        /// <summary>Every thing gets a name of its own, so that the snowman takes only the one that was tapped.</summary>
        public int made;
    }
}
