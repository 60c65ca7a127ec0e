/// <summary>Rattles the main camera, more and more weakly, and leaves it where it was.</summary>
public sealed class CameraShake : Component
{
    /// <summary>
    /// The strength falls evenly: at half time, a magnitude of 2 moves the camera by at most 1.
    /// </summary>
    private static readonly Curve curve = new((0, 1), (1, 0));

    private Vector3 magnitude, offset;
    private float duration, start;

    public static void Shake(Vector3 aMagnitude, float aDuration)
    {
        if (Camera.Main?.Node.GetOrAdd<CameraShake>() is not { } shake) return;
        (shake.magnitude, shake.duration, shake.start) = (aMagnitude, aDuration, Clock.Time);
        // A camera has one shaker, so a new shake takes over from a running one. What is left of
        // the old offset is removed first.
        shake.Displace(Vector3.Zero);
        shake.Enabled = true;
    }

    protected override void OnLateUpdate()
    {
        // A duration of zero gives no number up to 1, so the shake ends on its first update.
        var t = (Clock.Time - start) / duration;
        Enabled = t <= 1;
        Displace(Enabled ? new Vector3(Swing(), Swing(), Swing()) * magnitude * curve.Evaluate(t) : Vector3.Zero);
    }

    private static float Swing() => Chance.Range(-1f, 1f);

    /// <summary>
    /// Moves by the change in offset only, so other movement of the camera survives: going from 0.3
    /// to 0.1 shifts it by -0.2.
    /// </summary>
    private void Displace(Vector3 by)
    {
        Node.Position += by - offset;
        offset = by;
    }
}
