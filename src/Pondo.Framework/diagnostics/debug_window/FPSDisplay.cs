/// <summary>Shows the smoothed frame time and rate in the upper left corner, for the rest of the run.</summary>
public sealed class FPSDisplay : Component
{
    private const float FontSize = 40;

    private float deltaTime;

    internal string Text => $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";

    protected override void OnStart() => Node.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        deltaTime += (Display.FrameDuration * Clock.TimeScale - deltaTime) * 0.1f;
        Gui.Label(new(10, 10, 0, 0), Text, FontSize, new Color(0, 0, 1));
    }
}
