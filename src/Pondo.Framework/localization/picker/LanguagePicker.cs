/*
 * Builds the picker's node tree in code and wires its parts together. A click on the button calls
 * SlidingPanel.ShowMenu, which moves the drawer within a masked window, and LangButton fills the
 * drawer's scroll view with toggles made by LanguageToggle. The order matters: the toggle group
 * must be on the container before SpawnToggles runs, and the panel must exist before the button
 * that opens it.
 */
using JOV.AssetBundles;

namespace JOV.Localization;

/// <summary>The ready-made picker: the current flag, and a drawer of the others that slides down from under it.</summary>
public static class LanguagePicker
{
    private const string Flags = "localization/picker/flags.svg";
    private const float Side = 150;
    private const float Gap = 16;
    /// <summary>
    /// Room for two toggles with gaps around them: 150 + 32 = 182 wide and 300 + 48 = 348 high.
    /// </summary>
    private static readonly Vector2 DrawerSize = new(Side + 2 * Gap, 2 * Side + 3 * Gap);

    /// <summary>Adds it, as large as its button. Call it while the scene is being built.</summary>
    public static Element AddLanguagePicker(this Widget parent)
    {
        var picker = parent.AddElement("LanguagePicker").Sized(Side, Side);
        var window = picker.AddElement("Window").Sized(DrawerSize.X + Gap, DrawerSize.Y + Gap).At(0, -(Side + DrawerSize.Y) / 2 - Gap);
        window.Node.Add(new Mask());
        // The closed drawer rests 1.1 × 348 = 382.8 above the window's centre, beyond the mask,
        // and the panel's -1.1 brings it back by the same amount. Change both factors together.
        var drawer = window.AddElement("Above").At(0, DrawerSize.Y * 1.1f).AddPanel("Drawer", radius: Side).Sized(DrawerSize.X, DrawerSize.Y);
        var toggles = drawer.AddScrollView("Languages", Gap).Stretch().Content!.Node;
        toggles.Get<ColumnLayout>()!.Stretches = false;
        toggles.Add(new ToggleGroup());
        var panel = drawer.Node.Add(new SlidingPanel { slide_direction = new(0, -1.1f), sliderDeuration = 0.25f });

        var drawing = Drawings.Load(Flags);
        // Sprite names must be language names, because LangButton.ParseIcons reads the language
        // from them.
        Sprite[] flags = [drawing.Sprite("English"), drawing.Sprite("Russian")];
        var button = picker.AddButton("LanguageButton", flags[0], panel.ShowMenu).Sized(Side, Side).Node;
        button.Add(new ButtonClickSound());
        button.Add(new LangButton
        {
            lang_array = flags,
            parentSettings = picker.Node,
            toggles_parrent = toggles,
            toggle_template = new(LanguageToggle),
        }).SpawnToggles();
        if (JOVSettings.AllowedAssetBundles()) AddDownloadProgress(button.Require<Image>());
        return picker;
    }

    private static void AddDownloadProgress(Image button)
    {
        var flag = button.Add("Download", new Image { FillDirection = FillDirection.Clockwise }).Stretch();
        var percent = button.AddLabel("", 44, Color.White).Stretch();
        percent.OutlineWidth = 5;
        button.Node.Add(new LanguageBundleProgress { progress = flag, percent = percent });
    }

    private static Node LanguageToggle()
    {
        // Image, Toggle and LangToggle share the root node, where SpawnToggles looks for them to
        // set flag, group and language.
        var flag = new Node("Toggle").Add(new Image { KeepsAspect = true }).Sized(Side, Side);
        var tick = flag.AddImage("Chosen", Drawings.Load(Flags).Sprite("chosen")).At(Align.LowerRight);
        flag.Node.Add(new Toggle { Mark = tick.Node });
        flag.Node.Add(new LangToggle());
        flag.Node.Add(new ButtonClickSound());
        return flag.Node;
    }
}
