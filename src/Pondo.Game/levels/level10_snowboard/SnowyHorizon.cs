/// <summary>The sky, the peaks and the light snowfall of level 10, which travel with the camera.</summary>
internal static class SnowyHorizon
{
    public static void Behind(Stage stage, Camera camera)
    {
        var horizon = stage.Place("levels/level10_snowboard/horizon.svg", camera.Node);
        horizon.Root.LocalPosition = new(0, 0, -camera.Node.Position.Z);
        horizon.Root.LocalScale = new(camera.Size / horizon.Drawing.ViewBox!.Value.Height * 2);
        foreach (var cloud in horizon["clouds"].Children) cloud.Drift(-2.5f, 16);
        horizon["hot-air-balloon"].Bob(0.35f, 3).Drift(-1.5f, 14);

        var flakes = ParticleEffect.Snow with { Rate = 6, Area = new(30, 0), Direction = -115, FollowsNode = true };
        horizon["snowfall"].Add(new ParticleSystem(flakes) { AutoPlay = true });
    }
}
