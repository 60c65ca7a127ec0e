using System.Collections.Concurrent;

namespace Pondo.Engine;

/// <summary>Loads drawings. Each is parsed once, and nothing is rasterised until it is shown.</summary>
public static class Drawings
{
    /// <summary>The SVG at a resource path, such as "levels/level01_walk/meadow.svg".</summary>
    public static Drawing Load(string path) => SvgFile.Open(path.TrimStart('/')).Drawing;

    /// <summary>An SVG anywhere on disk, for tools.</summary>
    public static Drawing LoadFile(string file) => SvgFile.Open(Path.GetFullPath(file).Replace('\\', '/')).Drawing;

    /// <summary>Makes a node of each named group and marker of a drawing, where it is drawn.</summary>
    public static Layout Place(this Stage stage, string path, Node? parent = null) => Load(path).Place(parent);

    /// <summary>
    /// Plans whole drawings on another thread, so that a scene built later finds them ready to place. A drawing that
    /// cannot be planned reports its fault when a scene places it.
    /// </summary>
    public static Task PrepareAhead(params IEnumerable<string> paths) => Task.Run(() =>
    {
        foreach (var path in paths)
        {
            try
            {
                Load(path).Prepare();
            }
            catch (DrawingException)
            {
            }
        }
    });
}

/// <summary>An SVG file: a source of sprites, node trees and whole layouts. See docs/drawings.md.</summary>
public sealed class Drawing
{
    private readonly SvgFile file;
    private readonly Lazy<Piece> whole;
    private readonly ConcurrentDictionary<string, Sprite> sprites = new();
    private readonly ConcurrentDictionary<string, Piece> pieces = new();

    internal Drawing(SvgFile file)
    {
        this.file = file;
        // A scene that places a drawing while it is being planned ahead waits for that plan.
        whole = new(() => Read(() => PiecePlanner.PlanFile(file)), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Path => file.Name;

    /// <summary>The part of the world that the file's view box shows, if it has one.</summary>
    public Rect? ViewBox => SvgValues.Numbers(file.Root.Text("viewBox") ?? "") is [var x, var y, var width, var height]
        && new Vector2(x, y) - (file.Root.Point("data-origin") ?? default) is var corner
            ? Rect.Between(Units.FromArt(corner), Units.FromArt(corner + new Vector2(width, height)))
            : null;

    /// <summary>A named group or shape as one picture.</summary>
    public Sprite Sprite(string name) => sprites.GetOrAdd(name, static (name, self) => self.Flatten(name), this);

    /// <summary>A new node tree of a named group, at its parent's origin. It sorts as one.</summary>
    public Node Create(string name, Node? parent = null)
    {
        var piece = pieces.GetOrAdd(name, static (name, self) => self.Plan(name), this);
        var node = new Layout(this, piece, parent).Root;
        node.LocalPosition = default;
        node.Active = true;
        if (piece.Children.Count > 0) node.Look();
        return node;
    }

    /// <summary>
    /// Makes a node of each named group and marker, under one root that stands at the drawing's origin.
    /// </summary>
    public Layout Place(Node? parent = null) => new(this, whole.Value, parent);

    internal void Prepare() => _ = whole.Value;

    public override string ToString() => Path;

    private Sprite Flatten(string name) => new(name, Read(() => PiecePlanner.Flatten(file[name])));

    private Piece Plan(string name) => Read(() => PiecePlanner.PlanElement(file[name]));

    private T Read<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException e)
        {
            throw new DrawingException($"{Path}: {e.Message}", e);
        }
    }
}
