/*
 * Stages the family's arrival with two timed clips around MG4CutsceneStart. The arrive clip brings
 * the group in and starts the dialogue, and the dialogue sets off the jump clip, which times the
 * reactions, the sounds and the widening view. FacingSpeaker meanwhile turns Papa according to who
 * is talking.
 */
using JOV;

namespace Minigame4;

/// <summary>The near bank from close by; the view opens to the whole river as Papa jumps.</summary>
internal sealed class RiverArrivalScene() : SceneScript(Scenes.cutscene_4_Second)
{
    private const double Arrived = 3.6;

    private static readonly Vector3 Approach = new(-5, 0, 0);

    protected override void Build(Stage stage)
    {
        var river = RiverSet.Build(stage);
        var camera = stage.Camera(river.Marker("arrival_view").Area);
        var whole = river.Drawing.ViewBox!.Value;
        var pondo = RiverSet.Member(Personage.DAUGHTER, river["pondo_waits"]);
        var tobbo = RiverSet.Member(Personage.SON, river["tobbo_waits"]);
        var mama = RiverSet.Member(Personage.MOTHER, river["mama_waits"]);
        var papa = RiverSet.Member(Personage.FATHER, river["station_0"]);
        Animator[] family = [pondo, tobbo, mama, papa];
        var hikers = new Node("hikers");
        // The parent still stands at the origin here, so moving it afterwards shifts the whole
        // family by the same five units.
        foreach (var member in family) member.Node.SetParent(hikers);
        hikers.Position = Approach;

        // The clips call the story and the story needs the animator made from the clips. The
        // lambdas capture this variable, which is filled in before any event can fire.
        MG4CutsceneStart story = null!;
        var arrive = Clip.Once("arrive", Arrived + 0.6)
            .Travel("hikers", (0, Approach.XY()), (Arrived, Vector2.Zero))
            .Event(Arrived - 0.2, () => story.StartRoutine(story.StopAll()))
            .Event(Arrived + 0.3, () => tobbo.Blend("be_surprised_1", 0.2f))
            .Event(Arrived + 0.4, () => story.StartDialog());
        // These times follow Waterfall.Leap: the wind-up ends at 0.7 and the flight of 0.8 ends at
        // 1.5, so the thud falls just as Papa lands.
        var jump = Clip.Once("jump", 4)
            .Event(0.3, () => mama.SetTrigger("isScare2"))
            .Event(0.7, () => AudioController.PlaySound("boing"))
            .Event(1.45, () => AudioController.PlaySound("thud"))
            .Event(1.6, () => pondo.Blend("be_surprised_1", 0.2f))
            .Event(1.9, () => tobbo.Blend("laugh", 0.2f))
            .Event(2.4, () =>
            {
                camera.Node.MoveTo(whole.Center, 1.4f).Eased(Ease.InOutSine);
                Tween.Value(() => camera.Size, whole.Height / 2, 1.4f, size => camera.Size = size)
                    .Eased(Ease.InOutSine);
            });
        var steps = new AnimatorController(arrive, jump).OnTrigger("StartGame", jump.Name, fade: 0);

        story = stage.Add(new MG4CutsceneStart
        {
            family = family,
            endJumpPos = river["station_1"],
            waterLine = RiverSet.Line(river["line_1"]),
            woodPrefab = RiverSet.Log,
            woodSprites = RiverSet.LogSprites(),
            mainAmimator = stage.Add(new Animator(steps)).Bind("hikers", hikers),
        });
        hikers.Add(new FacingSpeaker(papa, [pondo, mama]));
    }

    /// <summary>Turns the leader round to those behind him for as long as anybody talks.</summary>
    private sealed class FacingSpeaker(Animator leader, Animator[] others) : Component
    {
        /// <summary>
        /// Starting above the limit of 0.25 keeps the leader facing ahead until somebody first
        /// speaks.
        /// </summary>
        private float silence = 1;

        protected override void OnUpdate()
        {
            silence = leader.GetBool("IsTalk") ? 0 : silence + Clock.DeltaTime;
            foreach (var other in others)
            {
                if (other.GetBool("IsTalk")) silence = 0;
            }

            // The quarter second bridges short gaps between speakers: with frames of 0.1 seconds,
            // silence runs 0.1, 0.2, 0.3, and he turns away on the third.
            leader.Node.LocalYaw = silence < 0.25f ? 180 : 0;
        }
    }
}
