// The game's own names for the framework's components. Each behaves exactly as its base.
namespace JOV.Linker;

public sealed class Alignment : JOV.Alignment;

/// <summary>
/// The global prefix is needed because the bare name would resolve to this class itself and make it
/// its own base.
/// </summary>
public sealed class CanvasBlocker : global::CanvasBlocker;

public sealed class DialoguePanel : JOV.DialoguePanel;

public sealed record EditorJOVSettingsData : JOV.EditorJOVSettingsData;

/// <summary>
/// Localization is found as JOV.Localization, through the enclosing JOV namespace.
/// </summary>
public sealed class LanguageTextKey : Localization.LanguageTextKey;

public sealed class PausePanel : JOV.PausePanel;

public sealed class PointerClickHandler : JOV.PointerClickHandler;

public sealed record ProjectSettingsContainer : JOVSettingsData;

public sealed class QuitMenu : JOV.QuitMenu;

public sealed class ServiceFade : JOV.ServiceFade;

public sealed class ServiceMessage : JOV.ServiceMessage;

/// <summary>
/// Derives from the framework's panel, since the DialoguePanel declared above is sealed.
/// </summary>
public sealed class SettingsPanel : JOV.DialoguePanel;

public sealed class SlidingPanel : Localization.SlidingPanel;

public sealed class SmartAspectRatio : JOV.SmartAspectRatio;

public sealed class WarningPanel : JOV.WarningPanel;

public readonly struct LinkerWarning;
