namespace SlopeRunner;

/// <summary>
/// A rope down a rock face. It holds one runner at a time and lets the next take it once that one is up.
/// </summary>
public sealed class Rope : Component
{
    private Player? holder;
    /// <summary>Its catching area, at the foot of the rock.</summary>
    public required Collider Grip { get; init; }

    /// <summary>Where on top the first one up waits for the others.</summary>
    public required Node Gather { get; init; }

    /// <summary>Where a runner hangs: below and beside where the rope is tied.</summary>
    public Vector2 Point => Node.Position.XY() + new Vector2(1.2f, -4);

    /// <summary>How many have taken it so far.</summary>
    public int Climbers { get; private set; }

    public bool Take(Player player)
    {
        if (holder is not null) return false;
        (holder, Grip.Enabled) = (player, false);
        Climbers++;
        PlayersController.instance?.ClimbUp(this);
        return true;
    }

    /// <summary>Keeps it from catching anyone else while its runner climbs.</summary>
    public void Hold()
    {
        if (holder is not null) Grip.Enabled = false;
    }

    public void Release() => (holder, Grip.Enabled) = (null, true);

    protected override void OnLateUpdate()
    {
        if (Sight.IsBehind(Node) && holder is null) Node.Destroy();
    }
}
