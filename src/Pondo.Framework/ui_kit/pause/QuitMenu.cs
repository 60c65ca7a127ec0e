/*
 * Handles the back key while enabled: the first press builds a WarningPanel with the question, and
 * the next one hides it through HideDialogue.
 */
using JOV.Localization;

namespace JOV;

/// <summary>Asks before quitting. The back key opens the question and closes it again.</summary>
public class QuitMenu : Component
{
    private WarningPanel? panel;

    public string localizationKey { get; init; } = "quit_dialogue";

    public string defaultMessage { get; init; } = "Do you want to quit ?";

    public void ShowQuitDialogue()
    {
        // A panel that still exists turns the press into a close, so a second question is not
        // stacked on it. If it is already disposed, the press does nothing.
        if (panel.Exists())
        {
            if (!panel.disposed) HideDialogue();
            return;
        }

        var question = LocalizationManager.GetString(localizationKey, defaultMessage);
        panel = WarningPanel.Show(question, layer_above_fade: false)
            .OnAccept(App.Quit, close_on_accept: false)
            .OnCancel(null)
            .OnFadeClick(null, close_on_click: true);
    }

    public void ShowQuitDialogue(KeyName key)
    {
        if (key == KeyName.Escape) ShowQuitDialogue();
    }

    public void HideDialogue()
    {
        if (panel.Exists()) panel.HideMessage();
        // Forgetting the panel lets the next press build a new one.
        panel = null;
    }

    protected override void OnEnable() => KeyListener.AddKey(KeyName.Escape, ShowQuitDialogue);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= ShowQuitDialogue;
}
