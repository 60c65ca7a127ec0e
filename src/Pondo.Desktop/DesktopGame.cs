using System.Diagnostics;
using System.Runtime.InteropServices;
using JOV.Localization;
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
    /// <exception cref="StartFailure">The game could not show its first frame.</exception>
    public static void Play(Launch launch, Task<string?>? renderer)
    {
        // Searching the assemblies goes on while the display and the sound are opened.
        if (launch.Surface != Surface.Fastest) renderer = null;
        var options = Task.Run(launch.ToRunOptions);
        DesktopGame? game = null;
        try
        {
            CheckContent();
            Window.Connect();
            using var speakers = Speakers.Open();

            // The run starts while another run of the program tells what draws for OpenGL, which the window must know
            // and which takes about as long. It ends before the window, whose pictures it may still hold.
            var run = Launch.Start(options.GetAwaiter().GetResult() with
            {
                DataFolder = launch.DataFolder ?? ThisComputer.DataFolder,
                Seed = launch.Seed ?? Random.Shared.Next(),
                SystemLanguage = ThisComputer.Language,
                SoundDevice = speakers,
                IsOnline = Network.IsReachable,
                OpenLink = launch.Platform == Platform.Desktop ? ThisComputer.Browse : null,
                LogSink = Print,
            });
            Window window;
            try
            {
                window = Window.Open(launch.Size, launch.Surface, renderer);
            }
            catch
            {
                run.Dispose();
                throw;
            }

            using (window)
            using (run)
            {
                game = new DesktopGame(run, window);
                game.Loop();
            }
        }
        catch (Exception e) when (game is not { HasDrawn: true })
        {
            // What was not foreseen keeps its whole story for whoever reads the error output.
            if (e is not StartFailure) Console.Error.WriteLine(e);
            var failure = e as StartFailure ?? new($"Pondo stopped before its first picture: {e.Message}", e);
            failure.Language = launch.Language ?? ChosenLanguage(launch.DataFolder ?? ThisComputer.DataFolder);
            throw failure;
        }
        finally
        {
            SDL_Quit();
        }
    }

    private bool HasDrawn { get; set; }

    private int framesUnshown;

    /// <summary>Without its content, the game would open on an empty screen and only log what it misses.</summary>
    private static void CheckContent()
    {
        var folder = Resources.Root;
        if (!Directory.Exists(folder)) throw new StartFailure($"Pondo's content folder is missing: {folder}");
        try
        {
            if (Directory.EnumerateFileSystemEntries(folder).Any()) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure($"Pondo cannot read its content folder {folder}: {e.Message}");
        }

        throw new StartFailure($"Pondo's content folder is empty: {folder}");
    }

    /// <summary>The language that the player chose in the game, else the system's, read from the saved progress.
    /// </summary>
    private static string ChosenLanguage(string dataFolder)
    {
        try
        {
            using GameRun reader = new(new() { DataFolder = dataFolder, SystemLanguage = ThisComputer.Language });
            return Languages.DetectLanguage(checkAvailable: false).ToString();
        }
        catch (Exception)
        {
            // The failure may lie in the data folder itself; the message is shown all the same.
            return ThisComputer.Language;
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
        framesUnshown += due;
        if (HasDrawn && framesUnshown < window.FramesAPicture) return;
        window.Draw();
        (HasDrawn, framesUnshown) = (true, 0);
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
