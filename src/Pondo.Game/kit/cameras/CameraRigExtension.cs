/// <summary>Steady tweens of a virtual camera's framing.</summary>
public static class CameraRigExtension
{
    /// <summary>
    /// Starts from the framing's own distance, so the caller gives only the goal and the seconds.
    /// </summary>
    public static Tween DoChangeDistance(this Framing framing, float value, float time) =>
        Tween.Value(() => framing.CameraDistance, value, time, v => framing.CameraDistance = v, framing).Linear();

    /// <summary>
    /// Changes the horizontal framing alone, so it can run beside a tween of ScreenY or of the
    /// distance.
    /// </summary>
    public static Tween DoChangeScreenX(this Framing framing, float value, float time) =>
        Tween.Value(() => framing.ScreenX, value, time, v => framing.ScreenX = v, framing).Linear();

    public static Tween DoChangeScreenY(this Framing framing, float value, float time) =>
        Tween.Value(() => framing.ScreenY, value, time, v => framing.ScreenY = v, framing).Linear();
}
