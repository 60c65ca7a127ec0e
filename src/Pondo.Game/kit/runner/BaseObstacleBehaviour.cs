/// <summary>What an obstacle does as the runner touches and leaves it.</summary>
public interface IObstacleTarget
{
    void EnterReaction(Node player);

    void ExitReaction(Node player);
}

/// <summary>An obstacle whose trigger reacts to colliders tagged as the player, and to no others.</summary>
public abstract class BaseObstacleBehaviour : Component, IObstacleTarget, ITriggerListener
{
    public const string PLAYER_TAG = "Player";

    protected Collider? Collider { get; private set; }

    public abstract void EnterReaction(Node player);

    public abstract void ExitReaction(Node player);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == PLAYER_TAG) EnterReaction(other.Node);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == PLAYER_TAG) ExitReaction(other.Node);
    }

    protected override void OnStart() => Collider = Node.Get<Collider>();
}
