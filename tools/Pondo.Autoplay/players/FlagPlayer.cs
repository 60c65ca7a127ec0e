/*
 * Paints layer after layer until the level has no current one, then waits for the next scene to
 * load.
 */
using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 9: takes each brush in turn and scribbles up and down across the flag.</summary>
internal sealed class FlagPlayer() : ScriptedPlayer(9, Scenes.mini_game_9)
{
    private const int Strokes = 12;

    protected override void Play()
    {
        var level = Game.Find<NinthGameController>();
        while (level.Layer is { } layer)
        {
            Game.Advance(1.5f);
            var area = layer.sr.Bounds;
            Game.Press(layer.pen);
            for (int stroke = 0; stroke <= Strokes && !layer.Completed; stroke++)
            {
                // Runs from right to left: stroke 0 is at the right edge and 8% height, stroke 1
                // at 11/12 of the width and 92%, stroke 12 at the left edge.
                Vector2 share = new(1 - (float)stroke / Strokes, stroke % 2 == 0 ? 0.08f : 0.92f);
                Game.MoveTo((area.Min + area.Size * share).WithZ(0));
            }

            Game.Release();
        }

        Game.Until(SceneLoader.IsLoadingLevel);
    }
}
