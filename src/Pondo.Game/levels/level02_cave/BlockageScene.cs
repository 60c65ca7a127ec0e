using JOV;

namespace Minigame2;

/// <summary>The blocked mouth of the cave, with the helpers waiting on the bank above their places.</summary>
internal sealed class BlockageScene() : SceneScript(Scenes.mini_game_2)
{
    private const float CastScale = 0.8f;

    /// <summary>How far above the feet the starts and places are drawn.</summary>
    private const float Waist = 1.5f;

    protected override void Build(Stage stage)
    {
        var cave = CaveYard.Build(stage);
        cave["line"].Active = true;

        var tobbo = Helper(cave, "tobbo", Cast.Tobbo(scale: CastScale), next: null);
        var pondo = Helper(cave, "pondo", Cast.Pondo(scale: CastScale), tobbo);
        var mama = Helper(cave, "mama", Cast.Mama(scale: CastScale), pondo);
        var papa = Helper(cave, "papa", Cast.Papa(scale: CastScale), mama);
        var raccoon = Helper(cave, "raccoon", Cast.RaccoonPapa(scale: CastScale), papa);
        Entity[] chain = [raccoon, papa, mama, pondo, tobbo];

        Node[] stones = [.. cave["stones"].Children];
        var level = stage.Add(new Blockage
        {
            stones = stones,
            stonesUI = Tally(stage, stones),
            firstEntiry = raccoon,
            Pondo = pondo.animator,
            startPosition = Array.ConvertAll(chain, helper => cave[$"{helper.Node.Name}_start"]),
        });
        foreach (var helper in chain) helper.levelBlockage = level;

        var wife = CaveYard.TrappedWife(cave);
        var puff = ParticleEffect.Puff with { Colors = ParticleEffect.Palette("#ecdcc0") };
        var dust = stage.Node("dust").Add(new ParticleSystem(puff));
        dust.Node.DrawAt(cave["stones"]);
        level.StoneTaken += left =>
        {
            dust.Node.Position = stones[left].Position;
            dust.Play();

            // The wife hops down a row whenever the middle stone of the one under her goes.
            if (left is 4 or 1) wife.JumpTo(cave[left == 4 ? "lower_peephole" : "doorstep"].Position, 0.4f, 1, 0.5f);
        };
        level.Cleared += () =>
        {
            AudioController.PlaySound("sparkle");
            cave["doorstep"].Add(new ParticleSystem(ParticleEffect.Confetti) { SortingLayer = "Front" }).Play();
            wife.Require<Animator>().Blend("joy", 0.2f);
            foreach (var helper in chain)
                level.After(helper == tobbo ? 1 : 0.2f, () => helper.animator.Blend("joy", 0.2f));
        };
    }

    private static Entity Helper(Layout cave, string name, Node figure, Entity? next)
    {
        var (start, marker) = (cave[$"{name}_start"], cave[$"{name}_marker"]);
        new Node("goal", start).Position = marker.Parent!.Position;

        // The portraits tell where to drag to. A child who taps would take them for buttons.
        cave[$"{name}_portrait"].Active = PlayerAge.Is5plus;

        // A stone is drawn with whoever is to catch it, so each stands in front of the one who hands it over.
        if (next is null) figure.Look().SortingLayer = "Middle";
        else figure.DrawBehind(next.animator.Node);

        var node = new Node(name) { Position = start.Position };
        var height = figure.DrawnBounds().Height;
        figure.SetParent(node, keepWorld: false);
        figure.LocalPosition = new(0, -Waist, 0);
        var middle = new Vector2(0, height / 2 - Waist);
        node.Add(new BoxCollider { IsTrigger = true, Size = new(2.1f, height + 0.5f), Offset = middle });
        node.Add(new ParticleSystem(ParticleEffect.Sparkles) { SortingLayer = "Front" });

        var arrow = new Node("arrow", node) { LocalPosition = new(0, height - Waist, 0), Active = false };
        arrow.Show(Sprite.Load(CaveYard.Folder + "props.svg", "pointer")).SortingLayer = "Front";
        return node.Add(new Entity
        {
            animator = figure.Require<Animator>(),
            stonePlace = figure.Require<Skeleton>()["carry"],
            nextEntity = next,
            positionRenderer = marker.Look(),
            Arrow = arrow.Bob(0.25f, 0.4f),
        });
    }

    /// <summary>A row of the stones that are left, at the top of the screen.</summary>
    private static Image[] Tally(Stage stage, Node[] stones)
    {
        const float Step = 78;
        var tray = stage.Canvas()
            .Add("Stones", new Image { Color = UiStyle.Cream, CornerRadius = 46, OutlineWidth = 4.5f })
            .Sized(stones.Length * Step + 40, 92).At(Align.UpperCenter, 0, -50);
        tray.Node.Add(new UiGroup { CatchesPointer = false });
        return [.. stones.Select((stone, i) =>
        {
            var x = (i - (stones.Length - 1) / 2f) * Step;
            tray.Add("Hollow", new Image { Color = Color.Hex("#ead7b4"), CornerRadius = 20 }).Sized(40, 40).At(x, 0);
            return tray.AddImage(stone.Name, stone.Require<SpriteRenderer>().Sprite!).Sized(72, 62).At(x, 0);
        })];
    }
}
