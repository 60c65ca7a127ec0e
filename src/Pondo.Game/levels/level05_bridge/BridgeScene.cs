using MG5;

/// <summary>The crossing of the broken bridge.</summary>
internal sealed class BridgeScene() : SceneScript(Scenes.Minigame_5)
{
    protected override void Build(Stage stage)
    {
        var gorge = new Gorge(stage, "start_view");
        var ground = gorge.Ground;
        var eye = gorge.Camera.Node.Position;
        gorge.Follower.offset = new(4.2f, eye.Y - gorge.DeckHeight, eye.Z);

        foreach (var block in gorge.Footing) MakeSolid(stage.Node("footing", block.Center.WithZ(0)), block);
        MakeSolid(ground["floor_top"], ground.Marker("floor_top").Area);

        var level = stage.Add(new BridgeController());
        AddRunner(Cast.Papa(ground["papa_start"], Gorge.FamilyScale), reach: 0.86f);
        AddRunner(Cast.Mama(ground["mama_start"], Gorge.FamilyScale), reach: 0.78f);
        AddRunner(Cast.Tobbo(ground["tobbo_start"], Gorge.FamilyScale), reach: 0.6f);
        AddRunner(Cast.Pondo(ground["pondo_start"], Gorge.FamilyScale), reach: 0.7f);

        // The shape ends where the climbing paws are, so a shaft's far wall stops them right on the rope.
        void AddRunner(Node member, float reach)
        {
            const float Heel = 0.15f;
            member.Require<Animator>().Controller = BridgeRunnerShow.States;
            var middle = new Vector2((reach - Heel) / 2, 0.51f);
            member.Add(new BoxCollider { Size = new(Heel + reach, 1), Offset = middle, Friction = 0 });
            var body = member.Add(new Body { Frozen = Freeze.Rotation, GravityScale = BridgeRopeGrip.FreeGravity });
            var runner = member.Add(new JumpCharacterController { Controller = level, downBorder = ground["floor"] });
            member.Add(new BridgeRopeGrip(runner, body));
            member.Add(new BridgeRunnerShow(runner, gorge));

            // Nothing has friction, or a runner would stick to a shaft's wall; so an arrival needs a brake.
            runner.OnComplete += () => body.Frozen |= Freeze.X;
            level.OrderOfCharacter.Add(runner);
        }
    }

    private static void MakeSolid(Node node, Rect area) =>
        node.Add(new BoxCollider { Size = new(area.Width, area.Height), Friction = 0 });
}
