using System.Text;

namespace JOV.AppStore;

/// <summary>What the loaders of the stores' public pages share.</summary>
internal static class StorePages
{
    public const string NoHost = "the store's host is not set";

    private const string UserAgent =
        "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";

    /// <summary>Empty when the host is not set, which means that nothing is to be requested.</summary>
    public static string Address(string host, string pathAndQuery) =>
        host == "" ? "" : $"https://{host}/{pathAndQuery}";

    public static bool IsNumber(string id) => id != "" && id.All(char.IsAsciiDigit);

    /// <summary>Calls back on the main thread when the request has finished, and then releases it.</summary>
    public static WebRequest Request(string url, Action<WebRequest> finished)
    {
        var request = WebRequest.Get(url, headers: ("User-Agent", UserAgent));
        CoroutineHandler.Start(Await());
        return request;

        Steps Await()
        {
            using (request)
            {
                yield return Wait.Frame;
                while (!request.IsDone) yield return Wait.Frame;
                finished(request);
            }
        }
    }

    public static byte[] Body(WebRequest request) => Encoding.UTF8.GetBytes(request.Text);

    /// <summary>A page without so many bytes of its head and its foot; empty if it has no more than those.</summary>
    public static string Middle(byte[] body, int head, int foot) =>
        body.Length < head + foot ? "" : Encoding.UTF8.GetString(body, head, body.Length - head - foot);
}

/// <summary>Walks through a page from marker to marker.</summary>
internal sealed class PageReader(string page)
{
    private int position;

    /// <summary>Whether something that was read had no end.</summary>
    public bool IsCutOff { get; private set; }

    /// <summary>Moves behind the markers, one after another, or stays if any of them is missing.</summary>
    public bool Pass(params ReadOnlySpan<string> markers)
    {
        var next = position;
        foreach (var marker in markers)
        {
            var found = page.IndexOf(marker, next, StringComparison.Ordinal);
            if (found <= 0) return false;
            next = found + marker.Length;
        }

        position = next;
        return true;
    }

    /// <summary>Moves from behind a decimal point back to the start of its number.</summary>
    public void BackToNumber()
    {
        position--;
        while (position > 0 && char.IsAsciiDigit(page[position - 1])) position--;
    }

    /// <summary>The text from here to the nearest of the ends, without moving.</summary>
    public string ReadUntil(params string[] ends)
    {
        var end = ends.Select(each => page.IndexOf(each, position, StringComparison.Ordinal))
            .Where(found => found >= 0).DefaultIfEmpty(-1).Min();
        IsCutOff |= end < 0;
        return end < 0 ? "" : page[position..end];
    }
}
