namespace SlopeRunner;

/// <summary>
/// Shows the finger tapping beside the leader while a stone comes near it, and beside whoever hangs on the rope, so that
/// the run can be played with the sound off.
/// </summary>
internal sealed class TapHint(JOV_Tutorials.Finger finger, Road[] roads) : Component
{
    /// <summary>How far ahead of the leader a stone brings the finger out.</summary>
    private const float From = 0.5f, To = 5;

    private static readonly Vector3 AboveTheWay = new(3.5f, 4, 0), BesideTheRope = new(1.8f, 1.6f, 0);

    protected override void OnLateUpdate()
    {
        var at = Where();
        finger.Node.Active = at is not null;
        if (at is { } point) finger.Node.Position = point;
    }

    private Vector3? Where()
    {
        if (PlayersController.instance is not { } line) return null;
        switch (StateMachine.state)
        {
            case StateMachine.State.TOUCH:
                var leader = line.players[0].Node.Position;
                foreach (var road in roads)
                {
                    var ahead = road.LastStone is { IsDestroyed: false } stone ? stone.Position.X - leader.X : -1;
                    if (ahead is > From and < To) return leader + AboveTheWay;
                }

                return null;
            case StateMachine.State.FALL:
                foreach (var player in line.players)
                {
                    if (player.IsRope) return player.Node.Position + BesideTheRope;
                }

                return null;
            default:
                return null;
        }
    }
}
