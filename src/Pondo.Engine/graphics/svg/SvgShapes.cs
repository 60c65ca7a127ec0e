/*
 * Turns shape elements into Skia paths, and paths into lists of points. Outline expects an element
 * that passes IsShape, and its default case serves both polyline and polygon. It reports bad input
 * as a FormatException, which SvgFigures.Build turns into a fault with the file and line. Flatten
 * works on any path and leaves the curves to AddCurve.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>The geometry of SVG's basic shapes.</summary>
internal static class SvgShapes
{
    /// <summary>
    /// The length of control polygon that earns a curve one more straight piece.
    /// </summary>
    private const float FlatteningStep = 12;

    public static bool IsShape(this XElement element) =>
        element.Name.LocalName is "path" or "rect" or "circle" or "ellipse" or "line" or "polyline" or "polygon";

    public static SKPath Outline(XElement shape)
    {
        if (shape.Name.LocalName == "path")
        {
            return SKPath.ParseSvgPathData(shape.Text("d") ?? "")
                ?? throw new FormatException("the path's data is malformed");
        }

        // Number reads "50%" as 0.5, which would pass for half a pixel, so percentages are refused
        // here.
        if (shape.Text("width") is [.., '%'] || shape.Text("height") is [.., '%'])
        {
            throw new FormatException("a shape's size must be given in pixels");
        }

        using var path = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "rect":
                var box = SKRect.Create(
                    shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                var corner = Radii(shape);
                // A radius is cut to half the side: an rx of 30 on a width of 40 becomes 20.
                // Without radii the corners are square.
                path.AddRoundRect(box, Math.Min(corner.X, box.Width / 2), Math.Min(corner.Y, box.Height / 2));
                break;
            case "circle" or "ellipse":
                var (x, y, radii) = (shape.Number("cx"), shape.Number("cy"), Radii(shape));
                path.AddOval(new SKRect(x - radii.X, y - radii.Y, x + radii.X, y + radii.Y));
                break;
            case "line":
                path.MoveTo(shape.Number("x1"), shape.Number("y1"));
                path.LineTo(shape.Number("x2"), shape.Number("y2"));
                break;
            default:
                var pairs = SvgValues.Numbers(shape.Text("points") ?? "").Chunk(2);
                // A number left over at the end is dropped, so "0,0 10,0 10" gives two points.
                SKPoint[] points = [.. pairs.Where(pair => pair.Length == 2).Select(xy => new SKPoint(xy[0], xy[1]))];
                path.AddPoly(points, close: shape.Name.LocalName == "polygon");
                break;
        }
        return path.Detach();
    }

    /// <summary>The corners of a path in order, with its curves cut into short straight pieces.</summary>
    public static List<Vector2> Flatten(SKPath path)
    {
        List<Vector2> points = [];
        var raw = new SKPoint[4];
        using var steps = path.CreateRawIterator();
        for (var verb = steps.Next(raw); verb != SKPathVerb.Done; verb = steps.Next(raw))
        {
            Vector2[] p = [.. raw.Select(point => new Vector2(point.X, point.Y))];
            // A line's first point is where the step before it ended and is in the list already,
            // so just its end is added. Close adds nothing, and the points of separate contours
            // follow one another without a mark between them.
            if (verb is SKPathVerb.Move or SKPathVerb.Line) points.Add(p[verb == SKPathVerb.Move ? 0 : 1]);
            else if (verb != SKPathVerb.Close)
            {
                // Quadratics and conics fill three of the four slots. A weight of 1 makes a conic
                // the same as a quadratic, so both take one route.
                var weight = verb == SKPathVerb.Conic ? steps.ConicWeight() : 1;
                AddCurve(points, verb == SKPathVerb.Cubic ? p : p[..3], weight);
            }
        }
        return points;
    }

    private static void AddCurve(List<Vector2> points, Vector2[] controls, float weight)
    {
        float length = controls.Zip(controls.Skip(1), Vector2.Distance).Sum();
        // A control polygon of 100 gives 8 pieces, one of 20 is raised to 3, and one of 600 is
        // held at 24.
        int pieces = Math.Clamp((int)(length / FlatteningStep), 3, 24);
        // Starts at 1 because the curve's start is in the list already; the last piece lands on
        // its end.
        for (int piece = 1; piece <= pieces; piece++)
        {
            // De Casteljau's method on points that carry their weight in Z: neighbours are blended
            // until one is left, and dividing by Z then gives the place on the curve. The array is
            // overwritten by the blending, so it is made anew for each piece.
            Vector3[] p = [.. controls.Select((point, i) => new Vector3(point, 1) * (i == 1 ? weight : 1))];
            for (int count = p.Length - 1; count > 0; count--)
            {
                for (int i = 0; i < count; i++) p[i] = Vector3.Lerp(p[i], p[i + 1], (float)piece / pieces);
            }
            points.Add(new Vector2(p[0].X, p[0].Y) / p[0].Z);
        }
    }

    private static Vector2 Radii(XElement shape)
    {
        // Either radius stands in for the other, and r for both: a circle with r of 5 gives (5,
        // 5), and a rect with only an ry of 6 gives (6, 6).
        float x = shape.Number("rx", shape.Number("ry", shape.Number("r")));
        return new Vector2(x, shape.Number("ry", x));
    }
}
