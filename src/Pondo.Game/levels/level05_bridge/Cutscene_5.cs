/// <summary>The four of the family as one scene knows them.</summary>
public sealed class Cutscene_5 : Component
{
    public PersonageController? Father { get; init; }

    public PersonageController? Mother { get; init; }

    public PersonageController? Pondo { get; init; }

    public PersonageController? Son { get; init; }
}
