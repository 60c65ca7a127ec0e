/// <summary>The place of level 1, which its mini-game and both cut-scenes show different stretches of.</summary>
internal sealed class Meadow
{
    /// <summary>The size of the family here.</summary>
    public const float FamilyScale = 0.92f;

    /// <summary>How high above the path the camera looks.</summary>
    public const float EyeLevel = 2.92f;

    private Meadow(Layout ground, Layout horizon, Camera camera) => (Ground, Horizon, Camera) = (ground, horizon, camera);

    public Layout Ground { get; }

    /// <summary>The sky and the distance, which travel with the camera.</summary>
    public Layout Horizon { get; }

    public Camera Camera { get; }

    /// <summary>Lays the meadow out as it is drawn.</summary>
    public static Meadow Build(Stage stage)
    {
        var camera = stage.Camera();
        var horizon = stage.Place("levels/level01_walk/horizon.svg");
        horizon.Root.SetParent(camera.Node);
        var ground = stage.Place("levels/level01_walk/meadow.svg");
        foreach (var butterfly in ground["butterflies"].Children) butterfly.Flutter();
        return new(ground, horizon, camera);
    }

    /// <summary>Moves the meadow under a story that is told in world coordinates of its own.</summary>
    /// <param name="stretch">The x, as drawn, of the middle of the view.</param>
    /// <param name="pathCenter">Where in the world the path crosses the middle of the view.</param>
    public void Frame(float stretch, Vector2 pathCenter)
    {
        Ground.Root.Position = new(pathCenter.X - stretch, pathCenter.Y + EyeLevel, 0);
        Camera.Node.Position = new(pathCenter.X, pathCenter.Y + EyeLevel, Camera.Node.Position.Z);
    }

    /// <summary>A puppet on the path, that far along it from its group.</summary>
    public PersonageController Puppet(Personage who, Node group, float x)
    {
        var member = Cast.Member(who, scale: FamilyScale).DrawAt(Ground["ways"]);
        member.SetParent(group, keepWorld: false);
        member.LocalPosition = new(x, 0, 0);
        return member.Add(new PersonageController());
    }
}
