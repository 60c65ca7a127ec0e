using MG8.Snowman;

namespace Pondo.Autoplay;

/// <summary>The snowman variant of level 8: taps food whenever the snowman can take it, and never rubbish.</summary>
internal sealed class SnowmanPlayer() : ScriptedPlayer(0, SnowmanScene.SceneName)
{
    protected override void Play()
    {
        var snowman = Game.Find<SnowManController>();
        while (!snowman.HasWon)
        {
            Game.Until(() => snowman.HasWon || (SnowController.state == SnowController.State.CanTouch && !IsBusy() && Food() is not null));
            if (!snowman.HasWon) Game.Tap(Food()!);
        }
    }

    /// <summary>Whether a thing is still on its way to him, or in his hand.</summary>
    private bool IsBusy() => Game.FindAll<Eat>().Exists(thing => thing.IsTapped);

    private Eat? Food() => Game.FindAll<Eat>().Find(thing => thing is { IsFood: true, IsTapped: false });
}
