namespace FamilyClips;

/// <summary>
/// The whole figure at one moment, in pixels of the drawing and degrees. It says where paws and feet are;
/// <see cref="Act"/> works out the joints.
/// </summary>
public sealed record Pose
{
    /// <summary>The hips' way forward and up. The feet stay planted, so lowering the hips bends the knees.</summary>
    public (double X, double Y) Hips { get; init; }

    /// <summary>How high the whole figure is off the ground.</summary>
    public double Air { get; init; }

    /// <summary>The whole figure's turn about its middle; like the next two, positive is forward.</summary>
    public double Tumble { get; init; }

    public double Lean { get; init; }
    public double Nod { get; init; }

    /// <summary>The body's height as a factor, with its width giving way.</summary>
    public double Squash { get; init; } = 1;

    /// <summary>How far the head sinks between the shoulders.</summary>
    public double Duck { get; init; }

    /// <summary>Where the face turns: forward and up, each from -1 to 1.</summary>
    public (double X, double Y) Look { get; init; }

    /// <summary>Positive droops, negative pricks up.</summary>
    public double Ears { get; init; }

    /// <summary>Positive raises.</summary>
    public double Tail { get; init; }

    public Arm Front { get; init; } = new(-10, 52);
    public Arm Back { get; init; } = new(30, 52);
    public Foot FrontFoot { get; init; } = new(-3);
    public Foot BackFoot { get; init; } = new(4);
    public Face Face { get; init; } = Face.Calm;

    /// <summary>Draws the near leg in front of the clothes, as when sitting.</summary>
    public bool LegOver { get; init; }

    /// <summary>Shows the lines of a rumbling tummy.</summary>
    public bool Rumbles { get; init; }
}

/// <summary>Where a paw is, seen from its shoulder.</summary>
/// <param name="Angle">0 hangs down, 90 points forward, -90 points back.</param>
/// <param name="Reach">54 is a straight arm; less bends it and more stretches it.</param>
/// <param name="Paw">"rest", "open" or "point".</param>
/// <param name="Wrist">The paw's turn on the forearm, counter-clockwise.</param>
/// <param name="Tilt">The turn of what is held, counter-clockwise from upright.</param>
/// <param name="Elbow">1 bends the elbow behind the arm, -1 ahead of it.</param>
/// <param name="Over">Draws the far forearm in front of the body and the face.</param>
public readonly record struct Arm(
    double Angle, double Reach = 52, string Paw = "rest", double Wrist = 0, double Tilt = 0, int Elbow = 1,
    bool Over = false);

/// <summary>Where a foot is, forward and up from where it is drawn, and how far its toes point up.</summary>
public readonly record struct Foot(double X, double Y = 0, double Toes = 0);

/// <summary>An expression: the attachments of the face's slots.</summary>
public sealed record Face(string Eyes, string Mouth, string Brows = "rest", string Emote = "")
{
    public static readonly Face Calm = new("open", "smile");
    public static readonly Face Content = new("happy", "smile");
    public static readonly Face Glad = new("open", "grin", "up");
    public static readonly Face Giggling = new("happy", "grin");
    public static readonly Face Laughing = new("happy", "laugh", "up");
    public static readonly Face Curious = new("open", "oo", "up");
    public static readonly Face Amazed = new("wide", "oh", "up", "alarm");
    public static readonly Face Keen = new("open", "smile", "cross");
    public static readonly Face Straining = new("shut", "grit", "cross");
    public static readonly Face Sad = new("sad", "sad", "worried");
    public static readonly Face Afraid = new("wide", "wobble", "worried", "sweat");
    public static readonly Face Yelling = new("wide", "wail", "worried");
    public static readonly Face Wincing = new("shut", "wobble", "worried");
    public static readonly Face Dizzy = new("dizzy", "wobble", "worried", "stars");
}
