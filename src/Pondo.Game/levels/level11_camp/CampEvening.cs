/// <summary>The clearing's own life: the sun sinks slowly, and night comes when the fire is lit.</summary>
internal sealed class CampEvening(Layout camp) : Component
{
    private const float Nightfall = 3;

    private static readonly Color Moonlit = Color.Hex("#a9a8d6");

    /// <summary>
    /// Each track rests at its starting value before the nine seconds are up, so the loop closes
    /// without a jump. The owlet blinks at 2.1 and dozes from 6.3 to 7; the rabbit is up from 4.3
    /// to 7.
    /// </summary>
    private static readonly Clip Creatures = Clip.Loop("creatures", 9)
        .ScaleY("owlet-eyes", (0, 1), (2, 1), (2.1, 0.1), (2.3, 1), (6, 1), (6.3, 0.1), (7, 0.1), (7.2, 1))
        .Turn("owlet", (0, 0), (3, 0), (3.4, -9), (4.6, -9), (5, 0))
        .Lift("rabbit", (0, 0), (4, 0), (4.3, 34), (5, 34), (5.15, 42), (5.3, 34), (7, 34), (7.3, 0));

    public void Fall()
    {
        // Ends the two-minute sinking begun in OnStart, which would otherwise keep moving the sun
        // against the faster fall.
        camp["sun"].KillTweens();
        camp["sun"].MoveBy(new(0, -1, 0), Nightfall);
        // Sun and sky are switched off only after the fade, when the night has fully covered them.
        camp["sun"].Look().FadeTo(0, Nightfall).OnComplete(() => camp["sun"].Active = camp["sky"].Active = false);
        camp["birds"].Look().FadeTo(0, 1);
        foreach (var name in new[] { "night", "lamp-light", "tent-light", "firelight" }) FadeIn(camp[name]);
        foreach (var name in new[] { "land", "burrow", "foreground", "cloud-1", "cloud-2", "cloud-3" })
        {
            camp[name].Look().TintTo(Moonlit, Nightfall);
        }

        camp["stars"].Active = true;
        foreach (var star in camp["stars"].Children) FadeIn(star).OnComplete(() => star.Twinkle(0.6f));
    }

    protected override void OnStart()
    {
        camp.Root.Add(new Animator(Creatures));
        camp["sun"].MoveBy(new(0, -0.4f, 0), 120).Linear();
        foreach (var cloud in camp["clouds"].Children) cloud.Drift(0.9f, 14);
        foreach (var firefly in camp["fireflies"].Children) firefly.Drift(0.6f, 3.4f).Bob(0.4f, 1.9f).Twinkle(0.2f);
    }

    /// <summary>
    /// Alpha is set to zero before the fade, so a node that was hidden does not start at full
    /// strength. The tween is returned so that a caller can chain what comes next.
    /// </summary>
    private static Tween FadeIn(Node node)
    {
        node.Active = true;
        node.Look().Alpha = 0;
        return node.Look().FadeTo(1, Nightfall);
    }
}
