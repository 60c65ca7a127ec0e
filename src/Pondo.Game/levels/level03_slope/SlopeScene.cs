/// <summary>The endless slope: the family runs on the spot while the mountain slides by.</summary>
internal sealed class SlopeScene() : SceneScript(Scenes.mini_game_3_update)
{
    /// <summary>
    /// Units per second for the hillside. The ridge moves at a quarter of it, 1.1, and the
    /// foreground at 1.4 times, 6.16, which gives the view its depth.
    /// </summary>
    private const float RunningSpeed = 4.4f;
    private const float FamilyScale = 0.95f;

    /// <summary>
    /// Running order from the front: the first takes slot 0 and leads, and only the leader can be
    /// hit by a stone.
    /// </summary>
    private static readonly Personage[] Line = [Personage.FATHER, Personage.MOTHER, Personage.DAUGHTER, Personage.SON];

    protected override void Build(Stage stage)
    {
        var chain = stage.Place(RockySlope.Folder + "chain.svg");
        var horizon = RockySlope.Horizon(stage, stage.Camera(chain));
        horizon["peaks"].MoveBy(new(-1.5f, -1.2f, 0), 45).Linear();
        var slope = RockySlope.Enliven(stage.Place(RockySlope.Folder + "slope.svg"));
        slope["ridge"].Add(new SlopeScroll(RunningSpeed * 0.25f));
        slope["hillside"].Add(new SlopeScroll(RunningSpeed));
        slope["foreground"].Add(new SlopeScroll(RunningSpeed * 1.4f));

        // Carries the level's controller and is the parent of the runners, who look for the
        // controller among their parents.
        var line = stage.Node("line");
        Node[] slots = [.. chain["slots"].Children];
        var bar = stage.ProgressBar(Sprite.Load("scenery/things.svg", "raspberry"));
        var level = line.Add(new PersonageChainController
        {
            OrderedPersonages = [.. Line.Zip(slots, (who, slot) => Runner(who, slot, line))],
            OrderPositions = slots,
            timeForStart = 18.5f,
            stars = Milestones(bar.Node.Require<Image>()),
            particle = stage.Node("sparkles").Add(new ParticleSystem(ParticleEffect.Sparkles)),
        });

        // One finished stone serves as the pattern for StoneManager, and stays inactive so that it
        // neither rolls nor hits anyone itself.
        var stone = new Template(BuildStone).Create(stage.Node("stones"));
        stone.Active = false;
        stage.Add(new MG3.StoneManager
        {
            StonePrefab = stone,
            Controller = level,
            personagePoint1 = slots[0],
            finger = stage.Finger(chain["hint"].Position),
        });
        // The bang comes a second after the level's introduction begins, which leaves the raccoons
        // time to be created in OnStart.
        level.OnBlast += stage.Add(new SlopeRaccoons(chain)).Blast;
    }

    private static MG3.PersonageController Runner(Personage who, Node slot, Node line)
    {
        var member = Cast.Member(who, slot, FamilyScale);
        member.SetParent(line);
        // Kinematic, since tweens and not physics move the runner; the trigger circle only reports
        // the stones it meets.
        member.Add(new Body { Kind = BodyKind.Kinematic });
        member.Add(new CircleCollider { IsTrigger = true, Radius = 0.5f, Offset = new(0, 0.3f) });
        var runner = member.Add(new MG3.PersonageController());
        var dust = RockySlope.Dust with { Rate = 6, Direction = 195, Spread = 20, Speed = (3, 4) };
        // Belongs to the line, not the runner, so that Footing can leave it on the trail during a
        // jump.
        var shadow = new Node("shadow", line).Show(Sprite.Load(RockySlope.Props, "jump-shadow"));
        shadow.SortingOrder = -2;
        member.Add(new Footing(runner, new Node("dust", line).Add(Behind(dust)), shadow));
        return runner;
    }

    private static Node BuildStone()
    {
        var stone = new Node("stone");
        stone.Show(Sprite.Load(RockySlope.Props, "rolling-stone")).SortingLayer = "Middle";
        stone.Add(new Body { Kind = BodyKind.Kinematic });
        stone.Add(new CircleCollider { IsTrigger = true, Radius = 0.9f });
        var shadow = new Node("shadow", stone);
        shadow.Show(Sprite.Load(RockySlope.Props, "stone-shadow")).SortingOrder = -2;
        var dust = RockySlope.Dust with { Rate = 18, Size = (0.5f, 0.9f), Direction = 30, Spread = 50 };
        // Under the shadow rather than the stone, so the dust keeps clear of the stone's spin and
        // goes when the shadow is destroyed.
        new Node("dust", shadow).Add(Behind(dust));
        stone.Add(new MG3.Stone { Shadow = shadow });
        return stone;
    }

    /// <summary>
    /// Order -1 draws the dust one step above the shadows, which have -2.
    /// </summary>
    private static ParticleSystem Behind(ParticleEffect dust) =>
        new(dust) { AutoPlay = true, SortingLayer = "Default", SortingOrder = -1 };

    /// <summary>Five unlit stars along the bar, about where its fill is when each lights.</summary>
    private static Image[] Milestones(Image bar) => [.. Enumerable.Range(0, 5).Select(i =>
    {
        // Sockets stand 84 apart, at -155, -71, 13, 97 and 181. They stay visible as the empty
        // outline behind each star.
        var socket = bar.AddImage("Milestone", Sprite.Load("scenery/things.svg", "star-empty"))
            .Sized(62, 58).At(-155 + 84 * i, -34);
        var star = socket.AddImage("Star", Sprite.Load("scenery/things.svg", "star")).Sized(74, 69).At(0, 0);
        // Transparent until the controller's LightStars fades it in.
        star.Color = Color.White.WithAlpha(0);
        return star;
    })];

    /// <summary>Puffs at a runner's heels on the ground, and a shadow left below while it is in the air.</summary>
    private sealed class Footing(MG3.PersonageController runner, ParticleSystem dust, Renderer shadow) : Component
    {
        /// <summary>
        /// Share of the jump that is over, from 0 to 1; back to 0 as soon as the runner is on the
        /// ground.
        /// </summary>
        private float flown;

        protected override void OnLateUpdate()
        {
            dust.Node.Position = Node.Position;
            // Puffs start again only if they have stopped, so a running emitter isn't restarted
            // every frame.
            if (runner.IsJump) dust.Stop();
            else if (!dust.IsEmitting) dust.Play();

            // The shadow stays on the trail, and catches up with the feet only for the landing.
            flown = runner.IsJump ? flown + Clock.DeltaTime / MG3.PersonageController.JumpSeconds : 0;
            // With a jump of 3 s, the shadow shows from about 0.09 s to 2.91 s.
            shadow.Enabled = flown is > 0.03f and < 0.97f;
            // The fifth power keeps the drop almost whole for most of the jump: halfway the factor
            // is 0.97, at nine tenths 0.41, and at the end 0, when the shadow meets the feet
            // beyond the trail.
            var height = (Node.Position.Y - runner.Place.Y) * (1 - MathF.Pow(flown, 5));
            // A runner below its place gives a negative height, which would lift the shadow above
            // the feet.
            shadow.Node.Position = Node.Position - new Vector3(0, MathF.Max(height, 0), 0);
        }
    }
}
