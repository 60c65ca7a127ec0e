/*
 * Taps where the finger points, round after round, until the chain has finished.
 */
using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 3: taps a good moment after the finger appears.</summary>
internal sealed class SlopePlayer() : ScriptedPlayer(3, Scenes.mini_game_3_update)
{
    protected override void Play()
    {
        var level = Game.Find<PersonageChainController>();
        var finger = Game.Find<MG3.StoneManager>().finger.Node;
        while (true)
        {
            Game.Until(() => level.IsFinish || finger.IsLive);
            Game.Advance(0.8f);
            // Asked after the pause, so a level that finished during those 0.8 seconds gets no
            // further tap.
            if (level.IsFinish) break;
            Game.Tap(finger.Position);
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }
}
