/*
 * Gives the kit's tests a fresh run whose catalog holds the finger's template and an otherwise
 * empty scene called Next, plus a camera at z = -10. Derived classes place nodes with At, compare
 * positions with Near and move to the second scene with ChangeScene.
 */
using JOV_Tutorials;

namespace Pondo.Tests;

/// <summary>A run with a camera, the finger's template and a second scene to go to.</summary>
public abstract class KitTest : TouchTest
{
    protected KitTest()
    {
        var catalog = Catalog.Empty.WithTemplate(FingerTemplate.Path, new(FingerTemplate.Build))
            .WithScene("Next", stage => BuildNext?.Invoke(stage));
        Restart(new() { Catalog = catalog });
        View = new Node("Camera") { Position = new(0, 0, -10) }.Add(new Camera());
    }

    protected Camera View { get; }

    /// <summary>
    /// Read only when Next is loaded, so a test sets it after construction but before ChangeScene.
    /// Left null, it adds nothing to the scene.
    /// </summary>
    protected Action<Stage>? BuildNext { get; set; }

    protected static string? ClipOf(Finger finger) => finger.skeleton.Playback?.Clip.Name;

    protected static Node At(float x, float y) => new("Node") { Position = new(x, y, 0) };

    protected static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, found {actual}");

    protected void ChangeScene()
    {
        SceneGraph.Load("Next");
        Tick(3);
    }
}
