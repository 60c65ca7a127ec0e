/*
 * Alternates between choosing a string and drawing with it until the board is mended, and lets the
 * board's own state decide which of the two comes next.
 */
using JOV;
using Minigame7;

namespace Pondo.Autoplay;

/// <summary>Level 7: picks a new colour for each way and drags it from hole to hole.</summary>
internal sealed class SnowshoePlayer() : ScriptedPlayer(7, Scenes.mini_game_7)
{
    protected override void Play()
    {
        var board = Game.Find<StringPaint>();
        var strings = Game.FindAll<SelectStringColor>().ToArray();
        while (!board.IsMended)
        {
            Game.Until(() => board.isGameReady);
            if (board.IsNeedSelectString)
            {
                Game.Advance(0.6f);
                // Each way moves two strings on, wrapping round: with 5 strings, pattern 1 and way
                // 2 give (1 + 4) % 5 = 0.
                Game.Tap(strings[(board.patternId + 2 * board.wayId) % strings.Length]);
                continue;
            }

            Game.Press(board.positionsSelectedString.Position);
            // The current point is read anew for each move, so the held finger follows the board's
            // progress.
            while (board.isStringSelected)
            {
                Game.MoveTo(board.GetPoint(board.currPointId).Position, speed: 600);
                Game.Advance(0.2f);
            }

            Game.Release();
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }
}
