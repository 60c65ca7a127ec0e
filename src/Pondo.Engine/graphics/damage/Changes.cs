namespace Pondo.Engine;

/// <summary>
/// Whether anything that could change a picture has happened since the screen was last drawn. While nothing has, the
/// window neither looks at the scene nor draws it.
/// </summary>
internal sealed class Changes
{
    public bool Seen { get; private set; } = true;

    /// <summary>Counts the times that a node has moved to another parent or a renderer has started or stopped, after
    /// which a renderer's sorting group may be another.</summary>
    public int Rearranged { get; private set; }

    public void Note() => Seen = true;

    public void NoteRearranged()
    {
        Rearranged++;
        Seen = true;
    }

    public void Forget() => Seen = false;
}
