namespace FamilyClips;

/// <summary>
/// Turns key poses into a clip on the family's bones. Ears, tail, hat and backpack trail behind the body by themselves.
/// </summary>
public sealed class Act
{
    private const double ArmBone = 27, LegBone = 22;

    /// <summary>Degrees by which the tail is carried lower than it is drawn, out from behind the head.</summary>
    private const double TailDroop = 11;

    /// <summary>Seconds by which loose parts lag behind the hips.</summary>
    private const double Drag = 0.09;

    private readonly (double Time, Pose Pose)[] keys;
    private Clip clip;

    private Act(Clip empty, (double Time, Pose Pose)[] keys)
    {
        (clip, this.keys) = (empty, keys);
        KeyTrunk();
        KeyArm("front", pose => pose.Front);
        KeyArm("back", pose => pose.Back);
        KeyLeg("front", pose => pose.FrontFoot);
        KeyLeg("back", pose => pose.BackFoot);
        KeySlots();
        KeyLooseParts();
    }

    /// <summary>A clip that plays once and ends with its last pose.</summary>
    public static Clip Once(string name, params (double Time, Pose Pose)[] keys) =>
        new Act(Clip.Once(name, keys[^1].Time), keys).clip;

    /// <summary>A cycle through timed poses, flowing from the last back into the first.</summary>
    public static Clip Loop(string name, double seconds, params (double Time, Pose Pose)[] keys) =>
        new Act(Clip.Loop(name, seconds), keys).clip;

    /// <summary>A cycle through evenly spaced poses.</summary>
    public static Clip Loop(string name, double seconds, params Pose[] poses) =>
        Loop(name, seconds, [.. poses.Select((pose, i) => (seconds * i / poses.Length, pose))]);

    private void KeyTrunk()
    {
        Move("figure", _ => 0, pose => pose.Air);
        Turn("figure", pose => -pose.Tumble);
        Move("hips", pose => pose.Hips.X, pose => pose.Hips.Y);
        Turn("body", pose => -pose.Lean);
        if (Values(pose => pose.Squash, rest: 1) is { } squash) clip = clip.Squash("body", squash);
        Turn("head", pose => -pose.Nod);
        Move("head", _ => 0, pose => -pose.Duck);
        Move("face", pose => 6 * pose.Look.X, pose => (pose.Look.Y > 0 ? 7 : 2) * pose.Look.Y);
        Move("eyes", pose => 2.5 * pose.Look.X, pose => 3 * pose.Look.Y);
        Turn("carry", pose => pose.Lean);
        if (Values(pose => 1 - Math.Clamp(pose.Air / 200, 0, 0.4), rest: 1) is { } shadow)
            clip = clip.Scale("Shadow", shadow);
    }

    private void KeyArm(string side, Func<Pose, Arm> arm)
    {
        // A shoulder follows its raised arm, which helps the paw past the big head.
        double Raised(Pose pose) => Math.Clamp((Math.Abs(arm(pose).Angle) - 50) / 60, 0, 1);
        Limb Joints(Pose pose) => Limb.Reaching(arm(pose).Angle, arm(pose).Reach, ArmBone, arm(pose).Elbow, 1.03);

        Move($"arm_{side}", pose => 9 * Raised(pose) * Math.Sign(arm(pose).Angle), pose => 2 * Raised(pose));
        KeyLimb($"arm_{side}", $"forearm_{side}", $"paw_{side}", ArmBone, Joints);
        Turn($"paw_{side}", pose => arm(pose).Wrist);
        Turn($"hand_{side}", pose => arm(pose).Tilt + pose.Lean - Joints(pose).End - arm(pose).Wrist);
        Show($"paw_{side}", pose => arm(pose).Paw, rest: "rest");
    }

    private void KeyLeg(string side, Func<Pose, Foot> foot)
    {
        Limb Joints(Pose pose)
        {
            double ahead = foot(pose).X - pose.Hips.X, below = 2 * LegBone + pose.Hips.Y - foot(pose).Y;
            double angle = double.RadiansToDegrees(Math.Atan2(ahead, below));
            return Limb.Reaching(angle, double.Hypot(ahead, below), LegBone, bend: -1, slack: 1);
        }

        KeyLimb($"leg_{side}", $"shin_{side}", $"foot_{side}", LegBone, Joints);
        Turn($"foot_{side}", pose => foot(pose).Toes - Joints(pose).End);
    }

    /// <summary>A limb stretches in its skins and joints only, so that paws and feet keep their shape.</summary>
    private void KeyLimb(string upper, string lower, string end, double bone, Func<Pose, Limb> joints)
    {
        Turn(upper, pose => joints(pose).Upper);
        Turn(lower, pose => joints(pose).Lower);
        Move($"{lower} {end}", _ => 0, pose => bone * (1 - joints(pose).Stretch));
        if (Values(pose => joints(pose).Stretch, rest: 1) is { } stretch)
            clip = clip.ScaleY($"{upper}_skin {lower}_skin", stretch);
    }

    private void KeySlots()
    {
        Show("eyes", pose => pose.Face.Eyes, rest: "open");
        Show("mouth", pose => pose.Face.Mouth, rest: "smile");
        Show("brows", pose => pose.Face.Brows, rest: "rest");
        Show("emote", pose => pose.Face.Emote);
        Show("rumble", pose => pose.Rumbles ? "on" : "");
        Show("shin_over foot_over", pose => pose.LegOver ? "on" : "");
        Show("forearm_over", pose => pose.Back.Over ? "on" : "");
        Show("paw_over", pose => pose.Back.Over ? pose.Back.Paw : "");
    }

    private void KeyLooseParts()
    {
        Turn("ear_front", pose => pose.Ears);
        Turn("ear_back", pose => -pose.Ears);
        Turn("tail", pose => TailDroop - 0.8 * pose.Tail - 0.3 * pose.Lean);
        if (Values(pose => -0.6 * pose.Tail) is { } tip) clip = clip.Turn("tail_tip", tip).Phase(Lag(2));

        double[] heights = [.. keys.Select(key => key.Pose.Hips.Y + key.Pose.Air)];
        double bounce = heights.Max() - heights.Min();
        if (bounce < 3) return;

        // Bounces of any size swing the loose parts about equally far.
        double gain = Math.Min(1.5, 26 / bounce);
        Trail("ear_front", gain);
        Trail("ear_back", -gain);
        Trail("tail", 0.4 * gain);
        Trail("tail_tip", 0.55 * gain);
        Trail("backpack", 0.6 * gain);
        Trail("hat", 0.3 * gain);
    }

    /// <summary>Turns a bone by how far the hips have risen a moment since.</summary>
    private void Trail(string bone, double degreesPerPixel)
    {
        Clip Height(double factor) => Clip.Once(bone, clip.Length).Looping(clip.Loops)
            .Turn(bone, Values(pose => factor * (pose.Hips.Y + pose.Air))!);

        clip = clip.Plus(Height(degreesPerPixel)).Plus(Height(-degreesPerPixel).Phase(Lag(1)));
    }

    private double Lag(double drags) => Math.Min(0.3, drags * Drag / clip.Length);

    private void Turn(string bones, Func<Pose, double> degrees)
    {
        if (Values(degrees) is { } values) clip = clip.Turn(bones, values);
    }

    private void Move(string bones, Func<Pose, double> forward, Func<Pose, double> up)
    {
        if (Values(forward) is { } x) clip = clip.Shift(bones, x);
        if (Values(up) is { } y) clip = clip.Lift(bones, y);
    }

    private void Show(string slots, Func<Pose, string> attachment, string rest = "")
    {
        if (keys.All(key => attachment(key.Pose) == rest)) return;

        // A face changes on the way into its pose, not on arrival.
        double Start(int i) => i == 0 ? 0 : Math.Max(keys[i].Time - 0.12, (keys[i - 1].Time + keys[i].Time) / 2);
        clip = clip.Show(slots, [.. keys.Select((key, i) => (Start(i), attachment(key.Pose)))]);
    }

    /// <summary>One value of every pose, or null when it never leaves its rest.</summary>
    private Key[]? Values(Func<Pose, double> value, double rest = 0)
    {
        var values = Array.ConvertAll(keys, key => new Key(key.Time, value(key.Pose)));
        return Array.TrueForAll(values, key => key.Value == rest) ? null : values;
    }

    /// <summary>The joints of two bones of equal length whose end reaches a point.</summary>
    private readonly record struct Limb(double Upper, double Lower, double Stretch)
    {
        public double End => Upper + Lower;

        public static Limb Reaching(double angle, double reach, double bone, int bend, double slack)
        {
            double stretch = Math.Max(1, reach * slack / (2 * bone));
            double fold = bend * double.RadiansToDegrees(Math.Acos(Math.Min(1, reach / (2 * bone * stretch))));
            return new(angle - fold, 2 * fold, stretch);
        }
    }
}
