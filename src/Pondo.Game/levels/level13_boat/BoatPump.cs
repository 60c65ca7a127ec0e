/// <summary>The pump: its handle goes with Papa's paw, and each stroke sends a gulp of air down the hose.</summary>
internal sealed class BoatPump(Layout shore, BoatRubber boat) : Component
{
    private const int HosePoints = 20;

    private readonly Node plunger = shore["plunger"], grip = shore["grip"], needle = shore["needle"];
    private readonly Node nozzle = shore["nozzle"], gulp = shore["gulp"];
    private LineRenderer hose = null!;
    private Node? paw;
    private float reach, gulpAt = 1;

    /// <summary>Gives the handle to someone, or to nobody.</summary>
    public void HandTo(Node? member)
    {
        paw = member?.Require<Skeleton>()["hand_front"];
        grip.Active = paw is not null;
    }

    /// <summary>Lets the hose run out to the valve, or back in.</summary>
    public void Connect(bool connected, float seconds)
    {
        if (seconds > 0) Tween.Value(() => reach, connected ? 1 : 0, seconds, value => reach = value).OwnedBy(this);
        else reach = connected ? 1 : 0;
    }

    public void Stroke()
    {
        AudioController.PlaySound("pump");
        gulpAt = -0.4f;
    }

    protected override void OnCreate()
    {
        hose = new Node("hose").Add(new LineRenderer
        {
            Points = [.. new Vector3[HosePoints]],
            Width = 0.1f,
            Color = Color.Hex("#4f9be0"),
            OutlineWidth = 0.035f,
            OutlineColor = Color.Hex("#4a2a22"),
            SortingLayer = SortingLayers.Middle,
            SortingOrder = -1,
        });
        hose.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (paw is not null) plunger.Position = plunger.Position.WithY(paw.Position.Y);
        needle.LocalAngle = float.Lerp(needle.LocalAngle, -17 * boat.Fullness, 0.2f);

        hose.Enabled = reach > 0;
        for (var i = 0; i < HosePoints; i++) hose.Points[i] = AlongHose(reach * i / (HosePoints - 1));

        // It reaches the valve just as the boat swells.
        gulpAt += Clock.DeltaTime * 2.5f;
        gulp.Active = gulpAt is > 0 and < 1;
        if (gulp.Active) gulp.Position = AlongHose(gulpAt);
    }

    /// <summary>The hose arches up from the pump, sags to the sand and rises to the valve.</summary>
    private Vector3 AlongHose(float share)
    {
        var wave = 0.3f * MathF.Sin(share * MathF.Tau) - 0.25f * MathF.Sin(share * MathF.PI);
        return Vector3.Lerp(nozzle.Position, boat.Valve, share) + new Vector3(0, wave, 0);
    }
}
