/*
 * Checks which touches InputManager passes on to an InputBase receiver, by position or by focus,
 * and what a lock holds back. OpenReceiver puts one recording receiver on the stage, and the tests
 * compare the distinct phases it heard, since a move can be reported many times.
 */
using CleaningGame;

namespace Pondo.Tests;

public sealed class TouchDispatchTests : PaintingTest
{
    [Theory]
    [InlineData("Touchable", false, "down move up")]
    [InlineData("Default", false, "")]
    [InlineData("Touchable", true, "")]
    public void The_receiver_under_the_finger_hears_unless_it_wants_focus(string layer, bool focus, string heard)
    {
        var receiver = OpenReceiver(layer, focus);
        Game.Drag(At(0, 0), At(0.5f, 0));
        Assert.Equal(heard, string.Join(' ', receiver.Heard.Distinct()));
    }

    [Theory]
    [InlineData(true, "move exit")]
    [InlineData(false, "")]
    public void A_listed_receiver_hears_from_anywhere_if_it_wants_focus(bool focus, string heard)
    {
        var receiver = OpenReceiver("Touchable", focus);
        InputManager.Instance.SetFocus(receiver);
        // The collider ends at x 1, so a press at 4 misses it and anything heard must come through
        // SetFocus.
        Game.Press(At(4, 0));
        Game.MoveTo(At(5, 0));
        InputFeed.Cancel();
        Game.Tick(2);
        Assert.Equal(heard, string.Join(' ', receiver.Heard.Distinct()));
    }

    [Fact]
    public void A_locked_dispatcher_tells_nobody_and_keeps_its_last_step()
    {
        var receiver = OpenReceiver("Touchable", focus: false);
        var manager = InputManager.Instance;
        Game.Press(At(4, 0));
        Assert.Equal(Vector2.Zero, manager.GetDeltaPosition());
        // One frame takes the finger from x 4 to 3, a step of -1. The moves made under the lock
        // must not replace it.
        Game.MoveTo(At(3, 0), Flick);
        manager.LockListener(true);
        Game.MoveTo(At(0, 0));
        Game.Release();
        Assert.Empty(receiver.Heard);
        Assert.Equal(-1, manager.GetDeltaPosition().X, 0.01f);

        manager.LockListener(false);
        Game.Tick();
        // After unlocking, one tick without a touch clears the step that was kept.
        Assert.Equal(Vector2.Zero, manager.GetDeltaPosition());
    }

    private Receiver OpenReceiver(string layer, bool focus) => Open(stage =>
    {
        stage.Camera();
        var node = stage.Add(new Receiver { focus = focus }).Node;
        node.Layer = layer;
        node.Add(new BoxCollider { Size = new(2) });
    }).Find<Receiver>();

    private sealed class Receiver : InputBase
    {
        public List<string> Heard { get; } = [];

        public override bool OnTouchDown(Vector2 point) => Hear("down");

        public override bool OnTouchMove(Vector2 point) => Hear("move");

        public override bool OnTouchUp(Vector2 point) => Hear("up");

        public override bool OnTouchExit(Vector2 point) => Hear("exit");

        private bool Hear(string phase)
        {
            Heard.Add(phase);
            return true;
        }
    }
}
