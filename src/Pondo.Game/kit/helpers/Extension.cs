/// <summary>Short forms for nodes, vectors, colours and animators.</summary>
public static class Extension
{
    public static void ResetTransfrom(this Node node)
    {
        node.ResetTransformToLocal();
        node.Position = Vector3.Zero;
    }

    /// <summary>Puts the node on its parent's origin, at its natural size and upright in the world.</summary>
    public static void ResetTransformToLocal(this Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.SetRotation(Vector3.Zero);
        node.LocalScale = Vector3.One;
    }

    public static void SetPosition(this Node node, Vector3 position) => node.Position = position;

    public static void SetPosition(this Node node, float x, float y, float z) => node.Position = new(x, y, z);

    /// <summary>Sets the world coordinates that are given and keeps the others.</summary>
    public static void ChangePosition(this Node node, float? x = null, float? y = null, float? z = null)
    {
        var now = node.Position;
        node.Position = new(x ?? now.X, y ?? now.Y, z ?? now.Z);
    }

    public static void SetLocalPosition(this Node node, Vector3 position) => node.LocalPosition = position;

    public static void SetLocalPosition(this Node node, float x, float y, float z) => node.LocalPosition = new(x, y, z);

    /// <summary>Sets the angles in the world, in degrees.</summary>
    public static void SetRotation(this Node node, Vector3 angles)
    {
        node.LocalEuler = node.LocalEuler.WithX(angles.X);
        node.Yaw = angles.Y;
        node.Angle = angles.Z;
    }

    public static void SetRotation(this Node node, float x, float y, float z) => node.SetRotation(new(x, y, z));

    public static void SetScale(this Node node, Vector3 scale) => node.LocalScale = scale;

    public static void SetScale(this Node node, float x, float y, float z) => node.LocalScale = new(x, y, z);

    public static Vector3 Modulo(this Vector3 v, int value) => new(v.X % value, v.Y % value, v.Z % value);

    /// <summary>Despite its name it subtracts the three numbers, and its callers count on that.</summary>
    public static Vector3 Add(this Vector3 v, float x, float y, float z) => v - new Vector3(x, y, z);

    public static float GetClipLength(this Animator animator, string animationName) =>
        animator.FindClip(animationName)?.Length
        ?? throw new KeyNotFoundException($"Don't find {animationName} in animator");

    public static Tween DC(float delay, Action callback, bool ignoreTimeScale = true) =>
        Tween.Timer(delay, callback).Unscaled(ignoreTimeScale);

    public static Vector3[] ArrayTransfromToPosition(this IEnumerable<Node> nodes) =>
        [.. nodes.Select(node => node.Position)];

    /// <summary>Whether the channels agree to three decimals.</summary>
    public static bool Equals2(this Color a, Color b) =>
        Agree(a.R, b.R) && Agree(a.G, b.G) && Agree(a.B, b.B) && Agree(a.A, b.A);

    /// <inheritdoc cref="Equals2(Color, Color)"/>
    public static bool Equals2(this Color32 a, Color b) => ((Color)a).Equals2(b);

    /// <summary>Calls the public method of that name, if there is an object and it has one.</summary>
    public static void NotNull(object? target, string methodName) =>
        target?.GetType().GetMethod(methodName, Type.EmptyTypes)?.Invoke(target, null);

    /// <summary>
    /// Joins a handler that runs once to a copy of the event and returns the copy: the caller's event stays as it is.
    /// </summary>
    public static Action CallBack(Action? @event, Action action)
    {
        return @event += Once;

        void Once()
        {
            @event -= Once;
            action();
        }
    }

    private static bool Agree(float a, float b) =>
        Math.Round(a * 1000.0, MidpointRounding.AwayFromZero) == Math.Round(b * 1000.0, MidpointRounding.AwayFromZero);
}

/// <summary>An event together with <see cref="Extension.CallBack"/>.</summary>
public sealed class CallBack
{
    public CallBack() => Method(OnEvent, () => Log.Info("LOl"));

    public event Action? OnEvent;

    public void Method(Action? @event, Action action) => Extension.CallBack(@event, action);
}
