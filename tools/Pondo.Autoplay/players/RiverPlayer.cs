/*
 * Makes one jump per round, waiting first for its turn and then for a clear lane, until all
 * entities are across.
 */
using JOV;
using Minigame4;

namespace Pondo.Autoplay;

/// <summary>Level 4: looks up the lane ahead, lets a log that is close go by, and jumps.</summary>
internal sealed class RiverPlayer() : ScriptedPlayer(4, Scenes.mini_game_4)
{
    protected override void Play()
    {
        var level = Game.Find<Waterfall>();
        while (true)
        {
            // The second condition ends the wait after the last jump, when no further turn would
            // come.
            Game.Until(() => level.isCanJump || level.currEntity == level.entity.Length);
            if (!level.isCanJump) break;
            Game.Advance(0.5f);
            Game.Until(() => IsSafe(level.waterLines[level.currJumpPosition]));
            Game.Tap(level.tutorial.Position);
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }

    /// <summary>
    /// A free lane is not enough: no log may be within 1.5 of the line's point 1 either.
    /// </summary>
    private bool IsSafe(Waterfall.WaterLine line) => line.IsFreeWay
        && !Game.FindAll<WoodOnWaterMg4>().Exists(log => Vector3.Distance(log.Node.Position, line[1]) < 1.5f);
}
