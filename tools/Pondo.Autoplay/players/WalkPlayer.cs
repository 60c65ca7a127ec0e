/*
 * Waits for low energy and food in reach, taps that food, and repeats until Papa has arrived.
 */
using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 1: feeds Papa whenever his energy runs low.</summary>
internal sealed class WalkPlayer() : ScriptedPlayer(1, Scenes.mini_game_1_static)
{
    protected override void Play()
    {
        var level = Game.Find<FirstGameController>();
        var papa = Game.Find<PondoControllerG1>();
        while (true)
        {
            // Food in reach is part of the condition, so the tap below has a target whenever the
            // wait ends without an arrival.
            Game.Until(() => papa.HasArrived || (level.ProgressIndicator.Value < 0.3f && !papa.IsEat && InReach() is not null));
            if (papa.HasArrived) break;
            Game.Tap(InReach()!);
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);

        Food? InReach() => Array.Find(level.allFood, food => food.CanBeTapped);
    }
}
