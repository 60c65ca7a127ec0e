using JOV;

/// <summary>After level 9: Papa hoists the painted flag.</summary>
public sealed class CutScene9_2 : BaseCutScene
{
    /// <summary>The count begins, and lasts that many seconds.</summary>
    public event Action<float>? Hoisting;

    public event Action? Hoisted;

    /// <summary>The flag at the top of the pole.</summary>
    public required Node flag { get; init; }

    protected override void Init()
    {
        Skip.To(nextScene);
        flag.Active = false;
        daughter.Talk("qo-58");
        After(2, () => PersonageController.MoveTo(
            father, father.Node.Position + new Vector3(1, 1, 0), 2, action: () => father.Talk("vq-33")));
        StartRoutine(Hoist());
        nextSceneTween = DC.WaitT(15, Finish);
    }

    private Steps Hoist()
    {
        yield return Wait.Seconds(7);
        var count = daughter.Talk("qo-59");
        Hoisting?.Invoke(count.Duration);
        yield return Wait.For(count);
        flag.Active = true;
        Hoisted?.Invoke();
        yield return Wait.Seconds(1);
        daughter.Talk("qo-60", BaseAnimation.JOY);
    }
}
