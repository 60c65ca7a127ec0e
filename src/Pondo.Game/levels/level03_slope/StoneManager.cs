using q3dx.Extension;

namespace MG3;

/// <summary>Sends stones down the slope at the leader, and shows the finger when it is time to jump.</summary>
public sealed class StoneManager : Component
{
    /// <summary>The slope's rise for each unit to the right.</summary>
    public const float Gradient = 0.3855f;

    private const float Reach = 20;
    private const float RollSeconds = 6;
    private const float HintFrom = 15;
    private const float HintUntil = 1;

    private Routine? showFingerCoroutine, hideFingerCoroutine;

    public required Node StonePrefab { get; init; }

    public required PersonageChainController Controller { get; init; }

    /// <summary>The point by the leader's slot from which the hint measures.</summary>
    public required Node personagePoint1 { get; init; }

    public required JOV_Tutorials.Finger finger { get; init; }

    public Stone? currentStone { get; private set; }

    public static float Formula(float x) => Gradient * x + 14.61f;

    public void RunStone()
    {
        if (Controller.IsFinish || Controller.ChainStruct.Count == 0) return;
        if (Controller.IsJump)
        {
            After(1, RunStone);
            return;
        }

        GenerateStone();
        After(5, RunStone);
    }

    public void GenerateStone()
    {
        var roll = GenerateData();
        var stone = StonePrefab.DeepClone();
        (stone.Position, stone.Active) = (roll.Start, true);
        currentStone = stone.Require<Stone>();
        showFingerCoroutine?.Stop();
        hideFingerCoroutine?.Stop();
        showFingerCoroutine = StartRoutine(ShowFinger(stone));
        currentStone.StartMove(roll.End, RollSeconds);
    }

    public Data GenerateData()
    {
        // A leader who has just landed is still on the way back: a stone aimed there would miss the trail.
        var leader = Controller.ChainStruct.FirstPersonage.Place;
        var half = new Vector2(Reach, Reach * Gradient);
        return new((leader + half).WithZ(0), (leader - half).WithZ(0));
    }

    protected override void OnStart() => After(15, () =>
    {
        Controller.OnJump += finger.Hide;
        RunStone();
    });

    private Steps ShowFinger(Node stone)
    {
        while (stone.Exists() && (DistanceTo(stone) > HintFrom || finger.Node.Active)) yield return Wait.EndOfFrame;
        if (!stone.Exists() || Controller.IsFinish) yield break;
        finger.Show();
        hideFingerCoroutine = StartRoutine(HideFinger(stone));
    }

    private Steps HideFinger(Node stone)
    {
        while (stone.Exists())
        {
            // No finger is left standing by a stone that passes the point at a distance.
            var isPast = stone.Position.X < personagePoint1.Position.X;
            if (DistanceTo(stone) <= HintUntil || isPast || Controller.IsFinish) finger.Hide();
            yield return Wait.EndOfFrame;
        }
    }

    private float DistanceTo(Node stone) => Vector2.Distance(stone.Position.XY(), personagePoint1.Position.XY());

    /// <summary>The two ends of a stone's roll.</summary>
    public readonly record struct Data(Vector3 Start, Vector3 End);
}
