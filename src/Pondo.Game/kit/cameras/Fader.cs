/// <summary>Darkens the current scene, and keeps touches from it meanwhile.</summary>
public sealed class Fader : Component
{
    public static Fader Instance
    {
        get => Sole<Fader>.GetOrCreate("Fader");
        set => Sole<Fader>.Instance = value;
    }

    public bool IsFade { get; set; }

    private Image fade => field ??= CreateImage();

    public Tween ShowFader(float time)
    {
        IsFade = fade.Enabled = fade.CatchesPointer = true;
        return fade.FadeTo(1, time).Linear();
    }

    public Tween HideFader(float time)
    {
        IsFade = false;

        // The completion callback is left to the caller.
        return fade.FadeTo(0, time).Linear().OnKill(() => fade.Enabled = fade.CatchesPointer = IsFade);
    }

    protected override void OnCreate() => _ = fade;

    private Image CreateImage()
    {
        var canvas = Node.Add(new Canvas { Mode = CanvasMode.Camera, Order = short.MaxValue });

        // It reaches past the view, so that no edge shows while the camera moves.
        return canvas.Add("Fade", new Image { Color = Color.Clear, CatchesPointer = false, Enabled = false })
            .Stretch(-8);
    }
}
