using JOV;

namespace Minigame4;

/// <summary>Level 4: the family jumps across the river one by one, and a log in the way means a swim back.</summary>
public sealed partial class Waterfall : Component
{
    internal const float WindUp = 0.7f;
    internal const float HastyWindUp = 0.4f;

    private const float Flight = 0.8f;
    private const float Recovery = 0.7f;
    private const float JumpHeight = 1.5f;
    private const float FallSpeed = 3.5f;
    private const float SwimDepth = -3.5f;
    private const float HintSeconds = 5;
    private const int GatheringPlace = 4;

    private static readonly string[] Speakers = ["vq-", "qo-", "zk-", "xw-"];

    /// <summary>A jump begins; true if the way is free.</summary>
    public event Action<bool>? Leaping;

    public event Action? Landed;

    /// <summary>The log has put the jumper off, who starts to drop.</summary>
    public event Action? Tripped;

    /// <summary>That jumper has reached the far bank.</summary>
    public event Action<int>? Crossed;

    /// <summary>That jumper has reached the gathering place.</summary>
    public event Action<int>? Gathered;

    /// <summary>Where the hint taps.</summary>
    public required Node tutorial { get; init; }

    public required WaterLine[] waterLines { get; init; }

    /// <summary>The start bank, the landing place beyond each line, and the gathering place.</summary>
    public required Node[] entityPath { get; init; }

    /// <summary>Papa, Pondo, Tobbo and Mama, in the order in which they cross.</summary>
    public required EntityParams[] entity { get; init; }

    public required Animator Pondo { get; init; }

    public required Template woodPrefab { get; init; }

    public required Sprite[] woodSprites { get; init; }

    /// <summary>The current jumper's station. Papa has made his first jump in the opening story.</summary>
    public int currJumpPosition { get; private set; } = 1;

    public int currEntity { get; private set; }

    public bool isCanJump { get; private set; }

    /// <summary>The seconds in which jumping was allowed since the last hint.</summary>
    public float time { get; private set; }

    public Animator CurrEntityAnim => entity[currEntity].anim;

    public Node CurrEntityTran => CurrEntityAnim.Node;

    public void Jump()
    {
        CurrEntityAnim.SetTrigger("Jump");
        Leap(CurrEntityTran, entityPath[++currJumpPosition].Position).OnComplete(EndJump);
        Leaping?.Invoke(true);
    }

    public Steps FallAction()
    {
        var (jumper, body) = (entity[currEntity], CurrEntityTran);
        var apex = Apex(body.Position, entityPath[++currJumpPosition].Position).XY();
        var (scale, bank) = (body.LocalScale, entityPath[0].Position.XY());
        jumper.anim.SetTrigger("Jump");
        Leaping?.Invoke(false);
        yield return Wait.Seconds(HastyWindUp);

        jumper.EnableShadow(false);
        After(0.5f, PlayScareSound);
        yield return Wait.For(MoveTo(apex));

        jumper.anim.SetTrigger("FallDown");
        Tripped?.Invoke();
        yield return Wait.For(MoveTo(new(apex.X + 1, SwimDepth)));

        body.LocalScale = scale.WithX(-scale.X);
        jumper.waterDive.Play();
        jumper.anim.SetBool("InWater", true);
        yield return Wait.For(MoveTo(new(bank.X + 1, SwimDepth)));

        jumper.anim.SetTrigger("Jump");
        yield return Wait.Frame;
        jumper.anim.SetBool("InWater", false);
        jumper.waterDive.Stop();
        yield return Wait.For(MoveTo(bank));

        jumper.EnableShadow(true);
        body.LocalScale = scale;
        yield return Wait.Seconds(Recovery);
        EnableJump();
    }

    public void EndJump()
    {
        Landed?.Invoke();
        if (currJumpPosition < waterLines.Length)
        {
            After(Recovery, EnableJump);
            return;
        }

        Crossed?.Invoke(currEntity);
        StartRoutine(MoveToEnd(currEntity));
        currJumpPosition = 0;
        currEntity++;
        NextEntityStart();
    }

    public void EnableJump() => isCanJump = true;

    public void NextEntityStart()
    {
        if (currEntity >= entity.Length) return;
        CurrEntityAnim.SetBool("IsRun", true);
        CurrEntityTran.MoveTo(entityPath[0].Position, 1).OnComplete(EntityReadyForFirstJump);
    }

    public void EntityReadyForFirstJump()
    {
        CurrEntityAnim.SetBool("IsRun", false);
        EnableJump();
    }

    public Steps MoveToEnd(int entityId)
    {
        var walker = entity[entityId].anim;
        yield return Wait.Seconds(1);
        walker.SetBool("IsRun", true);
        yield return Wait.For(walker.Node.MoveTo(entityPath[GatheringPlace].Position, 3));
        walker.SetBool("IsRun", false);
        Gathered?.Invoke(entityId);
        if (currEntity < entity.Length) yield break;

        PointOnMap.SetLevelDone(4, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.cutscene_4_End, 3);
    }

    public Steps MoveTo(Vector2 endPos)
    {
        var body = CurrEntityTran;
        while (body.Position.XY() != endPos)
        {
            var next = Mathx.MoveTowards(body.Position.XY(), endPos, FallSpeed * Clock.DeltaTime);
            body.Position = next.WithZ(body.Position.Z);
            yield return Wait.Frame;
        }
    }

    public void PlayScareSound() =>
        AudioController.PlaySound($"ep-{Speakers.ElementAtOrDefault(currEntity)}{Chance.Range(16, 18)}");

    public void InitNewWood() =>
        woodPrefab.Create().Require<WoodOnWaterMg4>().Activate(Chance.Pick(waterLines), Chance.Pick(woodSprites));

    public void Tutorial() => new FingerTutorial(new DoubleTap(tutorial, scaleWhileTap: false)).Play();

    public void TalkPondo(bool isTalk) => SetTalk(Personage.DAUGHTER, isTalk);

    /// <summary>Only Pondo speaks here, whoever is named.</summary>
    public void SetTalk(Personage person, bool isTalk) => Pondo.SetBool("IsTalk", isTalk);

    /// <summary>Carries a jumper over to the next station once the wind-up is over.</summary>
    internal static Tween Leap(Node jumper, Vector3 to) =>
        jumper.MoveAlong([jumper.Position, Apex(jumper.Position, to), to], Flight).Delayed(WindUp);

    protected override void OnStart() => StartRoutine(Opening());

    protected override void OnUpdate()
    {
        if (!isCanJump) return;
        if (Pointer.Released)
        {
            TryToCross();
            return;
        }

        time += Clock.DeltaTime;
        if (time <= HintSeconds) return;
        Tutorial();
        time = 0;
    }

    protected override void OnDestroy() => RiverSound.Stop();

    private static Vector3 Apex(Vector3 from, Vector3 to) => (from + to) / 2 + new Vector3(0, JumpHeight, 0);

    private void TryToCross()
    {
        isCanJump = false;
        if (waterLines[currJumpPosition].IsFreeWay)
        {
            Jump();
            return;
        }

        // The fall's first step runs at once, and reads the station before it is reset.
        StartRoutine(FallAction());
        currJumpPosition = 0;
    }

    private Steps Opening()
    {
        FingerManager.Init();
        RiverSound.Play();
        Every(0.5f, PlayerAge.Is5plus ? 3 : 4.5f, InitNewWood);
        yield return Say.Phrase("qo-24", TalkPondo);
        EnableJump();
        yield return Say.Phrase("qo-25", TalkPondo);
        Say.Phrase("qo-26", TalkPondo);
    }
}
