using System.Collections;

/// <summary>The line of runners, from which the leader drops out.</summary>
public sealed class ChainStruct(Node[] positions, IEnumerable<MG3.PersonageController> personages)
    : IEnumerable<MG3.PersonageController>
{
    public event Action<MG3.PersonageController>? OnChangeFirstPersonage;

    /// <summary>The slots, the leader's first.</summary>
    public Node[] Positions { get; } = positions;

    public List<MG3.PersonageController> Personages { get; } = [.. personages];

    /// <summary>The leader; the last one to have led, once the line is empty.</summary>
    public MG3.PersonageController FirstPersonage { get; private set; } = null!;

    public int Count => Personages.Count;

    public Vector3 FirstPosition => FirstPersonage.Node.Position;

    public MG3.PersonageController this[int index] => Personages[index];

    public void SetPersonagesToPosition(float seconds)
    {
        if (Count == 0 || Count > Positions.Length) return;
        FirstPersonage = this[0];
        for (var i = 0; i < Count; i++) this[i].RunTo(Positions[i].Position.XY(), seconds);
        OnChangeFirstPersonage?.Invoke(FirstPersonage);
    }

    /// <summary>Takes the leader out and moves the others up.</summary>
    public void ShiftPersonages()
    {
        if (Count > 0) Personages.RemoveAt(0);
        SetPersonagesToPosition(2);
    }

    public Vector2 GetRootPersonagePoint(MG3.PersonageController member) =>
        Positions[Personages.IndexOf(member)].Position.XY();

    public IEnumerator<MG3.PersonageController> GetEnumerator() => Personages.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
