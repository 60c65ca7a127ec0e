/// <summary>The lengths of the finger's clips, in seconds, and small helpers of the tutorials.</summary>
public static class FingerUtils
{
    /// <summary>Stands for a duration without end.</summary>
    public const float INFINITY = 1000;

    internal const string NotInitialised =
        "Finger Manager Is Not Initialised. Call  \"FingerManager.Init()\" in the main thread once";

    /// <summary>
    /// Read from the clip at each call, so it follows a change in FingerClips. One direction stands
    /// for all four, which share SwipeTime. Before Init these lengths log an error and give 0.
    /// </summary>
    public static float SWIPE_ANIM_LEENGTH => Measured("Swipe_Up");
    public static float TAP_ANIM_LENGTH => Measured("Tap");
    public static float TAP_DOWN_ANIM_LENGTH => Measured("Tap_Down");
    public static float TAP_UP_ANIM_LENGTH => Measured("Tap_Up");
    public static float SHAKE_ANIM_LENGTH => Measured("Shake");
    /// <summary>
    /// Zoom_Out has the same length, as both are built by one helper; the same goes for the two
    /// twists and the four pointing clips.
    /// </summary>
    public static float ZOOM_ANIM_LENGTH => Measured("Zoom_In");
    public static float DOUBLE_TAP_ANIM_LENGTH => Measured("Double_Tap");
    public static float TWIST_ANIM_LENGTH => Measured("Twist_ClockWise");
    public static float POINT_ANIM_LENGTH => Measured("Point_Up");
    public static float WIPE_ANIM_LENGTH => Measured("Wipe");

    public static void Init(IReadOnlyList<Clip>? skeletonData)
    {
        // Null is stored as well, and FingerManager passes it when the finger's template is
        // missing; each length then reads as 0.
        GameRun.State<State>().Clips = skeletonData;
        if (skeletonData is null) Log.Error(NotInitialised);
    }

    public static float GetAnimLength(IReadOnlyList<Clip>? skeletonData, string name)
    {
        // An unknown name throws here, whereas a missing list is only logged.
        if (skeletonData is not null) return skeletonData.First(clip => clip.Name == name).Length;
        Log.Error(NotInitialised);
        return 0;
    }

    /// <summary>Plays one clip and queues another, if named. After a random delay, nothing loops.</summary>
    public static void SetSkeletonAnimation(
        Skeleton? skeleton, string clip1, string clip2 = "", bool delay = false, float delayFrom = 0, float delayTo = 0,
        bool loop = false)
    {
        if (!skeleton.Exists())
        {
            Log.Info("SetAnimation: Anim is null");
        }
        else if (delay)
        {
            // The inner call leaves out delay, so it plays at once instead of starting another
            // timer, and leaves out loop, which is then false. It checks the skeleton again, which
            // may have been destroyed during the wait.
            Tween.Timer(Chance.Range(delayFrom, delayTo), () => SetSkeletonAnimation(skeleton, clip1, clip2))
                .Unscaled();
        }
        else if (clip1 != "")
        {
            // The first clip loops only when nothing follows, since an endless one would never
            // give way to the queue. Tap_Down followed by Tap_Down_Idle plays the first once and
            // loops the second. With an empty first name, the second is ignored too.
            skeleton.Play(clip1, loop && clip2 == "");
            if (clip2 != "") skeleton.Queue(clip2, loop);
        }
    }

    public static Playback? SetAnimationAtRandomFrame(Skeleton state, int trackIndex, string animationName, bool loop)
    {
        var playback = state.Play(animationName, loop, trackIndex);
        // A random starting point keeps several skeletons with the same clip from moving in step.
        // Without a playback nothing is set, and the caller gets null.
        playback?.Time = Chance.Range(0, playback.Clip.Length);
        return playback;
    }

    public static void KillAndClear(Tween? tween) => tween?.Kill();

    /// <summary>Completes it first, so its callbacks run unless it loops forever.</summary>
    public static void KillAndClear(Sequence? sequence) => sequence?.Kill(complete: true);

    /// <summary>
    /// The array is new but its elements are not cloned, so objects in it are shared with the
    /// source.
    /// </summary>
    public static T[] Copy<T>(T[] array) => [.. array];

    public static List<T> Copy<T>(List<T> list) => [.. list];

    public static T[] CopyArray<T>(T[] array) => Copy(array);

    public static List<T> CopyList<T>(List<T> list) => Copy(list);

    /// <summary>A shuffled copy.</summary>
    public static T[] Shuffle<T>(T[] array)
    {
        var copy = Copy(array);
        for (var i = copy.Length - 1; i > 0; i--)
        {
            // The upper bound is exclusive, so the partner may be the item itself; of four items,
            // the first draw is from 0 to 3. Each pass settles place i, and an array of one or
            // none is left as it is.
            var partner = Chance.Range(0, i + 1);
            (copy[i], copy[partner]) = (copy[partner], copy[i]);
        }

        return copy;
    }

    /// <summary>A shuffled copy.</summary>
    public static List<T> Shuffle<T>(List<T> list) => [.. Shuffle(list.ToArray())];

    private static float Measured(string clip) => GetAnimLength(GameRun.State<State>().Clips, clip);

    private sealed class State
    {
        /// <summary>
        /// Null until Init has supplied the clips.
        /// </summary>
        public IReadOnlyList<Clip>? Clips;
    }
}
