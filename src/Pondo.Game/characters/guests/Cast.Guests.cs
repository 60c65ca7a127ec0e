// The guests stand on the same kind of node as the family, and at the same scale are in proportion to them.
public static partial class Cast
{
    /// <summary>The raccoon in the miner's helmet, who blocks the cave and helps to clear it.</summary>
    public static Node RaccoonPapa(Node? at = null, float scale = 1) => Assemble(
        "RaccoonPapa", "characters/guests/raccoon_papa.svg", GuestAnimators.Raccoon, at, 1.1f * scale, rhythm: 0.48f);

    /// <summary>The raccoon with the bow.</summary>
    public static Node RaccoonMama(Node? at = null, float scale = 1) => Assemble(
        "RaccoonMama", "characters/guests/raccoon_mama.svg", GuestAnimators.Raccoon, at, 1.02f * scale, rhythm: 0.83f);

    /// <summary>The owl astronomer.</summary>
    public static Node Lorra(Node? at = null, float scale = 1) =>
        Assemble("Lorra", "characters/guests/lorra.svg", GuestAnimators.Lorra, at, scale, rhythm: 0.72f);

    /// <summary>The shy, hungry yeti; he starts seated.</summary>
    public static Node Yeti(Node? at = null, float scale = 1) =>
        Assemble("Yeti", "characters/guests/yeti.svg", GuestAnimators.Giant, at, 1.1f * scale, rhythm: 0.1f);

    /// <summary>The snowman, who eats like the yeti.</summary>
    public static Node Snowman(Node? at = null, float scale = 1) =>
        Assemble("Snowman", "characters/guests/snowman.svg", GuestAnimators.Giant, at, scale, rhythm: 0.28f);
}
