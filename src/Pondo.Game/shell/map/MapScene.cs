using JOV;

/// <summary>The mountain, with a point on its trail for each level.</summary>
internal sealed class MapScene() : SceneScript(Scenes.GameMap)
{
    private const string Points = "shell/map/points.svg";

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
    }

    private static PointOnMap Point(Canvas canvas, int level, Node place)
    {
        var at = place.Position * 100;
        var point = canvas.Place(Points, "point").At(at.X, at.Y).Node;
        point.AsButton().WithClickSound().AddLabel($"{level}", 64);
        return point.Add(new PointOnMap
        {
            levelOrder = level,
            startScene = Levels.EntryScene(level),
            starsContainer = point["stars"],
            stars = [.. point["stars"].Children.Where(child => !child.Active)],
            lightTouchParticle = place.Add(new ParticleSystem(ParticleEffect.Sparkles with { Rate = 12 })),
        });
    }
}
