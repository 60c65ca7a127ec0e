/*
 * Plays the level in three stages that build on each other: the backpacks are emptied, wood and
 * stone are gathered, and the meal is cooked one offered thing at a time. Each stage finds its own
 * objects and takes the game as an argument, so it can also be run without Play.
 */
using JOV;

namespace Pondo.Autoplay;

/// <summary>Level 11: empties the backpacks, builds the hearth and cooks.</summary>
internal sealed class CampPlayer() : ScriptedPlayer(11, Scenes.Cutscene_11_Start)
{
    private const float Thinking = 0.5f;

    public static void Unpack(HeadlessGame game)
    {
        var list = game.Find<PanelInventar>();
        game.Until(() => list.IsFinding, timeout: 90);
        foreach (var backpack in game.Find<BackpackController>().BackPacks)
        {
            if (backpack.IsCompleted()) continue;
            game.Advance(Thinking);
            game.Tap(backpack.Position);
            foreach (var thing in backpack.Inventory.FindAll(thing => thing.IsWaiting))
            {
                game.Advance(Thinking);
                game.Tap(thing);
            }
        }

        game.Until(() => !list.Node.Active);
        game.Advance(Thinking);
    }

    public static void Gather(HeadlessGame game)
    {
        var task = game.Find<FindWoodAndStone>();
        foreach (var engine in new[] { task.FindStonesController, task.FindTreesController })
        {
            // Works on a copy, because the engine's own collection may change while its things are
            // being gathered.
            foreach (var thing in engine.AvailableTargets.ToArray())
            {
                game.Advance(Thinking);
                // The engine's type decides the gesture: a tap for CLICK, otherwise a drag to the
                // place the engine names for that thing.
                if (engine.Type == FindObjectEngine.ControlType.CLICK) game.Tap(thing);
                else game.Drag(thing, engine.GetNeedPositionByMoveableObject(thing).Position);
            }
        }

        game.Until(() => !task.PanelController.Node.Active);
    }

    public static void CookOneStep(HeadlessGame game)
    {
        var cooking = game.Find<SetCookingTarget>();
        game.Until(() => cooking.Offered is not null);
        game.Advance(2 * Thinking);
        // Read only after the pause, so the drag uses what is offered at that moment.
        var thing = cooking.Offered!;
        game.Drag(thing, cooking.Node.Require<FindObjectEngine>().GetNeedPositionByMoveableObject(thing).Position);
    }

    protected override void Play()
    {
        Unpack(Game);
        Gather(Game);
        // The same engine supplies the drag targets in CookOneStep, and cooking goes on until it
        // has none left.
        var engine = Game.Find<SetCookingTarget>().Node.Require<FindObjectEngine>();
        while (engine.AvailableTargets.Count > 0) CookOneStep(Game);
        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }
}
