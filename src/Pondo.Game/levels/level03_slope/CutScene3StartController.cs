/*
 * Plays the talk before the level as one routine, started once the members have been sorted by
 * role. Each line is spoken and waited out before the next step, so an animation set just before a
 * line plays during it. Both the skip and the normal ending lead to the same level.
 */
using Member = q3dx.Character.PersonageController;

/// <summary>Before level 3: Papa would rather wait for a bus, until he hears of the berries.</summary>
public sealed class CutScene3StartController : Component
{
    private Dictionary<Personage, Member> _personages = [];

    public required Member[] Personages { get; init; }

    protected override void OnCreate() => _personages = Personages.ToDictionary(member => member.Personage);

    protected override void OnStart() => StartRoutine(Tell());

    /// <summary>
    /// Speak returns the length of the line in seconds, and that becomes the wait.
    /// </summary>
    private static Wait Says(Member speaker, string line) => Wait.Seconds(speaker.Speaker.Speak(line));

    private Steps Tell()
    {
        var (father, mother) = (_personages[Personage.FATHER], _personages[Personage.MOTHER]);
        var (son, daughter) = (_personages[Personage.SON], _personages[Personage.DAUGHTER]);
        Skip.To(Scenes.mini_game_3_update);
        // The short wait between members keeps their idle animations from running in step, and
        // delays the first line by 0.1 s for each member.
        foreach (var member in Personages)
        {
            member.PlayAnimation(Chance.Range(0, 10) > 5 ? "idle3" : "idle_pupil_1");
            yield return Wait.Seconds(0.1f);
        }

        yield return Says(daughter, "qo-17");
        son.PlayAnimation("Idle");
        daughter.PlayAnimation("idle_pupil_1");
        // Daughter, son and mother are each rotated here and once more further down; the father
        // never is.
        daughter.Rotate();
        son.Rotate();
        mother.Rotate();
        yield return Says(father, "vq-10");
        yield return Says(mother, "xw-4");
        father.PlayAnimation("joy");
        yield return Says(father, "vq-11");
        Cheer();
        yield return Says(son, "ep-qo-32");
        mother.PlayAnimation("Hi");
        father.PlayAnimation("idle_pupil_1");
        mother.Rotate();
        son.Rotate();
        yield return Says(daughter, "qo-19");
        daughter.Rotate();
        // Nobody speaks after this, so the extra second lets the cheer be seen.
        Cheer();
        yield return Wait.Seconds(1);
        Story.GoOn(Scenes.mini_game_3_update);

        void Cheer()
        {
            daughter.PlayAnimation("be_surprised_1");
            son.PlayAnimation("fun");
        }
    }
}
