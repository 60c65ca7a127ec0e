/*
 * Checks the picnic level, in which family members are served a sandwich and a juice each.
 * WantedSandwich and WantedGlass translate the current order into the node to tap, and the tests
 * tap these or all others. Both are worked out at every read, so they change as soon as the order
 * does. Some tests depend on that, while others store the nodes first to stay with one order.
 */
using JOV;

using JOV_Tutorials;

using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class PicnicTests : GameTest
{
    private PicnicController Picnic => Game.Find<PicnicController>();

    /// <summary>
    /// Single fails unless exactly one sandwich matches, so this also demands that the tray holds
    /// no second one of the wanted type.
    /// </summary>
    private Node WantedSandwich => Game.Find<MG12TipsController>().Sandwiches
        .Single(item => item.SandwichType == Picnic.CurrentOrder.SandwichType).Transform;

    private Node WantedGlass => Game.Find<MG12TipsController>().Juices
        .Single(item => item.JuiceType == Picnic.CurrentOrder.JuiceType).Transform;

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Four_meals_are_eaten_up_and_earn_three_stars(int age)
    {
        Open(Scenes.Minigame_12, age: age);
        Win();
        Assert.Equal(3, Preferences.GetInt("Map_12"));
        Assert.Equal((4, 3), (Game.FindAll<Sandwich>().Count, Game.FindAll<JuiceGlass>().Count));
    }

    [Fact]
    public void Wrong_things_are_not_served_and_right_ones_only_once()
    {
        Open(Scenes.Minigame_12);
        Game.Advance(3);
        // The list is taken before the first tap; its length is the base for the count after
        // serving.
        Node[] items = [.. Game.FindAll<BaseMoveableObject>().Select(item => item.Node)];
        foreach (var wrong in items.Except([WantedSandwich, WantedGlass])) Game.Tap(wrong);
        Game.Advance(2);
        Assert.False(Picnic.IsSandwichCompleted || Picnic.IsJuiceCompleted);

        for (int i = 0; i < 8; i++) Game.Tap(WantedGlass);
        Game.Advance(2);
        // Eight taps on the right glass may add just one object. The father stays the current
        // guest because his sandwich is still missing.
        Assert.Equal(items.Length + 1, Game.FindAll<BaseMoveableObject>().Count);
        Assert.Equal(Personage.FATHER, Picnic.CurrentPersonage.TypePersonage);

        Game.Tap(WantedSandwich);
        Assert.Equal(Personage.DAUGHTER, Picnic.CurrentPersonage.TypePersonage);
    }

    [Fact]
    public void A_sandwich_served_before_its_bubble_opens_is_not_asked_for_again()
    {
        Open(Scenes.Minigame_12);
        Game.Tap(WantedGlass);
        Game.Advance(3);
        Game.Tap(WantedSandwich);
        // The first tap completes the order begun with the glass. WantedSandwich is then read
        // again for the next guest, so this second tap serves that guest before the bubble opens.
        Game.Tap(WantedSandwich);
        Game.Advance(2);

        var bubble = Game.Find<ThinkController>();
        Assert.Null(bubble.Sandwich.Sprite);
        Assert.Same(WantedGlass.Require<SpriteRenderer>().Sprite, bubble.Juice.Sprite);
    }

    [Fact]
    public void The_finger_shows_the_juice_and_then_the_sandwich()
    {
        Open(Scenes.Minigame_12);
        // Both nodes are fixed before the loop starts, so the two rounds follow the same order
        // even after the glass is served.
        foreach (var wanted in new[] { WantedGlass, WantedSandwich })
        {
            Game.Until(() => Game.FindAll<Finger>().Count > 0);
            Assert.Equal(wanted.Position.XY(), Game.Find<Finger>().Node.Position.XY());
            Game.Tap(wanted);
            Game.Advance(4);
        }
    }

    [Fact]
    public void The_thermos_pours_once_in_every_visit()
    {
        Open(Scenes.Minigame_12);
        for (int visit = 0; visit < 2; visit++)
        {
            var thermos = Game.Find<Thermos>();
            Game.Tap(thermos);
            Game.Advance(3.5f);
            // The glass is measured from the tray, so the check holds wherever the tray itself
            // stands.
            var fromTray = thermos.glass.Position - TrayController.Instance!.Node.Position;
            Assert.True(Vector3.Distance(fromTray, new(1.4f, -2.5f, 0)) < 0.01f);
            Game.Tap(thermos);
            Assert.False(thermos.liquid.IsEmitting);

            Win();
            Game.PressReplay();
            // The old thermos must be gone before the next round, or Find could return the one
            // that has already poured.
            Game.Until(() => !thermos.Exists());
            Game.UntilCurtainIsUp();
        }
    }
}
