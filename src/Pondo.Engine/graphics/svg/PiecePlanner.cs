/*
 * Plans the nodes of an SVG drawing by walking its elements in document order. Fill gathers
 * neighbouring shapes into a run, which AddSprite makes into one sprite, and hands named elements
 * to AddNamed, which adds a piece with its own frame and returns to Fill for a group's content. An
 * immutable Scope carries inherited values down, while sprites and nextOrder belong to the whole
 * plan, so each plan takes a new planner. Matrices apply from left to right: ToFile leads from an
 * element's content to the file, Frame from a piece's node to the file.
 */
using System.Xml.Linq;

namespace Pondo.Engine;

/// <summary>Cuts SVG elements into pieces: a node for each named group, a sprite for each run of shapes.</summary>
internal sealed class PiecePlanner
{
    private const int OrderStep = 10;

    /// <summary>
    /// Figures are compared by reference, so a sprite is shared only where the very same figure
    /// comes up again with the same tidied matrix.
    /// </summary>
    private readonly Dictionary<(Figure, Matrix3x2), Sprite> sprites = [];
    private int nextOrder;

    /// <summary>The whole file as it is laid out, around its data-origin.</summary>
    public static Piece PlanFile(SvgFile file)
    {
        var root = new Piece { Name = Path.GetFileNameWithoutExtension(file.Name), Attributes = Attributes(file.Root) };
        var frame = Matrix3x2.CreateTranslation(file.Root.Point("data-origin") ?? default);
        // Sprites are placed by the inverse of the frame, which puts data-origin at the root's
        // zero: if it is (100, 50), art at (100, 50) lands at (0, 0).
        new PiecePlanner().Fill(file.Root, Scope.Around(file.Root, root, frame).Enter(file.Root));
        return root;
    }

    /// <summary>One element by itself.</summary>
    public static Piece PlanElement(XElement element)
    {
        var holder = new Piece { Name = "" };
        new PiecePlanner().AddNamed(element, Scope.Around(element, holder, Matrix3x2.Identity));
        return holder.Children[0];
    }

    /// <summary>One element as a single picture, turned and scaled as it is drawn.</summary>
    public static Figure Flatten(XElement element)
    {
        var scope = Scope.Around(element, new Piece { Name = "" }, Matrix3x2.Identity).Enter(element);
        var content = SvgFigures.Content(element, scope.Style);
        var origin = Vector2.Transform(Pivot(element, scope.Style), scope.ToFile);
        // Moves the pivot to zero after all other transforms: one that lies at (20, 10) in the
        // file shifts the picture by (-20, -10).
        var aroundPivot = scope.ToFile * Matrix3x2.CreateTranslation(-origin);
        return SvgFigures.Dress(content, element, aroundPivot, element.Opacity());
    }

    private void Fill(XElement group, Scope scope)
    {
        List<Figure> run = [];
        foreach (var child in group.Elements())
        {
            if (!IsNode(child) && !HoldsNodes(child))
            {
                if (child.IsDrawn()) run.Add(SvgFigures.Build(child, scope.Style));
                continue;
            }
            // The shapes before a node must take their order first. A shape, a named group with
            // one sprite and another shape get 0, 10 and 20.
            AddSprite(run, scope);
            run.Clear();
            // An unnamed group that holds nodes gets no piece: its shapes go to the current one,
            // and the scope carries its transform and opacity.
            if (IsNode(child)) AddNamed(child, scope);
            else Fill(child, scope.Enter(child));
        }
        AddSprite(run, scope);
    }

    private void AddNamed(XElement element, Scope outer)
    {
        try
        {
            var scope = outer.Enter(element);
            var local = scope.ToFile * outer.Frame.Inverse();
            var origin = Vector2.Transform(Pivot(element, scope.Style), local);
            var (scale, angle) = Decompose(local);
            var piece = new Piece
            {
                Name = element.Text("id")!,
                IsNamed = true,
                Attributes = Attributes(element),
                Position = Units.FromArt(origin),
                Scale = scale,
                Angle = -float.RadiansToDegrees(angle),
                Hidden = element.IsHidden() && !element.IsMarker(),
                Layer = scope.Layer,
                Order = scope.Order ?? nextOrder,
            };
            outer.Piece.Children.Add(piece);
            var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle);
            // Built from the rounded scale and angle, not from local, so that a skew and the
            // rounding error end up in the matrix of the sprite.
            scope = scope with { Piece = piece, Frame = placement * Matrix3x2.CreateTranslation(origin) * outer.Frame };

            // Kept so that an element without sprites still moves nextOrder: met at 20, it leaves
            // 30, while one with two sprites has already reached 40.
            int firstFree = nextOrder;
            if (element.IsShape() && element.IsMarker())
            {
                piece.Marker = Outline(element, scope.ToFile * scope.Frame.Inverse());
            }
            else if (element.IsGroup() || element.Name.LocalName == "symbol") Fill(element, scope);
            else AddSprite([SvgFigures.Content(element, scope.Style)], scope);
            // Markers and empty groups hold a place in the order for whatever a script puts there.
            nextOrder = Math.Max(nextOrder, firstFree + OrderStep);
        }
        catch (FormatException e)
        {
            throw SvgFile.Fault(element, e.Message);
        }
    }

    private void AddSprite(List<Figure> run, Scope scope)
    {
        if (run.Count == 0) return;
        var (figure, toFile) = (SvgFigures.Join([.. run]), scope.ToFile);
        // The shapes of a clipped group may end up in several nodes, so each sprite is clipped by
        // itself. The figure is brought into the coordinates of one clipped element after another,
        // from the inside out.
        foreach (var (clipper, clipToFile) in scope.Clips)
        {
            var inside = new GroupFigure([figure], toFile * clipToFile.Inverse());
            (figure, toFile) = (SvgFigures.Dress(inside, clipper, Matrix3x2.Identity), clipToFile);
        }

        var piece = scope.Piece;
        // Where data-order makes all orders equal, the order of the nodes has to be that of the document.
        if (piece.Sprite != null || (scope.Order != null && piece.Children.Count > 0))
        {
            // The new piece keeps the default position, scale and angle, so it shares its parent's
            // frame and toNode fits it too.
            scope.Piece.Children.Add(piece = new Piece { Name = $"{piece.Name} (more)", Layer = scope.Layer });
        }
        // Copies of one prop share a sprite, and so its bitmaps.
        var toNode = Tidy(toFile * scope.Frame.Inverse());
        if (!sprites.TryGetValue((figure, toNode), out var sprite))
        {
            sprites[(figure, toNode)] = sprite = new Sprite(scope.Piece.Name, new GroupFigure([figure], toNode));
        }
        (piece.Sprite, piece.SpriteOrder, piece.Alpha) = (sprite, scope.Order ?? nextOrder, scope.Alpha);
        nextOrder += OrderStep;
    }

    private static bool IsNode(XElement element) => element.Text("id") != null
        && (element.Name.LocalName is "g" or "use" || (element.IsShape() && element.IsMarker()));

    private static bool HoldsNodes(XElement element) =>
        element.IsGroup() && element.Elements().Any(child => IsNode(child) || HoldsNodes(child));

    /// <summary>
    /// Names without a namespace are unique in an element, whereas href and xlink:href would give
    /// the same key twice.
    /// </summary>
    private static Dictionary<string, string> Attributes(XElement element) => element.Attributes()
        .Where(attribute => attribute.Name.Namespace == XNamespace.None)
        .ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);

    /// <summary>The origin of an element's node, in the coordinates of its content.</summary>
    private static Vector2 Pivot(XElement element, SvgStyle style)
    {
        bool isUse = element.Name.LocalName == "use";
        if (element.Point("data-pivot") is { } pivot) return pivot;
        // A prop's pivot is in the prop's own coordinates; its transform brings it into those of
        // the use.
        if (isUse && SvgFile.Follow(element, element.Href()) is var prop && prop.Point("data-pivot") is { } shared)
        {
            return Vector2.Transform(shared, prop.Transform());
        }
        if (element.IsShape() && element.IsMarker())
        {
            using var outline = SvgShapes.Outline(element);
            return new Vector2(outline.TightBounds.MidX, outline.TightBounds.MidY);
        }
        // An element that has been placed, or a prop, keeps the zero of its own coordinates as its
        // pivot; others fall back on the middle of their picture.
        bool isPlaced = element.Text("transform") != null
            || (isUse && (element.Text("x") ?? element.Text("y")) != null);
        bool isProp = element.Name.LocalName == "symbol" || element.Parent?.Name.LocalName == "defs";
        if (isPlaced || isProp) return Vector2.Zero;
        var bounds = SvgFigures.Dress(SvgFigures.Content(element, style), element, Matrix3x2.Identity).Bounds;
        return new Vector2(bounds.MidX, bounds.MidY);
    }

    private static MarkerShape Outline(XElement marker, Matrix3x2 toNode)
    {
        using var path = SvgShapes.Outline(marker);
        var points = SvgShapes.Flatten(path).ConvertAll(point => Units.FromArt(Vector2.Transform(point, toNode)));
        // A path counts as closed only when its data ends in z, trailing blanks aside.
        bool closed = marker.Name.LocalName is "rect" or "circle" or "ellipse" or "polygon"
            || marker.Text("d")?.TrimEnd() is [.., 'z' or 'Z'];
        if (closed && points.Count > 1 && Vector2.Distance(points[0], points[^1]) < 1e-4f)
        {
            points.RemoveAt(points.Count - 1);
        }
        var area = Units.FromArt(toNode.Map(path.TightBounds));
        return new MarkerShape([.. points], area, closed, IsCircle: marker.Name.LocalName == "circle");
    }

    /// <summary>The scale and the turn of a transform. What is left over, a skew, is drawn into the sprite.</summary>
    private static (Vector2 Scale, float Angle) Decompose(Matrix3x2 matrix)
    {
        float determinant = matrix.GetDeterminant(), width = new Vector2(matrix.M11, matrix.M12).Length();
        // This also keeps width from being zero in the divisions below.
        if (Math.Abs(determinant) < 1e-9f) throw new FormatException("the transform scales to nothing");
        // A mirrored matrix needs one negative scale. With this, scale(-1, 1) stays (-1, 1) at
        // angle 0; a positive width would give (1, -1) turned by 180 degrees.
        if (determinant < 0 && matrix.M11 <= 0) width = -width;
        float angle = MathF.Atan2(matrix.M12 / width, matrix.M11 / width);
        return (new Vector2(MathF.Round(width, 5), MathF.Round(determinant / width, 5)), MathF.Round(angle, 6));
    }

    /// <summary>
    /// Rounding lets copies match as keys despite float noise: offsets of 12.3401 and 12.3399 both
    /// become 12.34.
    /// </summary>
    private static Matrix3x2 Tidy(Matrix3x2 m) => new(
        MathF.Round(m.M11, 4), MathF.Round(m.M12, 4), MathF.Round(m.M21, 4), MathF.Round(m.M22, 4),
        MathF.Round(m.M31, 2), MathF.Round(m.M32, 2));

    /// <summary>What holds inside an element: the piece being filled, its place in the file, and the rest.</summary>
    private sealed record Scope(Piece Piece, Matrix3x2 Frame, Matrix3x2 ToFile, SvgStyle Style)
    {
        public float Alpha { get; private init; } = 1;
        public string? Layer { get; private init; }
        public int? Order { get; private init; }

        /// <summary>The clipped elements around this one, innermost first.</summary>
        public (XElement Element, Matrix3x2 ToFile)[] Clips { get; private init; } = [];

        /// <summary>
        /// Ancestors pass on only their transforms, nearest first, and the style; opacity, layer,
        /// order and clips start with the first element entered.
        /// </summary>
        public static Scope Around(XElement element, Piece piece, Matrix3x2 frame) => new(
            piece, frame,
            element.Ancestors().Aggregate(Matrix3x2.Identity, (matrix, outer) => matrix * outer.Transform()),
            SvgStyle.Inside(element.Parent));

        public Scope Enter(XElement element)
        {
            var toFile = element.Transform() * ToFile;
            string? layer = element.Text("data-layer");
            if (layer != null && !SortingLayers.Exists(layer))
            {
                throw SvgFile.Fault(element, $"there is no sorting layer \"{layer}\"");
            }
            // Opacities multiply, 0.5 inside 0.5 giving 0.25, and clips add up, while the
            // innermost layer and order win. Piece and Frame stay as they are until AddNamed
            // replaces them.
            return this with
            {
                ToFile = toFile,
                Style = Style.With(element),
                Alpha = Alpha * element.Opacity(),
                Layer = layer ?? Layer,
                Order = element.Text("data-order") == null ? Order : (int)element.Number("data-order"),
                Clips = element.IsClipped() ? [(element, toFile), .. Clips] : Clips,
            };
        }
    }
}
