/*
 * Checks small components that place, move, look up, resize or shift nodes. Each test adds them to
 * nodes, lets some frames pass where they need time, and compares positions, lens or scale. The
 * camera tests work on the shared View.
 */
namespace Pondo.Tests;

public sealed class KitUtilityTests : KitTest
{
    [Fact]
    public void StartersPlaceMoveAndIndexTheirNodes()
    {
        var (goal, placed, moved, panel) = (At(4, 0), At(0, 0), At(0, 0), At(0, 0).Add(new FlatPanelController()));
        placed.Add(new NeedPoint { NeedPosition = goal });
        moved.Add(new TargetMover { ToPosition = goal, Time = 1, IsLoop = true });
        var data = goal.Add(new OtherData { datas = [new("key", placed), new("key", moved)] });
        Advance(1);
        panel.Hide();
        Advance(0.25f);
        Near(goal.Position, placed.Position);
        // The mover covers 4 units in 1 s and starts over, so after 1.25 s it is a quarter into
        // its second lap, at x = 1.
        Near(new(1, 0, 0), moved.Position);
        Assert.Equal((placed, null), (data["key"], data["other"]));

        panel.Show();
        Advance(0.6f);
        Near(Vector3.One, panel.Node.LocalScale);
    }

    [Theory]
    [InlineData(1920, 1080, 40, 7, true)]
    [InlineData(1024, 768, 50, 6.6f, false)]
    [InlineData(1920, 1200, 60, 5, true)]
    public void TheScreensShapeChoosesTheLensAndTheSize(int width, int height, float lens, float size, bool isWide)
    {
        // Set before the components are added, so that they meet the new shape. 1920 by 1080 takes
        // the lens of 40 and 1024 by 768 that of 50. At 1920 by 1200, a ratio of 1.6, neither zoom
        // applies, yet the shape still counts as wide.
        Display.Size = new(width, height);
        var rig = View.Node.Add(new VirtualCamera());
        var aspect = View.Node.Add(new CameraAspectBehaviour
        {
            cameraZoom16_9 = 40,
            cameraZoom4_3 = 50,
            camToResize = View,
            virtualCamera = rig,
        });
        View.Node.Add(new CameraManager()).CamAspectChange();
        Assert.Equal((lens, size, isWide), (rig.FieldOfView, View.Size, aspect.AspectCheck()));
    }

    [Fact]
    public void BackgroundsGoAlongWithAPinnedCameraByTheirDepth()
    {
        var (far, sky) = (new Node("Far") { Position = new(0, 0, 30) }, new Node("Sky") { Position = new(0, 0, 9) });
        var host = far.Add(new Parallaxing { backgrounds = [far] });
        sky.Add(new BackgroundController());
        BaseCameraController.Instance.Follower(At(3, 0), host, 1, 2, -8);
        Tick(3);
        // The target's x of 3 plus 1, its y of 0 plus 2, and the given depth of -8.
        Near(new(4, 2, -8), View.Node.Position);
        // Of the camera's 4 units to the side the far background takes 2, and it keeps its height.
        // The sky ends at x = 5 and rises with the camera to y = 2.
        Near(new(2, 0, 30), far.Position);
        Near(new(5, 2, 9), sky.Position);
    }
}
