/*
 * Takes the runners one after another over every hole, tapping as each nears an edge. One jump is
 * left out on purpose, so that the fall and the climb back up are played as well.
 */
using JOV;
using MG5;

namespace Pondo.Autoplay;

/// <summary>Level 5: jumps the holes, but is too late for one of Mama's and taps her back up the rope.</summary>
internal sealed class BridgePlayer() : ScriptedPlayer(5, Scenes.Minigame_5)
{
    protected override void Play()
    {
        var runners = Game.Find<BridgeController>().OrderOfCharacter;
        var footing = Game.Find("footing_1").Parent!.Children;
        // The last block has no hole behind it, so three blocks give two edges.
        var edges = footing.SkipLast(1).Select(block => block.Require<Marker>().Area.Max.X);
        foreach (var runner in runners)
        {
            foreach (var (hole, edge) in edges.Index())
            {
                // Only the second runner at the second hole gets no tap, and the longer wait lets
                // the fall begin before IsFall is asked.
                var isMissed = runner == runners[1] && hole == 1;
                Game.Until(() => runner.IsPlayable && runner.Node.Position.X > edge - 1.8f, 60);
                if (!isMissed) Tap();
                Game.Advance(isMissed ? 2.2f : 0.8f);
                while (runner.IsFall())
                {
                    Tap();
                    Game.Advance(0.6f);
                }
            }
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }

    private void Tap() => Game.Tap(Spot.Screen(1200, 500));
}
