using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Triangles in a node's space whose corners can be moved.</summary>
/// <param name="vertices">The corners.</param>
/// <param name="triangles">Three indices of corners for each triangle.</param>
/// <param name="uv">Each corner's place on a texture, from (0, 0) at its lower left to (1, 1).</param>
public sealed class Mesh(Vector3[] vertices, int[] triangles, Vector2[]? uv = null)
{
    private readonly Vector3[] vertices = [.. vertices];

    public IReadOnlyList<Vector3> Vertices => vertices;

    internal ReadOnlySpan<Vector3> Corners => vertices;

    public IReadOnlyList<int> Triangles => triangles;

    public IReadOnlyList<Vector2>? Uv => uv;

    /// <summary>The box around the corners; it follows them.</summary>
    public Rect Bounds
    {
        get
        {
            if (vertices.Length == 0) return default;
            var (min, max) = (vertices[0], vertices[0]);
            foreach (var vertex in vertices) (min, max) = (Vector3.Min(min, vertex), Vector3.Max(max, vertex));
            return Rect.Between(min.XY(), max.XY());
        }
    }

    /// <summary>Moves all the corners; their number stays.</summary>
    public void SetVertices(IReadOnlyList<Vector3> moved)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(moved.Count, vertices.Length);
        for (var i = 0; i < vertices.Length; i++) vertices[i] = moved[i];
    }
}

/// <summary>Shows a mesh in a colour, or with a texture stretched over it.</summary>
public sealed class MeshRenderer : Renderer
{
    private SKPoint[] corners = [];
    private SKPoint[] texels = [];
    private readonly SKPixmap peeked = new();

    // Kept from frame to frame, as long as it shows the same image.
    private SKShader? shader;
    private SKImage? shaded;

    public Mesh? Mesh { get; set => Redrawn(ref field, value); }

    public Texture? Texture { get; set => Redrawn(ref field, value); }

    public override Rect Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    internal override void Describe(ref Look look, Painter painter)
    {
        // The corners may be moved without a word, so a mesh is looked at in every frame in which it shows.
        Scenery.Changes.Note();
        look.Add(Node.WorldMatrix * painter.WorldToDevice(Node.Position.Z));
        look.Add(Mesh);
        look.Add(Texture);
        look.Add(Texture?.Version ?? 0);
        if (Mesh is null) return;
        foreach (var vertex in Mesh.Corners) look.Add(vertex);
    }

    internal override void Draw(Painter painter, Color color)
    {
        if (Mesh is null) return;
        var count = Mesh.Triangles.Count;
        if (corners.Length != count) (corners, texels) = (new SKPoint[count], new SKPoint[count]);
        var texture = Mesh.Uv is null ? null : Texture;
        for (var i = 0; i < count; i++)
        {
            var index = Mesh.Triangles[i];
            corners[i] = new(Mesh.Vertices[index].X, Mesh.Vertices[index].Y);
            if (texture is null) continue;
            texels[i] = new(Mesh.Uv![index].X * texture.Width, Mesh.Uv[index].Y * texture.Height);
        }

        var toDevice = Node.WorldMatrix * painter.WorldToDevice(Node.Position.Z);
        painter.SetMatrix(toDevice);
        var paint = painter.Tinted(color);
        var image = texture is null ? null : painter.Upload(texture);
        bool plain = paint.ColorFilter == null && paint.Color.Alpha == 255;
        if (image != null && plain && DrawDirectly(painter, image, toDevice)) return;
        paint.Shader = Shader(image);
        painter.Canvas.DrawVertices(SKVertexMode.Triangles, corners, texels, null!, paint);
        paint.Shader = null;
    }

    /// <summary>
    /// Draws the textured triangles straight into the frame's pixels, faster than the library and to exactly the
    /// same pixels; false where it cannot, and then nothing is drawn.
    /// </summary>
    private bool DrawDirectly(Painter painter, SKImage image, Matrix3x2 toDevice)
    {
        var clips = painter.DirectClip(out var target);
        if (clips.IsEmpty || !image.PeekPixels(peeked) || !Pixels.TryPeek(peeked, out var pixels)
            || pixels.ColorType != target.ColorType)
        {
            return false;
        }
        return FilteredCopy.DrawTriangles(target, clips, pixels, toDevice.ToSkia(), corners, texels);
    }

    protected override void OnDestroy()
    {
        shader?.Dispose();
        peeked.Dispose();
        base.OnDestroy();
    }

    private SKShader Shader(SKImage? image)
    {
        if (shader != null && shaded == image) return shader;
        shader?.Dispose();
        shaded = image;
        return shader = image is null
            ? SKShader.CreateColor(SKColors.White)
            : image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
    }
}
