/// <summary>The motions of finger.svg. They are slow and wide, for a child who has never seen the gesture.</summary>
public static class FingerClips
{
    /// <summary>
    /// The reach is measured from the middle, so a swipe covers twice as much: from -140 to 140.
    /// </summary>
    private const double SwipeTime = 1.3, SwipeReach = 140;

    /// <summary>By how many degrees the hand is drawn leaning to the left.</summary>
    private const double DrawnTilt = 22;

    /// <summary>
    /// The names must match the values of FingerAnimations, because Finger plays a clip by the
    /// value's name. The three clips for each direction take theirs from Directions in the same
    /// way. Tap_Down ends at the depth that Tap_Down_Idle holds and Tap_Up starts from, so the hand
    /// does not jump when they are played in that order.
    /// </summary>
    public static IReadOnlyList<Clip> All { get; } =
    [
        Clip.Loop("Idle", 1.6).Pressing((0, 0)).Lift("glide", 0, 8),
        Tap("Tap"),
        Tap("Tap_Scaling").Scale("glide", (0, 1.3), (0.35, 0.9), (0.55, 0.9), (0.9, 1.3)),
        Clip.Once("Tap_Down", 0.45).Pressing((0, 0), (0.1, 0), (0.3, 1)).Touching(0.28).Rippling("ripple", 0.28, 0.45),
        Clip.Loop("Tap_Down_Idle", 0.9).Pressing((0, 1)).Touching(0).Rippling("ripple", 0, 0.9),
        Clip.Once("Tap_Up", 0.35).Pressing((0, 1), (0.3, 0)).Touching(0, 0.08),
        Clip.Loop("Double_Tap", 1.4)
            .Pressing((0, 0), (0.22, 1), (0.28, 1), (0.42, 0.1), (0.56, 1), (0.64, 1), (0.9, 0))
            .Visible("touch", (0, false), (0.2, true), (0.32, false), (0.54, true), (0.7, false))
            .Rippling("ripple", 0.2, 0.7).Rippling("echo", 0.54, 1.1),
        .. Enum.GetValues<Directions>().SelectMany(way => new[] { Point(way), Swipe(way), StationarySwipe(way) }),
        Zoom("Zoom_In", 45, 150),
        Zoom("Zoom_Out", 150, 45),
        Twist("Twist_ClockWise", 1),
        Twist("Twist_AntiClockWise", -1),
        Held("Shake", 1.2).Showing("both_ways").Shift("glide", -45, 45).Times(4).Turn("hand", 7, -7).Times(4),
        Held("Wipe", 1.6).Showing("both_ways").Scale("both_ways", 1.2)
            .Shift("glide", -115, 115).Times(2).Lift("glide", 35, -35),
        Held("Clean", 1.6).Showing("glints").Scale("glints", 0.85, 1.15).Times(3)
            .Shift("glide", -60, 60).Times(2).Lift("glide", 0, 45, 0, -45).Times(2),
    ];

    /// <summary>
    /// The touch mark shows from 0.32 to 0.6, a little wider than the full press from 0.35 to 0.55.
    /// Tap_Scaling adds its scale keys at the times of this press, so the two must be changed
    /// together.
    /// </summary>
    private static Clip Tap(string name) => Clip.Loop(name, 1.1)
        .Pressing((0, 0), (0.1, 0), (0.35, 1), (0.55, 1), (0.85, 0))
        .Touching(0.32, 0.6).Rippling("ripple", 0.32, 0.9).Rippling("echo", 0.5, 1.05);

    /// <summary>
    /// The finger is down for the whole clip; the callers add the travel on top.
    /// </summary>
    private static Clip Held(string name, double seconds) => Clip.Loop(name, seconds).Pressing((0, 1)).Touching(0);

    /// <summary>The hand stays short of the point, so that it hides nothing of what it points at.</summary>
    private static Clip Point(Directions way)
    {
        var (x, y) = Step(way);
        // The name must begin with "Point", since KeepReadable gives such clips no lean of its
        // own. Up turns by 90 - 90 - 22 = -22 degrees, which only undoes the drawn tilt, and right
        // by -112. Left takes the angle of right and is mirrored by the yaw instead.
        return Clip.Loop($"Point_{way}", 0.9)
            .Turn("hand", (way == Directions.Left ? 0 : Degrees(way)) - 90 - DrawnTilt)
            .Yaw("hand", way == Directions.Left ? 180 : 0)
            .Shift("hand", -80 * x, -22 * x).Lift("hand", -80 * y, -22 * y)
            .Rippling("ripple", 0.35, 0.85);
    }

    private static Clip Swipe(Directions way)
    {
        var (x, y) = Step(way);
        // The finger is down at 0.25, before the travel starts at 0.3, and lifts from 1, after the
        // travel has ended at 0.95. Otherwise the hand would seem to move without touching.
        return Stroke($"Swipe_{way}", 0.25, 1).Rippling("ripple", 0.22, 0.6)
            .Shift("glide", Across(x * SwipeReach)).Lift("glide", Across(y * SwipeReach))
            .Showing("arrow").Turn("arrow", Degrees(way));

        // For a swipe to the right, x goes from -140 to 140 while y stays at 0; for one to the
        // left, the signs change.
        static Key[] Across(double end) => [(0, -end), (0.3, -end), (0.95, end), (SwipeTime, end)];
    }

    /// <summary>A swipe on the spot, for a finger that a tween carries.</summary>
    private static Clip StationarySwipe(Directions way) =>
        Stroke($"Swipe_{way}_Stationary", 0.14, 1.12).Rippling("ripple", 0.12, 0.6)
            .Showing("ahead").Turn("ahead", Degrees(way));

    /// <summary>Appears, presses, lets go and vanishes, so that the way back is never taken for the gesture.</summary>
    private static Clip Stroke(string name, double down, double up) => Clip.Loop(name, SwipeTime)
        .Pressing((0, 0), (down, 1), (up, 1), (SwipeTime, 0)).Touching(down, up)
        .Fade("hand ahead", (0, 0), (0.1, 1), (SwipeTime - 0.15, 1), (SwipeTime, 0));

    /// <summary>
    /// The hands keep opposite offsets, so Zoom_In takes them from 45 and -45 to 150 and -150. Both
    /// rest for 0.3 seconds at either end, and the fades fall within those rests, which hides the
    /// jump back when the clip loops.
    /// </summary>
    private static Clip Zoom(string name, double from, double to) => Held(name, 1.4).Showing("other_hand")
        .Shift("glide", (0, from), (0.3, from), (1.1, to), (1.4, to))
        .Shift("other_hand", (0, -from), (0.3, -from), (1.1, -to), (1.4, -to))
        .Fade("hand touch other_hand", (0, 0), (0.15, 1), (1.25, 1), (1.4, 0));

    private static Clip Twist(string name, int clockwise)
    {
        const double Radius = 93;
        // Twelve points, 30 degrees apart. The full turn is left out, as it would repeat the first
        // point.
        double[] angles = [.. Enumerable.Range(0, 12).Select(step => step * Math.Tau / 12)];
        // The hand starts at the left, at -93, and passes the top, which is clockwise. A clockwise
        // of -1 mirrors x, so it starts at the right and passes the top the other way; the yaw
        // mirrors the arrow to match.
        return Held(name, 1.8).Showing("round_arrow").Yaw("round_arrow", clockwise > 0 ? 0 : 180)
            .Shift("glide", [.. angles.Select(angle => -Radius * Math.Cos(angle) * clockwise)])
            .Lift("glide", [.. angles.Select(angle => Radius * Math.Sin(angle))]);
    }

    /// <summary>Keys the hand between hovering near the eye (0) and pressing on the glass (1).</summary>
    private static Clip Pressing(this Clip clip, params (double Time, double Depth)[] keys)
    {
        // Depth 0 sets the hand 26 aside, 38 down, larger and tilted; depth 1 brings it to the
        // point at 0.94 of its size. These keys go on "hand" and the travel on "glide", so a clip
        // can press and move at once.
        return clip.Shift("hand", Between(26, 0)).Lift("hand", Between(-38, 0))
            .Scale("hand", Between(1.12, 0.94)).Turn("hand", Between(-6, 0));

        Key[] Between(double up, double down) =>
            [.. keys.Select(key => new Key(key.Time, double.Lerp(up, down, key.Depth)))];
    }

    /// <summary>
    /// Without an end, the mark stays on from the given time, as in clips that finish with the
    /// finger down.
    /// </summary>
    private static Clip Touching(this Clip clip, double from, double? to = null) => to is { } end
        ? clip.Visible("touch", (from, true), (end, false))
        : clip.Visible("touch", (from, true));

    /// <summary>
    /// The ring grows from 0.45 to 1.4 while it fades out. Rings that overlap need different parts:
    /// in a tap, "echo" starts at 0.5 while "ripple" runs until 0.9.
    /// </summary>
    private static Clip Rippling(this Clip clip, string ring, double from, double to) => clip
        .Visible(ring, (from, true), (to, false))
        .Scale(ring, (from, 0.45), (to, 1.4, Ease.OutQuad))
        .Fade(ring, (from, 1), (to, 0, Ease.InQuad));

    private static Clip Showing(this Clip clip, string cues) => clip.Visible(cues, (0, true));

    /// <summary>
    /// A unit step with y pointing up; the last arm serves Right.
    /// </summary>
    private static (int X, int Y) Step(Directions way) => way switch
    {
        Directions.Up => (0, 1),
        Directions.Down => (0, -1),
        Directions.Left => (-1, 0),
        _ => (1, 0),
    };

    /// <summary>
    /// Counted anticlockwise from the right: up is 90, left 180 and down -90.
    /// </summary>
    private static double Degrees(Directions way) => double.RadiansToDegrees(Math.Atan2(Step(way).Y, Step(way).X));
}
