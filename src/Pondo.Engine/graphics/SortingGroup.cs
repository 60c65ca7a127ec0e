using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Makes all renderers on and under its node sort, tint and fade as one picture.</summary>
public sealed class SortingGroup : Renderer
{
    public override Rect Bounds => Node.DrawnBounds();

    /// <summary>Its renderers in the view being drawn.</summary>
    internal List<Renderer> Members { get; } = [];

    /// <summary>The group that a renderer is in, if any.</summary>
    internal static SortingGroup? Of(Renderer renderer)
    {
        for (var node = renderer.Node; node != null; node = node.Parent)
        {
            if (node == renderer.Node && renderer is SortingGroup) continue;
            if (node.Parts.SortingGroup is { IsRunning: true } group) return group;
        }
        return null;
    }

    /// <summary>Whether the node or one of its ancestors has a sorting group, running or not.</summary>
    internal static bool Holds(Node node)
    {
        for (Node? next = node; next != null; next = next.Parent)
        {
            if (next.Parts.SortingGroup != null) return true;
        }
        return false;
    }

    internal override SKRect Prepare(Painter painter, bool solid)
    {
        Members.Sort(BackToFront);
        var footprint = SKRect.Empty;
        for (int i = Members.Count - 1; i >= 0; i--)
        {
            Members[i].Survey(painter, solid);
            footprint = footprint.Including(Members[i].Footprint);
        }
        return footprint;
    }

    // What its members look like, they tell themselves.
    internal override void Describe(ref Look look, Painter painter)
    {
    }

    internal override void Draw(Painter painter, Color color)
    {
        // Faded one by one, the members would show through each other.
        if (color.A < 1) painter.BeginLayer(Footprint, color.A);
        foreach (var member in Members) member.Render(painter, color.WithAlpha(1));
    }
}
