using JOV;
using SlopeRunner;

namespace Pondo.Autoplay;

/// <summary>The older level 3: taps as a stone comes near a runner, and again and again on the rope.</summary>
internal sealed class SlopeRunnerPlayer() : ScriptedPlayer(0, Scenes.Minigame_3)
{
    /// <summary>How far ahead of a runner a stone is when a tap lifts it just in time.</summary>
    private const float From = 0.9f, To = 2.2f;

    private static readonly Spot Screen = Spot.Screen(960, 540);

    protected override void Play()
    {
        var line = Game.Find<PlayersController>();
        while (Game.Scene == nameof(Scenes.Minigame_3))
        {
            switch (StateMachine.state)
            {
                case StateMachine.State.TOUCH when StoneIsNear(line):
                    Game.Tap(Screen);
                    break;
                case StateMachine.State.FALL when line.players.Exists(player => player.IsRope):
                    Game.Tap(Screen);
                    Game.Advance(0.5f);
                    break;
                default:
                    Game.Tick();
                    break;
            }
        }
    }

    private bool StoneIsNear(PlayersController line)
    {
        foreach (var stone in Game.FindAll<SlopeRunner.Stone>())
        {
            foreach (var player in line.players)
            {
                var ahead = stone.Node.Position.X - player.Node.Position.X;
                if (player.IsGround && ahead is > From and < To) return true;
            }
        }

        return false;
    }
}
