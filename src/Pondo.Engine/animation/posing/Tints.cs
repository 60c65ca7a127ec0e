namespace Pondo.Engine;

/// <summary>The colours at and under a bone, which a clip's fade and tint multiply.</summary>
internal sealed class Tints(Node bone)
{
    private readonly List<ITinted> parts = [];
    private readonly List<Color> rest = [];

    public void TakeOver()
    {
        parts.Clear();
        rest.Clear();
        Collect(bone);
        foreach (var part in parts) rest.Add(part.Color);
    }

    public void Show(Color tint, bool fades)
    {
        // A part that is invisible at rest is there to be faded in.
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].Color = (fades && rest[i].A == 0 ? rest[i].WithAlpha(1) : rest[i]) * tint;
        }
    }

    private void Collect(Node node)
    {
        // A group passes its colour on by itself.
        if (((ITinted?)node.Get<SortingGroup>() ?? node.Get<UiGroup>()) is { } group)
        {
            parts.Add(group);
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ITinted part) parts.Add(part);
        }

        for (var i = 0; i < node.Children.Count; i++) Collect(node.Children[i]);
    }
}
