/*
 * Sets the summit for the arrival and stages the pictures that go with the dialogue of
 * CutScene9_1. The puppets are gathered under one node, which the story moves to bring the whole
 * family in. While the story speaks, its Saying event passes the key of each line, and the switch
 * answers with Papa's thought bubble, its bursting, the paints and the family's reactions.
 */
using JOV;

/// <summary>The summit, where a blank flag waits on its pole.</summary>
internal sealed class FlagOpeningScene() : SceneScript(Scenes.cutscene_9_Start)
{
    private static readonly ParticleEffect BurstBubble = ParticleEffect.Puff with { Area = new(1.8f, 1.2f), Burst = 24 };

    protected override void Build(Stage stage)
    {
        var summit = Summit.Place(stage, "summit.svg");
        FlyingFlag.At(summit["flag_top"], "blank-flag").DrawBehind(summit["pole"]);

        Node family = new("family");
        var story = stage.Add(new CutScene9_1
        {
            father = Puppet(Personage.FATHER, "papa_arrived"),
            mother = Puppet(Personage.MOTHER, "mama_arrived"),
            daughter = Puppet(Personage.DAUGHTER, "pondo_arrived"),
            son = Puppet(Personage.SON, "tobbo_arrived"),
            personages = family,
            flagTransform = summit["flag_spot"],
            nextScene = Scenes.mini_game_9,
        });

        var thought = summit["thought"];
        // The cases must match the keys that CutScene9_1 speaks; a line without a case, such as
        // "qo-53", changes nothing here.
        story.Saying += line =>
        {
            switch (line)
            {
                case "vq-32":
                    story.son.Rotate();
                    // Shrunk before it is shown, the bubble stays out of sight during the 1.8
                    // seconds before it grows.
                    thought.LocalScale = Vector3.Zero;
                    thought.Active = true;
                    thought.ScaleTo(1, 0.5f).Eased(Ease.OutBack).Delayed(1.8f);
                    break;
                case "qo-54":
                    // If the line before was short, the growing may still be waiting or running,
                    // so it is ended before the bubble is hidden.
                    thought.KillTweens();
                    thought.Active = false;
                    AudioController.PlaySound("pop");
                    Summit.Burst(BurstBubble, summit["sandwich"].Position);
                    story.son.PlayAnimation(BaseAnimation.LAUGH, isDelay: true);
                    break;
                case "xw-14":
                    story.son.PlayAnimation(BaseAnimation.IDLE, isDelay: true);
                    story.father.Rotate();
                    // The paints appear 1.8 seconds into Mama's line rather than at its start.
                    DC.WaitT(1.8f, () => BringOutPaints(story));
                    break;
                case "qo-44":
                    story.father.Rotate();
                    story.son.PlayAnimation(BaseAnimation.JOY, isDelay: true);
                    break;
            }
        };

        PersonageController Puppet(Personage who, string place)
        {
            var member = Summit.Puppet(who, summit[place]);
            // The story moves only the family node, so a puppet outside it would stay behind.
            member.Node.SetParent(family);
            return member;
        }
    }

    private static void BringOutPaints(CutScene9_1 story)
    {
        AudioController.PlaySound("sparkle");
        // Hold runs first and returns the palette already attached, so the sparkles start from
        // Mama's paw.
        Summit.Burst(ParticleEffect.Sparkles, Summit.Hold(story.mother, "palette").Position);
        story.father.PlayAnimation("be_surprised_1", isDelay: true);
    }
}
