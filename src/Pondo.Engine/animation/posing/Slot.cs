namespace Pondo.Engine;

/// <summary>The attachments of a bone, of which at most one is shown: its children named "bone-attachment".</summary>
internal sealed class Slot
{
    /// <summary>The index of no attachment.</summary>
    public const int Empty = -1;

    private readonly Node[] attachments;
    private readonly string[] names;
    private int chosen, shown;
    private int? keyed;
    private bool isDriven;

    public Slot(Node bone)
    {
        var prefix = bone.Name + "-";
        attachments = [.. bone.Children.Where(child => child.Name.StartsWith(prefix, StringComparison.Ordinal))];
        names = [.. attachments.Select(attachment => attachment.Name[prefix.Length..])];
        chosen = shown = Array.FindIndex(attachments, attachment => attachment.Active);
    }

    public bool HasAttachments => attachments.Length > 0;

    public string? Shown => shown == Empty ? null : names[shown];

    /// <summary>The index of an attachment, <see cref="Empty"/> for no name, or null for an unknown one.</summary>
    public int? Find(string? name) =>
        string.IsNullOrEmpty(name) ? Empty : Array.IndexOf(names, name) is >= 0 and var index ? index : null;

    /// <summary>Sets what is shown when no clip keys the slot.</summary>
    public void Choose(int attachment)
    {
        chosen = attachment;
        if (!isDriven) Show(chosen);
    }

    public void Key(int attachment) => keyed = attachment;

    public void Commit()
    {
        var wanted = keyed ?? chosen;
        (isDriven, keyed) = (keyed is not null, null);
        if (wanted != shown) Show(wanted);
    }

    private void Show(int attachment)
    {
        shown = attachment;
        for (var i = 0; i < attachments.Length; i++) attachments[i].Active = i == attachment;
    }
}
