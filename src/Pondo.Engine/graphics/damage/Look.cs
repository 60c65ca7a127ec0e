using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// A fingerprint of what decides a picture: equal fingerprints mean the same pixels. Made afresh in each frame from the
/// values themselves, so that nothing has to remember to report a change.
/// </summary>
internal struct Look
{
    private const ulong Prime = 0x100000001b3;

    public ulong Value { get; private set; } = 0xcbf29ce484222325;

    public Look()
    {
    }

    public void Add(uint word)
    {
        var mixed = (Value ^ word) * Prime;
        Value = mixed ^ (mixed >> 29);
    }

    public void Add(int value) => Add(unchecked((uint)value));

    public void Add(bool value) => Add(value ? 1u : 0u);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Color value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    public void Add(in Matrix3x2 value)
    {
        Add(value.M11);
        Add(value.M12);
        Add(value.M21);
        Add(value.M22);
        Add(value.M31);
        Add(value.M32);
    }

    public void Add(SKRect value)
    {
        Add(value.Left);
        Add(value.Top);
        Add(value.Right);
        Add(value.Bottom);
    }

    /// <summary>Which object it is, not what it holds.</summary>
    public void Add(object? value) => Add(value is null ? 0 : RuntimeHelpers.GetHashCode(value));
}
