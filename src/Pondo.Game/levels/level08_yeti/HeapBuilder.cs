/*
 * Turns the spots of a sketch into nodes that can be played with. Heap runs Crates first, then
 * hands the one remaining spot to Pile or LooseFood. Crates and that spot alike get their contents
 * from Filling and Food, and Finder ties each food to a place at the mouth where it has to be
 * carried. The nodes built here do little themselves: BoxCrush, SnowController, FindeFood and
 * Morsel drive them later and look up the colliders, bodies and renderers that were added here.
 */
namespace MG8;

/// <summary>Makes playable heaps from their sketches in heaps.svg.</summary>
/// <param name="spawner">Has the pictures of the food.</param>
/// <param name="mouth">Where in the world food must be brought.</param>
internal sealed class HeapBuilder(FindFoodController spawner, Vector3 mouth)
{
    /// <summary>
    /// Crates and planks each have a floor of their own, so that a flying plank never shoves a crate.
    /// </summary>
    public const int CrateGroup = 1, PlankGroup = 2;

    private const float CrateSize = 1.6f, FoodSize = 1.45f, DropHeight = 7.5f;

    private static readonly string[] Parachutes = ["parachute-red", "parachute-amber", "parachute-teal"];

    private readonly Pondo.Engine.Drawing props = Drawings.Load(Snowfield.Props);

    /// <summary>
    /// Sorted casts these to sorting orders, so their sequence decides what covers what: BuriedFood
    /// is 3 and lies under Snow at 4. SnowController lifts freed food to 101, above them all.
    /// </summary>
    private enum Order { Parachute, Dent, Crate, BuriedFood, Snow, Spray, Ring, Food }

    /// <summary>A heap of the storms, hidden, to be cloned. Its crates start just above the view.</summary>
    public Template Heap(Node sketch) => new(() =>
    {
        var heap = Crates(sketch);
        // Single throws unless exactly one spot is something other than a crate, so a sketch needs
        // one pile or one loose food, and no more.
        var spot = sketch.Children.Single(thing => thing.Attribute("data-kind") != "crate");
        var food = spot.Attribute("data-kind") == "pile" ? Pile(heap, spot) : LooseFood(heap, spot);
        // FindeFood serves this food as edible without looking at its FoodData, so the spot has to
        // hold good food.
        heap.Add(new FindeFood { FindGoodFoodController = food.Add(Finder(heap, food)) });
        heap.Active = false;
        return heap;
    });

    /// <summary>Only the crates of a sketch, each above the place where it is drawn.</summary>
    public Node Crates(Node sketch)
    {
        Node heap = new(sketch.Name);
        // The filter runs before Index, so only crates are counted. They start 7.5, 7.8 and 8.1
        // above their spots, and a fourth would get the red parachute again.
        foreach (var (index, spot) in sketch.Children.Where(thing => thing.Attribute("data-kind") == "crate").Index())
        {
            var crate = Crate(heap, spot, Parachutes[index % Parachutes.Length]);
            crate.Position += new Vector3(0, DropHeight + index * 0.3f, 0);
        }

        return heap;
    }

    private static T Sorted<T>(T renderer, Order order) where T : Renderer
    {
        (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayers.Middle, (int)order);
        return renderer;
    }

    /// <summary>
    /// BoxCrush and SnowController find this system by searching their children, so it has to stay
    /// below the node they sit on.
    /// </summary>
    private static void Spray(Node parent, float y, ParticleEffect effect) =>
        Sorted(new Node("Spray", parent) { LocalPosition = new(0, y, 0) }.Add(new ParticleSystem(effect)), Order.Spray);

    private Node Crate(Node heap, Node spot, string parachute)
    {
        Node crate = new(spot.Name, heap) { Position = spot.Position };
        Sorted(crate.Show(props.Sprite("crate")), Order.Crate);
        // With sideways movement and rotation frozen, the physics only lets the crate fall, while
        // BoxCrush sets its swinging angle directly. The drag of 3 lasts until CrashOnAir lowers
        // it to 1.
        crate.Add(new Body { Drag = 3, Frozen = Freeze.X | Freeze.Rotation });
        // The origin is the lid, so the box reaches from 0 down to -1.6.
        crate.Add(new BoxCollider { Size = new(CrateSize), Offset = new(0, -CrateSize / 2), Group = CrateGroup });
        Spray(crate, -CrateSize + 0.1f, Snowfield.Powder);

        var canopy = Sorted(new Node("Parachute", crate).Show(props.Sprite(parachute)), Order.Parachute);
        // BoxCrush fades it in when it starts.
        canopy.Alpha = 0;
        var wreck = props.Create("wreck", crate);

        // The planks fly behind the family, and never take a touch from what lies beside them.
        (wreck.Look().SortingLayer, wreck.Look().SortingOrder) = (SortingLayers.Default, -1);

        var data = Filling(spot);
        var food = Food(crate, data, Order.Food);
        (food.LocalPosition, food.Active) = (new(0, -CrateSize / 2, 0), false);
        crate.Add(Finder(heap, food));
        // BoxCrush looks up the sprite, body, collider and finder on _box, so all four are put on
        // the crate itself. The limits of 0.09 are tangents of half angles: 2 * atan(0.09) is
        // about 10.3 degrees to either side, swung there and back in two seconds. Straw gets no
        // body, so it is shown with the wreck but not thrown.
        crate.Add(new BoxCrush
        {
            arrayObject = [.. wreck.Children],
            arrayElementsBoxRig = [.. wreck.Children.Where(piece => piece.Name != "straw").Select(Plank)],
            _box = crate,
            _Parashoot = canopy,
            _Z_min = -0.09f,
            _Z_max = 0.09f,
            _Food = food,
            _Eatible = data.IsEating,
        });
        return crate;

        static Body Plank(Node plank)
        {
            plank.Add(new BoxCollider { Size = new(1.15f, 0.2f), Group = PlankGroup, Friction = 1 });
            return plank.Add(new Body { Kind = BodyKind.Kinematic });
        }
    }

    private Node Pile(Node heap, Node spot)
    {
        Node pile = new(spot.Name, heap) { Position = spot.Position };
        // This takes the taps while SnowController keeps the food's own collider switched off.
        pile.Add(new BoxCollider { Size = new(2.6f, 1.6f), Offset = new(0, 0.7f), IsTrigger = true });
        Spray(pile, 0.6f, Snowfield.Powder with { Speed = (3, 6), Gravity = 9, Spread = 130, Size = (0.2f, 0.45f) });

        // Five taps take 1 off the snow's scale and leave a small heap for the sixth.
        Node snow = new("Snow", pile) { LocalScale = new(1.45f, 1.45f, 1) };
        Sorted(snow.Show(props.Sprite("pile")), Order.Snow);

        // The pile halves its food, so the hollow doubles it.
        Node hollow = new("Hollow", pile) { LocalPosition = new(0, 0.9f, 0), LocalScale = new(2 * FoodSize) };
        var food = Food(hollow, Filling(spot), Order.BuriedFood);
        // The food ends up at 2.9 * 0.5 = 1.45, as large as loose food. Heap calls Finder after
        // this, so the place is sized from the 0.5.
        food.LocalScale = new(0.5f);
        pile.Add(new SnowController { Snow = snow, Food = food });
        return food;
    }

    private Node LooseFood(Node heap, Node spot)
    {
        Node bed = new(spot.Name, heap) { Position = spot.Position };
        Sorted(bed.Show(props.Sprite("dent")), Order.Dent);
        var food = Food(bed, Filling(spot), Order.Food);
        food.LocalPosition = new(0, 0.5f, 0);
        return food;
    }

    /// <summary>
    /// Only "junk" gives something inedible and only "any" leaves it to chance; other values, or
    /// none, give good food.
    /// </summary>
    private FoodData Filling(Node spot) => spot.Attribute("data-holds") switch
    {
        "any" => spawner.GetRandomFoodData(),
        var holds => Chance.Pick(Array.FindAll(spawner.FoodData, data => data.IsEating == (holds != "junk"))),
    };

    private Node Food(Node parent, FoodData data, Order order)
    {
        Node food = new("Food", parent) { LocalScale = new(FoodSize) };
        Sorted(food.Show(data.Sprite), order);
        food.Add(new BoxCollider { Size = new(1.15f), IsTrigger = true });
        food.Add(new BaseMoveableObject());

        Node aura = new("Aura", food) { Active = false };
        Sorted(aura.Show(props.Sprite(data.IsEating ? "shine" : "stink")), Order.Ring);
        // Buried food keeps its aura hidden until SnowController calls Appear; other food appears
        // when it starts.
        food.Add(new Morsel(data, aura.Twinkle(0.45f, 0.5f)) { IsBuried = order == Order.BuriedFood });
        return food;
    }

    private FindObjectEngine Finder(Node heap, Node food)
    {
        Node place = new("Place", heap) { Position = mouth, LocalScale = food.LocalScale * 0.8f, Active = false };
        // The ring undoes the scale of its place, so it keeps its size whatever the food's: 1.45
        // gives a place of 1.16 and a ring of about 0.86, and 0.5 gives 0.4 and 2.5.
        Node ring = new("Ring", place) { LocalScale = Vector3.One / place.LocalScale };
        Sorted(ring.Show(props.Sprite("ring")), Order.Ring);
        return new() { NeedFindObjects = [new(food.Require<BaseMoveableObject>(), place)] };
    }
}
