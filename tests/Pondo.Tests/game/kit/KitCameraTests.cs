/*
 * Checks the camera's followers, its shake and the fader that covers the view. Followers are added
 * to the View's node and given time to settle before the position is compared.
 */
namespace Pondo.Tests;

public sealed class KitCameraTests : KitTest
{
    [Fact]
    public void TheControllerLooksAheadOfThePlayerAndStaysOnTheMap()
    {
        // A yaw of 180 turns the player to the left, so OffsetX counts backwards: x is 1 - 3 = -2
        // and y is 1 - 2 = -1.
        var player = At(1, 1);
        (player.Tag, player.LocalYaw) = ("Player", 180);
        var map = At(0, 0).Show(new Sprite(new Texture(40, 20), pixelsPerUnit: 1));
        View.Node.Add(new CameraController { OffsetX = 3, offsetY = 2, boundsMap = map });
        Near(new(1, 1, -10), View.Node.Position);
        Advance(2);
        Near(new(-2, -1, -10), View.Node.Position);

        player.Position = new(50, -50, 0);
        Advance(2);
        // The map is 40 by 20 units around the origin. With the player far outside it, the view's
        // lower right corner stops at the map's own corner, (20, -10).
        Near(new(20, -10, 0), View.ViewportToWorld(new(1, 0)));
    }

    [Fact]
    public void FollowersSettleOnTheirOffsets()
    {
        // The order of the cases matters. FollowCamera follows only x here, 5 - 2 = 3, so its
        // goal's y of 3 is what the first follower left behind, and deltaY plays no part.
        var target = At(5, 3);
        (Component Follower, Vector3 Goal)[] cases =
        [
            (new FollowSmoothCamera { target = target, offset = new(1, 0, -10) }, new(6, 3, -10)),
            (new FollowCamera { target = target, followX = true, deltaX = -2, deltaY = 9, isUseLerp = true },
                new(3, 3, -10)),
            (new Camera1 { target = target }, new(11, 5, -5)),
        ];
        foreach (var (follower, rest) in cases)
        {
            View.Node.Add(follower);
            Advance(3);
            Near(rest, View.Node.Position);
            // Removed so that it does not pull against the next follower.
            follower.Destroy();
        }
    }

    [Fact]
    public void OverlappingShakesLeaveTheCameraWhereItWas()
    {
        var rest = View.Node.Position;
        CameraShake.Shake(Vector3.One, 1);
        Advance(0.2f);
        Assert.NotEqual(rest, View.Node.Position);
        // The second shake starts while the first has the camera off its place, and must not take
        // that displaced position for the one to return to.
        CameraShake.Shake(Vector3.One, 1);
        Advance(1.1f);
        Near(rest, View.Node.Position);
    }

    [Fact]
    public void TheFaderBlocksTouchesUntilItHasCleared()
    {
        Fader.Instance.ShowFader(0.2f);
        var cleared = false;
        Fader.Instance.HideFader(1).OnComplete(() => cleared = true);
        Tap(Centre);
        Assert.True(Pointer.IsCaught);
        Advance(1);
        Tap(Centre);
        Assert.Equal((true, false), (cleared, Pointer.IsCaught));
    }
}
