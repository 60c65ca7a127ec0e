/*
 * Hands out finger hints and repeats a hint while the player stays idle. Instance finds or makes
 * the component through Sole and has FingerManager initialised before handing it out; the short
 * methods then wrap a gesture in a FingerTutorial. In each late update the component raises
 * OnClick on a press and after it OnUpdate. ShowTipsIfNotTap listens to both: a press restarts its
 * wait, and an update moves the finger with a followed node. Its Start plays the hint and
 * schedules itself again, until Stop ends the cycle.
 */
using JOV;

namespace q3dx.Tips;

/// <summary>The scene's source of idle hints.</summary>
public sealed class BaseTips : Component
{
    /// <summary>
    /// Kept per instance, so a component made for another scene runs FingerManager.Init again.
    /// </summary>
    private bool isPoolReady;

    /// <summary>The pointer has gone down, anywhere.</summary>
    public event Action? OnClick;

    public new event Action? OnUpdate;

    public static BaseTips Instance
    {
        get
        {
            var tips = Sole<BaseTips>.GetOrCreate("[BaseTips] Controller");
            if (!tips.isPoolReady) FingerManager.Init();
            tips.isPoolReady = true;
            return tips;
        }
    }

    public FingerTutorial GetFinger(TutorialPrimitiveBase tutorial) => new(tutorial);

    public FingerTutorial Tap(Node transf, int loop) => GetFinger(new Tap(transf).SetLoops(loop));

    public FingerTutorial Swipe(Vector2 position, Directions directions, int loop) =>
        GetFinger(new Swipe(position.WithZ(0), directions).SetLoops(loop));

    /// <summary>
    /// Shows nothing by itself: the caller starts it. It already listens for presses, though, so a
    /// press before Start also sets the wait going.
    /// </summary>
    public ShowTipsIfNotTap RepeatTap(FingerTutorial fingerTutorial, float interval, string? sound = null) =>
        new(this, fingerTutorial, interval, sound);

    protected override void OnLateUpdate()
    {
        if (Pointer.Raw.Pressed) OnClick?.Invoke();
        OnUpdate?.Invoke();
    }

    /// <summary>Shows a hint again and again, each time after an interval without a tap.</summary>
    public sealed class ShowTipsIfNotTap
    {
        private readonly BaseTips tips;
        private readonly FingerTutorial fingerTutorial;
        private readonly float interval;
        private readonly string? sound;
        private Routine? wait;
        private Action? follow;
        private bool isStop;

        public ShowTipsIfNotTap(BaseTips bt, FingerTutorial fingerTutorial, float interval, string? sound = null)
        {
            (tips, this.fingerTutorial, this.interval, this.sound) = (bt, fingerTutorial, interval, sound);
            bt.OnClick += WaitAfresh;
        }

        /// <summary>
        /// Both the caller's entry and the target of the wait. The interval counts from the start
        /// of a showing, not from its end.
        /// </summary>
        public void Start()
        {
            if (isStop) return;
            if (!string.IsNullOrEmpty(sound)) AudioController.PlaySound(sound);
            fingerTutorial.Play();
            WaitAfresh();
        }

        /// <summary>Ends the repetition for good.</summary>
        public void Stop()
        {
            if (isStop) return;
            // Set before anything is stopped, so a Start or WaitAfresh that comes in meanwhile
            // does nothing.
            isStop = true;
            fingerTutorial.Stop();
            wait?.Stop();
            tips.OnClick -= WaitAfresh;
            tips.OnUpdate -= follow;
            if (!string.IsNullOrEmpty(sound)) AudioController.StopSound(sound);
        }

        /// <summary>Keeps the finger on a node.</summary>
        public void SetFollower(Node follower)
        {
            // Drops the former follower so that only one moves the finger; the first time it is
            // null, and removing null changes nothing.
            tips.OnUpdate -= follow;
            follow = () => fingerTutorial.Finger.Node.Position = follower.Position;
            tips.OnUpdate += follow;
        }

        private void WaitAfresh()
        {
            if (isStop) return;
            // Cancels the pending showing so that only one is ever waiting. With an interval of 5,
            // a hint started at 0 and a press at 3, the next showing comes at 8 instead of 5.
            wait?.Stop();
            wait = DelayedCallHandler.DelayedCallScaled(Start, interval, undestroyable: false);
        }
    }
}
