/*
 * Sets up the playable crossing: the river set, four jumpers, the Waterfall that runs the rules
 * and the CrossingStaging that adds sounds and cheers. Build makes the jumpers first, because
 * Waterfall takes them ready-made, and CrossingStaging comes last, because it subscribes to the
 * events of that Waterfall. The arrays share one index: a jumper's number in entity also picks the
 * spot in rests.
 */
using FamilyClips;
using JOV;

namespace Minigame4;

/// <summary>The whole river, with Papa on the first stone and the others waiting on the bank.</summary>
internal sealed class CrossingScene() : SceneScript(Scenes.mini_game_4)
{
    /// <summary>The leap out of the pool lasts until the jumper is up on the bank.</summary>
    private static readonly AnimatorController Moves =
        FamilyAnimator.Controller.State("leap_out", Jumps.OutOfWater.Lasting(2.1));

    protected override void Build(Stage stage)
    {
        var river = RiverSet.Build(stage);
        stage.Camera(river);
        // The father stands at station_1 because Waterfall starts its count of stations at 1,
        // while each later jumper first runs to station 0.
        Waterfall.EntityParams[] jumpers =
        [
            Jumper(Personage.FATHER, river["station_1"]), Jumper(Personage.DAUGHTER, river["pondo_waits"]),
            Jumper(Personage.SON, river["tobbo_waits"]), Jumper(Personage.MOTHER, river["mama_waits"]),
        ];

        var level = stage.Add(new Waterfall
        {
            tutorial = river["tutorial"],
            waterLines = [.. river["lines"].Children.Select(RiverSet.Line)],
            entityPath = [.. river["stations"].Children],
            entity = jumpers,
            Pondo = jumpers[1].anim,
            woodPrefab = RiverSet.Log,
            woodSprites = RiverSet.LogSprites(),
        });
        Node[] rests = [river["papa_rests"], river["pondo_rests"], river["tobbo_rests"], river["mama_rests"]];
        stage.Add(new CrossingStaging(level, rests, river["surface"].Position.Y));
    }

    private static Waterfall.EntityParams Jumper(Personage who, Node at)
    {
        var member = RiverSet.Member(who, at);
        member.Controller = Moves;
        var bubbles = RiverSet.Effect(
            new()
            {
                Sprites = [Sprite.Load("scenery/ground.svg", "bubble")],
                Rate = 26,
                Area = new(0.8f, 0.6f),
                Lifetime = (0.5f, 0.9f),
                Size = (0.14f, 0.34f),
                Speed = 0.4f,
                Gravity = -1.5f,
            },
            member.Node);
        bubbles.Node.LocalPosition = new(-0.3f, 0.4f, 0);
        // Scaling the shadow node to zero is how EnableShadow hides the shadow during a fall, so
        // each jumper needs a follower of their own.
        return new()
        {
            anim = member,
            shadow = new Node("shadow").Add(new BoneFollower(member.Node.Require<Skeleton>(), "Shadow")),
            waterDive = bubbles,
        };
    }
}
