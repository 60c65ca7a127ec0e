namespace Minigame4;

public sealed partial class Waterfall
{
    /// <summary>One lane of the river, down which logs float.</summary>
    public sealed class WaterLine
    {
        /// <summary>Where a log comes in, where the danger begins, where it ends, and where the log vanishes.</summary>
        public required Node[] points { get; init; }

        public int woodsInDamageArea { get; private set; }

        public bool IsFreeWay => woodsInDamageArea <= 0;

        public Vector3 this[int point] => points[point].Position;

        public void EnterWood() => woodsInDamageArea++;

        public void ExitWood()
        {
            if (woodsInDamageArea > 0) woodsInDamageArea--;
        }
    }

    /// <summary>One jumper.</summary>
    public sealed class EntityParams
    {
        public required Animator anim { get; init; }

        public required BoneFollower shadow { get; init; }

        /// <summary>Plays while the jumper is in the water.</summary>
        public required ParticleSystem waterDive { get; init; }

        public void EnableShadow(bool isEnabled)
        {
            shadow.Overrides = !isEnabled;
            shadow.Node.LocalScale = isEnabled ? Vector3.One : Vector3.Zero;
        }
    }
}
