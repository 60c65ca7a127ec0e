using JOV;
using JOV_Tutorials;
using Pondo.Autoplay;
using CustomFoodPool = MG8.CustomFoodPool<string>;
using MG8.Snowman;

namespace Pondo.Tests;

/// <summary>
/// Feeds the snowman by tapping things in the snow and checks his bar, the stars and the closing.
/// Begin opens the level and waits until taps are allowed, and Feed taps one thing and waits until
/// the next tap can count. The level's state is static, so a second visit has to find it reset. Two
/// tests leave the level aside: one feeds the older yeti on a stage of its own, the other checks
/// the order and the events of the food pool.
/// </summary>
public sealed class SnowmanTests : GameTest
{
    private static SnowController.State State => SnowController.state;

    private SnowManController Snowman => Game.Find<SnowManController>();

    private float Fullness => Snowman.eatbar.Fill;

    private Node Papa => Game.Find("PondoFather");

    /// <summary>
    /// The finger in use is the one whose isAvaliable is false. Null means that no finger is
    /// showing just now.
    /// </summary>
    private Finger? Hint => Game.FindAll<Finger>().Find(finger => !finger.isAvaliable);

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Three_good_things_fill_him_store_three_stars_and_send_the_family_on(int age)
    {
        Begin(age);
        // Before the first win the stored value is -1, which tells a level not yet won from one
        // with few stars.
        Assert.Equal(-1, Game.StoredStars(8));
        Win();
        Assert.Equal(3, Game.StoredStars(8));

        // The snowfall stops with the closing, and no more heaps come.
        Game.Advance(1.1f);
        var heaps = Game.FindAll<Snow>();
        var start = Papa.Position.X;

        // The family sets off, Papa's last word is heard out, and a second later the map comes.
        float seconds = 1.1f + Game.Until(() => AudioController.IsSoundPlaying("vq-30"), timeout: 30);
        seconds += Game.Until(() => !AudioController.IsSoundPlaying("vq-30"), timeout: 30);
        Assert.Equal("start_pose_with_blink", Snowman.AnimSnowMan.State);
        Assert.Equal(heaps, Game.FindAll<Snow>());
        Assert.True(Papa.Position.X > start + 3, $"Papa walked from {start} to {Papa.Position.X} in {seconds} s");
        Game.Advance(0.9f);
        Assert.False(SceneLoader.IsLoadingLevel());
        Game.UntilScene(Scenes.GameMap, timeout: 3);
    }

    [Fact]
    public void Tapping_only_where_the_finger_shows_fills_him()
    {
        Begin(age: 2);
        Assert.True(Game.RunAtMost(240, () =>
        {
            while (!Snowman.HasWon)
            {
                // When no finger shows within a second, the loop goes round and asks again whether
                // he has won, so a win during the wait ends it.
                if (!Game.TryUntil(() => Hint is not null, 1)) continue;
                Game.Tap(Hint!.Node.Position);
                Game.Advance(0.5f);
            }
        }));
        Assert.Equal(3, Game.StoredStars(8));
    }

    [Fact]
    public void Food_adds_four_tenths_rubbish_takes_one_away_and_an_empty_bar_stays_empty()
    {
        Begin(age: 5);
        Feed(Rubbish());
        Game.Advance(2.8f - 1.5f);
        // Rubbish takes a tenth away, but from an empty bar there is nothing to take, so it stays
        // at 0 and does not go below.
        Assert.Equal(0, Fullness);
        Assert.Equal("spit", Snowman.AnimSnowMan.State);

        Feed(Food());
        Assert.Equal(0.4f, Fullness, 0.001f);
        Feed(Rubbish());
        // 0.4 from the food less 0.1 for the rubbish.
        Assert.Equal(0.3f, Fullness, 0.001f);
        Assert.Equal(-1, Game.StoredStars(8));
    }

    [Fact]
    public void A_thing_tapped_while_another_flies_counts_too_and_nothing_is_left_hanging()
    {
        Begin(age: 2);
        // Both are picked before the first tap, since the helpers look only for things not yet
        // tapped.
        var (first, second) = (Food(), Rubbish());
        Game.Tap(first);
        Game.Advance(0.3f);
        Game.Tap(second);
        // The bar already shows 0.4 less 0.1 here, before the wait for both things to be gone.
        Assert.Equal(0.3f, Fullness, 0.001f);

        Game.Until(() => !first.Node.IsLive && !second.Node.IsLive && State == SnowController.State.CanTouch);
        // Two more seconds would bring out a state that opens for a moment and then gets stuck.
        Game.Advance(2);
        Assert.Equal(SnowController.State.CanTouch, State);
        Feed(Food());
        Assert.Equal(0.7f, Fullness, 0.001f);
    }

    [Fact]
    public void The_snowman_takes_only_the_thing_tapped_even_when_another_of_its_kind_lies_about()
    {
        Begin(age: 5);

        // Untapped things stay when their heaps are replaced, so six pieces of four kinds of rubbish lie about.
        Game.Advance(13);
        var things = Game.FindAll<Eat>().FindAll(thing => !thing.IsFood);
        // Six pieces of four kinds must include at least two of one kind. Pieces count as the same
        // kind when they share a sprite, and First throws if there is no such pair.
        var twins = things.GroupBy(thing => thing.Node.Require<SpriteRenderer>().Sprite).First(kind => kind.Count() > 1).ToArray();
        var place = twins[1].Node.Position;

        Feed(twins[0]);
        Assert.True(twins[1].Node.IsLive);
        Assert.Equal(place, twins[1].Node.Position);
        Assert.False(twins[0].Node.IsLive);
    }

    [Fact]
    public void Taps_during_the_closing_change_nothing()
    {
        Begin(age: 2);
        Win();
        var left = Game.FindAll<Eat>().FindAll(thing => !thing.IsTapped);
        var places = left.ConvertAll(thing => thing.Node.Position);
        // With nothing left to tap, the loop below would pass without proving anything.
        Assert.NotEmpty(left);

        while (!AudioController.IsSoundPlaying("vq-30"))
        {
            foreach (var thing in left) Game.Tap(thing);
            Game.Advance(0.5f);
            Assert.NotEqual(SnowController.State.CanTouch, State);
            Assert.NotEqual("eating", Snowman.AnimSnowMan.State);
        }

        Assert.Equal(places, left.ConvertAll(thing => thing.Node.Position));
        Assert.True(Game.Find<Cutscene_8>().IsEnding);
    }

    [Fact]
    public void A_second_visit_in_the_same_run_starts_afresh_and_ends_as_the_first()
    {
        Begin(age: 5);
        Win();
        Game.PressPause();
        Game.PressMap();
        Game.UntilScene(Scenes.GameMap);
        Game.UntilCurtainIsUp();

        // Nothing in the game leads here: a developer opens the scene by its name.
        SceneLoader.SwitchToScene(SnowmanScene.SceneName);
        Game.UntilScene(SnowmanScene.SceneName);
        // The state is static, so without a reset it would still hold the value from the end of
        // the first visit.
        Assert.Equal(SnowController.State.SnowManEating, State);
        Assert.Equal(StateMachine.State.CUTSCENE, StateMachine.state);
        Assert.Equal(0, Fullness);

        Win();
        Game.UntilScene(Scenes.GameMap, timeout: 40);
    }

    [Fact]
    public void The_older_yeti_ignores_food_while_he_chews_and_climbs_away_when_full()
    {
        // Filled in while Open builds the stage, so it may be used only after that call.
        Etti yeti = null!;
        Open(stage =>
        {
            stage.Camera();
            var bar = stage.ProgressBar(Sprite.Load("scenery/things.svg", "apple"));
            yeti = Cast.Yeti(stage.Node("seat")).Add(new Etti { ProgressBar = bar });
        });
        var seat = yeti.Node.Position;

        yeti.Eat(new Node("sock"), edible: false);
        // Comes while he still chews the sock, so it is dropped. The bar is at 0 two seconds
        // later, where a counted apple would have left 0.35.
        yeti.Eat(new Node("apple"), edible: true);
        Game.Advance(2);
        Assert.Equal(0, yeti.ProgressBar.Value);
        // Each apple adds 0.35. The third would make 1.05, but the bar ends at 1. The wait inside
        // the loop lets him finish chewing, or the next apple would be ignored.
        foreach (var meal in new[] { 0.35f, 0.7f, 1 })
        {
            yeti.Eat(new Node("apple"), edible: true);
            Game.Advance(2);
            Assert.Equal(meal, yeti.ProgressBar.Value, 0.001f);
        }

        Game.Advance(2.5f);
        Assert.Equal(seat + new Vector3(-1, 3.5f, 0), yeti.Node.Position);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0), yeti.Node.LocalScale);
        Assert.False(yeti.ProgressBar.Node.Active);
    }

    [Fact]
    public void The_pool_hands_out_in_order_and_tells_of_every_change()
    {
        var pool = new CustomFoodPool();
        var told = new List<string>();
        pool.OnAddElement += element => told.Add("+" + element);
        pool.OnRemoveElement += element => told.Add("-" + element);

        pool.Add("apple");
        pool.Add("sock");
        Assert.Equal(["apple", "sock"], pool);
        Assert.Equal("apple", pool.Get());
        Assert.Equal("sock", pool.Get());
        // An empty pool gives null and raises no event, which is why the list below ends with the
        // second removal.
        Assert.Null(pool.Get());
        Assert.Equal(0, pool.Count);
        Assert.Equal(["+apple", "+sock", "-apple", "-sock"], told);
    }

    private void Begin(int age)
    {
        Open(new Launch { Scene = SnowmanScene.SceneName, Age = age });
        Game.Until(() => State == SnowController.State.CanTouch, timeout: 60);
    }

    private Eat Food() => Game.Find<Eat>(thing => thing is { IsFood: true, IsTapped: false });

    private Eat Rubbish() => Game.Find<Eat>(thing => thing is { IsFood: false, IsTapped: false });

    /// <summary>Taps a thing and waits until the snowman has swallowed it.</summary>
    private void Feed(Eat thing)
    {
        Game.Tap(thing);
        // Both conditions are needed: the thing must be gone, and the state must allow the next
        // tap.
        Game.Until(() => !thing.Node.IsLive && State == SnowController.State.CanTouch);
    }
}
