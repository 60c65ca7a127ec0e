/*
 * Checks how input queued on InputFeed turns into pointer phases, key strokes, clicks, drags and
 * swipes as frames tick. A test feeds input, by hand or through Stroke, ticks, and then reads
 * Pointer's state or the words that an Ear on a Thing wrote down. Touches are given in screen
 * pixels while Things are placed in world units, so the camera's size links the two.
 */
namespace Pondo.Tests;

public sealed class PointerTests : TouchTest
{
    /// <summary>
    /// Kept in a field because the zoom test changes its size; the pixel offsets in the tests rest
    /// on the scale it sets.
    /// </summary>
    private readonly Camera camera;

    // A world unit is a hundred pixels of the screen.
    public PointerTests() => camera = new Node("camera").Add(new Camera { Size = 5.4f });

    [Fact]
    public void TapsAndKeystrokesInsideOneTickAreAllSeen()
    {
        for (var i = 0; i < 2; i++)
        {
            InputFeed.Key(KeyName.Escape, down: true);
            InputFeed.Key(KeyName.Escape, down: false);
        }

        for (var i = 0; i < 2; i++)
        {
            InputFeed.Press(new(100 * i, 0));
            InputFeed.Release(new(100 * i, 0));
        }

        // The whole input was queued before the first tick, yet each of the four phases must get a
        // tick of its own. Ticks without a phase are skipped, and the positions 0 and 100 tell the
        // two taps apart.
        List<(float, PointerPhase)> touches = [];
        var strokes = 0;
        for (var i = 0; i < 8; i++)
        {
            Tick();
            if (Pointer.Phase != PointerPhase.None) touches.Add((Pointer.Position.X, Pointer.Phase));
            if (Keys.Pressed(KeyName.Escape)) strokes++;
        }

        Assert.Equal(
            [(0, PointerPhase.Began), (0, PointerPhase.Ended), (100, PointerPhase.Began), (100, PointerPhase.Ended)],
            touches);
        Assert.Equal(2, strokes);
    }

    /// <summary>
    /// Stroke moves in quarters, so 90 pixels go in steps of 22.5: enough to begin a drag, but the
    /// release still clicks. At 400 the click is lost.
    /// </summary>
    [Theory]
    [InlineData(0, "press release click")]
    [InlineData(90, "press begin release click end")]
    [InlineData(400, "press begin release end")]
    public void ASloppyTapStillClicksButADragDoesNot(float slide, string expected)
    {
        var ear = Thing(default, 1).Add(new Ear());
        Stroke(Centre, Centre + new Vector2(slide, 0));
        Assert.Equal(expected, ear.Heard);
    }

    [Fact]
    public void LosingTheFocusEndsTheDragWithoutAClickOrASwipe()
    {
        var ear = Thing(default, 1).Add(new Ear());
        Pointer.Swiped += _ => Assert.Fail("swiped");
        InputFeed.Press(Centre);
        InputFeed.Move(Centre + new Vector2(80, 0));
        Tick(2);
        App.SetFocus(false);
        Tick();
        Assert.True(Pointer.Released);
        // The lost focus has already ended this press, so the finger's late release must add
        // neither a second release nor a click.
        InputFeed.Release(Centre);
        Tick();
        Assert.Equal("press begin release end", ear.Heard);
    }

    [Fact]
    public void UiKeepsItsTouchFromCollidersPollingAndSwipes()
    {
        var ear = Thing(default, 8).Add(new Ear());
        Canvas.Create("hud").AddButton("Pause");
        List<SwipeDirection> swipes = [];
        Pointer.Swiped += swipe => swipes.Add(swipe.Direction);
        InputFeed.Press(Centre);
        Tick();
        Assert.True(Pointer.Raw.Pressed);
        Assert.False(Pointer.Pressed || Pointer.Held);
        // The finger lifts far from where it pressed; the single swipe expected at the end shows
        // that this gesture gave none.
        InputFeed.Release(new(0, 0));
        Tick();
        Assert.Equal("", ear.Heard);

        // Begins 200 pixels above the first press, clear of the button, and goes 150 up but 30
        // sideways, hence Up.
        Stroke(Centre + new Vector2(0, 200), Centre + new Vector2(30, 350));
        Assert.StartsWith("press", ear.Heard);
        Assert.Equal([SwipeDirection.Up], swipes);
    }

    [Fact]
    public void ThePressGoesToTheListenerDrawnInFront()
    {
        var front = Thing(default, 2, order: 5).Add(new Ear());
        var back = Thing(default, 2, order: 1).Add(new Ear());
        // Has the highest order but no listener, so the hit must pass through it.
        Thing(default, 2, order: 9);
        Assert.Equal(front.Node, Pointer.HitAt(Centre).Node);
        // The sorting layer outranks the order: 1 in Front now beats 5.
        back.Node.Look().SortingLayer = SortingLayers.Front;
        Assert.Equal(back.Node, Pointer.HitAt(Centre).Node);
    }

    [Fact]
    public void ATinyThingGetsAMarginThatFollowsTheZoomButStealsNothingFromItsNeighbour()
    {
        var tiny = Thing(default, 0.2f, order: 1).Add(new Ear()).Node;
        var neighbour = Thing(new(0.5f, 0), 0.2f).Add(new Ear()).Node;
        Tick();
        // The margin reaches between 62 and 68 pixels from the centre along each axis, far beyond
        // the tiny picture.
        Assert.Equal(tiny, Pointer.HitAt(Centre - new Vector2(62, 62)).Node);
        Assert.Null(Pointer.HitAt(Centre - new Vector2(68, 0)).Node);
        // This point is also inside the margin of the tiny thing, which has the higher order, but
        // a direct hit on the neighbour wins.
        Assert.Equal(neighbour, Pointer.HitAt(Centre + new Vector2(50, 0)).Node);
        // The picture shrinks to a third on the screen, while the margin must still reach 62
        // pixels.
        camera.Size *= 3;
        Tick();
        Assert.Equal(tiny, Pointer.HitAt(Centre - new Vector2(62, 62)).Node);
    }

    private static Node Thing(Vector2 at, float size, int order = 0)
    {
        var node = new Node("thing") { LocalPosition = at.WithZ(0), LocalScale = new(size) };
        node.Show(new Sprite(new Texture(100, 100))).SortingOrder = order;
        return node.Tappable();
    }

    private sealed class Ear : Component, IPressListener, IReleaseListener, IClickListener, IDragListener
    {
        private readonly List<string> events = [];

        public string Heard => string.Join(' ', events);

        public void OnPointerPress(PointerEvent pointer) => events.Add("press");

        public void OnPointerRelease(PointerEvent pointer) => events.Add("release");

        public void OnPointerClick(PointerEvent pointer) => events.Add("click");

        public void OnDragBegin(PointerEvent pointer) => events.Add("begin");

        /// <summary>
        /// Left silent so that the expected words do not depend on how many moves a stroke has.
        /// </summary>
        public void OnDrag(PointerEvent pointer) { }

        public void OnDragEnd(PointerEvent pointer) => events.Add("end");
    }
}
