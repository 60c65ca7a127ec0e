using JOV_Tutorials;

/// <summary>Builds fingers, for the pool and for scenes that keep one of their own.</summary>
public static class FingerTemplate
{
    public const string Path = "FingerTutorial/Prefabs/FingerPrefab";

    /// <summary>A finger outside the pool, hidden until shown, that loops a clip at a point of the world.</summary>
    public static Finger Finger(this Stage stage, Vector3 at = default, FingerAnimations clip = FingerAnimations.Tap)
    {
        var finger = Build().Require<Finger>();
        finger.Node.Position = at;
        finger.SetAnimation(clip);
        finger.Ocupy();
        finger.Hide();
        return finger;
    }

    [Template(Path)]
    public static Node Build()
    {
        var node = new Node("Finger");
        var skeleton = Skeleton.Create("kit/finger/finger.svg", FingerClips.All);
        skeleton.Node.SetParent(node, keepWorld: false);
        skeleton.Renderer.SortingLayer = SortingLayers.Top;
        skeleton.Renderer.SortingOrder = short.MaxValue;
        skeleton.Node.Add(new KeepReadable(skeleton));
        node.Add(new Finger { skeleton = skeleton }).SetAnimation(FingerAnimations.Tap);
        return node;
    }

    /// <summary>Keeps the hand upright, in view and of one size on the screen, whatever it hangs on.</summary>
    private sealed class KeepReadable(Skeleton skeleton) : Component
    {
        /// <summary>The camera size for which the hand is drawn.</summary>
        private const float DrawnFor = 5;

        private readonly Node lean = skeleton["lean"], tip = skeleton["glide"];

        protected override void OnEnable() => OnLateUpdate();

        protected override void OnLateUpdate()
        {
            var finger = Node.Parent!;
            if (Camera.Main is not { } camera || !Matrix3x2.Invert(finger.WorldMatrix, out var toLocal)) return;
            var scale = camera.HalfView(finger.Position.Z).Y / DrawnFor;
            var upright = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(finger.Position.XY());
            Node.SetLocalMatrix(upright * toLocal);

            var points = skeleton.Playback?.Clip.Name.StartsWith("Point", StringComparison.Ordinal) ?? false;
            lean.LocalAngle = points ? 0 : LeanAt(camera.WorldToViewport(tip.Position));
        }

        /// <summary>The wrist lies below and to the right, so it swings away from those two edges.</summary>
        private static float LeanAt(Vector2 viewport)
        {
            var low = Mathx.InverseLerp(0.24f, 0.05f, viewport.Y);
            var right = Mathx.InverseLerp(0.86f, 0.94f, viewport.X);
            return float.Lerp(65 * low, -60 - 60 * low, right);
        }
    }
}
