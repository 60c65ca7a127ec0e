using JOV.Localization;

namespace JOV;

/// <summary>Waits until the device has a network, with a message box that says so.</summary>
/// <param name="IsStillWaitReachable">Ends the wait by giving false.</param>
/// <param name="isDisplayDialog">Keeps the box away by giving false.</param>
public sealed class WaitAllowInternet(Func<bool>? IsStillWaitReachable = null, Func<bool>? isDisplayDialog = null)
    : RoutineObject
{
    private bool? currentReachability;
    private WarningPanel? panel;

    public bool dialogVisible => panel is not null;

    public static string LangTextWaitNetworcConnection() =>
        LocalizationManager.GetLanguage() == Languages.Language.Russian
            ? "Ожидание сетевого подключения"
            : "Waiting for network connection";

    public override bool MoveNext()
    {
        var online = Device.IsOnline;
        var waiting = !online && IsStillWaitReachable?.Invoke() != false;
        if (!waiting || online != currentReachability || isDisplayDialog?.Invoke() == false) HideMessage();
        else panel ??= WarningPanel.Show(LangTextWaitNetworcConnection(), layer_above_fade: true).SetEndlessProgress();
        currentReachability = online;
        return waiting;
    }

    public void HideMessage()
    {
        if (panel.Exists()) panel.HideMessage();
        panel = null;
    }
}
