/// <summary>A cloth through which waves run from the pole to its free end.</summary>
internal sealed class FlyingFlag : Component
{
    private const int Strips = 20;
    private const float Size = 0.8f, Waves = 1.3f, WavesPerSecond = 0.8f, Height = 0.13f;

    /// <summary>
    /// There are 21 columns of two corners, a lower and an upper one, which makes 42.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[2 * (Strips + 1)];
    private readonly Mesh mesh;
    private readonly Rect cloth;
    private float age;

    private FlyingFlag(Rect cloth)
    {
        this.cloth = cloth;
        // Each triangle shares two corners with the one before: 0, 1, 2, then 1, 2, 3, up to 39,
        // 40, 41, which makes 40 triangles.
        int[] triangles = [.. Enumerable.Range(0, 2 * Strips).SelectMany(first => Enumerable.Range(first, 3))];
        mesh = new(corners, triangles, [.. Enumerable.Range(0, corners.Length).Select(PlaceOnCloth)]);
    }

    /// <summary>A new flag that shows a prop, with the middle of its held edge at a place.</summary>
    public static Node At(Node place, string prop)
    {
        var picture = Summit.Prop(prop);
        Node node = new(prop) { Position = place.Position, LocalScale = new(Size, Size, 1) };
        var flag = node.Add(new FlyingFlag(picture.Bounds));
        node.Add(new MeshRenderer { Mesh = flag.mesh, Texture = picture.CopyPixels() });
        return node;
    }

    protected override void OnUpdate() => age += Clock.DeltaTime;

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < corners.Length; i++)
        {
            var place = PlaceOnCloth(i);
            // Subtracting the age sends the waves away from the pole, and the small share of Y
            // makes them slant.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (place.X * Waves + place.Y * 0.15f - age * WavesPerSecond));
            // The root is 0 at the pole, so the held edge stays still; a quarter of the way out
            // the swing is half of its full size.
            var swing = new Vector2(cos * 0.4f, sin) * Height * MathF.Sqrt(place.X);
            corners[i] = (cloth.Min + cloth.Size * place + swing).WithZ(0);
        }

        mesh.SetVertices(corners);
    }

    /// <summary>
    /// The whole-number division is meant to pair the corners: 4 and 5 both give column 2, or X
    /// 0.1, with Y 0 and 1.
    /// </summary>
    private static Vector2 PlaceOnCloth(int corner) => new((float)(corner / 2) / Strips, corner % 2);
}
