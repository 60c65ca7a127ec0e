/*
 * Tests the building blocks of cut-scenes one at a time: the waiter that picks a timeline by
 * language, the manager that moves players and makes them speak, the camera resize and the trigger
 * that pushes the player. Each test builds a small stage with just the part it needs, lets time or
 * frames pass and reads the outcome.
 */
using JOV;

namespace Pondo.Tests;

public sealed class CutsceneBaseTests : GameTest
{
    [Fact]
    public void The_waiter_plays_the_timeline_of_the_language_and_then_goes_on()
    {
        List<string> played = [];
        Open(stage =>
        {
            stage.Add(new TimeLineWaiter { EN = Player("EN"), RU = Player("RU"), NextScene = Scenes.cutscene_1_Start });

            // Both players are set to play when created, so the waiter has to hold the Russian one
            // back; otherwise its name would be in the list too.
            TimelinePlayer Player(string name) =>
                stage.Add(new TimelinePlayer(new Timeline().Call(2, () => played.Add(name))) { PlaysWhenCreated = true });
        });

        Game.UntilScene(Scenes.cutscene_1_Start);
        Assert.Equal(["EN"], played);
    }

    [Fact]
    public void The_manager_lines_players_up_and_speaks_only_for_a_name_it_finds()
    {
        Open(stage => stage.Add(new CutsceneManager()));
        Node[] players = [new("a"), new("b"), new("c")];
        // The -1 marks seconds as unwritten. It must survive the call for "All", which matches no
        // node, and be replaced by the clip's length once "b" is found.
        var (manager, seconds) = (CutsceneManager.Instance!, -1f);

        manager.MovePlayers(players, 10, 2);
        manager.PlayersAnimAndTalk(players, "All", "", "qo-8", false, ref seconds);
        Assert.Equal(-1, seconds);
        manager.PlayersAnimAndTalk(players, "b", "", "qo-8", false, ref seconds);
        Game.Advance(2.8f);

        Assert.Equal(LanguageAudio.GetSoundByName("qo-8")!.Length, seconds);
        // Places are 1.5 apart, counted from 10 in the order of the array.
        Assert.Equal([10, 11.5f, 13], players.Select(player => player.Position.X));
    }

    /// <summary>
    /// At 16:9 the size stays at 5, and it grows as the screen narrows: 5.5 at 1.6 and 6.575 at
    /// 4:3.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5)]
    [InlineData(1920, 1200, 5.5)]
    [InlineData(1500, 1000, 5.79)]
    [InlineData(1024, 768, 6.575)]
    public void A_squarer_screen_gets_a_larger_view(float width, float height, double size)
    {
        Open(stage => stage.Camera());
        Display.Size = new(width, height);
        Camera.Main!.Node.Add(new CameraAspectResize());
        Assert.Equal(size, Camera.Main.Size, 0.001);
    }

    [Fact]
    public void A_target_pushes_only_the_player()
    {
        // The trigger reaches 4.5 units each way and so holds both bodies, at y 2 and -2. Without
        // gravity, the push of 1 * 3 along x is what sets the player's velocity, and the tag alone
        // decides who gets it.
        Open(stage => stage.Node("spring").Add(new BoxCollider { IsTrigger = true, Size = new(9) })
            .Node.Add(new TargetController { forceDirection = Vector3.UnitX, power = 3 }));
        var (player, other) = (Floating("Player", 2), Floating("", -2));
        Game.Tick(5);
        Assert.Equal((3, 0), (player.Velocity.X, other.Velocity.X));

        static Body Floating(string tag, float y) =>
            new Node("body") { Tag = tag, Position = new(0, y, 0) }.Add(new CircleCollider()).Node.Add(new Body { GravityScale = 0 });
    }
}
