/// <summary>Nodes by key. Of two records with one key the first counts.</summary>
public sealed class OtherData : Component
{
    private readonly Dictionary<string, Node> map = [];

    public Data[] datas { get; init; } = [];

    /// <summary>Writing changes nothing.</summary>
    public Node? this[string key] { get => GetData(key); set { } }

    public Node? GetData(string key) => map.GetValueOrDefault(key);

    protected override void OnStart()
    {
        foreach (var (key, value) in datas) map.TryAdd(key, value);
    }

    public sealed record Data(string Key, Node Value);
}
