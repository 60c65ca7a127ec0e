namespace Pondo.Engine;

/// <summary>
/// Whether anything that could change a picture has happened since the screen was last drawn. While nothing has, the
/// window neither looks at the scene nor draws it.
/// </summary>
internal sealed class Changes
{
    public bool Seen { get; private set; } = true;

    public void Note() => Seen = true;

    public void Forget() => Seen = false;
}
