/*
 * Repeats short drags, measuring the way to the nearest waiting planet before each, until the star
 * panel shows.
 */
using JOV;
using Minigame6;

namespace Pondo.Autoplay;

/// <summary>Level 6: drags the sky, stroke by stroke, towards the nearest planet that can be found.</summary>
internal sealed class PlanetsPlayer() : ScriptedPlayer(6, Scenes.mini_game_6)
{
    protected override void Play()
    {
        var level = Game.Find<CameraMovement>();
        while (true)
        {
            Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown || (!level.isSpeack && Way() is not null));
            if (CanvasManager.Instance!.IsFinalPanelShown) return;
            // The finger moves against the way: a planet to the left gives -350, a drag from x 610
            // to 1310.
            var reach = Way() < 0 ? -350 : 350;
            Game.Drag(Spot.Screen(960 + reach, 540), Spot.Screen(960 - reach, 560));
            Game.Advance(0.3f);
        }

        // The nullable type makes MinBy give null instead of throwing when no planet is waiting.
        float? Way() => level.planets.Where(planet => planet.isWaitLook)
            .Select(planet => (float?)planet.Position.X - level.Node.Position.X).MinBy(way => MathF.Abs(way!.Value));
    }
}
