/*
 * Sets the summit for the hoisting and ties its pictures to the events of CutScene9_2. Two painted
 * flags are used: one climbs from below, while the other waits at the top until the story shows
 * it. Hoisting starts Papa's hauling and the climb, both fitted to the length of the count.
 * Hoisted swaps the flags and starts the celebration.
 */
using FamilyClips;
using JOV;

/// <summary>The summit again, where the painted flag goes up the pole.</summary>
internal sealed class FlagClosingScene() : SceneScript(Scenes.cutscene_9_End)
{
    /// <summary>
    /// Sets both the speed of Papa's hauling and the number of steps in the climb, which keeps the
    /// two together.
    /// </summary>
    private const int Tugs = 3;

    private static readonly Pose Reaching = Poses.Stand with
    {
        Lean = 4,
        Look = (1, 1),
        Face = Face.Glad,
        Front = new(100, 84),
        Back = new(120, 80),
    };

    private static readonly Clip Haul = Act.Loop("haul", 1, Reaching, Reaching with
    {
        Hips = (-5, -12),
        Lean = 8,
        Face = Face.Straining,
        Front = new(68, 84),
        Back = new(62, 56),
    });

    protected override void Build(Stage stage)
    {
        var summit = Summit.Place(stage, "summit.svg");
        summit["paints"].Active = true;
        var rising = FlyingFlag.At(summit["flag_low"], "painted-flag").DrawBehind(summit["pole"]);
        var story = stage.Add(new CutScene9_2
        {
            father = Summit.Puppet(Personage.FATHER, summit["papa_after"]),
            mother = Summit.Puppet(Personage.MOTHER, summit["mama_after"]),
            daughter = Summit.Puppet(Personage.DAUGHTER, summit["pondo_after"]),
            son = Summit.Puppet(Personage.SON, summit["tobbo_after"]),
            flag = FlyingFlag.At(summit["flag_top"], "painted-flag").DrawBehind(summit["pole"]),
            nextScene = Scenes.GameMap,
        });
        story.son.Rotate();
        Summit.Hold(story.mother, "palette");
        // The haul must be added to Papa's controller before Hoisting plays it by name.
        story.father.Animator.Controller = FamilyAnimator.Controller.State(Haul);

        story.Hoisting += seconds =>
        {
            story.father.PlayAnimation("haul");
            // The haul loop is made with a length of 1, so a count of 6 seconds gives a speed of
            // 0.5 and three pulls of 2 seconds.
            story.father.ChangeAnimatorSpeed(Tugs / seconds);
            // The starting height is taken once, before the flag moves, so that the steps come out
            // equal.
            var (from, to) = (rising.Position.Y, story.flag.Position.Y);
            Sequence tugs = new();
            for (float tug = 1; tug <= Tugs; tug++)
            {
                // The counter is a float, so the division keeps its fraction: the flag stops at a
                // third, two thirds and the full height. The last step ends level with the flag at
                // the top.
                tugs.Append(rising.MoveY(float.Lerp(from, to, tug / Tugs), seconds / Tugs).Eased(Ease.InOutCubic));
            }
        };
        story.Hoisted += () =>
        {
            // The story has shown the top flag just before this event, so the climbing one can
            // vanish in its place.
            rising.Active = false;
            // The hauling speed would otherwise carry over into the joy.
            story.father.ChangeAnimatorSpeed();
            foreach (var member in new[] { story.father, story.mother, story.daughter, story.son })
            {
                member.PlayAnimation(BaseAnimation.JOY, isDelay: true);
            }

            Celebrate(summit);
        };
    }

    private static void Celebrate(Layout summit)
    {
        AudioController.PlaySound("fanfare");
        summit["rainbow"].Look().FadeTo(0.85f, 1.5f);
        // The jump ends where it began, so the goat hops on the spot, 8 times in 5 seconds.
        summit["goat"].JumpTo(summit["goat"].Position, 0.6f, 8, 5).Linear();
        Summit.Burst(ParticleEffect.Sparkles with { Area = new(4, 2.5f), Rate = 8 }, summit["flag_middle"].Position);
        foreach (var (index, corner) in summit["confetti"].Children.Index())
        {
            // The bursts follow one another at 0, 0.9, 1.8 seconds and so on, in the order of the
            // corners.
            DC.WaitT(index * 0.9f, () => Summit.Burst(ParticleEffect.Confetti, corner.Position));
        }
    }
}
