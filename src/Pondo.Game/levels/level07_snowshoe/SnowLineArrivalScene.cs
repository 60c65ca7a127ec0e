/*
 * Builds the arrival: one clip walks the four hikers from their start markers to their stops, and
 * its events hand over to the story. The walk ends at 4.2 seconds, StopAll comes just before, Sink
 * just after, and StartDialog at 5.1. From then on the story leads, and calls back through
 * Darkened and ShoesBroke to rearrange the scene and stir the onlookers.
 */
using JOV;

namespace Minigame7;

/// <summary>The family reaches the snow, into which Papa sinks, and unpacks the snowshoes.</summary>
internal sealed class SnowLineArrivalScene() : SceneScript(Scenes.cutscene_7_Start)
{
    private const double Arrived = 4.2;

    protected override void Build(Stage stage)
    {
        var slope = SnowLine.Place(stage, "snow_line.svg");
        var story = SnowLineCast.Assemble(stage, slope, isEndScene: false);
        var papa = story.papaAnim.Node;
        var snow = SnowLine.Burst(ParticleEffect.Puff with { Burst = 22, Area = new(1.6f, 0.1f), Speed = (1.5f, 4) });
        var scraps = SnowLine.Burst(new()
        {
            Sprites = [SnowLine.Gear("snapped_string")],
            Burst = 12,
            Size = (0.4f, 0.6f),
            Lifetime = 1.3f,
            Speed = (3, 6),
            Spread = 130,
            Gravity = 8,
            Spin = (-300, 300),
        });

        // Pairs by position, so Names and the story's family must keep the same order.
        var hikers = SnowLineCast.Names.Zip(story.family, (name, member) => (name, member.Node)).ToArray();
        // Folds one track for each name into a clip of 5.2 seconds, long enough for the last event
        // at 5.1.
        var arrival = SnowLineCast.Names.Aggregate(
            Clip.Once("arrival", Arrived + 1),
            (clip, name) => clip.Travel(name, (0, $"{name}_start"), (Arrived, $"{name}_stop")));
        // Papa's track is given with a third key, which takes him from his stop down to the sunk
        // place by 4.4 seconds.
        var animator = slope.Root.Add(new Animator(arrival
            .Travel("papa", (0, "papa_start"), (Arrived, "papa_stop"), (Arrived + 0.2, "papa_sunk"))
            .Event(Arrived - 0.1, () => story.StartRoutine(story.StopAll()))
            .Event(Arrived + 0.1, Sink)
            .Event(Arrived + 0.9, story.StartDialog)));
        foreach (var (name, hiker) in hikers) animator.Bind(name, hiker);

        story.Darkened += () =>
        {
            // The clip must let go first, or it could move the hikers away from the places set
            // next.
            animator.Enabled = false;
            foreach (var (name, hiker) in hikers) hiker.Position = slope[$"{name}_place"].Position;
            papa.LocalYaw = 180;
            slope["drift"].Active = false;
        };
        story.ShoesBroke += () =>
        {
            // The scraps fly from the right shoe because that one breaks at every age.
            scraps.PlayAt(story.familyEquip[CutsceneCore.Papa].rightHandShoe.Node.Position);
            story.pondoAnim.Blend("be_surprised_1", 0.1f);
            story.mamaAnim.Blend("hide_eyes", 0.1f);
            story.tobboAnim.Blend("laugh", 0.3f);
            story.After(5, () => story.tobboAnim.Blend("Idle2", 0.4f));
        };
        stage.Add(new TurnsToPondo(story.mamaAnim.Node, story.pondoAnim));

        void Sink()
        {
            AudioController.PlaySound("thud");
            snow.PlayAt(slope["papa_stop"].Position + Vector3.UnitY * 0.6f);
            story.papaAnim.Blend("be_surprised_1", 0.1f);
            story.tobboAnim.Blend("hooray", 0.2f);
        }
    }

    /// <summary>Mama stands between Pondo and Papa, and looks round while Pondo speaks.</summary>
    private sealed class TurnsToPondo(Node mama, Animator pondo) : Component
    {
        /// <summary>
        /// Sets the yaw on each update, so a turn given to Mama elsewhere does not last.
        /// </summary>
        protected override void OnUpdate() => mama.LocalYaw = pondo.GetBool("IsTalk") ? 180 : 0;
    }
}
