/// <summary>The ride down the river.</summary>
internal sealed class RaftScene() : SceneScript(Scenes.mini_game_14)
{
    protected override void Build(Stage stage)
    {
        var camera = stage.Camera();
        var river = new RaftRiver(stage);
        river.AddFriends();
        // Runs from top to bottom; the boat's three positions are taken by index and the obstacles
        // use the same array, so both keep to the same lanes.
        Node[] lanes = [river.Parts["up_lane"], river.Parts["middle_lane"], river.Parts["down_lane"]];

        var raft = new Raft(stage, lanes[1].Position);
        var hull = raft.Parts.Marker("hull").Area;
        // The marker's area is in world units while the collider wants an offset from its node: a
        // centre at (3, 1) with the raft at (2, 0) gives (1, 1).
        var offset = hull.Center - raft.Node.Position.XY();
        raft.Node.Add(new BoxCollider { IsTrigger = true, Size = hull.Size, Offset = offset });
        var crew = Array.ConvertAll(Raft.Crew, who => Rower(raft, who));
        var boat = raft.Node.Add(new BoatController
        {
            upPosition = lanes[0],
            middlePosition = lanes[1],
            downPosition = lanes[2],
            spriteWaterParticle = raft.Parts["churn"].Require<SpriteRenderer>(),
            spriteWaterParticleStopBoat = raft.Parts["calm"],
            animatorBoat = raft.Animator,
            boat = raft.Parts["picture"],
            boatSR = raft.Parts["front_half"].Require<SpriteRenderer>(),
            personages = crew,
        });

        // Measured before anything moves, so the camera keeps the lead it has in the opening view:
        // a camera at X 0 and a raft at X -4 give 4. The crew is ready by now too, as Single below
        // throws unless exactly one member is the daughter.
        var ahead = camera.Node.Position.X - raft.Node.Position.X;
        camera.Node.Add(new FollowCamera { target = raft.Node, followX = true, deltaX = ahead, isUseLerp = true });
        camera.Node.Add(new FourteenthGamController
        {
            boat = boat,
            parallax = river.Parallax,
            narrator = crew.Single(member => member.TypePersonage == Personage.DAUGHTER),
            progressImage = stage.ProgressImage(Sprite.Load(Raft.Art, "badge"), Color.Hex("#52b9e6")),
            obstacleGenerator = stage.Add(new ObstacleGenerator
            {
                time = 10,
                minDelayTimeGenerate = 2.8f,
                maxDelayTimeGenerate = 3.6f,
                positions = lanes,
                targets = Array.ConvertAll(["rock", "crag", "log", "turtle"], RaftObstacle.Of),
            }),
        });
        stage.Add(new RaftRescueHint(crew, stage.Finger()));
    }

    private static BoatPersonageController Rower(Raft raft, Personage who)
    {
        var member = raft.Seat(who, raft.Node);
        var height = member.DrawnBounds().Height;
        // Raised by half its height so that the box stands on the member's origin: a figure 1.2
        // tall gets a centre at 0.6.
        var tapArea = new BoxCollider { IsTrigger = true, Size = new(1.5f, height), Offset = new(0, height / 2) };
        tapArea.Enabled = false;
        return member.Add(new BoatPersonageController
        {
            Paddle = raft.PaddleOf(who),
            Ring = new(member),
            TapArea = member.Add(tapArea),
        });
    }
}

/// <summary>Points at a swimmer when nobody has been rescued for a while.</summary>
internal sealed class RaftRescueHint(BoatPersonageController[] crew, JOV_Tutorials.Finger finger) : Component
{
    private const float Patience = 2.5f;

    /// <summary>
    /// The number of swimmers in the frame before, kept to notice a change.
    /// </summary>
    private int swimmers;
    private float waited;

    protected override void OnUpdate()
    {
        var count = 0;
        foreach (var member in crew)
        {
            // The count goes up for each swimmer, but only the first in crew order gets the
            // finger.
            if (member.IsSwimming && count++ == 0) finger.Node.Position = member.TapArea.Bounds.Center.WithZ(0);
        }

        // Time adds up only while the number of swimmers is above zero and the same as in the last
        // frame. A rescue that takes it from 2 to 1 starts the wait again, and so does a new fall.
        // The old number must therefore be replaced after this line, not before.
        waited = count > 0 && count == swimmers ? waited + Clock.DeltaTime : 0;
        swimmers = count;
        if (waited > Patience) finger.Show();
        else finger.Hide();
    }
}
