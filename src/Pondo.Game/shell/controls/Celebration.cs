/// <summary>The star panel's show: the family pops up, each star lands in confetti, and the buttons follow.</summary>
internal static class Celebration
{
    private const string Panel = "star_panel";
    private const double FirstStar = 0.55, BetweenStars = 0.35, StarFlight = 0.25;

    private static readonly string[] Faces = ["tobbo_peek", "pondo_peek", "mama_peek", "papa_peek"];

    private static readonly Clip Cheer = Clip.Loop("cheer", 12)
        .Visible(Panel, (0, true))
        .Scale("sparkle_1 sparkle_3", 1, 0.3).Times(9)
        .Scale("sparkle_2 sparkle_4", 1, 0.3).Times(7)
        .Turn("tobbo_peek mama_peek", 7, -7).Times(12)
        .Turn("pondo_peek papa_peek", -6, 6).Times(10)
        .Scale("star_1 star_3", 1, 1.06).Times(8)
        .Scale("star_2", 1, 1.06).Times(8).Phase(0.5);

    private static readonly Clip Hide = Clip.Once("hide", 0.2).Visible(Panel, (0, true)).Scale(Panel, 1, 0);

    /// <summary>Gives the controls the animator whose triggers "show" and "hide" work the panel.</summary>
    public static void AddTo(CanvasManager controls, UiConfetti confetti)
    {
        // The buttons come last, so that a finger still busy with the level does not cut the show short.
        var show = Clip.Once("show", 2)
            .Visible(Panel, (0, true))
            .Scale(Panel, (0, 0), (0.4, 1, Ease.OutBack))
            .Scale("replay_spot next_spot", (1.5, 0), (1.85, 1, Ease.OutBack));

        for (var i = 0; i < Faces.Length; i++)
        {
            show = show.Scale(Faces[i], (0.25 + 0.1 * i, 0), (0.6 + 0.1 * i, 1, Ease.OutBack));
        }

        foreach (var (i, star) in controls.Stars.Index())
        {
            var (from, landed) = (FirstStar + i * BetweenStars, FirstStar + i * BetweenStars + StarFlight);
            show = show
                .Scale(star.Node.Name, (from, 0), (landed, 1.45), (landed + 0.25, 1))
                .Turn(star.Node.Name, (from, 120), (landed, 0))
                .Event(landed - 0.1, () => Land(star, pitch: 1 + 0.125f * i));
        }

        controls.Node.Add(new Animator(new AnimatorController(Clip.Pose("hidden"), show, Cheer, Hide)
            .OnTrigger("show", "show", fade: 0)
            .Transition("show|cheer", "hide", When.Triggered("hide"), fade: 0)
            .After("show", "cheer", fade: 0.3)
            .After("hide", "hidden", fade: 0)));

        void Land(Image star, float pitch)
        {
            if (star.Sprite != controls.OnStar) return;
            AudioController.Play("StarsSound").Pitch(pitch).Start();
            confetti.Burst(star.Node);
        }
    }
}
