/*
 * Runs level 5 from the opening talk to the final panel. Opening and Finale index OrderOfCharacter
 * from 0 to 3, so all four runners must be in it before OnStart. Opening ends in DefferedStart,
 * which puts the runners into a SequenceTask in list order, and its completion starts Finale.
 */
namespace MG5;

/// <summary>Level 5: sends the family over the broken bridge one by one.</summary>
public sealed class BridgeController : Component
{
    /// <summary>
    /// The first runner stops at 61 and the next at 58, short of the one before. A fifth call of
    /// GetXPosition would throw on the empty queue.
    /// </summary>
    private readonly Queue<float> _endXPos = new([61, 58, 56, 54]);

    /// <summary>The runners in running order, from the father to the heroine.</summary>
    public List<JumpCharacterController> OrderOfCharacter { get; } = [];

    /// <summary>Takes the farthest free stop on the other side.</summary>
    public float GetXPosition() => _endXPos.Dequeue();

    public void DefferedStart()
    {
        var crossings = new SequenceTask();
        foreach (var runner in OrderOfCharacter) crossings.Append(runner);
        crossings.Run();
        crossings.OnAllTaskCompleted += () => StartRoutine(Finale());
    }

    protected override void OnStart() => StartRoutine(Opening());

    private Steps Opening()
    {
        var heroine = OrderOfCharacter[3];
        heroine.SetAnimationTrigger("talk");
        yield return Wait.Seconds(AudioControllerBase.Play("qo-29"));
        yield return Wait.Seconds(AudioControllerBase.Play("qo-30"));
        heroine.SetAnimationTrigger("idle");
        yield return Wait.Seconds(1);
        DefferedStart();
    }

    private Steps Finale()
    {
        var father = OrderOfCharacter[0];
        // Finish left this runner facing back over the bridge. Another half turn points it at the
        // father, who stands farthest on.
        OrderOfCharacter[1].TurnAround();
        yield return Wait.Seconds(0.25f);
        OrderOfCharacter[2].TurnAround();
        yield return Wait.Seconds(0.25f);
        OrderOfCharacter[3].TurnAround();
        father.SetAnimationTrigger("talk");
        yield return Say.Line("vq-22");
        father.SetAnimationTrigger("idle");
        yield return Wait.Seconds(1.5f);
        PointOnMap.SetLevelDone(5, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.GameMap, 3);
    }
}
