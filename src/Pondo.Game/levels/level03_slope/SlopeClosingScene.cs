using Member = q3dx.Character.PersonageController;

/// <summary>The top of the slope, where the berries grow beside a cave.</summary>
internal sealed class SlopeClosingScene() : SceneScript(Scenes.cutscene_3_End)
{
    private const float FamilyScale = 0.66f;

    protected override void Build(Stage stage)
    {
        var top = RockySlope.Enliven(stage.Place(RockySlope.Folder + "top.svg"));
        var camera = stage.Camera(top);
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
            Tween.Value(camera.Size, closeUp.Height / 2, 2.5f, size => camera.Size = size)
                .Eased(Ease.InOutSine).Delayed(1.5f);
        };

        Member Runner(Personage who)
        {
            var member = Cast.Member(who, top[who.ToString().ToLowerInvariant()], FamilyScale);

            // They come out of the cave at a trot.
            var animator = member.Require<Animator>();
            animator.Controller = animator.Controller.State("walk", FamilyClips.Gaits.Walk.Lasting(0.42));
            return member.Add(new Member());
        }
    }
}

/// <summary>Stones bounce across the trail while four pairs of eyes watch from the dark of the cave.</summary>
internal sealed class SlopeRockFall(Layout top) : Component
{
    private readonly Rect landing = top.Marker("landing").Area;
    private ParticleSystem dust = null!, gravel = null!;
    private bool isOver;

    public void Settle()
    {
        isOver = true;
        gravel.Stop();
        top["eyes"].Active = false;
    }

    protected override void OnStart()
    {
        var puff = RockySlope.Dust with { Size = (0.5f, 0.9f), Spread = 170, Speed = (1, 3) };
        dust = new Node("dust", Node).Add(new ParticleSystem(puff) { SortingLayer = "Front" });
        var shower = RockySlope.Gravel with { Rate = 9, Speed = (2, 6), Direction = 190, Spread = 40 };
        gravel = Node.Add(new ParticleSystem(shower) { SortingLayer = "Front" });
        gravel.Play();
        StartRoutine(Drop());
        StartRoutine(Watch());
    }

    private Steps Drop()
    {
        while (!isOver)
        {
            var ground = MG3.PersonageController.GetNewPosition(landing.Center, landing.Width / 2, landing.Height / 2)
                .WithZ(0);
            var size = Chance.Range(0.4f, 0.85f);
            var stone = new Node("stone") { Position = Node.Position, LocalScale = new(size) };
            stone.Show(Sprite.Load(RockySlope.Props, "rolling-stone")).SortingLayer = "Front";
            stone.RotateBy(600, 2.3f).Linear();
            new Sequence()
                .Append(stone.JumpTo(ground + new Vector3(0, size, 0), 2.2f, 1, 1.1f))
                .AppendCallback(() => Thump(ground))
                .Append(stone.JumpTo(ground + new Vector3(-5, -5, 0), 3.4f, 1, 1.2f))
                .AppendCallback(stone.Destroy);
            yield return Wait.Seconds(Chance.Range(0.3f, 0.6f));
        }
    }

    private void Thump(Vector3 ground)
    {
        dust.Node.Position = ground;
        dust.Emit(6);
    }

    private Steps Watch()
    {
        yield return Wait.Seconds(0.7f);
        top["eyes"].Active = !isOver;
        while (!isOver)
        {
            Chance.Pick(top["eyes"].Children).ScaleY(0.1f, 0.09f).Looped(2, LoopType.Yoyo);
            yield return Wait.Seconds(0.45f);
        }
    }
}
