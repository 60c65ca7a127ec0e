namespace Pondo.Engine;

/// <summary>An HTTP GET that runs off the frame. Its result appears between two frames, all at once.</summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    private readonly CancellationTokenSource abort = new();
    private readonly Task<Outcome> work;
    private readonly float deadline;
    private Outcome? outcome;

    private WebRequest(string url, float timeout)
    {
        Url = url;
        deadline = Clock.RealTime + timeout;
        var client = GameRun.State<Connections>().Client;
        work = Task.Run(() => Fetch(client));
    }

    public string Url { get; }

    public bool IsDone
    {
        get
        {
            if (outcome is not null) return true;
            if (work.IsCompleted) outcome = work.Result;
            else if (Clock.RealTime >= deadline) End("Request timeout");
            return outcome is not null;
        }
    }

    /// <summary>0 while no answer has come.</summary>
    public int StatusCode => outcome?.StatusCode ?? 0;

    /// <summary>Why it failed, be that the network or the server's status; null otherwise.</summary>
    public string? Error => outcome?.Error;

    public string Text => outcome?.Text ?? "";

    /// <summary>Sends a request that fails after that many seconds of the game's unscaled time.</summary>
    public static WebRequest Get(string url, float timeout = 60) => new(url, timeout);

    public void Abort() => End("Request aborted");

    public void Dispose() => Abort();

    private void End(string error)
    {
        outcome ??= new(0, error, "");
        abort.Cancel();
    }

    private async Task<Outcome> Fetch(HttpClient client)
    {
        try
        {
            using var response = await client.GetAsync(Url, abort.Token);
            var status = (int)response.StatusCode;
            return new(status, response.IsSuccessStatusCode ? null : $"HTTP {status}", await response.Content.ReadAsStringAsync(abort.Token));
        }
        catch (Exception e)
        {
            return new(0, e.Message, "");
        }
    }

    private sealed record Outcome(int StatusCode, string? Error, string Text);

    private sealed class Connections : IDisposable
    {
        public HttpClient Client { get; } = new(GameRun.Current.Options.HttpHandler?.Invoke() ?? new SocketsHttpHandler())
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

        public void Dispose() => Client.Dispose();
    }
}
