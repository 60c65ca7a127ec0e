using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>The game in a window: events in, sixty frames a second, pictures out.</summary>
internal sealed class DesktopGame(GameRun run, Window window)
{
    private readonly WindowInput input = new(window);
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private volatile bool closing;

    /// <summary>Returns when the window has been closed and the progress saved.</summary>
    /// <param name="launch">How to start.</param>
    /// <param name="renderer">The question of what draws for OpenGL, if it was asked.</param>
    public static void Play(Launch launch, Task<string?>? renderer)
    {
        // Searching the assemblies takes about as long as opening the window.
        if (launch.Surface != Surface.Fastest) renderer = null;
        var options = Task.Run(launch.ToRunOptions);
        try
        {
            using var window = Window.Open(launch.Size, launch.Surface, renderer);
            using var speakers = Speakers.Open();
            using var run = Launch.Start(options.Result with
            {
                DataFolder = launch.DataFolder ?? ThisComputer.DataFolder,
                Seed = launch.Seed ?? Random.Shared.Next(),
                SystemLanguage = ThisComputer.Language,
                SoundDevice = speakers,
                OpenLink = launch.Platform == Platform.Desktop ? ThisComputer.Browse : null,
                LogSink = Print,
            });
            new DesktopGame(run, window).Loop();
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static void Print(LogEntry entry)
    {
        if (entry.Level > LogLevel.Info) Console.Error.WriteLine(entry);
    }

    private unsafe void Loop()
    {
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        while (!closing && !App.WantsToQuit)
        {
            SDL_Event happened;
            while (SDL_PollEvent(&happened)) Handle(happened);

            if (App.IsPaused)
            {
                SDL_WaitEventTimeout(null, 250);
                pacer.Reset();
                continue;
            }

            RunDueFrames();
            SDL_DelayNS((ulong)pacer.TimeToNextFrame(clock.Elapsed).TotalNanoseconds);
        }
    }

    private void RunDueFrames()
    {
        var due = pacer.TakeDueFrames(clock.Elapsed);
        if (due == 0) return;
        Display.FrameDuration = due * Clock.FrameTime;
        for (var i = 0; i < due; i++) run.Tick();
        window.TakesText = Keys.WantsText;
        window.KeepsScreenAwake = Display.NeverSleeps;
        window.Draw();
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                App.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                App.SetPaused(false);
                FrameRenderer.RedrawWhole();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                FrameRenderer.RedrawWhole();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.SetFocus(false);
                input.ForgetTouch();
                break;
            default:
                input.Handle(happened);
                break;
        }
    }

    private void CloseOnSignal(PosixSignalContext signal)
    {
        // A second signal ends the process the hard way, in case the first was not enough.
        signal.Cancel = !closing;
        closing = true;
    }
}
