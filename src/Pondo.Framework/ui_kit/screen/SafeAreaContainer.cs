/*
 * Fits a UI element to the safe area by turning its pixel bounds into anchors between 0 and 1.
 * OnCreate applies it once and OnUpdate checks each frame for a change. The static members give
 * the same area in world coordinates.
 */
using JOV;

/// <summary>Keeps its element on the part of the screen that no notch or rounded corner covers.</summary>
public sealed class SafeAreaContainer : Component
{
    private Element? container;
    private Rect lastSafeArea;

    /// <summary>In pixels.</summary>
    public static Rect SafeArea => Display.SafeArea;

    /// <summary>
    /// The world values are computed anew on each read and throw if the scene has no camera.
    /// </summary>
    public static Vector3 MinSafeAreaWorld => GetScreen.RequireCamera().ScreenToWorld(SafeArea.Min);

    public static Vector3 MaxSafeAreaWorld => GetScreen.RequireCamera().ScreenToWorld(SafeArea.Max);

    public static Vector3 CenterSafeAreaWorld => GetScreen.RequireCamera().ScreenToWorld(SafeArea.Center);

    public static float left => MinSafeAreaWorld.X;

    public static float bottom => MinSafeAreaWorld.Y;

    public static float right => MaxSafeAreaWorld.X;

    public static float top => MaxSafeAreaWorld.Y;

    /// <summary>Keeps the screen's full width.</summary>
    public bool ignoreX { get; init; }

    /// <summary>Keeps the screen's full height.</summary>
    public bool ignoreY { get; init; }

    public static void Refresh(Element rect, bool IgnoreX, bool IgnoreY) => Refresh(SafeArea, rect, IgnoreX, IgnoreY);

    public static void Refresh(Rect safeArea, Element rect, bool IgnoreX, bool IgnoreY)
    {
        // A display without a size would make the division below meaningless. The retry goes
        // through the other overload, so it reads the safe area afresh, and it repeats until there
        // is a size.
        if (Display.Width < 1 || Display.Height < 1)
        {
            NextFrameCall.Add(() => Refresh(rect, IgnoreX, IgnoreY));
            return;
        }

        // On a screen 2000 wide with a safe area from 100 to 1900, the anchors run from 0.05 to
        // 0.95; ignoring X makes them 0 and 1.
        if (IgnoreX) safeArea = safeArea with { X = 0, Width = Display.Width };
        if (IgnoreY) safeArea = safeArea with { Y = 0, Height = Display.Height };
        (rect.AnchorMin, rect.AnchorMax) = (safeArea.Min / Display.Size, safeArea.Max / Display.Size);
    }

    public void Refresh()
    {
        // Anchors are rewritten only when the area differs from the last one applied. Without a
        // container each call ends here.
        if (container is null || SafeArea == lastSafeArea) return;
        lastSafeArea = SafeArea;
        Refresh(lastSafeArea, container, ignoreX, ignoreY);
    }

    protected override void OnCreate()
    {
        container = Node.Get<Element>();
        if (container is null) Log.Error($"Cannot apply the safe area: {Node.Name} has no UI rectangle.");
        Refresh();
    }

    protected override void OnUpdate() => Refresh();
}
