/*
 * Places small SVG drawings through the helpers of GraphicsTest and checks what comes of them:
 * where named nodes stand, which pixels show, what markers hold and how a fault reads. Place takes
 * the body of a drawing and gives a layout, whose nodes are found by id and whose Root moves or
 * hides them together. Pixel checks give a point in the drawing's own units, since one unit covers
 * one pixel of the picture. In the world a hundred units make one, and y points up instead of
 * down.
 */
namespace Pondo.Tests;

public sealed class DrawingTests : GraphicsTest
{
    private const string Box = "<rect x='100' y='100' width='40' height='20'/>";

    /// <summary>
    /// The position is the point less the origin, divided by 100, with y turned over. With the
    /// origin at 100 100, the box's centre (120, 110) gives (0.2, -0.1), and the pivot 100 120,
    /// doubled by the parent to (200, 240), gives (1, -1.4). A group with a transform stands where
    /// that carries its zero point, while the marker keeps to its centre, here (110, 20), despite
    /// its transform.
    /// </summary>
    [Theory]
    [InlineData($"<g id='a'>{Box}</g>", 0.2f, -0.1f)]
    [InlineData($"<g id='a' transform='translate(300 0)'>{Box}</g>", 2, 1)]
    [InlineData($"<g transform='scale(2)'><g id='a' data-pivot='100 120'>{Box}</g></g>", 1, -1.4f)]
    [InlineData($"<g id='b' transform='rotate(90)'><g id='a'>{Box}</g></g>", -2.1f, -0.2f)]
    [InlineData($"<defs><g id='p'>{Box}</g></defs><use id='a' href='#p' x='50'/>", -0.5f, 1)]
    [InlineData("<circle id='a' class='marker' cx='10' cy='20' r='5' transform='translate(100)'/>", 0.1f, 0.8f)]
    public void A_node_stands_at_its_pivot_or_transform_or_centre(string body, float x, float y) =>
        AssertNear(new(x, y), Place(body, "data-origin='100 100'")["a"].Position.XY());

    [Theory]
    [InlineData("translate(200 20) scale(-1.5 1)")]
    [InlineData("translate(100 20) rotate(30) scale(2 1)")]
    [InlineData("translate(60 160) skewX(20) scale(1 -1)")]
    public void Naming_groups_does_not_move_their_art(string transform)
    {
        const string art = "<rect width='60' height='40' fill='red'/><rect x='60' width='30' height='80' fill='blue'/>";
        // The pivot 0 0 on the outermost group lets its sprite, shown later by a node that is not
        // moved, fall where the layout drew it.
        var layout = Place($"""
            <clipPath id='c'><rect width='80' height='60'/></clipPath>
            <g id='all' data-pivot='0 0'>
              <g id='outer' transform='{transform}' clip-path='url(#c)'>
                <g id='inner' transform='rotate(10)' data-pivot='7 9'>{art}</g>
              </g>
            </g>
            """);
        var cut = FrameRenderer.Capture(320, 180).Pixels.ToArray();
        // Hidden before the second capture, or both pictures would hold the layout's art.
        layout.Root.Active = false;
        new Node("whole").Show(layout.Drawing.Sprite("all"));
        var whole = FrameRenderer.Capture(320, 180).Pixels.ToArray();

        // Two empty pictures would agree as well, so enough red has to show. The red rectangle
        // covers 2400 pixels before it is transformed and clipped.
        Assert.True(whole.Count(pixel => pixel.R == 255) > 1500);
        Assert.DoesNotContain(cut.Zip(whole, Difference), difference => difference > 200);
    }

    [Fact]
    public void Props_come_through_further_files_with_their_own_ids_and_the_users_colour()
    {
        // Two files define this id, so a lookup that strayed into the other file would paint the
        // leaf red or the backdrop green. A gradient with one stop is a plain colour.
        static string Ink(string color) => $"<linearGradient id='ink'><stop stop-color='{color}'/></linearGradient>";
        Write("scenery/deep/leaf.svg", $"{Ink("#0f0")}<rect id='leaf' width='20' height='20' fill='url(#ink)'/>");
        Write("scenery/plants.svg", """
            <g id='fir'><use href='deep/leaf.svg#leaf'/><rect x='20' width='20' height='20' fill='currentColor'/></g>
            """);
        // A path is read from the folder of the file that holds it: this one from levels/one, the
        // leaf's from scenery. The points (30, 10) and (30, 60) hit the same rectangle in the two
        // uses, which differ by the colour each hands down.
        Place($"""
            {Ink("#f00")}<rect width='320' height='180' fill='url(#ink)'/>
            <use href='../../scenery/plants.svg#fir' color='#00f'/>
            <use href='../../scenery/plants.svg#fir' color='#ff0' y='50'/>
            """);

        AssertShows((10, 10, "#0f0"), (30, 10, "#00f"), (30, 60, "#ff0"), (100, 100, "#f00"));
    }

    [Theory]
    [InlineData("<g>", "art.svg")]
    [InlineData("\n<path d='M0 0 banana'/>", "art.svg, line 2")]
    [InlineData("<rect fill='#12'/>", "\"#12\" is not a colour")]
    [InlineData("<g id='a' transform='spin(3)'/>", "spin(3)")]
    [InlineData("<g transform='spin(3)'><g id='a'/></g>", "spin(3)")]
    [InlineData("<g id='a'/><g id='a'/>", "\"a\" is used twice")]
    [InlineData("<g id='a' data-layer='Sky'/>", "Sky")]
    [InlineData("<use href='../gone.svg#a'/>", "levels/gone.svg: there is no such drawing")]
    [InlineData("<g id='a'><use href='#a'/></g>", "uses itself")]
    [InlineData("<text>Hello</text>", "<text>")]
    [InlineData("<g id='a'/>", "\"wanted\"")]
    public void A_fault_names_the_file(string body, string message)
    {
        // The lookup belongs inside the lambda: the last case places well and fails only when the
        // missing id is asked for.
        var fault = Assert.Throws<DrawingException>(() => Place(body)["wanted"]);
        // The message opens with the drawing that was placed, even when the trouble is a file it
        // uses, such as levels/gone.svg.
        Assert.StartsWith("levels/one/art.svg", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void Markers_give_their_shapes_in_the_world_and_are_not_drawn()
    {
        var layout = Place("""
            <rect id='area' class='marker' width='100' height='50' fill='red' transform='translate(10 20)'/>
            <path id='way' class='marker' d='M0 0H100Q200 0 200 100'/>
            <polygon id='shape' class='marker' points='0,0 100,0 0,100'/>
            """);
        layout.Root.Position = new(1, 0, 0);

        // Units 20 to 70 downwards become -0.2 to -0.7, so Min is the lower left corner; the
        // root's shift adds one to x.
        AssertNear(new(1.1f, -0.7f), layout.Marker("area").Area.Min);
        AssertNear(new(1, 0.5f), layout.Marker("area").Area.Size);
        var way = layout.Marker("way").Points;
        AssertNear(new(1, 0), way[0].XY());
        AssertNear(new(3, -1), way[^1].XY());
        // The curve's middle is a quarter of each end plus half the control point: (175, 25),
        // which becomes (2.75, -0.25) once scaled and shifted. A point there shows that the points
        // follow the bend.
        Assert.Contains(way, point => Vector3.Distance(point, new(2.75f, -0.25f, 0)) < 0.01f);
        Assert.Equal((3, true), (layout.Marker("shape").Points.Length, layout.Marker("shape").IsClosed));
        // This pixel lies inside the moved area, whose red would show if markers were drawn.
        AssertShows((150, 40, "#000"));
    }

    [Fact]
    public void Document_order_holds_around_named_groups_and_lets_a_script_in_between()
    {
        // Each strip starts 20 further right than the one painted before it and runs far past the
        // others' starts, so each band of 20 pixels has its own strip on top. Two strips painted
        // in the wrong order would hide a band. The hidden yellow one, last in the document and
        // starting at 0, would cover the red at (10, 9).
        static string From(int x, string color) => $"<rect x='{x}' width='300' height='100' fill='{color}'/>";
        var layout = Place($"""
            <defs><g id='guest'>{From(40, "#888")}<g id='hat'>{From(60, "#fff")}</g></g></defs>
            <g id='over' data-layer='Front'>{From(120, "#0ff")}</g>
            <g id='late' data-order='500'>{From(100, "#f0f")}</g>
            <g id='head'>{From(0, "#f00")}<g id='eye'>{From(20, "#0f0")}</g>
              <circle id='here' class='marker' r='1'/>{From(80, "#00f")}</g>
            <g id='spare' display='none' data-show='x'>{From(0, "#ff0")}</g>
            """);
        layout.Drawing.Create("guest").DrawAt(layout["here"]);

        AssertShows(
            (10, 9, "#f00"), (30, 9, "#0f0"), (50, 9, "#888"), (70, 9, "#fff"),
            (90, 9, "#00f"), (110, 9, "#f0f"), (130, 9, "#0ff"));
        Assert.Equal((false, "x"), (layout["spare"].Active, layout["spare"].Attribute("data-show")));
    }

    [Fact]
    public void Patterns_masks_dashes_and_opacity_are_painted()
    {
        Place("""
            <pattern id='p' width='20' height='20' patternUnits='userSpaceOnUse'>
              <rect width='10' height='20' fill='red'/></pattern>
            <mask id='m'><rect y='40' width='50' height='20' fill='#fff'/></mask>
            <rect width='100' height='20' fill='url(#p)'/>
            <rect y='40' width='100' height='20' style='fill: lime' mask='url(#m)'/>
            <path d='M0 90H100' stroke='#00f' stroke-width='10' stroke-dasharray='20'/>
            <rect y='120' width='100' height='20' fill='#fff' stroke='#fff' stroke-width='10' opacity='.5'/>
            """);

        // The pattern repeats every 20, so 45 is 5 into a repeat and red, and 55 is 15 into it and
        // bare. The dashes leave a gap from 20 to 40. At (50, 122) the stroke, from 115 to 125,
        // overlaps the fill: white halved once gives #808080, where fading stroke and fill
        // separately would give about #bfbfbf.
        AssertShows(
            (45, 10, "#f00"), (55, 10, "#000"), (25, 50, "#0f0"), (75, 50, "#000"),
            (10, 90, "#00f"), (30, 90, "#000"), (50, 122, "#808080"));
    }
}
