/// <summary>Shows the four riders one at a time.</summary>
public sealed class SnowBallManager : Component
{
    public required SnowPeronageController father { get; init; }

    public required SnowPeronageController mother { get; init; }

    public required SnowPeronageController daughter { get; init; }

    public required SnowPeronageController son { get; init; }

    /// <summary>
    /// Starts before the first index, so ShowNewPersonage must run once before
    /// GetCurrentSnowPerosonage, which would otherwise throw.
    /// </summary>
    public int currentPersonage { get; private set; } = -1;

    private List<SnowPeronageController> personages => field ??= [father, mother, daughter, son];

    public void ShowNewPersonage()
    {
        currentPersonage++;
        // Switches the previous rider off in the same pass; a fifth call would match no index and
        // hide all four.
        foreach (var (index, rider) in personages.Index()) rider.Node.Active = index == currentPersonage;
    }

    public SnowPeronageController GetCurrentSnowPerosonage() => personages[currentPersonage];
}
