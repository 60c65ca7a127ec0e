namespace Pondo.Engine;

/// <summary>A volume shared by the sources whose output it is; groups nest.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent = null)
{
    public string Name => name;

    public float Volume { get; set; } = 1;

    internal float Gain => Volume * (parent?.Gain ?? 1);
}
