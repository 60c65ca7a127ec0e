/// <summary>Sets out the baskets and the bottles.</summary>
internal static class PicnicFood
{
    private const string Art = "levels/level12_picnic/food.svg";

    /// <summary>How far the juice rises in a glass for each unit that its liquid moves.</summary>
    private const float WellScale = 2.05f;

    private const float GlassBottom = -0.66f;

    /// <summary>
    /// Indexed by SandwichType. The names serve both as node names and as the names of the pictures
    /// in the drawing.
    /// </summary>
    private static readonly string[] Sandwiches = ["cheese", "tomato", "cucumber", "egg"];

    public static ParticleEffect Steam => ParticleEffect.Puff with
    {
        Burst = 0,
        Rate = 3,
        Area = new(0.2f, 0),
        Size = (0.15f, 0.25f),
        Speed = 0.7f,
        Spread = 20,
        Drag = 0,
        Lifetime = 1.5f,
        FadeIn = 0.4f,
    };

    /// <summary>
    /// RASPBERRY becomes "raspberry", from which the picture names "raspberry_bottle",
    /// "raspberry_glass" and "raspberry_inside" are built. Renaming a kind therefore means renaming
    /// its pictures.
    /// </summary>
    public static string NameOf(JuiceManager.JuiceType kind) => kind.ToString().ToLowerInvariant();

    public static ParticleEffect Stream(params string[] colors) => new()
    {
        Colors = ParticleEffect.Palette(colors),
        Rate = 110,
        Size = (0.12f, 0.18f),
        Speed = (0.5f, 0.8f),
        Spread = 16,
        Gravity = 16,
        Lifetime = 0.32f,
        FadeOut = 0.1f,
    };

    /// <summary>A basket with that kind of sandwich on the left and the next kind on the right.</summary>
    public static Basket Basket(Node at, SandwichManager.SandwichType left)
    {
        var basket = Drawings.Load(Art).Create("basket").DrawAt(at);
        basket.Position = at.Position;
        // The right side takes the next kind, so left must not be the last one: SANDWICH_3 gives
        // the third and fourth, but SANDWICH_4 would index past the end of Sandwiches.
        var (first, second) = (Fill(basket["place_left"], left), Fill(basket["place_right"], left + 1));
        // Added before the Basket component, whose OnCreate requires an animator on the same node.
        basket.Add(new Animator(PicnicClips.Basket));
        return basket.Add(new Basket { LeftSandwich = first, RightSandwich = second });
    }

    public static JuiceBottle Bottle(Node at, JuiceManager.JuiceType kind)
    {
        var art = Drawings.Load(Art);
        var stand = art.Create("stand").DrawAt(at);
        stand.Position = at.Position;
        stand["bottle"].Require<SpriteRenderer>().Sprite = art.Sprite($"{NameOf(kind)}_bottle");
        stand.Tappable().Add(new Animator(PicnicClips.Bottle));

        // The glass stands outside the bottle's sorting group, so that its copy can be drawn just behind it.
        int order = stand.Look().SortingOrder;
        // Hangs from the neck, so the stream follows the bottle as it is lifted and tipped.
        var stream = new Node("stream", stand["neck"])
            .Add(new ParticleSystem(Stream(ColorOf(kind))) { SortingOrder = -1 });
        // Made through a template because Basket.CopyGO builds the served glass from the template
        // of the one on the stand.
        var glass = new Template(() => Glass(kind, order + 8)).Create(position: stand["glass_place"].Position);
        return stand.Add(new JuiceBottle { JuiceGlass = glass.Require<JuiceGlass>(), ParticleSystem = stream });
    }

    /// <summary>
    /// Colours both the stream and the liquid in the glass, so the two match. The last arm covers
    /// KIWI.
    /// </summary>
    private static string ColorOf(JuiceManager.JuiceType kind) => kind switch
    {
        JuiceManager.JuiceType.RASPBERRY => "#e0306a",
        JuiceManager.JuiceType.LEMON => "#ffc414",
        _ => "#58b52e",
    };

    private static Sandwich Fill(Node place, SandwichManager.SandwichType kind)
    {
        // The template lets Basket.CopyGO make further sandwiches of this kind, each with its own
        // Sandwich component.
        var sandwich = new Template(() =>
        {
            var node = new Node(Sandwiches[(int)kind]);
            node.Show(Sprite.Load(Art, node.Name));
            return node.Add(new Sandwich { SandwichType = kind }).Node;
        });
        return sandwich.Create(place).DrawAt(place).Require<Sandwich>();
    }

    private static Node Glass(JuiceManager.JuiceType kind, int order)
    {
        Node glass = new($"{NameOf(kind)}_glass");
        glass.Show(Sprite.Load(Art, glass.Name)).SortingOrder = order;
        var inside = new Node("inside", glass).Show(Sprite.Load(Art, $"{NameOf(kind)}_inside"));
        // The shape of the inside is not drawn. It only serves as the mask that cuts the liquid to
        // the glass.
        inside.Enabled = false;

        var well = new Node("well", glass) { LocalScale = new(WellScale, WellScale, 1) };
        // Shifts the well so that liquid at Empty lies exactly at the glass bottom. The well
        // stands at (0.2665, -2.71), and Empty times 2.05 is (-0.2665, 2.05), which adds up to (0,
        // -0.66). Raising the liquid by 0.5 to its full height then lifts it 1.025 in the glass.
        well.LocalPosition = new Vector3(0, GlassBottom, 0) - JuiceGlass.Empty * WellScale;
        var liquid = new Node("liquid", well) { LocalPosition = JuiceGlass.Empty }.Show(Sprite.Load(Art, "liquid"));
        (liquid.Color, liquid.Mask, liquid.SortingOrder) = (Color.Hex(ColorOf(kind)), inside, order - 1);
        return glass.Add(new JuiceGlass { JuiceType = kind, Liquid = liquid.Node }).Node;
    }
}
