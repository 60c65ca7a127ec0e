/*
 * Sets the stage for the cut scene before the snowboard level. Build places the drawing, turns its
 * four figures into puppets and hands them to CutScene10_1, which runs the talk, the walk and the
 * fall. What happens around Papa's fall is hung on its Tripped event here.
 */
using FamilyClips;
using JOV;

/// <summary>The start at the top of the snowy slope.</summary>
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
        // The cut scene rotates Mama again after her first line, so the two calls depend on each
        // other.
        story.mother.Rotate();
        story.father.Rotate();
        // The cut scene asks for "walk" by name while it moves Papa along; the reversed gait makes
        // him go backwards.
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
