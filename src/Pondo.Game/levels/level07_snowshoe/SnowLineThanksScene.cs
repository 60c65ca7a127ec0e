/*
 * Builds the closing scene with everybody already in place, so no walk is needed. Pondo holds the
 * mended pair and all but Papa wear their shoes. The story then talks, swaps the pair behind the
 * curtain and raises Darkened, upon which the family changes its poses.
 */
using JOV;

namespace Minigame7;

/// <summary>Pondo hands over the mended snowshoes, and Papa shows them off.</summary>
internal sealed class SnowLineThanksScene() : SceneScript(Scenes.cutscene_7_End)
{
    protected override void Build(Stage stage)
    {
        var slope = SnowLine.Place(stage, "snow_line.svg");
        var story = SnowLineCast.Assemble(stage, slope, isEndScene: true);
        // In the order of the family, since the index also picks the member and the equipment.
        string[] places = ["pondo_giving", "tobbo_place", "mama_watching", "papa_place"];
        for (var id = 0; id < places.Length; id++)
        {
            story.family[id].Node.Position = slope[places[id]].Position;
            story.familyEquip[id].equipedShoed.Active = id != CutsceneCore.Papa;
        }

        slope["drift"].Active = false;
        story.papaAnim.Node.LocalYaw = 180;
        var gift = story.familyEquip[CutsceneCore.Pondo];
        // The gift is Pondo's own pair of paw shoes with another picture, so it keeps her shoe
        // size.
        gift.rightHandShoe.Sprite = gift.leftHandShoe.Sprite = SnowLine.Gear("mended_shoe");
        gift.EnableHandShoes(true);
        stage.OnStart(() => story.pondoAnim.Play("offer"));

        var sparkles = SnowLine.Burst(ParticleEffect.Sparkles with { Burst = 8 });
        story.Darkened += () =>
        {
            // Play cuts straight to the pose, which goes unseen in the dark.
            story.papaAnim.Play("admire");
            story.pondoAnim.Play("joy");
            story.tobboAnim.Play("fun");
            story.After(0.6f, () => AudioController.PlaySound("sparkle"));
            var foot = story.papaAnim.Node.Require<Skeleton>()["foot_back"];
            // The position is read anew for each burst, so the sparkles keep up with the moving
            // foot.
            story.Every(0.6f, 1.1f, () => sparkles.PlayAt(foot.Position));
        };
    }
}
