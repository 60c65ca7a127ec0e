/*
 * Checks bodies, colliders, triggers and queries by running the simulation for a set time and
 * comparing positions with hand-worked physics. Falling builds the usual test body, whose Ear
 * writes each contact into the shared list, so a test can assert the order of contacts as well as
 * where things end. The numbers assume sixty frames a second and gravity of about 9.81.
 */
namespace Pondo.Tests;

public sealed class PhysicsTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_body_lands_rests_jumps_and_is_lifted_by_a_moving_floor()
    {
        // One unit high and centred at -0.5, so its top is at zero and a unit box rests at 0.5.
        var floor = new Node("floor") { Position = new(0, -0.5f, 0) };
        floor.Add(new BoxCollider { Size = new(20, 1) });
        var body = Falling(new(0, 3, 0));

        Advance(2);
        Assert.Equal(0.5, body.Node.Position.Y, 0.03);
        Assert.Equal(0, body.Velocity.Y);

        // After one second the body is near the top of its jump: 0.5 + 10 - 9.81 / 2 is about 5.6.
        body.AddImpulse(new(0, 10));
        Advance(1);
        Assert.Equal(5.5, body.Node.Position.Y, 0.2);
        Advance(2);
        Assert.Equal(["hit floor", "left floor", "hit floor"], heard);

        // Sixty frames of 2/60 raise the floor by 2, so the resting height goes from 0.5 to 2.5.
        for (var i = 0; i < 60; i++, Tick()) floor.Position += new Vector3(0, 2 / 60f, 0);
        Advance(1);
        Assert.Equal(2.5, body.Node.Position.Y, 0.05);
    }

    [Fact]
    public void A_body_moves_evenly_although_steps_come_less_often_than_frames()
    {
        var body = new Node("runner").Add(new Body { GravityScale = 0, Velocity = new(6, 0) });
        Tick(3);
        for (var i = 0; i < 12; i++)
        {
            var x = body.Node.Position.X;
            Tick();
            // Speed 6 over 1/60 s is 0.1 a frame. A position copied straight from the last step
            // would stand still in some frames and leap in others.
            Assert.Equal(0.1, body.Node.Position.X - x, 0.001);
        }
    }

    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, -19.4)]
    public void A_concave_shape_catches_only_bodies_of_its_group(int group, double endsAt)
    {
        // A cup whose hollow spans -2 to 2 across and 0 to 4 up. The body starts inside it, so a
        // shape filled in to its convex outline would not let it settle at 0.5.
        new Node("cup").Add(new PolygonCollider
        {
            Group = group,
            Points = [new(-3, -1), new(3, -1), new(3, 4), new(2, 4), new(2, 0), new(-2, 0), new(-2, 4), new(-3, 4)],
        });
        var body = Falling(new(0, 0.6f, 0));
        // Uncaught, the body falls 9.81 * 2.02² / 2, about 20, from 0.6 to -19.4.
        Advance(2.02f);
        Assert.Equal(endsAt, body.Node.Position.Y, 0.5);
    }

    [Fact]
    public void A_trigger_that_is_moved_by_hand_reports_a_kinematic_body_once()
    {
        var body = Falling(Vector3.Zero);
        body.Kind = BodyKind.Kinematic;
        var stone = new Node("stone") { Position = new(3, 0, 0) };
        stone.Add(new CircleCollider { IsTrigger = true });

        // Goes from 3 to -3, right through the body, which must be entered and left once and not
        // be pushed.
        for (var i = 0; i < 60; i++, Tick()) stone.Position -= new Vector3(0.1f, 0, 0);

        Assert.Equal(["entered stone", "exited stone"], heard);
        Assert.Equal(Vector3.Zero, body.Node.Position);
    }

    /// <summary>
    /// No tick runs here, so the queries must see transforms and switches as they stand at the
    /// call.
    /// </summary>
    [Fact]
    public void Queries_follow_transforms_layers_and_switches()
    {
        var ball = new Node("ball") { Position = new(5, 0, 0), LocalScale = new(2), Layer = "Touchable" }
            .Add(new CircleCollider());
        // Turned upright it covers 1.5 to 2.5 across and -2 to 2 up; unturned it would contain the
        // point at 2.9.
        var plank = new Node("plank") { Position = new(2, 0, 0), LocalAngle = 90 }.Add(new BoxCollider { Size = new(4, 1) });

        Assert.Same(plank, Physics.OverlapPoint(new(2, 1.9f)));
        Assert.Null(Physics.OverlapPoint(new(2.9f, 0)));
        // The direction has length 3, yet the distance is in world units, 1.5, and not the
        // fraction 0.5.
        Assert.Equal(1.5, Physics.Raycast(default, new(3, 0))!.Value.Distance, 0.001);
        // Scaled by 2, the ball has radius 1 and its near edge at 4; the layer lets the ray pass
        // the plank.
        Assert.Equal(new(ball, new(4, 0), 4), Physics.Raycast(default, Vector2.UnitX, layer: "Touchable"));
        plank.Enabled = false;
        Assert.Null(Physics.Raycast(default, Vector2.UnitX, 3.9f));
    }

    /// <summary>
    /// Rotation is frozen so that the box stays upright and its resting height stays half its side.
    /// </summary>
    private Body Falling(Vector3 position)
    {
        var node = new Node("box") { Position = position };
        node.Add(new BoxCollider());
        node.Add(new Ear(heard));
        return node.Add(new Body { Frozen = Freeze.Rotation });
    }

    private sealed class Ear(List<string> heard) : Component, ITriggerListener, ICollisionListener
    {
        public void OnTriggerEnter(Collider other) => heard.Add($"entered {other.Node}");

        public void OnTriggerExit(Collider other) => heard.Add($"exited {other.Node}");

        public void OnCollisionEnter(Collider other) => heard.Add($"hit {other.Node}");

        public void OnCollisionExit(Collider other) => heard.Add($"left {other.Node}");
    }
}
