using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 13: taps the boat, a little slower than Papa can pump.</summary>
internal sealed class PumpingPlayer() : ScriptedPlayer(13, Scenes.mini_game_13)
{
    protected override void Play()
    {
        var level = Game.Find<ThirtheedGameController>();
        Game.Advance(1.5f);
        while (level.ProgressController.Value < 1)
        {
            Game.Tap(level.boat);
            Game.Advance(0.8f);
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }
}
