namespace Pondo.Engine;

/// <summary>The game's time, in seconds. It advances by whole frames, never by the wall clock.</summary>
public static class Clock
{
    public const float FrameTime = 1 / 60f;

    /// <summary>The scaled time between physics steps: 0.02, unless slow motion wants them finer.</summary>
    public static float PhysicsStep
    {
        get => (float)GameRun.Current.Time.PhysicsStep;
        set => GameRun.Current.Time.PhysicsStep = Math.Max(Math.Round(value, 6), 0.0001);
    }

    public static int Frame => GameRun.Current.Time.Frame;

    /// <summary>Scaled time since the run began.</summary>
    public static float Time => (float)GameRun.Current.Time.Scaled;

    /// <summary>The scaled length of this frame.</summary>
    public static float DeltaTime => GameRun.Current.Time.Delta;

    /// <summary>Time since the run began, whatever the time scale.</summary>
    public static float RealTime => (float)GameRun.Current.Time.Real;

    public static float RealDeltaTime => FrameTime;

    /// <summary>How fast scaled time passes from the next frame on; 0 stops it.</summary>
    public static float TimeScale
    {
        get => GameRun.Current.Time.Scale;
        set => GameRun.Current.Time.Scale = MathF.Max(value, 0);
    }

    /// <summary>The device's date and time.</summary>
    public static DateTimeOffset Now => GameRun.Current.Options.Calendar.GetLocalNow();
}

/// <summary>A run's clocks, kept in double precision so that hours of play do not drift.</summary>
internal sealed class GameTime
{
    /// <summary>Keeps rounding from making a wait a frame longer than it should be.</summary>
    public const double Slack = 1e-5;

    private double physics;

    public int Frame { get; private set; }

    public double Scaled { get; private set; }

    public double Real => Frame / 60.0;

    public float Delta { get; private set; } = Clock.FrameTime;

    public float Scale { get; set; } = 1;

    public double PhysicsStep { get; set; } = 0.02;

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsFraction => Mathx.Clamp01((float)((Scaled - physics) / PhysicsStep));

    public void Advance()
    {
        Frame++;
        Delta = Scale * Clock.FrameTime;
        Scaled += Scale / 60.0;
    }

    public bool TakePhysicsStep()
    {
        if (physics + PhysicsStep > Scaled + Slack) return false;
        physics += PhysicsStep;
        return true;
    }
}
