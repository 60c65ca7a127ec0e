using System.Text;

namespace Pondo.Engine;

/// <summary>An HTTP GET. A status that is no success is an error, like a failure of the network.</summary>
public class WebRequest : BackgroundWork
{
    private const int MaxTextBytes = 16 << 20;

    private readonly float deadline;
    private volatile Answer? answer;
    private volatile bool endedEarly;
    private long downloadedBytes;
    private string text = "";

    private protected WebRequest(string url, float timeout) => (Url, deadline) = (url, Clock.RealTime + timeout);

    public string Url { get; }

    /// <summary>0 while no answer has come.</summary>
    public int StatusCode => answer?.StatusCode ?? 0;

    /// <summary>How much of the body has arrived.</summary>
    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    /// <summary>Whether the error is that the server closed the connection before the end of the body.</summary>
    public bool EndedEarly => IsDone && endedEarly;

    /// <summary>Stays 0 until the end when the server announces no length.</summary>
    public override float Progress =>
        answer?.Length is > 0 and var length ? (float)((double)DownloadedBytes / length) : base.Progress;

    /// <summary>The body of a request that has succeeded; empty otherwise.</summary>
    public string Text => IsDone && Error is null ? text : "";

    private protected virtual bool IsOverdue => Clock.RealTime >= deadline;

    /// <summary>Asks for a text, and fails after that many seconds of the game's unscaled time.</summary>
    public static WebRequest Get(string url, float timeout = 60, params (string Name, string Value)[] headers)
    {
        WebRequest request = new(url, timeout);
        request.Send(headers);
        return request;
    }

    /// <summary>Null while no answer has come, and when the answer lacks that header.</summary>
    public string? GetResponseHeader(string name) => answer?.Headers.GetValueOrDefault(name);

    private protected void Send(params (string Name, string Value)[] headers)
    {
        var client = GameRun.State<Connections>().Client;
        Start(abort => Fetch(client, headers, abort));
    }

    private protected override void Watch()
    {
        if (IsOverdue) Fail("Request timeout");
    }

    private protected virtual async Task Receive(Stream body, CancellationToken abort)
    {
        using MemoryStream bytes = new();
        await Copy(body, bytes, MaxTextBytes, abort);
        bytes.Position = 0;
        using StreamReader reader = new(bytes, Encoding.UTF8);
        text = reader.ReadToEnd();
    }

    private protected async Task Copy(Stream body, Stream target, long limit, CancellationToken abort)
    {
        var buffer = new byte[64 << 10];
        while (await body.ReadAsync(buffer, abort) is > 0 and var count)
        {
            if (Interlocked.Add(ref downloadedBytes, count) > limit) throw new IOException("The answer is too long");
            await target.WriteAsync(buffer.AsMemory(0, count), abort);
        }
    }

    private async Task Fetch(HttpClient client, (string Name, string Value)[] headers, CancellationToken abort)
    {
        using HttpRequestMessage request = new(HttpMethod.Get, Url);
        foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort);
        answer = Answer.Of(response);
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {StatusCode}");
        try
        {
            await Receive(await response.Content.ReadAsStreamAsync(abort), abort);
        }
        catch (HttpIOException e) when (e.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            endedEarly = true;
            throw;
        }
    }

    private sealed record Answer(int StatusCode, long? Length, Dictionary<string, string> Headers)
    {
        public static Answer Of(HttpResponseMessage response)
        {
            Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            {
                headers[name] = values.ToString();
            }

            return new((int)response.StatusCode, response.Content.Headers.ContentLength, headers);
        }
    }

    private sealed class Connections : IDisposable
    {
        public HttpClient Client { get; } =
            new(GameRun.Current.Options.HttpHandler?.Invoke() ?? new SocketsHttpHandler())
            {
                Timeout = Timeout.InfiniteTimeSpan,
            };

        public void Dispose() => Client.Dispose();
    }
}
