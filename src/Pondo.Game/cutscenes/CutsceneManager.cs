/// <summary>Runs characters across the stage and plays their lines. It outlives its scene.</summary>
public class CutsceneManager : Component
{
    /// <summary>The first one created that still exists.</summary>
    public static CutsceneManager? Instance => GameRun.State<State>().instance.OrNull();

    /// <summary>Sends the players off one after another, to stop 1.5 units apart from <paramref name="posX"/> on.</summary>
    public void MovePlayers(Node[] players, float posX, float time) => StartRoutine(MoveInTurn(players, posX, time));

    public void MovePlayers(Vector3 delta, float time, params PersonageController[] personages)
    {
        foreach (var personage in personages)
        {
            personage.Node.MoveTo(personage.Node.Position + delta, time).Linear()
                .OnPlay(() => personage.PlayAnimation(BaseAnimation.RUN))
                .OnComplete(() => personage.PlayAnimation(BaseAnimation.IDLE));
        }
    }

    /// <summary>Plays a line if a player has that name, and gives its length. The animation and gait have no effect.</summary>
    public void PlayersAnimAndTalk(
        Node[] players, string namePlayers, string nameAnim, string nameSound, bool isRun, ref float soundDuration)
    {
        foreach (var player in players)
        {
            if (namePlayers == "All" || player.Name != namePlayers || nameSound == "none") continue;
            AudioController.PlaySound(nameSound);
            soundDuration = LanguageAudio.GetSoundByName(nameSound)?.Length ?? soundDuration;
        }
    }

    protected override void OnCreate()
    {
        GameRun.State<State>().instance = Instance ?? this;
        Node.KeepAcrossScenes();
    }

    private static Steps MoveInTurn(Node[] players, float posX, float time)
    {
        for (var i = 0; i < players.Length; i++)
        {
            yield return Wait.Seconds(0.25f);
            if (players[i].Exists()) players[i].MoveX(posX + 1.5f * i, time).Linear();
        }
    }

    private sealed class State
    {
        public CutsceneManager? instance;
    }
}
