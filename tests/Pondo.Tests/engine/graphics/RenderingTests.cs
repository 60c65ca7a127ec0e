/*
 * Checks the renderer from the outside: a test places a drawing given as SVG text, changes nodes,
 * renderers or the camera, and then reads colours back from a captured frame. Others weigh the
 * raster cache in bytes, count allocations per frame, or compare whole surfaces. xUnit makes a new
 * instance for each test case, so the base constructor restarts the run and sets up the camera
 * anew, and changes to the camera need no undoing. Order matters within a test: a change is seen
 * only by a capture or tick that follows it.
 */
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>
/// A world unit is 100 pixels of the 320 by 180 view, since the camera's size of 0.9 is half the
/// view's height. World y grows upwards from the view's top edge, so pixel (100, 75) lies at (1,
/// -0.75).
/// </summary>
public sealed class RenderingTests : GraphicsTest
{
    /// <summary>
    /// Red on the left half and blue on the right, so that a flip, a shift or a wrong row order
    /// shows as a change of colour. It covers pixels 0 to 200 by 0 to 100 of the view.
    /// </summary>
    private const string Flag = """
        <g id='flag' data-pivot='100 0'>
          <rect width='100' height='100' fill='#f00'/><rect x='100' width='100' height='100' fill='#00f'/></g>
        """;

    /// <summary>
    /// Looked up at each use, because a test may restart the run and would otherwise weigh the
    /// cache of the run before.
    /// </summary>
    private static RasterCache Cache => GameRun.State<Scenery>().Painter.Sprites.Cache;

    [Fact]
    public void Sprites_flip_scroll_and_take_a_tint()
    {
        var flag = Place(Flag)["flag"].Require<SpriteRenderer>();
        flag.FlipX = true;
        AssertShows((50, 50, "#00f"), (150, 50, "#f00"));

        (flag.FlipX, flag.TextureOffset) = (false, new(1.25f, 0));
        // The offset counts in widths of the sprite and wraps round. At x = 25 the picture is read
        // at 25 / 200 + 1.25 = 1.375, which wraps to 0.375, in the red half; at x = 75 it is
        // 0.625, in the blue. The sprite's outline stays put, so 225 is still background.
        AssertShows((25, 50, "#f00"), (75, 50, "#00f"), (175, 50, "#f00"), (225, 50, "#000"));

        (flag.TextureOffset, flag.Color) = (default, new(0.5f, 1, 1, 0.5f));
        // Over black, red comes to 255 × 0.5 tint × 0.5 alpha = 64, or 40 in hex, and blue to 255
        // × 1 × 0.5 = 128, or 80.
        AssertShows((50, 50, "#400000"), (150, 50, "#000080"));

        // A tint that stays is rendered into the tiles, and must neither count twice nor stick.
        for (var i = 0; i < 12; i++) AssertShows((50, 50, "#400000"));
        flag.Color = Color.White;
        AssertShows((50, 50, "#f00"));
    }

    [Fact]
    public void A_group_fades_as_one_picture_and_hides_nothing_while_faded_or_masked()
    {
        var layout = Place("""
            <rect x='-500' y='-500' width='1500' height='1500' fill='#0f0'/>
            <g id='hole'><circle cx='100' cy='100' r='30'/></g>
            <g id='both'><g id='under'><rect x='-500' y='-500' width='1500' height='1500' fill='#00f'/></g>
              <g id='top'><rect x='-500' y='-500' width='1500' height='1500' fill='#f00'/></g></g>
            """);
        // The hole's renderer is switched off so that its black circle is not drawn itself; it
        // still serves as the mask's shape below.
        var (both, hole) = (layout["both"].Look(), layout["hole"].Require<SpriteRenderer>());
        (both.Alpha, hole.Enabled) = (0.5f, false);
        // Red covers blue before the fade, so half red over green gives 808000. Were the two faded
        // one by one, blue would show through, at about (128, 64, 64).
        AssertShows((100, 100, "#808000"));

        (both.Alpha, both.Mask) = (1, hole);
        // The first point is the centre of the circle of radius 30 and the second lies outside it.
        // Green there proves that the masked picture does not hide what is behind it, although it
        // is opaque.
        AssertShows((100, 100, "#f00"), (200, 100, "#0f0"));

        both.MaskInverted = true;
        AssertShows((100, 100, "#0f0"), (200, 100, "#f00"));
    }

    // Which group a renderer is in is kept from frame to frame, so moving it, or stopping and starting the group or
    // what is under it, must show in the next frame.
    [Fact]
    public void A_renderer_fades_with_the_group_that_it_is_under_now()
    {
        var layout = Place("""
            <rect x='-500' y='-500' width='1500' height='1500' fill='#0f0'/>
            <g id='group'><g id='held'/></g>
            <g id='red'><rect x='-500' y='-500' width='1500' height='1500' fill='#f00'/></g>
            """);
        var (group, red) = (layout["group"].Add(new SortingGroup { Alpha = 0.5f }), layout["red"]);
        // Red is still beside the group and not in it, so the group's half alpha must leave it
        // alone.
        AssertShows((100, 100, "#f00"));

        // Put two levels below the group, so the group has to be found through a parent that is
        // not one itself.
        red.SetParent(layout["held"]);
        AssertShows((100, 100, "#808000"));

        group.Enabled = false;
        AssertShows((100, 100, "#f00"));

        group.Enabled = true;
        // Switches off a node between the group and the renderer. Red must vanish altogether, not
        // merely lose its fade.
        layout["held"].Active = false;
        AssertShows((100, 100, "#0f0"));

        layout["held"].Active = true;
        AssertShows((100, 100, "#808000"));

        red.SetParent(null);
        AssertShows((100, 100, "#f00"));
    }

    /// <summary>
    /// Angle and scale are varied because tile edges that fall between pixels are the ones likely
    /// to be blended twice or not at all.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 1.37f)]
    [InlineData(17, 0.83f)]
    public void Tiles_leave_no_seams(float angle, float scale)
    {
        var wall = Place("""
            <rect x='-2000' y='-2000' width='4000' height='4000' fill='#f00'/>
            <g id='wall'><rect x='-2000' y='-2000' width='4000' height='4000' fill='#fff'/></g>
            <g id='veil'><rect x='-2000' y='-2000' width='4000' height='4000' fill-opacity='.5'/></g>
            """).Root;
        // Draws once in the plain position, so the capture below follows a move of art that has
        // already been shown.
        FrameRenderer.Capture();
        (wall.LocalAngle, wall.LocalScale, wall.Position) = (angle, new(scale), new(0.123f, 0.456f, 0));

        // White under a half-transparent black veil gives about 127 everywhere. A gap in the wall
        // would let red through, a gap in the veil would be brighter, and tiles of the veil that
        // overlap would be darker.
        Assert.DoesNotContain(FrameRenderer.Capture().Pixels.ToArray(), p => Difference(p, new(127, 127, 127)) > 2);
    }

    [Fact]
    public void Art_stays_sharp_when_it_is_shown_much_larger()
    {
        var dot = Place("<g id='dot' data-pivot='0 0'><rect width='10' height='10' fill='#fff'/></g>")["dot"];
        AssertShows((5, 5, "#fff"));
        dot.LocalScale = new(16);
        // The square now ends at 10 × 16 = 160 pixels. Three pixels inside it must be fully white
        // and two outside fully black; the small raster stretched sixteenfold would smear the edge
        // over about 16 pixels.
        AssertShows((157, 80, "#fff"), (162, 80, "#000"));
    }

    [Fact]
    public void Only_what_is_seen_is_rasterised_and_it_goes_with_its_scene()
    {
        var layout = Place("""
            <g id='far'><rect x='-5000' y='-500' width='10000' height='1000' fill='#00f'/></g>
            <g id='near'><rect x='-5000' y='-500' width='10000' height='1000' fill='#0f0'/></g>
            """);
        Tick();
        // A tick alone rasterises nothing; tiles are made when a frame is drawn.
        Assert.Equal(0, Cache.Bytes);

        FrameRenderer.Capture();
        var both = Cache.Bytes;
        // At least a screen of four-byte pixels, and at most a screen with 512 more pixels each
        // way and two percent on top. The art is 10000 units wide, so rasterising it whole would
        // go far beyond this.
        Assert.InRange(both, 1280 * 720 * 4, (1280 + 512) * (720 + 512) * 4 * 1.02);
        layout["near"].Active = false;
        FrameRenderer.Capture();
        // Hiding the near layer uncovers the far one, whose tiles are made only now, while the
        // near one's are kept. Exact doubling also proves that the covered layer had cost nothing
        // before.
        Assert.Equal(2 * both, Cache.Bytes);

        SceneGraph.UnloadAsync(SceneGraph.Active);
        Tick(3);
        Assert.Equal(0, Cache.Bytes);
    }

    [Fact]
    public void Beyond_the_budget_a_zoom_keeps_the_tiles_of_one_size_of_each_figure_and_can_come_back()
    {
        // Translucent, so that none hides another: more tiles than the four screens' worth that are kept at ease.
        var layers = string.Concat(Enumerable.Range(0, 6).Select(i =>
            $"<g id='layer{i}'><rect x='-500' y='-500' width='1500' height='1500' fill='#fff' opacity='0.2'/></g>"));
        Place(layers + "<g id='dot'><rect x='150' y='80' width='20' height='20' fill='#f00'/></g>");
        FrameRenderer.Capture();
        var one = Cache.Bytes;
        // Guards the test itself: with fewer tiles than four screens' worth, old sizes could be
        // kept and the bounds below would not test the budget.
        Assert.True(one > 4 * 4 * 1280 * 720, $"{one} bytes are within the budget");

        // Each size wants a raster of its own, a little finer than shown; the old one's tiles as well would be twice as
        // many.
        foreach (var size in (float[])[0.45f, 0.3f])
        {
            Eye.Size = size;
            FrameRenderer.Capture();
            Assert.InRange(Cache.Bytes, one / 2, one * 3 / 2);
        }
        Eye.Size = 0.9f;
        // Six white layers at 0.2 over black leave 0.8^6 = 0.262 of the dark, so the level is
        // 0.738 × 255 = 188, or bc in hex. A layer lost in the zooming would make it darker.
        AssertShows((160, 90, "#f00"), (10, 10, "#bcbcbc"));
    }

    [Fact]
    public void Freed_tiles_go_back_to_the_system_where_the_heap_would_keep_them() =>
        Assert.Equal(OperatingSystem.IsLinux(), TileMemory.EnsureTuned());

    [Fact]
    public void A_loading_scene_has_its_first_view_ready_when_it_opens_although_the_old_one_shows_the_same_art()
    {
        static void Build(Stage stage) => stage.Camera(stage.Place("flag.svg"));
        const string art = $"<svg viewBox='0 0 320 180'>{Flag}</svg>";
        Restart(new()
        {
            Catalog = Catalog.Empty.WithScene("flag", Build),
            ResourceOverrides = new Dictionary<string, string?> { ["flag.svg"] = art },
        });
        Run.Start("flag");
        FrameRenderer.Capture();
        var (old, needed) = (SceneGraph.Active, Cache.Bytes);

        SceneGraph.LoadAsync("flag");
        // Both scenes have the same name and art, so they are told apart by reference. Capturing
        // before the tick keeps the old scene on show while the new one loads, and leaves the new
        // one undrawn when the loop ends.
        while (SceneGraph.Active == old)
        {
            FrameRenderer.Capture();
            Tick();
        }

        // Without this, an empty cache at both times would pass the comparison below.
        Assert.True(needed > 0);
        Assert.Equal(needed, Cache.Bytes);
    }

    [Fact]
    public void Drawing_a_moving_scene_allocates_next_to_nothing()
    {
        var layout = Place($"<rect width='999' height='999' fill='#fff'/><g id='rig'>{Flag}</g>");
        // Tint, fade, rotation and particles together keep the frame from being a plain repeat of
        // the last.
        layout["rig"].Look().Color = new(1, 0.5f, 1, 0.5f);
        layout.Root.Add(new ParticleSystem(ParticleEffect.Confetti with { Lifetime = 9, Gravity = 0 })).Play();
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        List<long> bytes = [];
        for (var i = 0; i < 40; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            layout["flag"].LocalAngle += 3;
            Tick();
            FrameRenderer.Draw(surface.Canvas, 320, 180);
            // The difference is taken before the list grows, and the next count starts after it,
            // so the list's own memory is not charged to a frame.
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The middle one of 40 sorted counts, so that warming up and a rare larger frame do not
        // decide the result.
        Assert.InRange(bytes.Order().ElementAt(20), 0, 64);
    }

    [Fact]
    public void A_texture_painted_on_in_every_frame_is_drawn_change_by_change_without_allocating()
    {
        var flag = Place(Flag)["flag"].Require<SpriteRenderer>();
        var texture = flag.Sprite!.CopyPixels();
        flag.Sprite = new(texture);
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        FrameRenderer.DrawChanges(surface, 320, 180);
        // Looks into the surface's own pixels and so follows later drawing, while the array below
        // is a copy of the first frame.
        using var kept = surface.PeekPixels();
        var untouched = kept.GetPixelSpan().ToArray();
        List<long> bytes = [];
        for (var i = 0; i < 40; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Five pixels further along in each of 40 frames, which paints the row from 0 to 200
            // without overlap. Only that row is then applied.
            texture.Row(10)[(5 * i)..(5 * i + 5)].Fill(new(255, 255, 255));
            texture.Apply(10, 1);
            Tick();
            FrameRenderer.DrawChanges(surface, 320, 180);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.InRange(bytes.Order().ElementAt(20), 0, 64);
        // The image drawn from all along shows every stroke, as one made afresh does.
        using var whole = SKSurface.Create(new SKImageInfo(320, 180));
        FrameRenderer.Draw(whole, 320, 180);
        using var fresh = whole.PeekPixels();
        Assert.Equal(fresh.GetPixelSpan().ToArray(), kept.GetPixelSpan().ToArray());
        // Without this, strokes missing from both surfaces would go unnoticed.
        Assert.NotEqual(untouched, kept.GetPixelSpan().ToArray());
    }

    [Fact]
    public void The_screen_is_fitted_between_bars_and_window_points_map_back()
    {
        Eye.Background = Color.White;
        var frame = FrameRenderer.Capture(320, 380);

        // The picture keeps 180 of the 380 rows, which leaves bars of 100 above and below: rows
        // 100 to 279 are white, their neighbours black.
        Assert.Equal([0, 255, 255, 0], new[] { 99, 100, 279, 280 }.Select(y => (int)frame[5, y].R));
        // Screen points count in 1920 by 1080 from the bottom left, window points from the top
        // left. So x is 80 / 320 × 1920 = 480, and window row 100, the picture's top, is 1080.
        AssertNear(new(480, 1080), FrameRenderer.WindowToScreen(new(80, 100), 320, 380));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 25)]
    [InlineData(false, 25)]
    public void Things_are_drawn_where_the_camera_says_they_are(bool orthographic, float roll)
    {
        var dot = Place("<g id='dot'><circle r='20' fill='#fff'/></g>")["dot"];
        (Eye.Orthographic, Eye.FieldOfView, Eye.Node.Angle) = (orthographic, 10, roll);
        // In the view this is 1500 / 6 = 250 across and 180 - 900 / 6 = 30 down, the first point
        // checked below.
        dot.Position = Eye.ScreenToWorld(new(1500, 900), z: 5);

        Assert.True(Vector2.Distance(new(1500, 900), Eye.WorldToScreen(dot.Position)) < 0.1f);
        // The second point is 17 pixels from the centre. Orthographic, the radius is 20 pixels and
        // covers it; in perspective, 15 units away with a field of 10 degrees, it shrinks to about
        // 14.
        AssertShows((250, 30, "#fff"), (267, 30, orthographic ? "#fff" : "#000"));
    }

    [Fact]
    public void A_virtual_camera_holds_its_target_at_the_framed_point()
    {
        var target = new Node("target") { Position = new(30, 4, 0) };
        Eye.Orthographic = false;
        Eye.Node.Add(new VirtualCamera { Follow = target, Framing = { ScreenX = 0.25f, CameraDistance = 7 } });
        Tick();

        // The height within the frame is left unset above and is expected to be the middle.
        AssertNear(new(0.25f, 0.5f), Eye.WorldToViewport(target.Position));
        Assert.Equal(-7, Eye.Node.Position.Z);
    }

    [Fact]
    public void A_copy_of_a_sprites_pixels_is_private_upright_and_shown_once_applied()
    {
        var renderer = Place($"<g id='art'>{Flag}<rect y='100' width='200' height='50' fill='#0f0'/></g>")
            .Drawing.Create("art").Show(null);
        var source = Sprite.Load("levels/one/art.svg", "art");
        var texture = source.CopyPixels();
        // The green strip is at the drawing's bottom, so finding it at [0, 0] shows that rows
        // count upwards.
        Assert.Equal((200, 150, new Color32(0, 255, 0)), (texture.Width, texture.Height, texture[0, 0]));

        // The middle of the 200 by 150 picture, which brings its top left to the view's. View row
        // y then shows texture row 149 - y.
        renderer.Node.Position = new(1, -0.75f, 0);
        renderer.Node.Look().SortingLayer = SortingLayers.Front;
        (renderer.Sprite, renderer.SortingOrder) = (new(texture), 100);
        AssertShows((50, 20, "#f00"), (50, 140, "#0f0"));
        texture.Pixels[..(200 * 20)].Fill(new(255, 255, 255));
        texture.Apply();
        AssertShows((50, 20, "#f00"), (50, 140, "#fff"));
        // Rows applied on their own show, and the others keep what they showed.
        texture.Pixels[(200 * 140)..].Fill(new(0, 0, 255));
        texture.Apply(140, 10);
        AssertShows((50, 5, "#00f"), (50, 20, "#f00"), (50, 145, "#fff"));
        texture.Pixels[..(200 * 10)].Fill(new(0, 0, 0));
        texture.Pixels[(200 * 70)..(200 * 71)].Fill(new(0, 0, 0));
        // Reaches below the first row on purpose: rows -5 to 9 are cut to 0 to 9. Row 12, seen at
        // y = 137, keeps its white.
        texture.Apply(-5, 15);
        texture.Apply(70, 1);
        AssertShows((50, 5, "#00f"), (50, 79, "#000"), (50, 137, "#fff"), (50, 145, "#000"));
        // The sprite that was copied from is still green here, although the copy has been painted
        // over.
        Assert.Equal(new Color32(0, 255, 0), source.CopyPixels()[0, 0]);
    }

    [Fact]
    public void A_camera_draws_its_layers_into_a_target_without_a_window_and_stamps_stay()
    {
        var flag = Place($"<rect width='320' height='180' fill='#fff'/>{Flag}")["flag"];
        flag.Layer = "Mask";
        // A tenth of the view's size, so ten view pixels make one of the target's, whose rows
        // count from the bottom.
        RenderTexture target = new(32, 18);
        (Eye.Target, Eye.Layers, Eye.Clears) = (target, ["Mask"], false);
        Eye.Rendered += () => target.Stamp(flag.Require<SpriteRenderer>().Sprite!, new(20, 0, 12, 4));
        // No capture is needed; a camera with a target draws during the tick, and the handler
        // stamps afterwards.
        Tick(2);

        Assert.Null(Camera.Main);
        Color32[] wanted = [new(255, 0, 0), new(0, 0, 255), default];
        // In turn: the flag as the camera drew it, the blue half of the stamp, and a pixel that
        // neither touched. The last stays empty because the white backdrop is not on the camera's
        // layer.
        Assert.Equal(wanted, new[] { target[5, 15], target[29, 2], target[29, 15] });
    }

    [Fact]
    public void Lines_and_meshes_follow_their_points()
    {
        new Node("line").Add(new LineRenderer
        {
            Points = [new(0, -0.2f, 0), new(1, -0.2f, 0), new(1, -1, 0)],
            Color = new(1, 1, 1, 0.5f),
        });
        Mesh mesh = new(
            [new(2, 0, 0), new(3, 0, 0), new(2, -1, 0)], [0, 1, 2], [new(0, 1), new(1), default]);
        var renderer = new Node("mesh").Add(new MeshRenderer { Mesh = mesh, Color = new(0, 1, 0) });
        // The second point is the line's corner, where half white must not be laid on twice. The
        // last fails the triangle's slanted edge, as 90 + 80 is more than 100.
        AssertShows((50, 20, "#808080"), (100, 20, "#808080"), (50, 30, "#000"), (210, 10, "#0f0"), (290, 80, "#000"));

        mesh.SetVertices([new(2, 0, 0), new(3, 0, 0), new(3, -1, 0)]);
        AssertShows((290, 80, "#0f0"));

        renderer.Color = Color.White;
        renderer.Texture = new(1, 2) { [0, 0] = new(255, 0, 0), [0, 1] = new(0, 0, 255) };
        // Only positions were replaced, so the corners keep their texture coordinates: 1 at the
        // top edge, 0 at the lowest corner. Texture row 0, red, is therefore at the bottom.
        AssertShows((290, 10, "#00f"), (295, 90, "#f00"));
    }

    [Fact]
    public void Particles_burst_flow_and_die_without_touching_the_games_chance()
    {
        var effect = new ParticleEffect { Burst = 5, Rate = 30, Duration = 1, Lifetime = 2, Speed = 0, Size = 0.5f };
        var system = new Node("fountain") { Position = new(1, -1, 0) }.Add(new ParticleSystem(effect));
        system.Play();
        Advance(1.5f);
        // Five at once and 30 over the one second of flow make 35, and none has yet reached its
        // two seconds of life; one either way allows for the steps of time.
        Assert.InRange(system.Count, 34, 36);
        // Particles that do not move and are 0.5 units wide cover 75 to 125, so 130 is clear.
        AssertShows((100, 100, "#fff"), (130, 100, "#000"));

        Advance(2);
        Assert.False(system.IsPlaying);
        // The game's generator must still give the first number of its seed, which it would not
        // had the particles drawn from it.
        Assert.Equal(new Random(Run.Options.Seed).NextSingle(), Chance.Value);
    }
}
