namespace JOV;

/// <summary>A caught exception as it is logged: with the context in which it was caught.</summary>
public sealed class CatchedException(string prefix, Exception e)
    : Exception($"{prefix} {e.GetType().Name} - {e.Message}")
{
    private const string UnknownPlace = " (at <00000000000000000000000000000000>:0)";

    public override string StackTrace => e.StackTrace?.Replace(UnknownPlace, "") + "\n^^^";

    public override string? Source => e.Source;
}
