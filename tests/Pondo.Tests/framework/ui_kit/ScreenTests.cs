/*
 * Checks how world nodes, canvas elements, the camera and the quality menu adapt to a screen whose
 * size, safe area and quality levels come from the run options. Each test opens the foundation
 * with its options first, because the components take their measurements from that screen.
 * OpenWithCamera adds the camera that the world-space cases measure against.
 */
using JOV;
using JOV.Utility;
using static JOV.Alignment;

namespace Pondo.Tests;

public sealed class ScreenTests : FoundationTest
{
    /// <summary>
    /// The view is 20 by 10 units around (1, 2). Left and top give 1 - 10 + 1 = -8 and 2 + 5 - 0.5
    /// = 6.5. The relative modes take the offset as a share of half the view: 1 + 1 * 10 = 11 and 2
    /// - 0.5 * 5 = -0.5.
    /// </summary>
    [Theory]
    [InlineData(hAlignment.left, vAlignment.top, -8, 6.5f)]
    [InlineData(hAlignment.right, vAlignment.bottom, 12, -3.5f)]
    [InlineData(hAlignment.center, vAlignment.center, 2, 1.5f)]
    [InlineData(hAlignment.centerRelative, vAlignment.centerRelative, 11, -0.5f)]
    public void Alignment_places_a_node_and_gives_its_offsets_back(hAlignment h, vAlignment v, float x, float y)
    {
        var camera = OpenWithCamera(Options with { ScreenSize = new(2000, 1000) });
        camera.Node.Position = new(1, 2, -10);
        var node = new Node("Pinned").Add(new Alignment { hAlign = h, vAlign = v, xOffset = 1, yOffset = -0.5f }).Node;
        Assert.Equal(new(x, y, 0), node.Position);
        Assert.Equal(new(1, -0.5f), CalculateOffsetForPosition(camera, h, v, node.Position));
    }

    [Fact]
    public void Nodes_and_elements_keep_clear_of_a_notch()
    {
        OpenWithCamera(Options with { ScreenSize = new(2000, 1000), SafeArea = new(200, 100, 1700, 900) });
        var node = new Node("Pinned") { Position = new(0, 3, 0) };
        node.Add(new SafeAreaAlignment { hAlign = SafeAreaAlignment.hAlignment.left, xOffset = 1 });
        // The safe area starts 200 of 2000 pixels in, which is 2 of 20 units, so the left edge
        // moves from -10 to -8 and the offset makes it -7. Y is left as it was.
        Assert.Equal(0, Vector3.Distance(new(-7, 3, 0), node.Position), 0.001f);

        var element = Canvas.Create("Hud").AddElement("Safe");
        element.Node.Add(new SafeAreaContainer { ignoreY = true });
        // The anchors are shares of the screen: 200 / 2000 = 0.1 and (200 + 1700) / 2000 = 0.95.
        // With ignoreY the vertical range stays 0 to 1.
        Assert.Equal((new(0.1f, 0), new(0.95f, 1)), (element.AnchorMin, element.AnchorMax));

        // This node is no canvas element, so the container has nothing to anchor and must report
        // an error that names the node.
        node.Add(new SafeAreaContainer());
        Tick(2);
        AssertErrors("Pinned");
    }

    /// <summary>
    /// The factor does not simply follow the aspect ratio: 2.1 zooms in, 1.6 and 1.333 zoom out,
    /// yet 1.1 is back at 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1900, 1000, 1)]
    [InlineData(2100, 1000, 0.917f)]
    [InlineData(1600, 1000, 1.111f)]
    [InlineData(1024, 768, 1.143f)]
    [InlineData(1100, 1000, 1)]
    public void The_camera_zooms_to_suit_the_screen(int width, int height, float factor)
    {
        var camera = OpenWithCamera(Options with { ScreenSize = new(width, height) });
        camera.Node.Add(new SmartAspectRatio());
        Assert.Equal(factor, camera.Size / 5, 0.001f);
    }

    /// <summary>
    /// A stored 99 is cut to High, more keeps it there and less gives Fair, index 1 of 0 to 2, so
    /// the bar is half full. A single level has no range to divide by, and its bar is full.
    /// </summary>
    [Theory]
    [InlineData("Low Fair High", 99, "Fair", 0.5f)]
    [InlineData("Low Fair High", -4, "Low", 0)]
    [InlineData("Only", 3, "Only", 1)]
    public void The_quality_stepper_stays_in_range_and_applies_on_closing(
        string levels, int stored, string name, float fill)
    {
        Open(Options with { QualityLevels = levels.Split(' ') });
        Preferences.SetInt(QualitySettingsMenu.settingLevelPref, stored);
        var row = Canvas.Create("Settings").AddRow("Stepper");
        var menu = row.Node.Add(new QualitySettingsMenu
        {
            levelName = row.Add("Name", new Label()),
            fillProgress = row.AddElement("Bar").AddElement("Fill"),
            increaseLevel = row.AddPanel("More").Node.Add(new PointerClickHandler()),
            decreaseLevel = row.AddPanel("Less").Node.Add(new PointerClickHandler()),
        });
        Click(menu.increaseLevel.Node.Element());
        Click(menu.decreaseLevel.Node.Element());
        Assert.Equal((name, fill), (menu.levelName.Text, menu.fillProgress.AnchorMax.X));

        menu.Node.Active = false;
        Assert.Equal(name, Display.QualityLevels[Display.Quality]);
        // The fallback of -1 can match no level, so a missing preference fails here.
        Assert.Equal(Display.Quality, Preferences.GetInt(QualitySettingsMenu.settingLevelPref, -1));
    }

    private Camera OpenWithCamera(RunOptions options)
    {
        Open(options);
        return new Node("Camera").Add(new Camera());
    }
}
