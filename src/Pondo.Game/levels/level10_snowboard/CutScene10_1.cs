using FamilyClips;
using JOV;

/// <summary>Before level 10: Papa walks backwards while he explains that one must look where one goes.</summary>
public sealed class CutScene10_1 : BaseCutScene
{
    private const float WalkDelay = 2;

    /// <summary>Papa has lost his footing.</summary>
    public event Action? Tripped;

    protected override void Init()
    {
        Skip.To(nextScene);
        StartRoutine(Tell());
    }

    private Steps Tell()
    {
        yield return Wait.For(mother.Talk("xw-16"));
        mother.Rotate();
        var seconds = Math.Max(father.Speak("vq-35") - WalkDelay, 0);
        yield return Wait.Seconds(WalkDelay);
        father.PlaySAnimation("walk");
        yield return Wait.For(father.Node.MoveBy(new(2.5f, 1, 0), seconds).Linear());

        father.PlayAnimation(BaseAnimation.TRIP_OVER);
        Tripped?.Invoke();
        yield return Wait.For(father.Node.MoveBy(new(5, -8, 0), 1.5f).Linear());
        Story.GoOn(nextScene);
    }
}

internal sealed class SnowboardOpeningScene() : SceneScript(Scenes.cutscene_10_Start)
{
    private const float FamilyScale = 0.95f;

    protected override void Build(Stage stage)
    {
        var top = stage.Place("levels/level10_snowboard/start.svg");
        SnowyHorizon.Behind(stage, stage.Camera(top));
        top["windsock"].Sway(7, 0.7f);
        top["rabbit"].Bob(0.12f, 0.5f);

        var story = stage.Add(new CutScene10_1
        {
            father = Puppet(Cast.Papa(top["papa"], FamilyScale)),
            mother = Puppet(Cast.Mama(top["mama"], FamilyScale)),
            daughter = Puppet(Cast.Pondo(top["pondo"], FamilyScale)),
            son = Puppet(Cast.Tobbo(top["tobbo"], FamilyScale)),
            nextScene = Scenes.mini_game_10,
        });
        story.mother.Rotate();
        story.father.Rotate();
        story.father.Animator.Controller = FamilyAnimator.Controller
            .State("walk", Gaits.Walk.Reversed()).State(Jumps.Trip.Unshadowed());

        var cloud = RiderGear.Spray with { Size = (0.3f, 0.7f), Speed = (1, 4), Direction = 90, Spread = 140 };
        var snow = new Node("snow", story.father.Node).Add(new ParticleSystem(cloud));
        story.Tripped += () =>
        {
            snow.Play();
            AudioController.PlaySound("whoosh");
            var board = top["papas_board"];
            board.JumpTo(board.Position + new Vector3(4.5f, -6, 0), 6, 1, 1.7f).Linear();
            board.RotateBy(-720, 1.7f).Linear();
            story.mother.PlaySAnimation("hide_eyes");
            story.daughter.PlaySAnimation("be_surprised_1");
            story.son.PlayAnimation(BaseAnimation.LAUGH, isDelay: true);
        };
    }

    private static PersonageController Puppet(Node member) => member.Add(new PersonageController());
}
