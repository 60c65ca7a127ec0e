using JOV;

/// <summary>Level 9: the family's flag is painted in three layers, or in one by the youngest.</summary>
public sealed class NinthGameController : Component
{
    /// <summary>A layer has been put out to be painted.</summary>
    public event Action<Drawing>? LayerShown;

    /// <summary>The last layer is done.</summary>
    public event Action? Painted;

    /// <summary>The instruction is spoken for that many seconds.</summary>
    public event Action<float>? Explaining;

    public required Drawing firstLayer { get; init; }

    public required Drawing secondLayer { get; init; }

    public required Drawing thirdLayer { get; init; }

    public required Drawing easy_Layer { get; init; }

    public required Node simpleModeFlag { get; init; }

    public required Node easyModeFlag { get; init; }

    public required ParticleSystem lights { get; init; }

    /// <summary>The flag in use.</summary>
    public Node flag { get; private set; } = null!;

    public bool isEasyMode { get; private set; }

    /// <summary>The pending call that ends the level.</summary>
    public Tween? nextScene { get; private set; }

    /// <summary>The layer that is being painted; null before the first and after the last.</summary>
    public Drawing? Layer { get; private set; }

    protected override void OnStart() => StartRoutine(Begin());

    protected override void OnDestroy() => nextScene?.Kill();

    private Steps Begin()
    {
        isEasyMode = PlayerAge.Is2plus;
        Log.Info($"{isEasyMode}");
        simpleModeFlag.Active = !isEasyMode;
        easyModeFlag.Active = isEasyMode;
        flag = isEasyMode ? easyModeFlag : simpleModeFlag;
        if (isEasyMode) EasyMode();
        else SimpleMode();

        yield return Wait.Seconds(1);
        float seconds = AudioController.PlaySound("qo-56");
        Explaining?.Invoke(seconds);
    }

    private void EasyMode() => NextLayer(null, easy_Layer, () => NextLayer(easy_Layer, null, Finish));

    private void SimpleMode() =>
        NextLayer(null, firstLayer, () =>
            NextLayer(firstLayer, secondLayer, () =>
                NextLayer(secondLayer, thirdLayer, () =>
                    NextLayer(thirdLayer, null, Finish))));

    private void NextLayer(Drawing? prev, Drawing? next, Action callBack)
    {
        prev?.Hide();
        Layer = next;
        if (next is null)
        {
            callBack();
            return;
        }

        next.Show();
        next.OnComplete += callBack;
        LayerShown?.Invoke(next);
    }

    private void Finish()
    {
        Painted?.Invoke();
        new Sequence()
            .Append(flag.MoveX(flag.Position.X + 2, 2))
            .Append(flag.ScaleTo(flag.LocalScale * 0.75f, 1))
            .OnComplete(() =>
            {
                lights.Play();
                AudioController.PlaySound("well_done");
                nextScene = DC.WaitT(2, () =>
                {
                    PointOnMap.SetLevelDone(9, 3);
                    Story.GoOn(Scenes.cutscene_9_End);
                });
            });
    }
}
