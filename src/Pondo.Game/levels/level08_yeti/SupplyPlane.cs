namespace MG8;

/// <summary>The penguin's plane, which brings the crates.</summary>
internal sealed class SupplyPlane
{
    private readonly Node plane = Drawings.Load(Snowfield.Folder + "plane.svg").Create("plane");

    public SupplyPlane()
    {
        plane["propeller"].ScaleY(0.2f, 0.06f).Linear().Looped(Tween.Forever, LoopType.Yoyo);
        plane["scarf"].Sway(10, 0.14f);
        plane["flipper"].Sway(20, 0.25f);
        plane["banner"].Sway(3, 0.4f);
        plane["craft"].Bob(0.16f, 0.6f);
        plane.Active = false;
    }

    /// <summary>Flies from one end of a way to the other, at a size that tells how far off it is.</summary>
    public void Fly(Marker way, float seconds, float size, string layer)
    {
        var (from, to) = (way.Points[0], way.Points[^1]);
        plane.KillTweens();
        (plane.Active, plane.Position, plane.LocalScale) = (true, from, new(size, size, 1));
        plane.LocalYaw = to.X < from.X ? 180 : 0;
        (plane.Look().SortingLayer, plane.Look().SortingOrder) = (layer, 900);
        plane.MoveTo(to, seconds).Linear().OnComplete(() => plane.Active = false);
    }
}
