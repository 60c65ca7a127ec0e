/*
 * Checks the raft every tenth of a second and reacts to what it finds: a swimmer is tapped first,
 * otherwise the nearest decision is about the obstacle ahead. The flag hasSwum turns the steering
 * round, from seeking a collision to avoiding one.
 */
using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 14: runs into one obstacle, rescues everybody, and steers round the rest.</summary>
internal sealed class RaftPlayer() : ScriptedPlayer(14, Scenes.mini_game_14)
{
    protected override void Play()
    {
        var level = Game.Find<FourteenthGamController>();
        var boat = level.boat;
        var hasSwum = false;
        // A crash under way keeps the loop going even at full progress, so swimmers are still
        // rescued.
        while (level.progressInidicator.Value < 1 || boat.isCrash)
        {
            if (Array.Find(boat.personages, member => member.IsSwimming) is { } swimmer)
            {
                hasSwum = true;
                Game.Advance(0.6f);
                Game.Tap(swimmer.TapArea.Bounds.Center.WithZ(0));
            }
            else if (!boat.isCrash && Ahead() is { } way)
            {
                // Before the first swim, an obstacle 1.2 above makes it steer up; afterwards, one
                // at 0.2 counts as in lane and is dodged, downwards from index 1 and upwards from
                // 0.
                var isInLane = MathF.Abs(way.Y) < 0.5f;
                if (hasSwum && isInLane) Steer(up: boat.currentIndex < 1);
                else if (!hasSwum && !isInLane) Steer(up: way.Y > 0);
            }

            Game.Advance(0.1f);
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);

        // The way to the obstacle that is about to reach the bow.
        Vector3? Ahead() => level.obstacleGenerator.targetQueue
            .Select(obstacle => (Vector3?)(obstacle.Position - boat.Node.Position))
            .FirstOrDefault(way => way!.Value.X is > 4.5f and < 6.8f);
    }

    private void Steer(bool up)
    {
        Game.Swipe(up ? SwipeDirection.Up : SwipeDirection.Down);
        Game.Advance(0.2f);
    }
}
