/// <summary>Lets handle nodes pull the corners of a mesh.</summary>
public sealed class ObjectDeformer : Component
{
    public required MeshRenderer MeshFilter { get; init; }

    public bool Initialized { get; set; }

    public string MeshName { get; set; } = "Default";

    /// <summary>The handles.</summary>
    public List<Node> objs { get; init; } = [];

    /// <summary>The mesh's corners, in this node's space.</summary>
    public List<Vector3> vert { get; init; } = [];

    /// <summary>Moves the corners that a handle holds to where it stands.</summary>
    public void AdjustVertices(Node handle)
    {
        if (handle.Get<GizmoScript>() is not { } gizmo
            || MeshFilter.Mesh is not { } mesh
            || mesh.Vertices.Count != vert.Count
            || gizmo.vertIndex.Exists(index => index < 0 || index >= vert.Count))
        {
            Log.Error("No GizmoScript");
            return;
        }

        foreach (var index in gizmo.vertIndex) vert[index] = Node.ToLocal(handle.Position);
        mesh.SetVertices(vert);
        Node.Get<PolygonCollider>()?.Points = OutlineOf(mesh);
    }

    /// <summary>Walks the edges that only one triangle has; the triangles must all wind the same way.</summary>
    private static Vector2[] OutlineOf(Mesh mesh)
    {
        var edges = mesh.Triangles.Chunk(3)
            .SelectMany(t => new (int From, int To)[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();
        var next = edges.Where(edge => !edges.Contains((edge.To, edge.From)))
            .DistinctBy(edge => edge.From).ToDictionary(edge => edge.From, edge => edge.To);
        List<Vector2> outline = [];
        for (var corner = next.Keys.FirstOrDefault(); next.Remove(corner, out var following); corner = following)
        {
            outline.Add(mesh.Vertices[corner].XY());
        }

        return [.. outline];
    }
}

/// <summary>
/// A handle of an <see cref="ObjectDeformer"/>, which is on its parent or grandparent. While it is held, it follows the
/// finger and pulls its corners along; it needs a collider to be picked up by.
/// </summary>
public sealed class GizmoScript : Component, IPressListener, IHoldListener, IReleaseListener
{
    /// <summary>Whether a finger holds it now.</summary>
    public bool pointsSelected { get; set; }

    /// <summary>The corners that it holds.</summary>
    public List<int> vertIndex { get; init; } = [];

    public float GizmoSize { get; set; } = 0.05f;

    public void AdjustVert() => FindDeeformParent()?.AdjustVertices(Node);

    public ObjectDeformer? FindDeeformParent() =>
        Node.Parent?.Get<ObjectDeformer>() ?? Node.Parent?.Parent?.Get<ObjectDeformer>();

    void IPressListener.OnPointerPress(PointerEvent pointer) => pointsSelected = true;

    void IHoldListener.OnPointerHold(PointerEvent pointer)
    {
        Node.Position = Pointer.WorldPosition.WithZ(Node.Position.Z);
        AdjustVert();
    }

    void IReleaseListener.OnPointerRelease(PointerEvent pointer) => pointsSelected = false;
}
