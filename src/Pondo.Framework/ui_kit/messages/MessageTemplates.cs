/*
 * Builds the node trees of the message box and the status line, each under the template path of
 * the component that drives it. Both methods nest widgets from the outside in, let Hugging size
 * them by their contents, and add the driving component once the parts it refers to exist. The
 * box's optional parts start switched off, while its clips fade and scale the box as a whole.
 */
namespace JOV;

/// <summary>The look of the message box, a wooden signboard under the mountain, and of the status line.</summary>
internal static class MessageTemplates
{
    private const float TextWidth = 960;

    private static readonly Color Plank = Color.Hex("#c8935a");
    private static readonly Color Rust = Color.Hex("#c4521f");
    private static readonly Color Dusk = Color.Hex("#172c4a").WithAlpha(0.6f);

    /// <summary>
    /// Keys pair a time in seconds with a value: the panel grows from 0.6 to 1.05 at 0.22, then
    /// settles at 1.
    /// </summary>
    private static readonly Clip Appear = Clip.Once("appear", 0.35)
        .Fade(Clip.Self, (0, 0), (0.2, 1))
        .Scale("Panel", (0, 0.6), (0.22, 1.05), (0.35, 1));

    /// <summary>
    /// Starts at the alpha and scale where Appear ends, so hiding an open box does not jump.
    /// </summary>
    private static readonly Clip Vanish = Clip.Once("vanish", 0.35)
        .Fade(Clip.Self, (0, 1), (0.1, 1), (0.35, 0))
        .Scale("Panel", (0, 1), (0.1, 1.05), (0.35, 0.6));

    /// <summary>
    /// The triggers find clips by name, so these strings must match the names given to the clips.
    /// Show runs on into "open", which holds the alpha at 1; Hide has no follow-up.
    /// </summary>
    private static readonly AnimatorController Moves =
        new AnimatorController(Clip.Pose("unseen"), Appear, Clip.Pose("open").Fade(Clip.Self, 1), Vanish)
            .OnTrigger("Show", "appear", then: "open", fade: 0)
            .OnTrigger("Hide", "vanish", fade: 0);

    public static Sprite Picture(string name) => Sprite.Load("ui_kit/messages/message_box.svg", name);

    [Template(WarningPanel.template_path)]
    internal static Node BuildMessageBox()
    {
        var shade = new Node(WarningPanel.template_path).Add(new Image { Color = Dusk });
        shade.Stretch().Node.Add(new UiGroup { Alpha = 0 });

        // Both clips scale the node called "Panel", so renaming it here alone would leave them
        // without their target.
        var board = Hugging(shade.AddPanel("Panel", Plank, radius: 70), padding: 24);
        board.OutlineWidth = 6;

        // Keeps a click on the board from counting as one on the background.
        board.Node.Add(new PointerClickHandler());

        // The crest and the buttons hang on lines without height, so that they reach over the board's edges.
        board.AddElement("Top").Sized(0, 0).AddImage("Crest", Picture("crest")).At(Align.LowerCenter, 0, 4);
        var sheet = Hugging(board.AddPanel("Sheet", radius: 48), padding: 50, spacing: 32);
        // Has no size, yet counts as a child of the column: the first visible part sits 50 + 32 =
        // 82 below the sheet's top.
        sheet.AddElement("Margin").Sized(0, 0);
        var title = Hidden(Paragraph(sheet, "Title", new() { FontSize = 62, Bold = true, Color = Rust }));
        var picture = Hidden(sheet.Add("Picture", new Image { KeepsAspect = true }).Sized(560, 380));
        var message = Hidden(Paragraph(sheet, "Message", new() { FontSize = 58 }));
        var toggle = Hidden(sheet.AddToggle("").Sized(700, 130));
        var progress = Hidden(sheet.AddImage("Progress", Picture("ring-fill")));
        progress.FillDirection = FillDirection.Clockwise;
        progress.AddImage("Rim", Picture("ring-rim"));
        var buttons = sheet.Add("Buttons", new RowLayout { Spacing = 170, Stretches = false }).Sized(0, 0);
        buttons.Align = Align.UpperCenter;

        // The animator is unscaled, so the box still opens and closes while game time stands
        // still.
        shade.Node.Add(new WarningPanel
        {
            animator = shade.Node.Add(new Animator(Moves) { Unscaled = true }),
            panel = board.Element,
            tigle_text = title,
            warning_text = message,
            toggle = toggle,
            toggle_text = toggle.Node["Text"].Require<Label>(),
            image = picture,
            process_indicator = progress,
            accept_button = Hidden(buttons.AddButton("Accept", Picture("accept"))),
            cancel_button = Hidden(buttons.AddButton("Cancel", Picture("cancel"))),
        });
        return shade.Node;
    }

    [Template(ServiceMessage.template_path)]
    internal static Node BuildStatusLine()
    {
        // Lets clicks through to whatever lies under the line.
        var line = new Node(ServiceMessage.template_path).Add(new UiGroup { CatchesPointer = false });
        Hugging(line, padding: 24).At(Align.LowerCenter);
        var pill = Hugging(line.AddPanel("Pill", radius: 30), padding: 22);
        // Without wrapping, the label stays on one line and the pill widens with it; with Rich
        // off, markup in a message shows as plain characters.
        var text = pill.Add("Text", new Label { FontSize = 38, Wraps = false, Rich = false });
        text.Node.Add(new SizeFitter { FitsWidth = true });
        line.Node.Add(new ServiceMessage { message = text });
        return line.Node;
    }

    /// <summary>Makes the widget a column that is just as large as what shows in it.</summary>
    private static T Hugging<T>(T widget, float padding, float spacing = 0) where T : Widget
    {
        widget.Node.Add(new ColumnLayout { Padding = padding, Spacing = spacing, Stretches = false });
        widget.Node.Add(new SizeFitter { FitsWidth = true });
        return widget;
    }

    private static Label Paragraph(Widget parent, string name, Label label)
    {
        // The width is fixed and the fitter is not told to fit it, so long text wraps at 960 and
        // only the height grows.
        parent.Add(name, label).Sized(TextWidth, 0).Node.Add(new SizeFitter());
        return label;
    }

    private static T Hidden<T>(T widget) where T : Widget
    {
        widget.Node.Active = false;
        return widget;
    }
}
