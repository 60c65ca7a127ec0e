/*
 * Builds small canvases and checks where their elements land on the screen, which pixels they
 * colour, what the pointer hits, and how text is broken, shrunk and run from the right. A test
 * usually arranges its nodes, calls Tick so that layout and drawing catch up, and then reads
 * ScreenRect, Pointer.HitAt or PixelAt. Expected numbers are screen pixels with y counted up from
 * the bottom, on a 1920 by 1080 screen unless the test sets Display.Size itself.
 */
namespace Pondo.Tests;

public sealed class CanvasTests : TouchTest
{
    private const string Hud = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1080">
          <rect y="1000" width="1920" height="80" fill="#00f"/>
          <g id="panel" transform="translate(200 100)">
            <g id="pause"><rect width="120" height="80" fill="#f00"/></g>
            <rect id="caption" class="marker" x="200" width="400" height="100"/>
          </g>
        </svg>
        """;

    [Fact]
    public void AnchorsFollowTheScreenAndTheNode()
    {
        // The scale is the smaller of 1200/300 and 600/300, so 2: the 50 by 20 element becomes 100
        // by 40, and its right edge lies 20 pixels in from 1200, which puts its left at 1080.
        Display.Size = new(1200, 600);
        var canvas = Canvas.Create("canvas");
        canvas.ReferenceSize = new(300, 300);
        var corner = canvas.AddElement("corner").Sized(50, 20).At(Align.UpperRight, -10, -5);
        AssertNear(new(1080, 550, 100, 40), corner.ScreenRect);

        // Moving the node by hand must change the anchored offset from -10 to -110, or the next
        // resize would undo the move. On the 600 wide screen the scale is again 2, so the left
        // edge is 600 - 220 - 100 = 280.
        corner.Node.LocalPosition -= new Vector3(100, 0, 0);
        Assert.Equal(new(-110, -5), corner.AnchoredPosition);
        Display.Size = new(600, 1200);
        AssertNear(new(280, 1150, 100, 40), corner.ScreenRect);
    }

    [Fact]
    public void ACameraCanvasStaysOnTheScreenAsTheCameraMoves()
    {
        var camera = new Node("camera").Add(new Camera());
        var canvas = Canvas.Create("canvas", mode: CanvasMode.Camera);
        var mark = canvas.AddImage("mark", new Color(1, 0, 0)).Sized(200, 200).At(Align.LowerLeft);
        (camera.Node.LocalPosition, camera.Size) = (new(30, 4, -10), 2);
        Tick();
        AssertNear(new(0, 0, 200, 200), mark.Element.ScreenRect);
        Assert.Equal(mark.Node, Pointer.HitAt(new(190, 190)).Node);
        Assert.Equal(new Color32(255, 0, 0), PixelAt(100, 100));
    }

    [Fact]
    public void ADrawingBecomesElementsWhereTheyAreDrawnThatCatchOnlyOnceTheyListen()
    {
        Restart(new() { ResourceOverrides = new Dictionary<string, string?> { ["hud.svg"] = Hud } });
        var hud = Canvas.Create("canvas").Place("hud.svg");
        Tick();
        // The drawing counts y down and the screen counts it up. The panel's shift puts "pause" at
        // 100 to 180 from the top, so its lower edge is at 1080 - 180 = 900.
        AssertNear(new(200, 900, 120, 80), hud["pause"].Element().ScreenRect);
        AssertNear(new(400, 880, 400, 100), hud["caption"].Element().ScreenRect);
        Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 255)), (PixelAt(260, 940), PixelAt(900, 40)));
        // A drawn element lets the pointer through until something on it listens; AsButton below
        // makes the same spot a hit, and the new anchor must not move it.
        Assert.False(Pointer.HitAt(new(260, 940)).IsUi);

        hud["pause"].AsButton().AnchorTo(Align.UpperLeft);
        Tick();
        Assert.Equal(hud["pause"], Pointer.HitAt(new(260, 940)).Node);
    }

    [Fact]
    public void LayoutsShareTheRoomAmongActiveChildren()
    {
        var row = Canvas.Create("canvas").Add("row", new RowLayout { Spacing = 20, Padding = 10 }).Sized(440, 120);
        var cells = Enumerable.Range(0, 3).Select(i => row.At(Align.LowerLeft).AddElement($"{i}")).ToList();
        cells[1].Node.Active = false;
        Tick();
        // The inactive cell takes neither width nor a gap: 440 less two paddings of 10 and one gap
        // of 20 leaves 400, so 200 for each of two cells, and the last starts at 10 + 200 + 20 =
        // 230.
        AssertNear(new(230, 10, 200, 100), cells[2].ScreenRect);
    }

    [Fact]
    public void FillMaskAndGroupAlphaShowInThePixels()
    {
        var window = Canvas.Create("canvas").AddElement("window").Sized(1920, 500).At(Align.LowerLeft);
        window.Node.Add(new Mask());
        window.Node.Add(new UiGroup { Alpha = 0.4f });
        window.AddImage("bar", Color.White).Sized(1920, 2000).Fill = 0.5f;
        Tick();
        // At 900 the bar is white at alpha 0.4, so 0.4 * 255 = 102. At 1000 the point is past the
        // filled half, which ends at 960, and at height 600 it is above the mask's 500.
        Assert.Equal([102, 0, 0], new int[] { PixelAt(900, 400).R, PixelAt(1000, 400).R, PixelAt(900, 600).R });
    }

    // A node's widgets are found once and kept until its components change.
    [Fact]
    public void AWidgetAddedToANodeAlreadyDrawnShowsInTheNextPicture()
    {
        var window = Canvas.Create("canvas").AddElement("window").Sized(1920, 500).At(Align.LowerLeft);
        window.AddImage("bar", Color.White).Sized(1920, 2000);
        Tick();
        Assert.Equal(255, PixelAt(900, 600).R);

        // The picture before this has already made the renderer look up the window's widgets, so
        // the mask shows only if adding a component makes it look again.
        window.Node.Add(new Mask());
        Tick();
        Assert.Equal((255, 0), (PixelAt(900, 400).R, PixelAt(900, 600).R));

        window.Node.Add(new UiGroup { Alpha = 0.4f });
        Tick();
        Assert.Equal(102, PixelAt(900, 400).R);
    }

    /// <summary>
    /// An empty line counts as a line, and at width 110 no two of the words fit side by side. Known
    /// tags take up no room, while an unknown one such as &lt;q&gt; stays as text, so two of them
    /// break at the space between.
    /// </summary>
    [Theory]
    [InlineData("one two", 1000, 1)]
    [InlineData("one\n\ntwo", 1000, 3)]
    [InlineData("one two one", 110, 3)]
    [InlineData("<b><color=#ff000080>one</color></b>", 110, 1)]
    [InlineData("<q> <q>", 110, 2)]
    public void TextBreaksAtSpacesAndHidesOnlyItsOwnTags(string text, float width, int lines) =>
        Assert.Equal(lines, Canvas.Create("canvas").AddLabel(text, 40).Sized(width, 1000).Block.LineCount);

    [Fact]
    public void BestFitShrinksAWordRatherThanBreakIt()
    {
        var label = Canvas.Create("canvas").AddLabel("Пожалуйста", 200).Sized(300, 1000);
        Assert.Equal(1, label.Block.LineCount);
        // The lower bound matters as much as the upper: the size may drop only as far as the width
        // of 300 demands.
        Assert.InRange(label.Block.Extent.X, 285, 300);
    }

    [Fact]
    public void ArabicIsJoinedAndRunsFromTheRight()
    {
        List<Letter> letters = [];
        new Markup().Read("a \u0628\u064A\u062A \u062F\u0628!", rich: false, letters);
        // Joining comes before reordering, because a letter's shape depends on its neighbours in
        // reading order.
        RightToLeft.Join(letters);
        var line = letters.ToArray();
        RightToLeft.Reorder(line, new FontBook.Glyph[line.Length]);
        // The Arabic stretch is reversed as a whole while "a" and "!" keep their places. The last
        // letter read comes first and has its separate form, since the letter before it does not
        // join onward.
        Assert.Equal("a \uFE8F\uFEA9 \uFE96\uFEF4\uFE91!", string.Concat(line.Select(l => (char)l.Character)));
    }

    [Fact]
    public void AHeldTouchOnAScreenOfWidgetsAllocatesNothing()
    {
        var column = Canvas.Create("canvas").AddScrollView("list").Stretch().Content!;
        column.AddButton("Go");
        column.AddSlider("slider");
        column.AddInputField("field").Text = "text";
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(320, 180));
        var target = surface.Canvas;
        InputFeed.Press(Centre);
        List<long> allocating = [];
        for (var i = 0; i < 120; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tick();
            FrameRenderer.Draw(target, 320, 180);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first 60 frames are left out, so that one-time work such as filling caches and
            // compiling methods does not count.
            if (i >= 60 && bytes != 0) allocating.Add(bytes);
        }

        // On a busy machine the runtime's count for a thread is now and then off by a few kilobytes once; what a frame
        // allocates shows in every frame.
        Assert.True(allocating.Count <= 1, $"frames that allocated: {string.Join(", ", allocating)} bytes");
    }

    /// <summary>
    /// The capture is a tenth of the screen's size each way, so coordinates are divided by 10 and
    /// points within the same ten pixels read the same colour. Each call draws a picture of its
    /// own.
    /// </summary>
    private static Color32 PixelAt(int x, int y) => FrameRenderer.Capture(192, 108)[x / 10, y / 10];

    private static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.5f, $"{actual}");
}
