/*
 * Plays whole cut-scenes and compares the voice lines heard, their speakers and the next
 * destination with a table of scripts. Play opens a game whose sound device is a VoiceLines,
 * enters the scene and waits for the hand-over. Meanwhile the device notes each new voice clip in
 * Follow, and after each tick Attribute looks at the animators to see who is talking. Each script
 * is played twice, with sound and muted, and the mark at the end of a line tells which lines the
 * muted run must lack.
 */
using System.Text.RegularExpressions;
using JOV;
using JOV.SceneManagement;
using MG8.Snowman;

namespace Pondo.Tests;

/// <summary>Who says which line in each cut-scene, in what order, and where it leads, with the sound on and off.</summary>
public sealed partial class CutsceneScriptTests : GameTest
{
    /// <summary>Marks a line spoken as a phrase, which the voice group leaves out altogether while it is muted.</summary>
    private const string Heard = " (heard)";

    /// <summary>The game that the runners' intro hands over to in its own scene.</summary>
    private const string TheRun = "the run";

    /// <summary>The scene whose intro hands over to its own game, and whose outro follows the win.</summary>
    private const string WonBetween = SnowmanScene.SceneName;

    /// <summary>
    /// A row holds the scene, its lines as speaker and clip key, and the place it leads to: a scene
    /// name or TheRun. The speaker is the name that VoiceLines gives, so "nobody" stands for a line
    /// during which no animator talks. With the sound off, cutscene_2_Start is expected to leave
    /// just "DAUGHTER qo-9", since its other three lines are marked.
    /// </summary>
    public static TheoryData<string, string[], string> Scripts => new()
    {
        { "StartCutScene", ["DAUGHTER qo-5"], "GameMap" },
        {
            "cutscene_1_Start",
            ["FATHER vq-1", "DAUGHTER qo-6", "MOTHER xw-1", "FATHER vq-2", "DAUGHTER qo-7", "FATHER vq-3"],
            "mini_game_1_static"
        },
        { "cutscene_1_Second", ["FATHER vq-7", "nobody zk-1"], "GameMap" },
        {
            "cutscene_2_Start",
            ["MOTHER xw-2" + Heard, "FATHER vq-8" + Heard, "MOTHER xw-3" + Heard, "DAUGHTER qo-9"],
            "cutscene_2_Second"
        },
        { "cutscene_2_Second", ["DAUGHTER qo-10" + Heard, "FATHER vq-9" + Heard], "mini_game_2" },
        { "cutscene_2_End", ["DAUGHTER qo-16" + Heard], "GameMap" },
        {
            "cutscene_3_Start",
            ["DAUGHTER qo-17", "FATHER vq-10", "MOTHER xw-4", "FATHER vq-11", "SON ep-qo-32", "DAUGHTER qo-19"],
            "mini_game_3_update"
        },
        { "cutscene_3_End", ["FATHER vq-13", "FATHER vq-14", "MOTHER xw-6", "FATHER vq-15"], "GameMap" },
        {
            "Minigame_3",
            [
                "DAUGHTER qo-17", "FATHER vq-10", "MOTHER xw-4", "FATHER vq-11", "SON qo-60", "DAUGHTER qo-19",
                "FATHER vq-12", "MOTHER xw-5", "DAUGHTER qo-20", "DAUGHTER qo-21",
            ],
            TheRun
        },
        {
            "cutscene_4_Second",
            ["DAUGHTER qo-23" + Heard, "MOTHER xw-7" + Heard, "FATHER vq-16" + Heard],
            "mini_game_4"
        },
        { "cutscene_4_End", ["FATHER vq-17" + Heard], "GameMap" },
        {
            "Cutscene_5",
            ["DAUGHTER qo-27", "FATHER vq-18", "SON zk-3", "MOTHER xw-8", "FATHER vq-19"],
            "Minigame_5"
        },
        {
            "cutscene_6_Start",
            ["DAUGHTER qo-37" + Heard, "lorra yq-1" + Heard, "DAUGHTER qo-38" + Heard, "lorra yq-2" + Heard],
            "mini_game_6"
        },
        { "cutscene_6_End", ["DAUGHTER qo-42" + Heard, "lorra yq-22" + Heard], "GameMap" },
        {
            "cutscene_7_Start",
            [
                "FATHER vq-23" + Heard, "MOTHER xw-9" + Heard, "MOTHER xw-10" + Heard, "FATHER vq-24" + Heard,
                "FATHER vq-25" + Heard, "DAUGHTER qo-43" + Heard, "MOTHER xw-11" + Heard, "DAUGHTER qo-44" + Heard,
            ],
            "mini_game_7"
        },
        { "cutscene_7_End", ["DAUGHTER qo-48" + Heard, "FATHER vq-26" + Heard], "GameMap" },
        {
            WonBetween,
            [
                "DAUGHTER qo-49", "FATHER vq-27", "MOTHER xw-12", "DAUGHTER qo-50", "MOTHER xw-13",
                "DAUGHTER qo-52", "FATHER vq-28", "FATHER vq-29", "FATHER vq-30",
            ],
            "GameMap"
        },
        {
            "cutscene_9_Start",
            ["DAUGHTER qo-53", "FATHER vq-32", "DAUGHTER qo-54", "MOTHER xw-14", "DAUGHTER qo-44"],
            "mini_game_9"
        },
        { "cutscene_9_End", ["DAUGHTER qo-58", "FATHER vq-33", "DAUGHTER qo-59", "DAUGHTER qo-60"], "GameMap" },
        { "cutscene_10_Start", ["MOTHER xw-16", "FATHER vq-35"], "mini_game_10" },
        {
            "cutscene_13_Start",
            ["DAUGHTER qo-66", "MOTHER xw-68", "SON zk-9", "FATHER vq-40", "MOTHER xw-69"],
            "mini_game_13"
        },
        { "cutscene_13_Second", ["FATHER vq-41", "MOTHER xw-70", "SON zk-10", "DAUGHTER qo-67"], "GameMap" },
        { "cutscene_14_Start", ["FATHER vq-43"], "mini_game_14" },
        {
            "cutscene_14_Second",
            [
                "DAUGHTER qo-74", "SON zk-11", "MOTHER xw-71", "MOTHER xw-72", "FATHER vq-44", "DAUGHTER qo-75",
                "DAUGHTER qo-76",
            ],
            "GameMap"
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_line_is_said_once_in_order_by_its_speaker_and_the_story_leads_on(
        string scene, string[] lines, string next)
    {
        var (said, ledTo) = Play(scene, muted: false);
        // The arrays must match in length and order, so a line said twice or by the wrong member
        // fails. A line still waiting for its speaker at the hand-over appears with "?" and
        // matches no row.
        Assert.Equal([.. lines.Select(line => line.Replace(Heard, ""))], said);
        Assert.Equal(next, ledTo);

        (said, ledTo) = Play(scene, muted: true);
        // Marked lines are dropped here and not merely stripped of their mark: muted, they must
        // not start at all. Unmarked ones must still start and move the right mouth.
        Assert.Equal([.. lines.Where(line => !line.EndsWith(Heard))], said);
        Assert.Equal(next, ledTo);
    }

    /// <summary>Enters the scene as the game does, and follows it until it hands over.</summary>
    private (string[] Said, string LedTo) Play(string scene, bool muted)
    {
        VoiceLines lines = new();
        var game = Open(_ => { }, adjust: options => options with { SoundDevice = lines });
        // Set after the game has opened and before the scene is entered, so that even the first
        // line falls under the mute.
        if (muted) GameSettings.EnableSounds(false);
        // Runs after each tick, so the wait in LookAfterFrames is counted in game frames.
        game.Ticked += () => lines.Attribute(game.FindAll<Animator>());
        SceneLoader.SwitchToScene(scene);
        game.UntilScene(scene);
        // These scenes start their game without loading another scene, so waiting for a load would
        // time out. The touch state marks the end of the intro.
        if (Scripts.Any(row => (string)row[0] == scene && (string)row[2] == TheRun))
        {
            game.Until(() => StateMachine.state == StateMachine.State.TOUCH, timeout: 120);
            return (lines.Said, TheRun);
        }

        // The intro ends when the player may touch. The win then starts the outro, whose lines
        // join the same list, and only after it does the common wait for a scene load apply.
        if (scene == WonBetween)
        {
            game.Until(() => SnowController.state == SnowController.State.CanTouch, timeout: 120);
            Win();
        }

        game.Until(SceneLoader.IsLoadingLevel, timeout: 120);
        // Read while the load is under way, when the target is known and the next scene has not
        // yet added lines of its own.
        return (lines.Said, SceneLoaderBase.GetTargetSceneName());
    }

    /// <summary>Hears which voice lines start, and sees whose mouth moves a moment later.</summary>
    private sealed partial class VoiceLines : ISoundDevice
    {
        // Long enough for the previous speaker to have fallen silent, short enough for a muted line.
        private const int LookAfterFrames = 3;

        /// <summary>
        /// Parameter names are matched with their case: family rigs talk through isTalk and guests
        /// through IsTalk.
        /// </summary>
        private static readonly string[] TalkFlags = ["isTalk", "IsTalk", "isFearTalk"];

        /// <summary>
        /// Ids of sounds already met. A playing sound is reported again and again, and its id keeps
        /// it from being listed twice; the same clip started anew under another id does count
        /// again.
        /// </summary>
        private readonly HashSet<int> known = [];
        /// <summary>
        /// Lines whose speaker is still to be found, with the looks left. They share one delay, so
        /// they move on to said in the order in which they started.
        /// </summary>
        private readonly List<(string Key, int Frames)> starting = [];
        private readonly List<string> said = [];

        /// <summary>Each line as its speaker and key; a line that has only just started has "?" for its speaker.</summary>
        public string[] Said => [.. said, .. starting.Select(line => "? " + line.Key)];

        public void Follow(ReadOnlySpan<SoundState> sounds)
        {
            foreach (var sound in sounds)
            {
                // The id is stored before the name is tested, so music and effects are also
                // remembered and their names are matched only once.
                if (known.Add(sound.Id) && Key().IsMatch(sound.Clip.Name)) starting.Add((sound.Clip.Name, LookAfterFrames));
            }
        }

        public void Attribute(List<Animator> cast)
        {
            for (var i = 0; i < starting.Count; i++)
            {
                var (key, frames) = starting[i];
                // A line enters with 3 and is put back with 2 and then 1; the third call brings it
                // to 0 and goes on to name the speaker.
                if (--frames > 0)
                {
                    starting[i] = (key, frames);
                    continue;
                }

                // If two mouths move, both names are joined in sorted order, as in
                // "FATHER+MOTHER". The result does not depend on the order of the cast, and it
                // fails against a script that names one speaker.
                var speakers = string.Join("+", cast.Where(IsTalking).Select(Name).Order());
                said.Add($"{(speakers == "" ? "nobody" : speakers)} {key}");
                // Stepping back makes up for the removal; otherwise the next line would slide into
                // this place and lose a frame of its count.
                starting.RemoveAt(i--);
            }
        }

        /// <summary>
        /// Family members go by their role, such as FATHER, and other rigs by the name of their
        /// node, as with "lorra".
        /// </summary>
        private static string Name(Animator animator) =>
            animator.Node.Get<FamilyMember>()?.Who.ToString() ?? animator.Node.Name;

        /// <summary>
        /// Either sign is enough: a state named for talking, such as "fear_talk", or a raised flag.
        /// Rigs differ in their parameters, so a flag is read only where it exists, and an animator
        /// without a state is judged by its flags alone.
        /// </summary>
        private static bool IsTalking(Animator animator) =>
            animator.State?.Contains("talk", StringComparison.OrdinalIgnoreCase) == true
            || TalkFlags.Any(flag => animator.HasParameter(flag) && animator.GetBool(flag));

        /// <summary>A speaker's prefix, a hyphen and a number, as in "xw-1" or "ep-qo-32".</summary>
        [GeneratedRegex("^([a-z]{2}-)+[0-9]+$")]
        private static partial Regex Key();
    }
}
