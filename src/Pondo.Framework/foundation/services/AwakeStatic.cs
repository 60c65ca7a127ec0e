namespace JOV;

/// <summary>The gate that start-up entries pass first, and that the settings can close.</summary>
public static class AwakeStatic
{
    public static bool enabled => JOVSettings.settings.static_awake_initialization;

    /// <summary>
    /// Ends the calling start-up entry, of the type <paramref name="target"/>, if the gate is closed.
    /// </summary>
    public static void Done(Type target)
    {
        if (!enabled) throw new SkipAwakeStatic();
    }

    /// <summary>Has no trace, so that a skipped entry takes one short line of the log.</summary>
    public sealed class SkipAwakeStatic : Exception
    {
        public override string Message => "by JOV Settings.";

        public override string StackTrace => "";

        public override string? Source => "";
    }
}
