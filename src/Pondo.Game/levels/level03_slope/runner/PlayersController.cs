namespace SlopeRunner;

/// <summary>
/// The line of runners: moves them, keeps the followers 2.5 units apart behind the leader, makes them jump at a tap,
/// sends one that tripped to the back, and takes the win.
/// </summary>
public sealed class PlayersController : Component
{
    public const float JumpForce = 6;
    public const float Spacing = 2.5f;

    private const float StopDelay = 0.1f;

    /// <summary>How close together they wait on top of a rope.</summary>
    private const float WaitingGap = 1.5f;

    private Vector2 right;
    private bool isOnePlay = true;

    /// <summary>The first one created that still exists.</summary>
    public static PlayersController? instance => Sole<PlayersController>.Instance;

    /// <summary>The first is the leader.</summary>
    public required List<Player> players { get; init; }

    public float timeDelayJump { get; init; } = 0.1f;

    /// <summary>The rope that the line is climbing, while it climbs.</summary>
    public Rope? climbing { get; private set; }

    /// <summary>The line climbs the rope one by one, and the view stops looking ahead so as to watch the climbers.</summary>
    public void ClimbUp(Rope rope)
    {
        climbing = rope;
        CameraController.Instance?.OffsetX = 0;
    }

    public void PlayersJump(float jumpForce) => StartRoutine(JumpInTurn(jumpForce));

    public void PlayersStop() => StartRoutine(StopInTurn());

    /// <summary>Sends that runner to the back and makes the new first one the leader, whom the camera joins at once.</summary>
    public void ChangeTag(string namePerson)
    {
        var index = players.FindIndex(player => player.Node.Name == namePerson);
        if (index < 0) return;
        var runner = players[index];
        runner.Node.Tag = "Untagged";
        players.RemoveAt(index);
        players.Add(runner);
        players[0].Node.Tag = "Player";
        if (CameraController.Instance is not { } camera) return;
        camera.FindPlayer(false);

        // It looks ahead of the new leader at once too, or the road behind, which has gone on ahead, would show its end.
        camera.Node.Position += new Vector3(camera.OffsetX, 0, 0);
    }

    protected override void OnCreate()
    {
        Sole<PlayersController>.Instance ??= this;
        players[0].Node.Tag = "Player";
    }

    protected override void OnStart() => right = Vector2.UnitX * Clock.PhysicsStep;

    protected override void OnUpdate()
    {
        var state = StateMachine.state;
        if (state == StateMachine.State.CUTSCENE) return;
        MoveLine(state);
        if (state == StateMachine.State.DEAD)
        {
            ChangeTag(Player.namePerson);
            StateMachine.state = StateMachine.State.TOUCH;
        }
        else if (state == StateMachine.State.WIN)
        {
            if (isOnePlay) PlayersStop();
            isOnePlay = false;
            AudioController.PlaySound("vq-13");
            StateMachine.state = StateMachine.State.STOP;
        }

        if (StateMachine.state == StateMachine.State.TOUCH && Pointer.Pressed) PlayersJump(JumpForce);
        else if (StateMachine.state == StateMachine.State.FALL && Pointer.Pressed) Climb();
    }

    private void MoveLine(StateMachine.State state)
    {
        var leader = players[0].Node.Position.X;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            player.IsWaiting = state == StateMachine.State.FALL && climbing is { } rope && !player.IsRope
                && player.Node.Position.X > rope.Gather.Position.X - (WaitingGap * i);
            if (!player.IsMove || player.IsWaiting) continue;
            player.Move();
            var target = leader - Spacing * i;
            var x = player.Node.Position.X;
            if (i > 0 && x < target) player.Node.Position += (right * player.SpeedReturn * (target - x)).WithZ(0);
        }
    }

    /// <summary>A tap pulls up whoever hangs on the rope.</summary>
    private void Climb()
    {
        foreach (var player in players)
        {
            if (player.IsRope) player.MoveUp();
        }
    }

    private Steps JumpInTurn(float jumpForce)
    {
        Player[] line = [.. players];
        foreach (var player in line)
        {
            yield return Wait.Seconds(timeDelayJump);
            player.Jump(jumpForce);
        }
    }

    private Steps StopInTurn()
    {
        Player[] line = [.. players];
        yield return Wait.Seconds(4);
        CameraController.Instance?.OffsetX = 0;
        foreach (var player in line)
        {
            player.Stop();
            yield return Wait.Seconds(StopDelay);
        }

        yield return Wait.Seconds(1);
        PointOnMap.SetLevelDone(3, 3);
        SceneLoader.SwitchToScene(Scenes.GameMap);
    }
}
