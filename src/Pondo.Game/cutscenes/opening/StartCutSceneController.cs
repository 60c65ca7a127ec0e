/// <summary>The opening story: the family drives to the mountain, gets out of the car and sets off.</summary>
public sealed class StartCutSceneController : BaseCutScene
{
    /// <summary>
    /// How far the door's node moves sideways when it opens. Closing moves it back by the same
    /// amount, so the two calls must alternate.
    /// </summary>
    private const float FrontDoorShift = 1.4f;
    private const float BackDoorShift = 0.75f;
    private const float FadeSeconds = 1.5f;

    private Camera camera = null!;
    private Sprite? closedFrontDoor;
    private Sprite? closedBackDoor;

    public required Node car { get; init; }

    public required Node wheel_1 { get; init; }

    public required Node wheel_2 { get; init; }

    public required SpriteRenderer frontDoor { get; init; }

    public required SpriteRenderer backDoor { get; init; }

    public required SpriteRenderer trunkDoor { get; init; }

    public required Node backPacks { get; init; }

    public required Image fade { get; init; }

    /// <summary>The family as it walks off, which takes the puppets' place in the dark.</summary>
    public required Node finishPersonage { get; init; }

    public required Sprite openedFrontDoor { get; init; }

    public required Sprite openedBackDoor { get; init; }

    public Vector3 startCameraPosition_1 { get; init; } = new(0, 1.8f, -10);

    public Vector3 endCameraPosition_1 { get; init; } = new(0, 0, -10);

    public Vector3 startCameraPosition_2 { get; init; } = new(29, 0, -10);

    public float cameraMoveDuration { get; init; } = 3;

    public float carMoveDuration_1 { get; init; } = 3;

    public float carMoveDuration_2 { get; init; } = 2;

    /// <summary>
    /// Needs no stored state beyond the closed look, which Init must have read before the door is
    /// closed again.
    /// </summary>
    public void OpenFrontDoor() => Swing(frontDoor, FrontDoorShift, openedFrontDoor);

    public void CloseFrontDoor() => Swing(frontDoor, -FrontDoorShift, closedFrontDoor);

    public void OpenBackDoor() => Swing(backDoor, BackDoorShift, openedBackDoor);

    public void CloseBackDoor() => Swing(backDoor, -BackDoorShift, closedBackDoor);

    public void OpenTrunk(float duration)
    {
        backPacks.Active = true;
        trunkDoor.Node.RotateTo(-60, duration);
        AudioController.PlaySound("DoorOpen", volume_override: 0.5f);
    }

    public void CloseTrunk(float duration)
    {
        backPacks.Active = false;
        trunkDoor.Node.RotateTo(0, duration);
    }

    /// <summary>Darkens the screen, swaps the puppets for the walking family, and clears it again.</summary>
    public Tween Fade() => new Sequence()
        .Append(fade.FadeTo(1, FadeSeconds).Linear())
        .AppendCallback(PutBackpacksOn)
        .Append(fade.FadeTo(0, FadeSeconds).Linear());

    /// <summary>
    /// The doors' sprites are read before the routine starts, while they still show the closed
    /// look. The daughter's line then plays over the first shots.
    /// </summary>
    protected override void Init()
    {
        camera = Camera.Main!;
        closedFrontDoor = frontDoor.Sprite;
        closedBackDoor = backDoor.Sprite;
        backPacks.Active = false;
        StartRoutine(DriveToTheMountain());
        daughter.Speak("qo-5");
    }

    /// <summary>
    /// The sign of the shift tells opening from closing: 1.4 plays "pop" and -1.4 plays "thud".
    /// </summary>
    private static void Swing(SpriteRenderer door, float shift, Sprite? look)
    {
        door.Node.Position += new Vector3(shift, 0, 0);
        door.Sprite = look;
        AudioController.PlaySound(shift > 0 ? "pop" : "thud", volume_override: 0.4f);
    }

    private static Tween StepDown(PersonageController who, float height) => who.Node.MoveBy(new(0, -height, 0), 1);

    /// <summary>
    /// The gait begins when the tween does, not when this is called, so a delayed walker keeps its
    /// pose until it sets off.
    /// </summary>
    private static Tween Go(PersonageController who, Vector3 way, float seconds, BaseAnimation gait, BaseAnimation then) =>
        who.Node.MoveBy(way, seconds).Linear()
            .OnStart(() => who.PlayAnimation(gait))
            .OnComplete(() => who.PlayAnimation(then));

    /// <summary>
    /// With the default durations, the waits of 2, 3 and 3 seconds bring the second half after 8
    /// seconds.
    /// </summary>
    private Steps DriveToTheMountain()
    {
        camera.Node.Position = startCameraPosition_1;
        camera.Size = 3;
        yield return Wait.Seconds(2);

        camera.Node.MoveTo(endCameraPosition_1, cameraMoveDuration);
        // Widens the view from 3 to 5 alongside the move. Its 3 seconds are set apart from
        // cameraMoveDuration, so a change to one needs a change to the other to keep them
        // together.
        Tween.Value(() => camera.Size, 5, 3, size => camera.Size = size);
        yield return Wait.Seconds(cameraMoveDuration);

        Drive(from: -17, to: 15, carMoveDuration_1, wheelTurn: -900, Ease.OutQuad);
        yield return Wait.Seconds(carMoveDuration_1);

        // Hidden while the view cuts to the trailhead, and shown again once the camera is there.
        car.Active = false;
        StartRoutine(ArriveAndSetOff());
    }

    /// <summary>
    /// Timed by waits, not by the tweens' ends. Counted from the car's halt, the parents get out at
    /// 0 s, the children at 0.5, the parents walk from 2.5, the boot opens at 5.5 and the fade
    /// starts at 7. The 3 s fade and the 10 s walk end the scene at 20. A changed duration below
    /// must still fit its wait.
    /// </summary>
    private Steps ArriveAndSetOff()
    {
        camera.Node.Position = startCameraPosition_2;
        car.Active = true;
        Drive(from: 13, to: 28, carMoveDuration_2, wheelTurn: -360, Ease.Linear);
        yield return Wait.Seconds(carMoveDuration_2);

        LetTheParentsOut();
        yield return Wait.Seconds(0.5f);

        LetTheChildrenOut();
        yield return Wait.Seconds(2);

        mother.Rotate();
        // The delay makes her set off at 3.5 s and stop at 4.5, while the father walks from 2.5 to
        // 5.5.
        Go(mother, new(-3, 0, 0), 1, BaseAnimation.WALK, BaseAnimation.IDLE).Delayed(1);
        father.Rotate();
        Go(father, new(-7, 0, 0), 3, BaseAnimation.WALK, BaseAnimation.IDLE);
        yield return Wait.Seconds(3);

        father.Rotate();
        OpenTrunk(1.5f);
        yield return Wait.Seconds(1.5f);

        // Waits for both halves of the fade, so the hikers set off only when the screen is clear
        // again.
        yield return Wait.For(Fade());
        yield return Wait.For(finishPersonage.MoveBy(new(20, 0, 0), 10).Linear().OnStart(StartWalking));
        Finish();
    }

    /// <summary>
    /// Starts the car and both wheels together and returns at once; the caller waits out the
    /// seconds. A turn of -900 is two and a half rounds, one of -360 a single round.
    /// </summary>
    private void Drive(float from, float to, float seconds, float wheelTurn, Ease wheelEase)
    {
        // The last drive may have a frame to go, in which it would pull the car back.
        car.KillTweens();
        car.Position = new(from, 0, 0);
        car.MoveX(to, seconds).Linear();
        wheel_1.RotateBy(wheelTurn, seconds).Eased(wheelEase);
        wheel_2.RotateBy(wheelTurn, seconds).Eased(wheelEase);
    }

    /// <summary>Mama gets out on our side; Papa, like Pondo after him, on the far one.</summary>
    private void LetTheParentsOut()
    {
        OpenFrontDoor();
        StepDown(mother, 1).OnComplete(() =>
        {
            // She changes layer only when she is down, just before the door closes.
            mother.ChangeSortingLayer(50);
            CloseFrontDoor();
        });
        // He starts a quarter of a second after the front door has closed and is down at 2.25 s,
        // before his walk at 2.5.
        StepDown(father, 1).Delayed(1.25f);
    }

    private void LetTheChildrenOut()
    {
        OpenBackDoor();
        // Takes away the tilt with which he rode, so that he stands upright.
        son.Node.LocalAngle = 0;
        StepDown(son, 2).OnComplete(() =>
        {
            son.ChangeSortingLayer(51);
            CloseBackDoor();
            Go(son, new(5, -1.5f, 0), 3, BaseAnimation.RUN, BaseAnimation.JOY);
        });
        // Her delay equals the son's step, so she starts down as he sets off running. Her own run
        // ends 6.5 s after the halt, before the fade begins.
        StepDown(daughter, 1).Delayed(1).OnComplete(() =>
        {
            Go(daughter, new(6, 1, 0), 4, BaseAnimation.RUN, BaseAnimation.JOY);
            daughter.Node.ScaleTo(daughter.Node.LocalScale * 0.9f, 4).Linear();
        });
    }

    /// <summary>
    /// Called by Fade while the screen is black, so nobody sees the swap. The boot shuts in no time
    /// and its backpacks vanish together with the puppets.
    /// </summary>
    private void PutBackpacksOn()
    {
        finishPersonage.Active = true;
        CloseTrunk(0);
        foreach (var puppet in personages) puppet.Enable(false);
    }

    private void StartWalking()
    {
        // Children without an animator are passed over.
        foreach (var hiker in finishPersonage.Children) hiker.Get<Animator>()?.Play("walk");
    }
}
