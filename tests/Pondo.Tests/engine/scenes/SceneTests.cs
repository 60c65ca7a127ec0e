/*
 * Checks scene loading and the life of nodes and components. A Diary writes each of its lifecycle
 * hooks into the shared list of steps, and the tests compare that list with the exact order
 * expected. Some steps come within the call that causes them and others at a tick, so where a test
 * ticks is part of what it checks.
 */
namespace Pondo.Tests;

public sealed class SceneTests : EngineTest
{
    private readonly List<string> steps = [];

    [Fact]
    public void A_scene_waits_whole_for_its_activation_and_replaces_all_but_what_is_kept()
    {
        // Comes before the nodes are made, because it starts a new run with the catalog that knows
        // "next".
        Restart(new() { Catalog = Catalog.Empty.WithScene("next", stage => stage.Add(new Diary("new", steps))) });
        var old = new Node("old").Add(new Diary("old", steps));
        var kept = new Node("kept");
        kept.KeepAcrossScenes();
        Assert.Null(SceneGraph.LoadAsync("unknown"));
        var load = SceneGraph.LoadAsync("next")!;
        load.AllowActivation = false;

        Advance(1);
        // After a second the load is ready but held back, and its components have not been
        // created.
        Assert.Equal(SceneLoad.Ready, load.Progress);
        Assert.DoesNotContain("new create", steps);

        // Drops what the old component wrote while waiting, so that the list below holds the
        // switch alone.
        steps.Clear();
        SceneGraph.Loaded += _ => steps.Add("loaded");
        load.AllowActivation = true;
        Tick();

        // The old scene is fully gone before the new one is created, and Loaded comes after
        // enabling but before the first start.
        Assert.Equal(["old disable", "old destroy", "new create", "new enable", "loaded", "new start", "new update"], steps);
        Assert.Equal((false, true, "next"), (old.Exists(), kept.IsLive, SceneGraph.Active.Name));
    }

    [Fact]
    public void A_component_waits_for_its_node_and_dies_at_the_end_of_the_frame()
    {
        var parent = new Node("parent") { Active = false };
        var diary = new Node("child", parent).Add(new Diary("a", steps));
        Tick();
        Assert.Empty(steps);

        parent.Active = true;
        parent.Destroy();
        // Destroy takes effect at the end of the frame, so the component still gets its start and
        // update. The second tick shows that nothing follows.
        Assert.True(diary.Exists());
        Tick(2);

        Assert.Equal(["a create", "a enable", "a start", "a update", "a disable", "a destroy"], steps);
        Assert.Null(SceneGraph.Find<Diary>());
    }

    [Fact]
    public void A_template_is_in_place_before_its_components_are_created()
    {
        // The builder adds the component, but its hooks must wait until the builder has returned.
        // No tick is needed for create and enable; start is still to come.
        var template = new Template(() =>
        {
            var node = new Node("copy");
            node.Add(new Diary("a", steps));
            steps.Add("built");
            return node;
        });

        template.Create(position: new(1, 2, 0));

        Assert.Equal(["built", "a create", "a enable"], steps);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_frame_goes_on()
    {
        // With no list to write to, a hook of this Diary throws when it runs, while the good one
        // must still get its update.
        new Node("bad").Add(new Diary("bad", null!) { Enabled = false });
        new Node("good").Add(new Diary("good", steps));
        Tick();
        Assert.Single(TakeErrors());
        Assert.Contains("good update", steps);
        // Ends the run inside the test, so that errors from tearing down the bad component are
        // collected here.
        Run.Dispose();
        TakeErrors();
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(30, 180, 2)]
    [InlineData(-100, 0, -0.5f)]
    public void A_node_looks_the_same_after_it_changes_its_parent(float angle, float yaw, float width)
    {
        var hand = new Node("hand")
        {
            Position = new(3, 1, 2),
            LocalEuler = new(0, yaw, angle),
            LocalScale = new(width, MathF.Abs(width), 1),
        };
        var stone = new Node("stone") { Position = new(-1, 4, 5), LocalEuler = new(0, 180, 20) };
        var corner = stone.ToWorld(new(1, 1, 0));

        // First under the hand, then back to no parent; the corner must stay put in the world both
        // times.
        foreach (var parent in new[] { hand, null })
        {
            stone.SetParent(parent);
            Assert.Equal(0, Vector3.Distance(corner, stone.ToWorld(new(1, 1, 0))), 0.001);
        }
    }

    private sealed class Diary(string name, List<string> steps) : Component
    {
        protected override void OnCreate() => steps.Add($"{name} create");

        protected override void OnEnable() => steps.Add($"{name} enable");

        protected override void OnStart() => steps.Add($"{name} start");

        protected override void OnUpdate() => steps.Add($"{name} update");

        protected override void OnDisable() => steps.Add($"{name} disable");

        protected override void OnDestroy() => steps.Add($"{name} destroy");
    }
}
