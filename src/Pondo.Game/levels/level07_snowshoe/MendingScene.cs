/*
 * Builds the mending game from the drawing: its nodes supply the balls and their colours, and its
 * markers supply the holes. Each pattern gets three ways, and each way a chalk line, eyelets and a
 * chain of hidden points, which StringPaint opens one after another. MendingCheer is added last,
 * as it needs the board, the balls and both animators.
 */
namespace Minigame7;

/// <summary>Papa's snowshoe on a log, Mama's strings on a blanket, and Pondo and Papa looking on.</summary>
internal sealed class MendingScene() : SceneScript(Scenes.mini_game_7)
{
    protected override void Build(Stage stage)
    {
        var camp = SnowLine.Place(stage, "mending.svg");
        // ToArray runs the query once; running it again would add a second SelectStringColor to
        // each ball.
        var strings = camp["strings"].Children
            .Select(ball => ball.Tappable()
                .Add(new SelectStringColor { selectedColor = Color.Hex(ball.Attribute("color")!) }))
            .ToArray();
        var board = camp["board"].Add(new StringPaint
        {
            mainCamera = stage.Camera(camp),
            positionsSelectedString = camp["work_place"],
            stringMaterial = new(Color.Hex("#4a2a22"), EdgeWidth: 0.035f, Sheen: 0.45f),
            pathes = [.. camp["patterns"].Children.ToArray().Select(pattern => Pattern(camp, pattern))],
        });

        var papa = Cast.Papa(camp["papa"], 1.05f);
        papa.LocalYaw = 180;
        stage.Add(new MendingCheer
        {
            Board = board,
            Strings = strings,
            Pondo = Cast.Pondo(camp["pondo"], 1.15f).Require<Animator>(),
            Papa = papa.Require<Animator>(),
        });
    }

    private static StringPaint.StringPath Pattern(Layout camp, Node pattern)
    {
        return new(pattern, Way(1), Way(2), Way(3));

        // Numbers run from 1 to 3 as in the marker names, while the board counts its ways from 0.
        Node[] Way(int number)
        {
            var holes = camp.Marker($"{pattern.Name}_way{number}").Points;
            // The points are local to the pattern, so the chalk grows with the board when it
            // zooms.
            Child("chalk line", pattern, pattern.Position).Add(new LineRenderer
            {
                Points = [.. holes.Select(pattern.ToLocal)],
                WorldSpace = false,
                Width = 0.05f,
                Color = Color.Hex("#7fa9c4"),
                SortingOrder = 10,
            });
            // A way may pass a hole twice: it then gets one eyelet but two points, since each pass
            // is threaded separately.
            foreach (var hole in holes.Distinct())
            {
                Child("eyelet", pattern, hole).Add(new SpriteRenderer(SnowLine.Gear("eyelet")) { SortingOrder = 20 });
            }

            return [.. holes.Select(hole => Point(pattern, hole))];
        }
    }

    private static Node Point(Node pattern, Vector3 hole)
    {
        var point = Child("point", pattern, hole);
        // Starts inactive so that only the next hole can be touched. The shine is a child, so it
        // appears and vanishes with the point.
        point.Active = false;
        point.Add(new CircleCollider { Radius = TouchPoint.Reach, IsTrigger = true });
        point.Add(new TouchPoint());

        var shine = Child("shine", point, hole);
        shine.Add(new SpriteRenderer(SnowLine.Gear("shining_hole")) { SortingLayer = "Front" });
        shine.Add(new Animator(SnowshoeClips.Shining));
        return point;
    }

    private static Node Child(string name, Node parent, Vector3 place)
    {
        Node child = new(name) { Position = place };
        child.SetParent(parent);
        return child;
    }
}
