/*
 * Once per update, the pointer's phase goes first to the list of focused receivers and then to the
 * receiver whose collider lies under the pointer. Both routes end in Touch, which compares the
 * receiver's own focus flag with the route, so the two never serve the same receiver. The world
 * position and its change since the last update are stored only after the handlers have run.
 */
namespace CleaningGame;

/// <summary>Hands the touch to the focused receivers and to the one under it on the layer "Touchable".</summary>
public sealed class InputManager : BaseSingleton<InputManager>
{
    public const string touchInputMask = "Touchable";

    private const float RayLength = 20;

    private readonly List<InputBase> focused = [];
    private Vector2 touchPosition, prevTouchPosition, deltaPosition;
    private bool lockTouchListener;

    /// <summary>Calls the receiver's handler for a phase, if it takes touches of that origin.</summary>
    public static bool Touch(InputBase? receiver, PointerPhase phase, Vector2 point, bool focus) =>
        receiver.Exists() && receiver.IsFocused() == focus && phase switch
        {
            PointerPhase.Began => receiver.OnTouchDown(point),
            PointerPhase.Moved or PointerPhase.Still => receiver.OnTouchMove(point),
            PointerPhase.Ended => receiver.OnTouchUp(point),
            PointerPhase.Cancelled => receiver.OnTouchExit(point),
            _ => false,
        };

    /// <summary>Tells the receiver under a screen point.</summary>
    public static void CheckTouch(PointerPhase phase, Vector2 screenPosition)
    {
        if (Camera.Main?.ScreenToWorld(screenPosition).XY() is { } point
            && Physics.Raycast(point, Vector2.Zero, RayLength, touchInputMask) is { } hit)
        {
            // A collider without a receiver yields null, which Touch turns down.
            Touch(hit.Collider.Node.Get<InputBase>(), phase, hit.Point, focus: false);
        }
    }

    public void Init()
    {
        Log.Info("InputManager - Init");
        ClearFocus();
        touchPosition = prevTouchPosition = deltaPosition = Vector2.Zero;
    }

    public void Release()
    {
        Log.Info("InputManager - Release");
        ClearFocus();
    }

    /// <summary>
    /// Gates only OnUpdate; the focus list is kept, and Init does not lift the lock.
    /// </summary>
    public void LockListener(bool locked) => lockTouchListener = locked;

    public bool IsListenerLocked() => lockTouchListener;

    public Vector2 GetTouchPosition() => touchPosition;

    public Vector2 GetDeltaPosition() => deltaPosition;

    public bool HasFocusedObjects() => focused.Count > 0;

    /// <summary>
    /// Adding a receiver twice gets it two calls per update, and RemoveFocus then takes out one
    /// entry.
    /// </summary>
    public void SetFocus(InputBase receiver) => focused.Add(receiver);

    public void RemoveFocus(InputBase receiver) => focused.Remove(receiver);

    public void ClearFocus() => focused.Clear();

    /// <summary>Tells the focused receivers, the latest first, of all but the beginning of a touch.</summary>
    public void FocusedItems(Camera camera)
    {
        var phase = Pointer.Raw.Phase;
        if (phase is PointerPhase.None or PointerPhase.Began) return;
        var point = camera.ScreenToWorld(Pointer.Position).XY();

        // A handler may shorten the list.
        for (int i = focused.Count - 1; i >= 0; i = Math.Min(i, focused.Count) - 1)
        {
            // If the handler at index 2 of three empties the list, i becomes Min(2, 0) - 1 = -1
            // and the loop ends.
            Touch(focused[i], phase, point, focus: true);
        }
    }

    protected override void OnInstanceSet() => Init();

    protected override void OnUpdate()
    {
        prevTouchPosition = touchPosition;
        if (lockTouchListener) return;
        var phase = Pointer.Raw.Phase;
        if (phase != PointerPhase.None && Camera.Main is { } camera)
        {
            // Runs before CheckTouch, so a receiver that takes focus in OnTouchDown is first
            // reached through the list in the next update.
            FocusedItems(camera);
            CheckTouch(phase, Pointer.Position);
            touchPosition = camera.ScreenToWorld(Pointer.Position).XY();
            // A new touch starts with no movement: landing at (5, 3) after a last touch at (1, 1)
            // gives a delta of (0, 0), not (4, 2).
            if (phase == PointerPhase.Began) prevTouchPosition = touchPosition;
        }

        // Without a touch both positions are equal, so the delta falls to zero.
        deltaPosition = touchPosition - prevTouchPosition;
    }

    [Startup]
    private static void StartUp() => Log.Info($"{Instance.Node.Name} initialized");
}
