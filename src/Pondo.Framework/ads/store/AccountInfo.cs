/*
 * Checks the account id, requests the developer's page and cuts the first app id out of its text.
 * The result callback gets null for a bad address, a failed request or a page without the expected
 * markers.
 */
using System.Text.RegularExpressions;

namespace JOV.AppStore;

/// <summary>Finds the first app on a developer's page of the store, and answers its id or null.</summary>
public sealed partial class AccountInfo(Platform platform, Action<string?> result)
{
    /// <summary>Null, with the answer given already, when there is no page to ask for.</summary>
    public WebRequest? LoadMostImportantApp(string accountID)
    {
        var (isAndroid, settings) = (platform == Platform.Android, JOVSettings.settings);
        var url = isAndroid
            ? StorePages.Address(settings.android_store_host, $"{accountID}&hl=en")
            : StorePages.Address(settings.apple_store_host, $"us/developer/id{accountID}");
        // An Android id is a path with its query, such as store/apps/dev?id=42, which is why the
        // language is appended with an ampersand; an Apple id is digits only.
        var isAccount = isAndroid ? AndroidAccount().IsMatch(accountID) : StorePages.IsNumber(accountID);
        if (url != "" && isAccount) return StorePages.Request(url, OnLoaded);

        Fail(url == "" ? StorePages.NoHost : "the account id is malformed");
        return null;
    }

    [GeneratedRegex(@"\Astore/apps/dev[a-z]*\?id=[\w.,+%~-]+\z")]
    private static partial Regex AndroidAccount();

    private void OnLoaded(WebRequest request)
    {
        if (request.Error is { } error) Fail(error);
        else result(FirstApp(StorePages.Body(request)) is { Length: > 0 } id ? id : null);
    }

    /// <summary>
    /// A page shorter than head and foot together becomes an empty text, in which no marker is
    /// found: on Android, 200000 bytes against 210000 give null.
    /// </summary>
    private string? FirstApp(byte[] body)
    {
        if (platform == Platform.Android)
        {
            PageReader android = new(StorePages.Middle(body, head: 190000, foot: 20000));
            return android.Pass("<a href=\"/store/apps/details?id=") ? android.ReadUntil("\"") : null;
        }

        PageReader apple = new(StorePages.Middle(body, head: 15000, foot: 85000));
        return apple.Pass($"{JOVSettings.settings.apple_store_host}/us/app/", "&quot;targetId&quot;:&quot;")
            ? apple.ReadUntil("&quot;")
            : null;
    }

    private void Fail(string error)
    {
        Log.Warning($"Load Account page error:{error}");
        result(null);
    }
}
