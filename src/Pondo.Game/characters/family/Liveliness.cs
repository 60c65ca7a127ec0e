/// <summary>Keeps a character breathing and blinking, whatever the animator plays and at any speed.</summary>
/// <param name="skeleton">The character's rig.</param>
/// <param name="rhythm">From 0 to 1; different for each, so that they keep their own time.</param>
internal sealed class Liveliness(Skeleton skeleton, float rhythm) : Component
{
    private const float BlinkSeconds = 0.12f;

    private static readonly float[] SecondsBetweenBlinks = [2.6f, 3.9f, 0.25f, 3.1f, 4.4f];

    private readonly Node chest = skeleton["chest"], belly = skeleton["belly"], eyes = skeleton["eyes"];
    private readonly Vector3 chestAtRest = skeleton["chest"].LocalPosition;
    private readonly float breathSeconds = 3 - rhythm;
    private float breaths = rhythm, untilLidsMove = 0.8f + 3 * rhythm;
    private int blinks = (int)(rhythm * 10);
    private bool isBlinking;

    protected override void OnLateUpdate()
    {
        Breathe();
        untilLidsMove -= Clock.DeltaTime;
        if (untilLidsMove <= 0) MoveLids();
    }

    private void Breathe()
    {
        breaths = (breaths + Clock.DeltaTime / breathSeconds) % 1;
        var fullness = MathF.Sin(breaths * MathF.Tau);
        chest.LocalPosition = chestAtRest + new Vector3(0, 0.014f * fullness, 0);
        belly.LocalScale = belly.LocalScale.WithY(1 + 0.014f * fullness);
    }

    private void MoveLids()
    {
        // Eyes that are closed already, in laughter or effort, have no blink.
        var closes = !isBlinking && skeleton.GetAttachment("eyes") is "open" or "wide" or "sad" or "half";
        if (closes != isBlinking)
        {
            eyes.Active = !closes;
            skeleton.SetAttachment("lids", closes ? "down" : null);
        }

        isBlinking = closes;
        untilLidsMove = closes ? BlinkSeconds : SecondsBetweenBlinks[blinks++ % SecondsBetweenBlinks.Length];
    }
}
