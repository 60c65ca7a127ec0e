/*
 * Serves order after order until both the sandwiches and the juices are complete, skipping a
 * sandwich once that half is done.
 */
using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 12: looks at each bubble, then serves its sandwich and its juice.</summary>
internal sealed class PicnicPlayer() : ScriptedPlayer(12, Scenes.Minigame_12)
{
    protected override void Play()
    {
        var picnic = Game.Find<PicnicController>();
        var (sandwiches, glasses) = (Game.FindAll<Sandwich>(), Game.FindAll<JuiceGlass>());
        while (!(picnic.IsSandwichCompleted && picnic.IsJuiceCompleted))
        {
            Game.Advance(3);
            var order = picnic.CurrentOrder;
            if (!picnic.IsSandwichCompleted)
                Game.Tap(sandwiches.First(item => item.SandwichType == order.SandwichType));
            Game.Advance(1.5f);
            // The order may have changed since the sandwich was tapped; the juice is then left for
            // the next round, which reads the new order.
            if (picnic.CurrentOrder == order) Game.Tap(glasses.First(item => item.JuiceType == order.JuiceType));
            Game.Advance(1.2f);
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }
}
