/// <summary>Pours one cup of tea in each visit to the picnic, which then slides over to the tray.</summary>
public sealed class Thermos : Component, IPressListener
{
    private Animator anim = null!;

    /// <summary>Raised when the cup has come to rest.</summary>
    public event Action? Served;

    /// <summary>Whether any thermos has poured.</summary>
    public static bool isChooice
    {
        get => RunStatic<Thermos, bool>.Value;
        private set => RunStatic<Thermos, bool>.Value = value;
    }

    public required Node glass { get; init; }

    public required ParticleSystem liquid { get; init; }

    void IPressListener.OnPointerPress(PointerEvent pointer)
    {
        if (!isChooice) StartRoutine(Pour());
    }

    protected override void OnCreate()
    {
        anim = Node.Require<Animator>();
        isChooice = false;
    }

    private Steps Pour()
    {
        anim.Play("thermosWater");
        liquid.Play();
        AudioController.PlaySound("pour");
        isChooice = true;
        yield return Wait.RealSeconds(2);

        liquid.Stop();
        var tray = TrayController.Instance!.Node.Position;
        yield return Wait.For(glass.MoveTo(new Vector3(tray.X + 1.4f, tray.Y - 2.5f, 0), 1));
        Served?.Invoke();
    }
}

/// <summary>The point from which the thermos measures where its cup goes.</summary>
public sealed class TrayController : Component
{
    public static TrayController? Instance => instance;

    public Node? tray { get; init; }

    private static TrayController? instance
    {
        get => Sole<TrayController>.Instance;
        set => Sole<TrayController>.Instance = value;
    }

    protected override void OnCreate() => instance ??= this;
}

/// <summary>Marks the tray.</summary>
public sealed class Tray : Component;

/// <summary>Marks the place where the sandwiches are kept.</summary>
public sealed class SandwitchController : Component;
