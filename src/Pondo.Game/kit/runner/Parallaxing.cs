/// <summary>Takes backgrounds some way along with the camera: the greater their z, the further.</summary>
public sealed class Parallaxing : Component
{
    private Node camera = null!;
    private Vector3 previousCamPos;
    private float[] parallaxScales = [];

    public required Node[] backgrounds { get; init; }

    public float smoothing { get; set; } = 1;

    protected override void OnCreate() => camera = Camera.Main!.Node;

    protected override void OnStart()
    {
        previousCamPos = camera.Position;
        // Read once, by index in step with backgrounds, so a later change of z has no effect.
        parallaxScales = [.. backgrounds.Select(background => -background.Position.Z)];
    }

    protected override void OnUpdate()
    {
        var share = Mathx.Clamp01(smoothing * Clock.DeltaTime);
        for (var i = 0; i < backgrounds.Length; i++)
        {
            // At z 10 the scale is -10: a camera step of +0.5 gives -0.5 * -10 = 5, and a share of
            // 0.02 moves the background by +0.1.
            var parallax = (previousCamPos.X - camera.Position.X) * parallaxScales[i];
            backgrounds[i].Position += new Vector3(parallax * share, 0, 0);
        }

        // The part of the step that the share left out is dropped, not caught up later.
        previousCamPos = camera.Position;
    }
}
