/*
 * Sets up the cave at the top of the slope: scenery, camera, rockfall, family and the controller
 * that tells the story. The rockfall waits inactive until the controller switches it on, and the
 * controller's OnCalm both settles it and starts the camera's close-up.
 */
using Member = q3dx.Character.PersonageController;

/// <summary>The top of the slope, where the berries grow beside a cave.</summary>
internal sealed class SlopeClosingScene() : SceneScript(Scenes.cutscene_3_End)
{
    private const float FamilyScale = 0.66f;

    protected override void Build(Stage stage)
    {
        var top = RockySlope.Enliven(stage.Place(RockySlope.Folder + "top.svg"));
        var camera = stage.Camera(top);
        // Horizon sizes the sky to the camera and hangs it there; letting go again leaves it
        // standing in the world while the camera closes in.
        RockySlope.Horizon(stage, camera).Root.SetParent(null);
        var rocks = top["rockfall"].Add(new SlopeRockFall(top));
        rocks.Node.Active = false;
        var story = stage.Add(new CutScene3EndController
        {
            Personages = [.. Enum.GetValues<Personage>().Select(Runner)],
            FirstPositions = [.. top["way_in"].Children],
            FinishPositions = [.. top["way_on"].Children],
            RockFallObject = rocks.Node,
        });
        story.OnCalm += rocks.Settle;
        story.OnCalm += () =>
        {
            var closeUp = top.Marker("close_up").Area;
            camera.Node.MoveTo(closeUp.Center, 2.5f).Eased(Ease.InOutSine).Delayed(1.5f);
            // Size is half the height of the view, hence the division. Time, easing and delay
            // match the move above, so pan and zoom run as one.
            Tween.Value(camera.Size, closeUp.Height / 2, 2.5f, size => camera.Size = size)
                .Eased(Ease.InOutSine).Delayed(1.5f);
        };

        Member Runner(Personage who)
        {
            // The drawing needs a node named after each role in lower case, such as "father" for
            // FATHER.
            var member = Cast.Member(who, top[who.ToString().ToLowerInvariant()], FamilyScale);

            // They come out of the cave at a trot.
            var animator = member.Require<Animator>();
            animator.Controller = animator.Controller.State("walk", FamilyClips.Gaits.Walk.Lasting(0.42));
            return member.Add(new Member());
        }
    }
}
