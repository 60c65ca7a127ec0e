/*
 * Builds the foot of the slope with its camera and horizon, and places one family member for each
 * role at the drawing's node of that name, then leaves the talk to CutScene3StartController.
 */
using Member = q3dx.Character.PersonageController;

/// <summary>The foot of the slope, with its long-forgotten bus stop.</summary>
internal sealed class SlopeOpeningScene() : SceneScript(Scenes.cutscene_3_Start)
{
    protected override void Build(Stage stage)
    {
        var foot = RockySlope.Enliven(stage.Place(RockySlope.Folder + "foot.svg"));
        RockySlope.Horizon(stage, stage.Camera(foot));
        stage.Add(new CutScene3StartController
        {
            Personages =
            [
                .. Enum.GetValues<Personage>()
                    .Select(who => Cast.Member(who, foot[who.ToString().ToLowerInvariant()], 0.92f).Add(new Member())),
            ],
        });
    }
}
