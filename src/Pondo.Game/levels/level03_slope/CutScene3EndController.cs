/*
 * Plays the closing scene as one routine, Tell, which moves the family into the cave, lets the
 * rocks rumble, then brings them out to talk and walk on. Each spoken line holds the routine for
 * as long as it lasts, while movements run alongside. OnCalm marks the turn between the two
 * halves, and listeners use it to end the rockfall and move the camera.
 */
using Member = q3dx.Character.PersonageController;

/// <summary>After level 3: the family shelters in a cave from the last of the rocks, and comes out hungry.</summary>
public sealed class CutScene3EndController : Component
{
    private Dictionary<Personage, Member> _personages = [];

    /// <summary>Raised when the rumbling is over and the family turns to come out.</summary>
    public event Action? OnCalm;

    public required Member[] Personages { get; init; }

    /// <summary>The way into the cave.</summary>
    public required Node[] FirstPositions { get; init; }

    /// <summary>The way on up the mountain.</summary>
    public required Node[] FinishPositions { get; init; }

    public required Node RockFallObject { get; init; }

    /// <summary>
    /// Tell looks members up by role, so there must be exactly one for each: a duplicate throws
    /// here, a missing one throws in Tell.
    /// </summary>
    protected override void OnCreate() => _personages = Personages.ToDictionary(member => member.Personage);

    protected override void OnStart()
    {
        StartRoutine(Tell());
        RockFallObject.Active = false;
        Skip.To(Scenes.GameMap);
    }

    private static Wait Says(Member speaker, string line) => Wait.Seconds(speaker.Speaker.Speak(line));

    private static Steps Rumble()
    {
        // Ten waits of 0.35 to 0.7 s make the rumble last between 3.5 and 7 s, with the sound on
        // every second pass, five times in all.
        for (var counter = 0; counter < 10; counter++)
        {
            if (counter % 2 == 0) AudioController.PlaySound("many_stone", volume_override: 0.7f);
            yield return Wait.Seconds(Chance.Range(0.35f, 0.7f));
        }
    }

    private Steps Tell()
    {
        var (father, mother) = (_personages[Personage.FATHER], _personages[Personage.MOTHER]);
        var (son, daughter) = (_personages[Personage.SON], _personages[Personage.DAUGHTER]);
        // The order here is the marching order: GoInFile delays each by 0.25 s more than the one
        // before, so the son sets off 0.75 s after his father.
        Member[] file = [father, mother, daughter, son];
        GoInFile(FirstPositions, 6, "run");
        yield return Wait.Seconds(6);
        RockFallObject.Active = true;
        yield return Says(father, "vq-13");
        yield return Wait.For(Rumble());
        foreach (var member in file) member.Rotate();
        OnCalm?.Invoke();
        yield return Wait.Seconds(0.5f);

        father.PassTo(3, -13, 0.86f);
        mother.PassTo(3, -10, 0.7f).Delayed(0.3f);
        daughter.PassTo(3, -11, -0.78f).Delayed(0.6f);
        son.PassTo(3, -9, -0.13f).Delayed(0.8f);
        // Runs on its own timer while the lines below are spoken, so it doesn't hold up the talk.
        After(3.3f, () => father.Node.LocalYaw = 0);
        yield return Says(father, "vq-14");
        yield return Says(mother, "xw-6");
        father.PlayAnimation("stomach");
        yield return Says(father, "vq-15");

        father.Node.LocalYaw = 180;
        // The story moves on after one second, so only the start of this ten-second walk is played
        // here.
        GoInFile(FinishPositions, 10, "walk");
        Fader.Instance.ShowFader(2);
        yield return Wait.Seconds(1);
        Story.GoOn(Scenes.GameMap);

        void GoInFile(Node[] way, float seconds, string gait)
        {
            for (var i = 0; i < file.Length; i++) file[i].MovePath(way, seconds, gait).Delayed(0.25f * i);
        }
    }
}
