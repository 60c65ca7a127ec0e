/// <summary>A click catcher that announces its coming, its going and its clicks to anyone.</summary>
public class CanvasBlocker : Component, IClickListener
{
    public delegate void Callback(bool locked);

    public delegate void ActionCallback();

    public static event Callback OnCanvasLocked { add => Own.locked += value; remove => Own.locked -= value; }

    public static event ActionCallback OnClick { add => Own.clicked += value; remove => Own.clicked -= value; }

    /// <summary>
    /// The handlers belong to the run's state and not to a blocker, so subscribing needs no blocker
    /// to exist.
    /// </summary>
    private static State Own => GameRun.State<State>();

    public void OnPointerClick(PointerEvent pointer) => Own.clicked?.Invoke();

    protected override void OnEnable() => Own.locked?.Invoke(true);

    /// <summary>
    /// Each blocker reports only for itself: with two enabled, disabling one gives false while the
    /// other still catches clicks.
    /// </summary>
    protected override void OnDisable() => Own.locked?.Invoke(false);

    private sealed class State
    {
        public Callback? locked;
        public ActionCallback? clicked;
    }
}
