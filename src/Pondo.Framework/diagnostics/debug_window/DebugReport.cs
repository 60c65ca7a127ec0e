/*
 * Composes the debug window's rich text from the app, framework and hardware details, the ad
 * settings, the rate-me offer and the scheduled notifications. Write joins these parts anew at
 * each call.
 */
using JOV.SceneManagement;
using RateMePlugin;

namespace JOV;

/// <summary>The text at the top of the debug window.</summary>
internal static class DebugReport
{
    private const string FrameworkVersion = "7.1.3";

    /// <summary>
    /// Without the plug-in the notifications are null, which leaves the last line empty.
    /// </summary>
    public static string Write() =>
        $"{Project()}{Ads()}\nRate Me {Offer(() => new RateMeOffer())}\n{NativeNotifications.GetAllNotifications()}";

    /// <summary>
    /// Takes a factory instead of an offer, so that an exception from the constructor is also
    /// caught and shown as not defined.
    /// </summary>
    public static string Offer(Func<SceneOfferBase> create)
    {
        try
        {
            var offer = create();
            // An empty offer ends here, before its scene list is used as non-null.
            if (offer.IsEmpty()) return "is <b>disabled!</b>";
            // Each scene is followed by a space, so the word after the list needs none in front.
            var scenes = string.Concat(offer.ScenesList()!.Select(scene => scene + " "));
            var interval = offer.Interval("");
            // An interval of float.MaxValue never elapses within a session and is shown as once
            // per session; 60 is shown as 60 sec.
            return $"after: <b>{scenes}</b>scenes. "
                + (interval == float.MaxValue ? "<b>Once per session</b>" : $"With interval: <b>{interval}</b> sec");
        }
        catch (Exception e)
        {
            Utils.LogException(e, "");
            return "is <b>not defined!</b>";
        }
    }

    /// <summary>The engine is built with the game, and so has its version.</summary>
    private static string Project() =>
        $"{App.Identifier}: <b>{App.Version}</b>\nEngine: <b>{App.Version}</b> "
        + $"Framework: <b>{FrameworkVersion}</b> Ads: <b>{Device.Services.Ads.Version}</b>"
        + $"\nCore: {Hardware.ProcessorCount}x{Hardware.ProcessorMegahertz}hz {Hardware.OperatingSystem}"
        + $" RAM: {Hardware.MemoryMegabytes} GPU: {Hardware.GraphicsMemoryMegabytes}";

    private static string Ads()
    {
        var ads = Device.Services.Ads.Settings;
        return $"\nAudience:<b>{ads.Audience}</b>|Inter delay:<b>{ads.InterstitialInterval}</b>"
            + $"|Banner refresh:<b>{ads.BannerRefreshInterval}</b>|LoadMode:<b>{ads.LoadingMode}</b>"
            + $"|Consent:<b>{ads.Consent}</b>";
    }
}
