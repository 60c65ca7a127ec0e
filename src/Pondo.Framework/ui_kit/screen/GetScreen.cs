/// <summary>The part of the world that an orthographic camera shows.</summary>
public static class GetScreen
{
    /// <summary>The main camera, else the one named so, else any.</summary>
    public static Camera? FindCamera()
    {
        if (Camera.Main is { } main) return main;
        var cameras = SceneGraph.FindAll<Camera>();
        return cameras.Find(camera => camera.Node.Name == "Main Camera") ?? cameras.FirstOrDefault();
    }

    public static Vector3 MinWorld(Camera camera) => camera.Node.Position - HalfView(camera);

    public static Vector3 MaxWorld(Camera camera) => camera.Node.Position + HalfView(camera);

    internal static Camera RequireCamera() =>
        FindCamera() ?? throw new InvalidOperationException("There is no camera.");

    internal static Rect View(Camera camera) => Rect.Between(MinWorld(camera).XY(), MaxWorld(camera).XY());

    private static Vector3 HalfView(Camera camera) => new(camera.Size * camera.Aspect, camera.Size, 0);
}
