/*
 * Waits for the progress bar, then makes at most one touch every 0.7 seconds until the level is
 * over. Each touch looks at the scene afresh, so food uncovered by one is found by a later one.
 */
using JOV;
using MG8;

namespace Pondo.Autoplay;

/// <summary>Level 8: breaks crates and digs in piles, and gives the yeti only what looks like food.</summary>
internal sealed class YetiPlayer() : ScriptedPlayer(8, Scenes.Minigame_8_update)
{
    protected override void Play()
    {
        var level = Game.Find<Minigame8Controller>();
        var yeti = Game.Find<MG8.SnowManController>();
        Game.Until(() => level.ProgresbarController.Node.Active, timeout: 90);

        while (!level.IsOver)
        {
            Game.Advance(0.7f);
            // Time has passed since the loop's own check, so the end is asked for again.
            if (!yeti.IsEating && !level.IsOver) Touch();
        }

        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }

    /// <summary>
    /// A disabled collider rules a morsel out even if it is edible and not gone.
    /// </summary>
    private static bool CanBeTaken(Morsel morsel) =>
        morsel is { IsGone: false, Data.IsEating: true } && morsel.Node.Require<BoxCollider>().Enabled;

    /// <summary>
    /// Food goes before crates and crates before piles; when there is none of them, the round
    /// passes without a touch.
    /// </summary>
    private void Touch()
    {
        var food = Game.FindAll<Morsel>().Find(CanBeTaken);
        var crate = Game.FindAll<BoxCrush>().Find(crate => crate is { ground: true, IsBroken: false });
        var pile = Game.FindAll<MG8.SnowController>().Find(pile => pile.Node.Require<BoxCollider>().Enabled);
        if (food is not null) Serve(food);
        else if (crate is not null) Game.Tap(crate.Node.Position - Vector3.UnitY);
        else if (pile is not null) Game.Tap(pile.Food.Position);
    }

    private void Serve(Morsel food)
    {
        // At the younger age, food that still sits under a crate's node is tapped and given a
        // second; otherwise it is dragged to the mouth.
        if (PlayerAge.Is2plus && food.Node.GetInParents<BoxCrush>() is not null)
        {
            Game.Tap(food.Node.Position);
            Game.Advance(1);
        }
        else
        {
            Game.Drag(food.Node.Position, Game.Find("mouth").Position);
        }
    }
}
