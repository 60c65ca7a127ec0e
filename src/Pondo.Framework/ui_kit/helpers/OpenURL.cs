using JOV;

/// <summary>Opens an address in the browser when its node is clicked.</summary>
public sealed class OpenURL : PointerClickBase
{
    public required string URL { get; init; }

    protected override void Click(PointerEvent eventData) => Device.OpenLink(URL);
}
