using JOV;

/// <summary>Before level 9: the family reaches the top, and finds a flag without a picture.</summary>
public sealed class CutScene9_1 : BaseCutScene
{
    /// <summary>A line of the dialogue begins.</summary>
    public event Action<string>? Saying;

    /// <summary>The object that carries the family.</summary>
    public new required Node personages { get; init; }

    public required Node flagTransform { get; init; }

    public Vector3 flagPosition { get; private set; }

    private Vector3 BesideFlag => flagPosition - new Vector3(0.5f, 0.5f, 0);

    protected override void Init()
    {
        Skip.To(nextScene);
        flagPosition = flagTransform.Position;
        StartRoutine(Tell());
    }

    private static Wait Run(PersonageController child, Vector3 to, float seconds)
    {
        child.PlayAnimation(BaseAnimation.RUN);
        return Wait.For(child.MoveTo(seconds, to));
    }

    private Steps Tell()
    {
        foreach (var member in base.personages) member.PlayAnimation(BaseAnimation.WALK, isDelay: true);
        personages.Position = new(-4, -2, personages.Position.Z);
        yield return Wait.For(personages.MoveTo(Vector3.Zero, 3).Linear());

        foreach (var member in base.personages) member.PlayAnimation(BaseAnimation.IDLE);
        father.PlayAnimation(BaseAnimation.IDLE_TALK);
        After(3, () => father.PlayAnimation(BaseAnimation.IDLE));
        StartRoutine(DaughterFindsFlag());
        StartRoutine(SonFollows());
        yield return Wait.Seconds(15);

        yield return Line(father, "vq-32");
        yield return Line(daughter, "qo-54");
        yield return Line(mother, "xw-14");
        yield return Line(daughter, "qo-44");
        Story.GoOn(nextScene);
    }

    private Steps DaughterFindsFlag()
    {
        yield return Wait.Seconds(3);
        yield return Run(daughter, BesideFlag, 2);
        daughter.PlayAnimation(BaseAnimation.IDLE);
        yield return Wait.Seconds(1.5f);
        yield return Line(daughter, "qo-53");
        yield return Run(daughter, flagPosition + new Vector3(2, -3, 0), 2);
        daughter.Rotate();
        daughter.PlayAnimation(BaseAnimation.IDLE);
    }

    private Steps SonFollows()
    {
        yield return Wait.Seconds(10);
        yield return Run(son, BesideFlag, 2.5f);
        son.PlayAnimation(BaseAnimation.IDLE);
    }

    private Wait Line(PersonageController member, string key)
    {
        var line = member.Talk(key);
        Saying?.Invoke(key);
        return Wait.For(line);
    }
}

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
        story.Saying += line =>
        {
            switch (line)
            {
                case "vq-32":
                    story.son.Rotate();
                    thought.LocalScale = Vector3.Zero;
                    thought.Active = true;
                    thought.ScaleTo(1, 0.5f).Eased(Ease.OutBack).Delayed(1.8f);
                    break;
                case "qo-54":
                    thought.KillTweens();
                    thought.Active = false;
                    AudioController.PlaySound("pop");
                    Summit.Burst(BurstBubble, summit["sandwich"].Position);
                    story.son.PlayAnimation(BaseAnimation.LAUGH, isDelay: true);
                    break;
                case "xw-14":
                    story.son.PlayAnimation(BaseAnimation.IDLE, isDelay: true);
                    story.father.Rotate();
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
            member.Node.SetParent(family);
            return member;
        }
    }

    private static void BringOutPaints(CutScene9_1 story)
    {
        AudioController.PlaySound("sparkle");
        Summit.Burst(ParticleEffect.Sparkles, Summit.Hold(story.mother, "palette").Position);
        story.father.PlayAnimation("be_surprised_1", isDelay: true);
    }
}
