/*
 * Builds the river that the level's scenes share and supplies their family members, logs, lanes
 * and effects. Build places the drawing, starts its water and animals moving, and returns the
 * layout in which a scene then looks up its own markers by name. RunWater and Line both read the
 * points under a lane, so the visible currents and the logs follow the same course.
 */
using System.Globalization;

namespace Minigame4;

/// <summary>The river with its fall, its logs and its creatures, on which all three scenes play.</summary>
internal static class RiverSet
{
    private const string Folder = "levels/level04_river/";
    private const float FamilyScale = 0.7f;
    /// <summary>
    /// Higher orders are drawn in front: currents at 2, logs at 10, a log going over the fall at 20
    /// (set by WoodOnWaterMg4), spray at 24, and the family from 30.
    /// </summary>
    private const int CurrentOrder = 2;
    private const int LogOrder = 10;
    private const int SprayOrder = 24;
    private const int FamilyOrder = 30;

    private static readonly Personage[] BackToFront =
        [Personage.FATHER, Personage.MOTHER, Personage.DAUGHTER, Personage.SON];

    public static Template Log { get; } = new(() =>
    {
        var log = new Node("log");
        log.Add(new SpriteRenderer { SortingOrder = LogOrder });
        return log.Add(new WoodOnWaterMg4()).Node;
    });

    public static Sprite[] LogSprites() => [Prop("sprouting"), Prop("birch"), Prop("frog-ferry"), Prop("toadstools")];

    public static Layout Build(Stage stage)
    {
        var river = stage.Place(Folder + "river.svg");
        foreach (var line in river["lines"].Children) RunWater(line.Children);
        AddCreatures(river);
        foreach (var cloud in river["clouds"].Children) cloud.Drift();
        foreach (var plant in river["reeds"].Children) plant.Sway();
        foreach (var foam in river["foam"].Children) foam.Bob(0.1f, 0.4f).Drift(0.08f, 0.7f);
        foreach (var foam in river["springs"].Children) foam.Bob(0.04f, 0.3f);
        return river;
    }

    /// <summary>A lane's points lie at their depths, so a distant log moves slowly across the picture.</summary>
    public static Waterfall.WaterLine Line(Node line) => new() { points = [.. line.Children.Select(AtItsDepth)] };

    public static Animator Member(Personage who, Node at)
    {
        var member = Cast.Member(who, at, FamilyScale);
        // The place in BackToFront is added to the base order, giving the father 30 and the son
        // 33, so overlapping members have a fixed order.
        member.Look().SortingOrder = FamilyOrder + Array.IndexOf(BackToFront, who);
        return member.Require<Animator>();
    }

    /// <summary>An effect that waits to be played.</summary>
    public static ParticleSystem Effect(ParticleEffect effect, Node? parent = null) =>
        new Node("effect", parent).Add(new ParticleSystem(effect));

    public static void PlayAt(this ParticleSystem effect, Vector3 place)
    {
        // The move comes before Play so that the burst starts at the new place; one effect can
        // thus serve many spots.
        effect.Node.Position = place;
        effect.Play();
    }

    private static Node AtItsDepth(Node point)
    {
        // Logs move at a set speed through all three dimensions, so depth uses up part of it: a
        // stretch 3 across and 4 deep is 5 long and takes 2.5 seconds at speed 2. The invariant
        // culture reads the decimal point alike on every system. A point without a readable number
        // throws.
        var depth = float.Parse(point.Attribute("data-depth")!, CultureInfo.InvariantCulture);
        return new(point.Name) { Position = point.Position.WithZ(depth) };
    }

    private static Sprite Prop(string name) => Sprite.Load(Folder + "logs.svg", name);

    /// <summary>The water of a lane moves as its logs do: slowly, then through the rapids, then down.</summary>
    private static void RunWater(IReadOnlyList<Node> points)
    {
        var calm = new ParticleEffect
        {
            Sprites = [Prop("riffle")],
            Prewarm = true,
            Rate = 2,
            Area = new(1.8f, 0),
            Lifetime = 3,
            Size = (0.3f, 0.5f),
            Speed = 0.38f,
            Direction = -90,
            Spread = 10,
            FadeIn = 0.2f,
        };
        // Each variant copies the one it is built from and keeps whatever it doesn't list, so a
        // change to calm also reaches rushing, falling and cascade.
        var rushing = calm with { Rate = 8, Area = new(0.9f, 0), Lifetime = 0.75f, Size = (0.4f, 0.65f), Speed = 1.9f };
        var falling = calm with
        {
            Sprites = [Prop("streak")],
            Rate = 12,
            Area = new(1.5f, 0),
            Lifetime = 0.7f,
            Size = (0.4f, 0.8f),
            Speed = 1.4f,
            Spread = 0,
            Gravity = 2.5f,
        };
        var cascade = falling with { Rate = 6, Area = new(0.8f, 0), Lifetime = 0.35f, Size = 0.25f };
        // With no burst and a steady rate, the one-off splash becomes lasting spray.
        var spray = ParticleEffect.Splash with { Burst = 0, Rate = 10, Area = new(2, 0), Size = (0.08f, 0.16f) };
        Flow(points[0].Position + new Vector3(0, 0.8f, 0), cascade);
        Flow(points[0].Position, calm);
        Flow(points[1].Position, rushing);
        Flow(points[2].Position, falling);
        // Spray is drawn over the logs, so a log sinks behind it at the foot of the fall. A lane
        // needs at least four points for these indexes.
        Flow(points[3].Position, spray with { Speed = (4.5f, 6), Lifetime = (0.5f, 0.7f) }, SprayOrder);

        static void Flow(Vector3 from, ParticleEffect effect, int order = CurrentOrder) =>
            new Node("current") { Position = from }.Add(
                new ParticleSystem(effect) { AutoPlay = true, SortingLayer = "Default", SortingOrder = order });
    }

    private static void AddCreatures(Layout river)
    {
        river["beaver_head"].Sway(6, 0.18f);
        river["beaver_tail"].Sway(12, 0.7f);
        river["butterfly"].Flutter();
        river["dragonfly"].Drift(0.6f, 1.9f).Bob(0.25f, 0.7f);
        river["duck"].Bob(0.05f).Drift(-0.5f, 6);
        river["lily"].Bob(0.04f);
        foreach (var fish in river["shoal"].Children)
        {
            var (home, width) = (fish.Position.X, fish.LocalScale.X);
            // A smaller fish crosses its 2.2 units sooner: width 0.5 gives 3.5 seconds, width 1
            // gives 5.
            var seconds = 2 + 3 * width;
            fish.Bob(0.12f);
            // The negative X scale mirrors the fish for the way back. The last two steps restore
            // place and width, so each round starts where the first did.
            new Sequence()
                .Append(fish.MoveX(home + 2.2f, seconds).Eased(Ease.InOutSine)).Append(fish.ScaleX(-width, 0.25f))
                .Append(fish.MoveX(home, seconds).Eased(Ease.InOutSine)).Append(fish.ScaleX(width, 0.25f))
                .Looped(Tween.Forever);
        }
    }
}
