/// <summary>Chooses a virtual camera's lens by the shape of the screen.</summary>
public sealed class CameraAspectBehaviour : Component
{
    public required float cameraZoom16_9 { get; init; }

    public required float cameraZoom4_3 { get; init; }

    public required Camera camToResize { get; init; }

    public required VirtualCamera virtualCamera { get; init; }

    /// <summary>
    /// The fraction is cut off, not rounded: 16:9 gives 177 and 4:3 gives 133.
    /// </summary>
    private int AspectPercent => (int)(100 * camToResize.Aspect);

    /// <summary>Whether the screen is a wide one.</summary>
    public bool AspectCheck() => AspectPercent is >= 156 and <= 219;

    protected override void OnCreate()
    {
        // The bands leave room for screens that are nearly of that shape. Any other, such as 16:10
        // with 160, keeps the lens it has.
        if (AspectPercent is >= 171 and <= 179) virtualCamera.FieldOfView = cameraZoom16_9;
        else if (AspectPercent is >= 130 and <= 140) virtualCamera.FieldOfView = cameraZoom4_3;
    }
}

/// <summary>Sizes the main camera by the shape of the screen.</summary>
public sealed class CameraManager : Component
{
    public enum CamAspect { Screen1920_1080, Screen1366_768, Screen1280_1024, Screen4_3 }

    public static CameraManager? Instance => Sole<CameraManager>.Instance;

    /// <summary>
    /// Read from the run's state, so it needs no manager. Before any choice it is Screen1920_1080,
    /// the enum's first value.
    /// </summary>
    public static CamAspect stateAspect => GameRun.State<State>().Aspect;

    /// <summary>The size that it last gave the camera.</summary>
    public float orthoSize { get; private set; }

    /// <summary>
    /// The margin absorbs the rounded ratios: 16:9 is 1.7778, only 0.0022 away from 1.78.
    /// </summary>
    public static bool IsApproximately(float a, float b) => MathF.Abs(a - b) < 0.02f;

    /// <summary>
    /// Must be called to have an effect, as OnCreate does not size the camera. Without a main
    /// camera or a matching shape, the size and the stored class stay as they were.
    /// </summary>
    public void CamAspectChange()
    {
        if (Camera.Main is not { } camera) return;
        if (IsApproximately(camera.Aspect, 1.78f)) Choose(camera, 7, CamAspect.Screen1920_1080);
        else if (IsApproximately(camera.Aspect, 1.25f)) Choose(camera, 15, CamAspect.Screen1280_1024);
        else if (IsApproximately(camera.Aspect, 1.33f)) Choose(camera, 6.6f, CamAspect.Screen4_3);
    }

    protected override void OnCreate() => Sole<CameraManager>.Instance = this;

    /// <summary>
    /// Sets the camera, orthoSize and the shared class together, so that they agree.
    /// </summary>
    private void Choose(Camera camera, float size, CamAspect aspect)
    {
        camera.Size = orthoSize = size;
        GameRun.State<State>().Aspect = aspect;
    }

    private sealed class State
    {
        public CamAspect Aspect;
    }
}
