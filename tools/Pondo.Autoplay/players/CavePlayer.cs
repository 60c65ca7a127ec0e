/*
 * First moves every helper into place, then keeps tapping stone holders until the star panel comes
 * up.
 */
using JOV;
using Minigame2;

namespace Pondo.Autoplay;

/// <summary>Level 2: brings everybody into line, then taps whoever holds the stone.</summary>
internal sealed class CavePlayer() : ScriptedPlayer(2, Scenes.mini_game_2)
{
    protected override void Play()
    {
        var level = Game.Find<Blockage>();
        var helpers = Game.FindAll<Entity>().ToList();
        Game.Until(() => level.LevelState != Blockage.State.Description);
        // Searches afresh each round, so a helper who did not get into place is tried again.
        while (helpers.Find(helper => !helper.IsPlaced) is { } helper)
        {
            if (PlayerAge.Is5plus) Game.Drag(helper, helper.GetPathPosition()[^1].Position);
            else Game.Tap(helper);
            Game.Advance(1);
        }

        while (true)
        {
            Game.Until(() => Game.IsStarPanelUp || helpers.Exists(helper => helper.stoneInHand));
            // Either event ends the wait, so the panel is ruled out before a holder is tapped.
            if (Game.IsStarPanelUp) break;
            Game.Advance(0.2f);
            Game.Tap(helpers.Find(helper => helper.stoneInHand)!);
        }
    }
}
