/*
 * Checks the kit's smaller helpers: delayed calls, singletons, colour comparison, deep clones and
 * the mesh deformer. The first two tests turn on what survives ChangeScene, so they set up their
 * state before it and look again afterwards. The others work within one scene.
 */
using q3dx.Extension;

namespace Pondo.Tests;

public sealed class KitHelperTests : KitTest
{
    [Fact]
    public void CallsAndSubscribersBelongToTheSceneThatMadeThem()
    {
        var (strays, frames) = (0, 0);
        DC.CancelWait(DC.Wait(0, () => strays++));
        Tick(2);
        // Both waits would run out during the two seconds after the scene change, so a count of
        // zero shows that they were dropped with their scene.
        DC.Wait(1, () => strays++);
        DC.WaitT(1, () => strays++);
        // Subscribes while the next scene is being built. Two seconds at 60 frames a second must
        // then bring at least 120 calls.
        BuildNext = _ => GMB.GetInstance.OnUpdateEvent += () => frames++;
        ChangeScene();
        Advance(2);
        Assert.Equal(0, strays);
        Assert.True(frames >= 120);
        Assert.Same(GMB.GetInstance, Assert.Single(SceneGraph.FindAll<GMB>()));
    }

    [Fact]
    public void ASingletonOutlivesScenesAndTurnsRivalsAway()
    {
        var first = Lonely.Instance;
        ChangeScene();
        var rival = At(0, 0).Add(new Lonely());
        Tick();
        Assert.Same(first, Lonely.Instance);
        // Only the rival component is removed; the node that carried it stays.
        Assert.Equal((false, true), (rival.Exists(), rival.Node.Exists()));
    }

    [Fact]
    public void ColoursAreEqualToThreeDecimals()
    {
        // A difference of 0.0004 passes and one of 0.001 does not. For Color32, 51 / 255 is
        // exactly 0.2, while 52 / 255 is about 0.204.
        Assert.True(new Color(0.5f, 0, 0).Equals2(new(0.5004f, 0, 0)));
        Assert.False(new Color(0.5f, 0, 0).Equals2(new(0.501f, 0, 0)));
        Assert.True(new Color32(255, 51, 0).Equals2(new(1, 0.2f, 0)));
        Assert.False(new Color32(255, 52, 0).Equals2(new(1, 0.2f, 0)));
    }

    [Fact]
    public void ADeepCloneIsCreatedWhereItsOriginalStands()
    {
        var original = new Template(() => new Node("Heap").Add(new BaseMoveableObject()).Node).Create(At(1, 0));
        original.LocalPosition = new(0, 2, 0);
        var copy = original.DeepClone();
        Assert.Same(original.Parent, copy.Parent);
        // The parent at (1, 0) and the local position (0, 2) give (1, 2). StartPosition shows that
        // the copy already stood there when its component noted its start.
        Near(new(1, 2, 0), copy.Require<BaseMoveableObject>().StartPosition);
    }

    [Fact]
    public void AHandlePullsTheMeshAndItsCollider()
    {
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        var (node, mesh) = (At(10, 0), new Mesh(square, [0, 1, 2, 0, 2, 3]));
        var collider = node.Add(new PolygonCollider { Points = [.. square.Select(corner => corner.XY())] });
        var renderer = node.Add(new MeshRenderer { Mesh = mesh });
        var deformer = node.Add(new ObjectDeformer { MeshFilter = renderer, vert = [.. square] });
        var handle = new Node("Handle", new Node("Handles", node)) { Position = new(11, 1, 0) };
        deformer.AdjustVertices(handle);
        // A handle without a GizmoScript only logs an error and leaves the mesh as it was.
        Assert.Equal(["Error: No GizmoScript"], TakeErrors());
        Assert.Equal(square, mesh.Vertices);

        var gizmo = handle.Add(new GizmoScript { vertIndex = [2] });
        handle.Add(new CircleCollider { Radius = 0.3f });
        Stroke(View.WorldToScreen(handle.Position), View.WorldToScreen(new(13, 3, 0)));
        // The node stands at x = 10, so the handle's goal (13, 3) is (3, 3) in the mesh's own
        // terms.
        Near(new(3, 3, 0), mesh.Vertices[2]);
        // (12, 2) lay outside the old unit square, so the collider must have taken on the moved
        // corner too.
        Assert.True(collider.Contains(new(12, 2)));
        Assert.False(gizmo.pointsSelected);
    }

    private sealed class Lonely : BaseSingleton<Lonely>;
}
