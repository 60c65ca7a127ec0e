/// <summary>Has a member of the family speak several lines in a row. It is made on first use and dies with the scene.</summary>
public sealed class PlayerSpeaker : Component
{
    /// <summary>The lines last started for each member.</summary>
    private readonly Dictionary<Personage, Routine> speeches = [];

    /// <summary>
    /// A destroyed instance counts as none, so the first use in a new scene makes a fresh node. The
    /// result is written back to the shared state, so later calls get the same speaker.
    /// </summary>
    public static PlayerSpeaker Instance =>
        Shared.Instance = Shared.Instance.OrNull() ?? new Node("[Instance] PlayerSpeaker.cs").Add(new PlayerSpeaker());

    private static State Shared => GameRun.State<State>();

    /// <summary>The member's puppet; fails when it is not on stage.</summary>
    public PersonageController GetPersonageController(Personage personage) => Shared.Personages[personage] =
        Shared.Personages.GetValueOrDefault(personage).OrNull()
        ?? SceneGraph.FindAll<PersonageController>().Find(puppet => puppet.TypePersonage == personage)
        ?? throw new InvalidOperationException("Dont find Mama");

    public void SpeakMama(params string[] sounds) => Speak(Personage.MOTHER, sounds);

    public void SpeakFather(params string[] sounds) => Speak(Personage.FATHER, sounds);

    public void SpeakSon(params string[] sounds) => Speak(Personage.SON, sounds);

    public void SpeakDaughter(params string[] sounds) => Speak(Personage.DAUGHTER, sounds);

    public void StopSpeakMama() => StopSpeak(Personage.MOTHER);

    public void StopSpeakFather() => StopSpeak(Personage.FATHER);

    public void StopSpeakSon() => StopSpeak(Personage.SON);

    public void StopSpeakDaughter() => StopSpeak(Personage.DAUGHTER);

    /// <summary>
    /// Kept under the member's name so that StopSpeak can end the routine between two lines.
    /// </summary>
    private void Speak(Personage who, string[] sounds) => speeches[who] = StartRoutine(Lines(who, sounds));

    private void StopSpeak(Personage who)
    {
        // The routine goes first, so that it cannot start another line. Once stopped, it no longer
        // reaches its own closing StopSpeak, so the puppet is silenced here.
        speeches.GetValueOrDefault(who)?.Stop();
        GetPersonageController(who).StopSpeak();
    }

    private Steps Lines(Personage who, string[] sounds)
    {
        var puppet = GetPersonageController(who);
        // Speak returns the seconds to wait, so the lines follow one another without overlapping.
        // With no sounds, the puppet is only told to stop.
        foreach (var sound in sounds) yield return Wait.Seconds(puppet.Speak(sound));
        puppet.StopSpeak();
    }

    private sealed class State
    {
        /// <summary>
        /// An entry can outlast its puppet, which is why the lookup checks it and searches the
        /// stage again.
        /// </summary>
        public readonly Dictionary<Personage, PersonageController> Personages = [];
        public PlayerSpeaker? Instance;
    }
}
