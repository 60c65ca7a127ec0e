namespace Pondo.Autoplay;

/// <summary>Breaks crates and digs in piles, and gives the yeti only what looks like food.</summary>
internal sealed class YetiPlayer() : ScriptedPlayer(8, Scenes.Minigame_8_update)
{
    protected override void Play()
    {
        var level = Game.Find<MG8.Minigame8Controller>();
        var yeti = Game.Find<MG8.SnowManController>();
        Game.Until(() => level.tutorial.GetInChildren<BoxCrush>() is not null, timeout: 90);
        Game.Until(() => level.ProgresbarController.Node.Active);

        while (!level.IsOver)
        {
            Game.Advance(0.7f);
            if (!yeti.IsEating && !level.IsOver) Touch();
        }

        Game.Until(() => PointOnMap.IsLevelDone(8));
    }

    private static bool CanBeTaken(MG8.Morsel morsel) =>
        morsel is { IsGone: false, Data.IsEating: true } && morsel.Node.Require<BoxCollider>().Enabled;

    private void Touch()
    {
        if (Game.FindAll<MG8.Morsel>().Find(CanBeTaken) is { } food) Serve(food);
        else if (Game.FindAll<BoxCrush>().Find(crate => crate is { ground: true, IsBroken: false }) is { } crate) Game.Tap(crate.Node.Position - Vector3.UnitY);
        else if (Game.FindAll<MG8.SnowController>().Find(pile => pile.Node.Require<BoxCollider>().Enabled) is { } pile) Game.Tap(pile.Food.Position);
    }

    private void Serve(MG8.Morsel food)
    {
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
