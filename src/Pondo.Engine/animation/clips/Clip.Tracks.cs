namespace Pondo.Engine;

// Each track method takes one or several bone names ("ear_left ear_right") and either plain values, which are spread
// evenly over the clip, or keys of (second, value).
public sealed partial record Clip
{
    private const double Pixel = 0.01;

    /// <summary>Degrees from the rest angle, counter-clockwise.</summary>
    public Clip Turn(string bones, params double[] degrees) => Turn(bones, Spread(degrees));

    /// <inheritdoc cref="Turn(string, double[])"/>
    public Clip Turn(string bones, params Key[] keys) => Keyed(bones, keys, 0, 1, Channel.Angle);

    /// <summary>Pixels of the drawing above the rest place.</summary>
    public Clip Lift(string bones, params double[] pixels) => Lift(bones, Spread(pixels));

    /// <inheritdoc cref="Lift(string, double[])"/>
    public Clip Lift(string bones, params Key[] keys) => Keyed(bones, keys, 0, Pixel, Channel.Y);

    /// <summary>Pixels of the drawing to the right of the rest place.</summary>
    public Clip Shift(string bones, params double[] pixels) => Shift(bones, Spread(pixels));

    /// <inheritdoc cref="Shift(string, double[])"/>
    public Clip Shift(string bones, params Key[] keys) => Keyed(bones, keys, 0, Pixel, Channel.X);

    /// <summary>Factors of the rest size.</summary>
    public Clip Scale(string bones, params double[] factors) => Scale(bones, Spread(factors));

    /// <inheritdoc cref="Scale(string, double[])"/>
    public Clip Scale(string bones, params Key[] keys) => Keyed(bones, keys, 1, 1, Channel.ScaleX, Channel.ScaleY);

    /// <summary>Factors of the rest width.</summary>
    public Clip ScaleX(string bones, params double[] factors) => ScaleX(bones, Spread(factors));

    /// <inheritdoc cref="ScaleX(string, double[])"/>
    public Clip ScaleX(string bones, params Key[] keys) => Keyed(bones, keys, 1, 1, Channel.ScaleX);

    /// <summary>Factors of the rest height.</summary>
    public Clip ScaleY(string bones, params double[] factors) => ScaleY(bones, Spread(factors));

    /// <inheritdoc cref="ScaleY(string, double[])"/>
    public Clip ScaleY(string bones, params Key[] keys) => Keyed(bones, keys, 1, 1, Channel.ScaleY);

    /// <summary>Factors of the rest height, with the width giving way: below 1 squashes, above 1 stretches.</summary>
    public Clip Squash(string bones, params double[] factors) => Squash(bones, Spread(factors));

    /// <inheritdoc cref="Squash(string, double[])"/>
    public Clip Squash(string bones, params Key[] keys) => Replace([
        .. TracksOf(bones, keys, 1, 1, Channel.ScaleY),
        .. TracksOf(bones, keys, 1, -0.7, Channel.ScaleX)]);

    /// <summary>Degrees about the vertical axis; 180 faces the other way.</summary>
    public Clip Yaw(string bones, params double[] degrees) => Yaw(bones, Spread(degrees));

    /// <inheritdoc cref="Yaw(string, double[])"/>
    public Clip Yaw(string bones, params Key[] keys) => Keyed(bones, keys, 0, 1, Channel.Yaw);

    /// <summary>Opacity, 0 to 1, of all that is drawn at and under the bone.</summary>
    public Clip Fade(string bones, params double[] alphas) => Fade(bones, Spread(alphas));

    /// <inheritdoc cref="Fade(string, double[])"/>
    public Clip Fade(string bones, params Key[] keys) => Keyed(bones, keys, 1, 1, Channel.Alpha);

    /// <summary>Turns steadily by so many degrees in each pass, like a wheel.</summary>
    public Clip Spin(string bones, double degrees) => Turn(bones, (0, 0), (Length, degrees)).Linear();

    /// <summary>Tints all that is drawn at and under the bone; white leaves it as drawn.</summary>
    public Clip Tint(string bones, params Color[] colors) => Tint(bones, Timed(colors, Loops));

    /// <inheritdoc cref="Tint(string, Color[])"/>
    public Clip Tint(string bones, params (double Time, Color Color)[] keys) => Replace([
        .. TracksOf(bones, keys.Select(key => new Key(key.Time, key.Color.R)), 1, 1, Channel.Red),
        .. TracksOf(bones, keys.Select(key => new Key(key.Time, key.Color.G)), 1, 1, Channel.Green),
        .. TracksOf(bones, keys.Select(key => new Key(key.Time, key.Color.B)), 1, 1, Channel.Blue)]);

    /// <summary>Shows attachments of a slot in turn, each for an equal time; "" shows none.</summary>
    public Clip Show(string slots, params string[] attachments) => Show(slots, Timed(attachments, leaveRoom: true));

    /// <summary>Shows each attachment from its second on; before the first the slot is left alone.</summary>
    public Clip Show(string slots, params (double Time, string Attachment)[] keys) =>
        Switched(slots, Channel.Attachment, keys.Select((key, i) => new Key(key.Time, i)),
            [.. keys.Select(key => key.Attachment)]);

    /// <summary>Hides whole bones for as long as the clip plays.</summary>
    public Clip Hide(string bones) => Visible(bones, (0, false));

    /// <summary>Shows or hides whole bones from each second on; before the first they are left alone.</summary>
    public Clip Visible(string bones, params (double Time, bool Visible)[] keys) =>
        Switched(bones, Channel.Visible, keys.Select(key => new Key(key.Time, key.Visible ? 1 : 0)), []);

    /// <summary>Moves a node at a steady pace from place to place, and leaves it at the last.</summary>
    public Clip Travel(string node, params Waypoint[] stops)
    {
        var times = stops.Select(stop => new Key(stop.Time, 0));
        var tracks = TracksOf(node, times, 0, 1, Channel.PlaceX, Channel.PlaceY);
        return Replace([.. tracks.Select(track => track with { Stops = stops })]).Linear();
    }

    private Key[] Spread(double[] values) => [.. Timed(values, Loops).Select(key => new Key(key.Time, key.Value))];

    /// <summary>Spreads values over the clip, with room after the last where it has to last or to flow back.</summary>
    private (double Time, T Value)[] Timed<T>(T[] values, bool leaveRoom)
    {
        double gap = (double)Length / Math.Max(leaveRoom ? values.Length : values.Length - 1, 1);
        return [.. values.Select((value, i) => (i * gap, value))];
    }

    private Clip Keyed(string bones, Key[] keys, double rest, double unit, params Channel[] channels) =>
        Replace(TracksOf(bones, keys, rest, unit, channels));

    private Clip Switched(string bones, Channel channel, IEnumerable<Key> keys, string[] names)
    {
        var tracks = TracksOf(bones, keys.Prepend(new Key(0, Track.Unset)), 0, 1, channel);
        return Replace([.. tracks.Select(track => track with { Names = names })]).Stepped();
    }

    private Track[] TracksOf(string bones, IEnumerable<Key> keys, double rest, double unit, params Channel[] channels)
    {
        Key[] shares = [.. keys.Select(key => new Key(Share(key.Time), (key.Value - rest) * unit, key.Ease))];
        if (shares.Length == 0 || shares.Zip(shares.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new ArgumentException($"The clip \"{Name}\" needs keys in order of time for \"{bones}\".");
        return [.. Split(bones).SelectMany(bone => channels.Select(c => new Track(bone, c, shares, Loops).Baked()))];
    }
}
