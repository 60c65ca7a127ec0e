using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 10: taps whenever a tree comes near the rider.</summary>
internal sealed class SnowboardPlayer() : ScriptedPlayer(10, Scenes.mini_game_10)
{
    /// <summary>Rides until the run's end, tapping when a tree is that far ahead.</summary>
    public static void Ride(HeadlessGame game, SnowPeronageController rider, float distance = 5)
    {
        while (true)
        {
            game.Until(() => !rider.Exists() || (rider.snowBall.IsTouchGround && IsTreeNear()));
            if (!rider.Exists()) return;
            game.Tap(Spot.Screen(1100, 400));
            game.Advance(1);
        }

        bool IsTreeNear() => game.FindAll<ObstacleTree>()
            .Exists(tree => tree.Node.Position.X - rider.Node.Position.X is > 0 and var gap && gap < distance);
    }

    protected override void Play()
    {
        foreach (var rider in Game.Find<TenthMiniGameController>().Personages)
        {
            Game.Until(() => !rider.Exists() || rider.Node.IsLive);
            Ride(Game, rider);
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }
}
