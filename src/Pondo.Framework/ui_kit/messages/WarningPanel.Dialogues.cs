using JOV.Localization;
using static JOV.Localization.Languages;

namespace JOV;

// These texts are not in the text tables, because they must show when no table could be loaded.
public partial class WarningPanel
{
    private static bool InRussian => LocalizationManager.GetLanguage() == Language.Russian;

    private static string PleaseWait => LocalizationManager.GetLanguage() switch
    {
        Language.Arabic => "ارجوك انتظر",
        Language.Chinese => "请耐心等待",
        Language.French => "S'il vous plaît, attendez",
        Language.German => "Warten Sie mal",
        Language.Italian => "Attendere prego",
        Language.Polish => "Proszę czekać",
        Language.Portuguese => "Por favor aguarde",
        Language.Russian => "Пожалуйста, подождите",
        Language.Spanish => "Por favor espera",
        _ => "Please wait",
    };

    public static WarningPanel ShowNoConnection(bool layer_above_fade = true, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetImage(MessageTemplates.Picture("Nointernet"), isBlinking: true);

    /// <summary>On Android accepting opens the store and the box stays; elsewhere it closes the box.</summary>
    public static WarningPanel ShowUpdateApplication()
    {
        var box = Show(InRussian ? "Пожалуйста, обновите игру!" : "Please update!", layer_above_fade: true);
        return box.SetTitle(InRussian ? "Вышло важное обновление!" : "Update is available!")
            .OnAccept(box.AcceptUpdate, close_on_accept: false);
    }

    public static WarningPanel ShowPleaseWait(bool layer_above_fade = true, bool externalLink = true) =>
        Show(PleaseWait, layer_above_fade, externalLink).SetEndlessProgress().OnFadeClick(null, close_on_click: true);

    /// <summary>Gives way to a box that is already shown, and returns that.</summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade = true, bool isOrderedView = true) =>
        agent ?? Show(layer_above_fade, isOrderedView).SetMessage(InRussian
            ? "Ой, что-то сломалось. Пожалуйста, повторите попытку позже."
            : "Oh, something broken. Please try again later.");

    private void AcceptUpdate()
    {
        if (Device.Platform == Platform.Android) Device.OpenLink(ConstSettings.GetApplicationMarketURL());
        else HideMessage();
    }
}
