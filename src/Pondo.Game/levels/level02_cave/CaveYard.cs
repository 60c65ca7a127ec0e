namespace Minigame2;

/// <summary>The yard before the raccoons' cave, and what the level's stories share.</summary>
internal static class CaveYard
{
    public const string Folder = "levels/level02_cave/";

    /// <summary>The size of the cast in the stories.</summary>
    public const float StoryScale = 0.9f;

    public static Layout Build(Stage stage)
    {
        var cave = stage.Place(Folder + "cave.svg");
        stage.Camera(cave);
        foreach (var cloud in cave["clouds"].Children) cloud.Drift();
        foreach (var piece in cave["washing"].Children) piece.Sway(8, 1.1f);
        foreach (var vine in cave["vines"].Children) vine.Sway(3, 2);
        cave["butterfly"].Flutter();
        cave["bee"].Drift(0.8f, 2.3f).Bob(0.2f, 0.5f);
        cave["rabbit"].Sway(5, 0.5f);
        cave["hedgehog"].Drift(0.4f, 4);

        var smoke = ParticleEffect.Puff with
        {
            Burst = 0,
            Rate = 2,
            Prewarm = true,
            Area = default,
            Lifetime = 2.2f,
            Size = (0.3f, 0.4f),
            Speed = 0.6f,
            Direction = 150,
            Spread = 20,
            Drag = 0,
        };
        cave["chimney"].Add(new ParticleSystem(smoke) { AutoPlay = true });
        return cave;
    }

    /// <summary>The raccoon's wife, who has climbed up behind the stones to look out.</summary>
    public static Node TrappedWife(Layout cave)
    {
        var wife = Cast.RaccoonMama(cave["peephole"], 0.8f);
        wife.LocalYaw = 180;
        wife.Require<Animator>().Play("HandWave");
        return wife;
    }

    /// <summary>The family in single file behind Pondo, on a node that a story's animation moves.</summary>
    public static (Node Group, Animator[] Members) Hikers(Node at)
    {
        var group = new Node("family") { Position = at.Position };
        (Personage Who, float X)[] file =
            [(Personage.DAUGHTER, 3.2f), (Personage.SON, 1.1f), (Personage.MOTHER, -1.1f), (Personage.FATHER, -3.7f)];
        return (group, Array.ConvertAll(file, place =>
        {
            var member = Cast.Member(place.Who, at, StoryScale);
            member.SetParent(group);
            member.LocalPosition = new(place.X, 0, 0);
            return member.Require<Animator>();
        }));
    }
}
