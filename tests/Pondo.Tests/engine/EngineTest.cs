namespace Pondo.Tests;

/// <summary>A bare run of the engine with an empty scene. A test fails if it leaves an error in the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Run = new(new() { LogSink = Entries.Add });

    protected GameRun Run { get; private set; }

    protected List<LogEntry> Entries { get; } = [];

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(TakeErrors());
    }

    /// <summary>Ends the run and begins another with these options.</summary>
    protected void Restart(RunOptions options)
    {
        Run.Dispose();
        Run = new(options with { LogSink = Entries.Add });
    }

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Run.MakeCurrent();
            BackgroundWork.CatchUp();
            Run.Tick();
        }
    }

    protected void Advance(float seconds) => Tick((int)MathF.Round(seconds / Clock.FrameTime));

    /// <summary>The errors logged so far, which the test thereby accepts.</summary>
    protected string[] TakeErrors()
    {
        string[] errors = [.. Entries.Where(entry => entry.IsError).Select(entry => entry.ToString())];
        Entries.RemoveAll(entry => entry.IsError);
        return errors;
    }
}
