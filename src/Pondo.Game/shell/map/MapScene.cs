/*
 * Builds the map in layers: the drawing with its camera, then a canvas with a button for each
 * level, then the animations of the drawing itself. Each button takes its place from a node named
 * point_N in the drawing, so the drawing must have one for each entry of Levels.All. Build hands
 * the finished points to MapStart, which fades in their canvas from alpha 0 and also serves the
 * unlock button and the compass sound.
 */
using JOV;

/// <summary>The mountain, with a point on its trail for each level.</summary>
internal sealed class MapScene() : SceneScript(Scenes.GameMap)
{
    private const string Points = "shell/map/points.svg";
    /// <summary>
    /// Turns a position in the drawing into one on the canvas: a node at x = 3.2 puts its button at
    /// x = 320.
    /// </summary>
    private const float PixelsPerUnit = 100;
    private const float FamilyScale = 0.44f;

    protected override void Build(Stage stage)
    {
        var map = stage.Place("shell/map/map.svg");
        stage.Camera(map);
        stage.Add(new BackgroundMusic { Track = BackgroundMusic.Music.LOOP_24 });

        var canvas = stage.Canvas(mode: CanvasMode.Camera);
        var start = stage.Add(new MapStart
        {
            mapGroup = canvas.Node.Add(new UiGroup { Alpha = 0 }),
            allPoints = [.. Levels.All.Select(level => Point(canvas, level, map[$"point_{level}"]))],
        });

        var unlock = canvas.AddButton("Unlock", ShellButtons.Picture("unlock"), start.TestUnlockAll);
        unlock.At(Align.UpperRight, -18, -180).Node.Active = JOVSettings.isUnlockedProgress;

        DropCompass(map["compass"], start);
        Enliven(map);
    }

    private static PointOnMap Point(Canvas canvas, int level, Node place)
    {
        var at = place.Position * PixelsPerUnit;
        var point = canvas.Place(Points, "point").At(at.X, at.Y);
        point.Place("shell/map/level_pictures.svg", $"level_{level}").Node.SiblingIndex = 0;
        // The button gets no action here. PointOnMap.Open finds it with Require<Button> and
        // attaches OnClick, so it has to exist when the component's OnCreate runs.
        point.Node.AsButton().WithClickSound();
        var stars = point.Node["stars"];
        return point.Node.Add(new PointOnMap
        {
            levelOrder = level,
            startScene = Levels.EntryScene(level),
            starsContainer = stars,
            stars = [stars["star_1"], stars["star_2"], stars["star_3"]],
            lightTouchParticle = Glow(place),
        });
    }

    /// <summary>Golden rays behind a point, and sparkles that fly out from under it.</summary>
    private static ParticleSystem Glow(Node place)
    {
        var sparkles = ParticleEffect.Sparkles with { Burst = 0, Rate = 14, Speed = (3.5f, 5), Lifetime = (1, 1.4f) };
        new Node("Sparkles", place).Add(new ParticleSystem(sparkles));
        return place.Add(new ParticleSystem(new()
        {
            Sprites = [Sprite.Load(Points, "halo")],
            Rate = 1.2f,
            Lifetime = 1.7f,
            Size = 2.6f,
            EndScale = 1.45f,
            Speed = 0,
            Spin = 18,
            FadeIn = 0.3f,
            FadeOut = 0.5f,
        }));
    }

    /// <summary>
    /// The compass drops from 340 to 0 between 0.5 and 0.85 seconds, bounces up to 40 and rests at
    /// 1.2. The sound is set for the first impact, so the two times of 0.85 must change together.
    /// The needle overshoots to -420, swings about -360 by less each time, and stops there: a full
    /// turn, so it ends up pointing as it did at 0.
    /// </summary>
    private static void DropCompass(Node compass, MapStart start) => compass.Add(new Animator(
        Clip.Once("drop", 4)
            .Lift(Clip.Self, (0.5, 340), (0.85, 0, Ease.InQuad), (1.03, 40, Ease.OutQuad), (1.2, 0, Ease.InQuad))
            .Turn("needle", (0.85, 0), (1.6, -420), (2.2, -325), (2.8, -378), (3.4, -352), (4, -360))
            .Event(0.85, start.DropCompasSound)));

    private static void Enliven(Layout map)
    {
        foreach (var cloud in map["clouds"].Children) cloud.Drift(0.8f, 14);
        map["duck"].Drift(0.7f, 6).Bob(0.04f);
        map["flag"].Sway(6, 0.7f);
        Cast.Papa(map["papa"], FamilyScale);
        Cast.Mama(map["mama"], FamilyScale).LocalYaw = 180;
        Cast.Tobbo(map["tobbo"], FamilyScale).Require<Animator>().Play("Idle2");
        Cast.Pondo(map["pondo"], FamilyScale).Require<Animator>().Play("HandWave");
    }
}
