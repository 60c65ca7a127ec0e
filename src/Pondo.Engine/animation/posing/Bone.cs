namespace Pondo.Engine;

/// <summary>
/// A node as clips see it. A channel's rest value is read when a clip first drives it and put back when none does any
/// more, so code is free to change whatever is not being animated.
/// </summary>
internal sealed class Bone(Node node)
{
    private const int Count = (int)Channel.Attachment;
    private const int Transform = (1 << (int)Channel.Alpha) - 1;
    private const int Colors = 15 << (int)Channel.Alpha;
    private const int Places = 3 << (int)Channel.PlaceX;

    private readonly float[] sums = new float[Count], covers = new float[Count];
    private readonly float[] values = new float[Count], rest = new float[Count];
    private int inLayer, inPose, driven;
    private bool? keyedVisible, restVisible;
    private Tints? tints;

    public Node Node => node;

    public Slot Slot => field ??= new(node);

    /// <summary>While set, the transform is left to whoever overrides it.</summary>
    public bool IsOverridden
    {
        get;
        set
        {
            if (value) Write(0, driven & Transform);
            if (value) driven &= ~Transform;
            field = value;
        }
    }

    /// <summary>Whether it is shown when no clip says otherwise.</summary>
    public bool Visible
    {
        get => restVisible ?? node.Active;
        set
        {
            if (restVisible is null) node.Active = value;
            else restVisible = value;
        }
    }

    /// <summary>Adds a clip's share of a channel to the current layer.</summary>
    /// <param name="channel">What is driven.</param>
    /// <param name="value">The clip's value, already weighted.</param>
    /// <param name="cover">How much of the layers below it hides.</param>
    public void Add(Channel channel, float value, float cover)
    {
        inLayer |= 1 << (int)channel;
        sums[(int)channel] += value;
        covers[(int)channel] += cover;
    }

    public void KeyVisible(bool visible) => keyedVisible = visible;

    public void EndLayer()
    {
        for (var left = inLayer; left != 0; left &= left - 1)
        {
            var i = BitOperations.TrailingZeroCount(left);
            var below = Has(inPose, i) ? values[i] : Has(Places, i) ? Place(i) : 0;
            values[i] = below * (1 - covers[i]) + sums[i];
            (sums[i], covers[i]) = (0, 0);
        }

        inPose |= inLayer;
        inLayer = 0;
    }

    public void Commit()
    {
        var keyed = IsOverridden ? inPose & Colors : inPose;
        inPose = 0;
        if (node.IsDestroyed) return;

        // A travel moves the rest place itself, which is why the node stays where it arrives.
        if ((keyed & Places) != 0) keyed |= 1 << (int)Channel.X | 1 << (int)Channel.Y;
        if ((keyed & ~driven) != 0) TakeOver(keyed & ~driven);
        if ((keyed & Places) != 0)
        {
            rest[(int)Channel.X] = values[(int)Channel.PlaceX];
            rest[(int)Channel.Y] = values[(int)Channel.PlaceY];
        }

        if ((keyed | driven) != 0) Write(keyed, keyed | driven);
        driven = keyed;
        if (keyedVisible is not null || restVisible is not null) CommitVisible();
    }

    private static bool Has(int mask, int channel) => (mask >> channel & 1) != 0;

    private float Place(int channel)
    {
        var axis = channel - (int)Channel.PlaceX;
        return Has(driven, (int)Channel.X + axis) ? rest[(int)Channel.X + axis] : node.LocalPosition[axis];
    }

    private void TakeOver(int channels)
    {
        var (position, scale) = (node.LocalPosition, node.LocalScale);
        ReadOnlySpan<float> now = [node.LocalAngle, position.X, position.Y, scale.X, scale.Y, node.LocalYaw];
        for (var i = 0; i < now.Length; i++)
        {
            if (Has(channels, i)) rest[i] = now[i];
        }

        if ((channels & Colors) != 0 && (driven & Colors) == 0) (tints ??= new(node)).TakeOver();
    }

    private void Write(int keyed, int written)
    {
        var (position, scale, euler) = (node.LocalPosition, node.LocalScale, node.LocalEuler);
        var tint = Vector4.One;
        for (var left = written; left != 0; left &= left - 1)
        {
            var i = BitOperations.TrailingZeroCount(left);
            var value = Has(keyed, i) ? values[i] : 0;
            values[i] = 0;
            switch ((Channel)i)
            {
                case Channel.Angle: euler.Z = rest[i] + value; break;
                case Channel.Yaw: euler.Y = rest[i] + value; break;
                case Channel.X: position.X = rest[i] + value; break;
                case Channel.Y: position.Y = rest[i] + value; break;
                case Channel.ScaleX: scale.X = rest[i] * (1 + value); break;
                case Channel.ScaleY: scale.Y = rest[i] * (1 + value); break;
                case Channel.Alpha: tint.W += value; break;
                case Channel.Red: tint.X += value; break;
                case Channel.Green: tint.Y += value; break;
                case Channel.Blue: tint.Z += value; break;
            }
        }

        (node.LocalPosition, node.LocalScale, node.LocalEuler) = (position, scale, euler);
        if ((written & Colors) != 0) tints!.Show(new(tint.X, tint.Y, tint.Z, tint.W), Has(keyed, (int)Channel.Alpha));
    }

    private void CommitVisible()
    {
        var atRest = Visible;
        var keyed = keyedVisible;
        (restVisible, keyedVisible) = (keyed is null ? null : atRest, null);
        node.Active = keyed ?? atRest;
    }
}
