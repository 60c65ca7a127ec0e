/*
 * Writes the opening of level 8 as a timeline of timed calls. The plane first crosses small in the
 * background, then large in front, while the camera focus rises to it and sinks back. Each crate
 * is hidden on the line of the near pass and released when the plane should be there. Tell only
 * prepares this and returns the timeline for the caller to play, but the crates are moved and
 * hidden at once.
 */
using Member = q3dx.Character.PersonageController;

namespace MG8;

/// <summary>The opening of level 8: the plane is spotted, comes close, and drops the first crates.</summary>
/// <param name="ground">Has the plane's ways.</param>
/// <param name="plane">The plane.</param>
/// <param name="focus">What the camera keeps in its frame.</param>
/// <param name="family">Who watches.</param>
/// <param name="yeti">Who hopes.</param>
internal sealed class Airdrop(
    Layout ground, SupplyPlane plane, Node focus, IReadOnlyDictionary<Personage, Member> family, SnowManController yeti)
{
    private const float Rise = 6.8f, PassStarts = 3.2f, PassSeconds = 6.5f;

    /// <summary>Hides the crates of a heap in the plane, and tells when each comes out.</summary>
    public Timeline Tell(Node heap)
    {
        var (tobbo, pondo) = (family[Personage.SON], family[Personage.DAUGHTER]);
        var pass = ground.Marker("near_pass");
        // The far flight lasts 3.1 seconds, so the one plane is free for the near pass at 3.2,
        // which ends at 9.7. The call for all members at 10.4 needs an entry in family for each
        // Personage.
        var story = new Timeline { FixedDuration = Minigame8Controller.OpeningSeconds }
            .Call(0, () => Fly(ground.Marker("far_pass"), PassStarts - 0.1f, 0.3f, SortingLayers.Background))
            .Call(0.6, () => tobbo.PlayAnimationCrossFade("point_up"))
            .Call(0.7, () => tobbo.Speaker.Speak("zk-4"))
            .Call(1.1, () => Play("gaze", Personage.DAUGHTER, Personage.MOTHER, Personage.FATHER))
            .Call(2.8, () => Pan(Rise, 1.6f))
            .Call(PassStarts, () => Fly(pass, PassSeconds, 1, SortingLayers.Front))
            .Call(6.4, () => pondo.Speaker.Speak("qo-51"))
            .Call(7.2, () => Pan(-Rise, 2.2f))
            .Call(8.4, () => Play("joy", Personage.SON, Personage.DAUGHTER))
            .Call(8.4, () => Play("HandWave", Personage.MOTHER, Personage.FATHER))
            .Call(10.4, () => Play("Idle2", Enum.GetValues<Personage>()))
            .Call(10.8, () => pondo.Speaker.Speak(PlayerAge.Is2plus ? "qo-72" : "qo-73"))
            .Call(13.4, Beg);

        var (from, to) = (pass.Points[0], pass.Points[^1]);
        foreach (var crate in heap.GetAllInChildren<BoxCrush>())
        {
            // The share of the way at the crate's x sets both height and time. A crate a quarter
            // along drops at 3.2 + 0.25 * 6.5 = 4.825 seconds. This fits only if the plane flies
            // evenly and nearly straight between the two end points.
            var share = Mathx.InverseLerp(from.X, to.X, crate.Node.Position.X);
            crate.Node.Position = Mathx.Lerp(from, to, share) + new Vector3(0, 0.3f, 0);
            crate.Node.Active = false;
            story.Call(PassStarts + share * PassSeconds, () => Drop(crate.Node));
        }

        return story;
    }

    private static void Drop(Node crate)
    {
        crate.Active = true;
        crate.Require<Body>().Drag = 3.4f;
        AudioController.PlaySound("pop");
    }

    private void Fly(Marker way, float seconds, float size, string layer)
    {
        plane.Fly(way, seconds, size, layer);
        AudioController.PlaySound("07_airplane_02");
    }

    /// <summary>
    /// Moves relative to the present height, so the two pans must use the same Rise and not
    /// overlap: the first ends at 4.4 seconds, the second starts at 7.2.
    /// </summary>
    private void Pan(float up, float seconds) => focus.MoveBy(new(0, up, 0), seconds).Eased(Ease.InOutSine);

    private void Play(string state, params Personage[] members)
    {
        foreach (var who in members) family[who].Animator.Blend(state, 0.25f);
    }

    private void Beg()
    {
        // A yeti that is already eating is not interrupted.
        if (!yeti.IsEating) yeti.PlayAnimationCrossFade("please feed");
    }
}
