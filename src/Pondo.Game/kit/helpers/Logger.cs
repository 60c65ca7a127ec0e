/// <summary>A log that is switched off.</summary>
public static class Logger
{
    public static void Msg(string message) { }

    public static void Err(string message) { }
}
