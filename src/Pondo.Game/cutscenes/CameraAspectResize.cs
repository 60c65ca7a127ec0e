/// <summary>Widens its camera's view once, so that a squarer screen loses less at the sides.</summary>
public sealed class CameraAspectResize : Component
{
    public enum AspectRatio : byte
    {
        /// <summary>
        /// The value before anything is computed, on which CurrentAspect falls back to the main
        /// camera.
        /// </summary>
        none = 0,
        r16_9 = 1,
        r5_3 = 2,
        r16_10 = 3,
        r3_2 = 4,
        r4_3 = 5,
    }

    /// <summary>The class last computed, or else the main camera's.</summary>
    public static AspectRatio CurrentAspect =>
        Shared.currAspect == AspectRatio.none && Camera.Main is { } camera ? CalculateAspect(camera.Aspect) : Shared.currAspect;

    private static State Shared => GameRun.State<State>();

    /// <summary>
    /// Stores the class as well as returning it. The arms are tried from wide to narrow: 1.78 gives
    /// r16_9, 1.67 gives r5_3, exactly 1.6 gives r16_10, 1.55 gives r3_2 and 1.33 gives r4_3.
    /// </summary>
    public static AspectRatio CalculateAspect(float aspectRatio) => Shared.currAspect = aspectRatio switch
    {
        >= 1.7f => AspectRatio.r16_9,
        > 1.6f => AspectRatio.r5_3,
        1.6f => AspectRatio.r16_10,
        >= 1.5f => AspectRatio.r3_2,
        _ => AspectRatio.r4_3,
    };

    /// <summary>
    /// The switch binds tighter than the product, so it picks the factor: a size of 3 becomes 3.945
    /// at 4:3 and stays 3 at 16:9.
    /// </summary>
    public static float CurrentCameraSize(float defaultSize, float aspectRatio) => defaultSize * CalculateAspect(aspectRatio) switch
    {
        AspectRatio.r16_10 => 1.1f,
        AspectRatio.r3_2 => 1.158f,
        AspectRatio.r4_3 => 1.315f,
        _ => 1,
    };

    protected override void OnCreate()
    {
        var camera = Node.Require<Camera>();
        camera.Size = CurrentCameraSize(camera.Size, camera.Aspect);
        Destroy();
    }

    private sealed class State
    {
        public AspectRatio currAspect;
    }
}
