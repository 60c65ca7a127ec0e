namespace Pondo.Engine;

/// <summary>Makes ready widgets, each on a new last child of its parent, centred there.</summary>
public static class UiBuilders
{
    /// <summary>Big enough for a small child's finger, and rounds whatever is no higher into a pill.</summary>
    private const float TouchSize = 130;

    public static Canvas Canvas(this Stage stage, int order = 0, CanvasMode mode = CanvasMode.Overlay) =>
        Engine.Canvas.Create("Canvas", order, mode);

    /// <summary>An empty rectangle, 100 by 100.</summary>
    public static Element AddElement(this Widget parent, string name) => parent.Add(name, new Element());

    /// <summary>Any widget on a child of its own.</summary>
    public static T Add<T>(this Widget parent, string name, T widget) where T : Widget
    {
        new Node(name, parent.Node).Add(widget).Element.Place();
        return widget;
    }

    /// <summary>A sprite at the size it was drawn in.</summary>
    public static Image AddImage(this Widget parent, string name, Sprite sprite) => parent
        .Add(name, new Image { Sprite = sprite, KeepsAspect = true })
        .Sized(sprite.ArtBounds.Width, sprite.ArtBounds.Height);

    /// <summary>A plain colour that covers the parent.</summary>
    public static Image AddImage(this Widget parent, string name, Color color) =>
        parent.Add(name, new Image { Color = color }).Stretch();

    /// <summary>A rounded, outlined panel; cream unless a colour is given.</summary>
    public static Image AddPanel(this Widget parent, string name, Color? color = null, float radius = 40) => parent.Add(
        name, new Image { Color = color ?? UiStyle.Cream, CornerRadius = radius, OutlineWidth = UiStyle.OutlineWidth });

    /// <summary>A text that covers the parent, and shrinks if it has to.</summary>
    public static Label AddLabel(this Widget parent, string text, float size = 48, Color? color = null) =>
        parent.AddElement("Text").Stretch().Node.AsLabel(text, size, color);

    public static Button AddButton(this Widget parent, string name, Sprite sprite, Action? onClick = null) =>
        parent.AddImage(name, sprite).Node.AsButton(onClick);

    /// <summary>An amber pill with a caption, which is also its name.</summary>
    public static Button AddButton(this Widget parent, string caption, Action? onClick = null)
    {
        var pill = parent.AddPanel(caption, UiStyle.Amber, TouchSize).Sized(360, TouchSize);
        pill.AddLabel(caption, 52).Stretch(20).Bold = true;
        return pill.Node.AsButton(onClick);
    }

    /// <summary>A check box with a caption to its right.</summary>
    public static Toggle AddToggle(this Widget parent, string caption, bool isOn = false)
    {
        const float Side = 72;
        var toggle = parent.Add("Toggle", new Toggle { IsOn = isOn }).Sized(480, TouchSize);
        var box = toggle.AddPanel("Box", Color.White, 20).Sized(Side, Side).At(Align.MiddleLeft);
        toggle.Mark = box.Add("Mark", new Image { Color = UiStyle.Green, CornerRadius = 10 }).Stretch(13).Node;
        var label = toggle.AddLabel(caption, 44);
        label.Align = Align.MiddleLeft;
        (label.Element.SizeDelta, label.Element.AnchoredPosition) = (new(-Side - 20, 0), new((Side + 20) / 2, 0));
        return toggle;
    }

    public static Slider AddSlider(this Widget parent, string name, Color? color = null)
    {
        var slider = parent.AddBar(name, color);
        slider.Handle = slider.AddPanel("Handle", UiStyle.Amber, TouchSize).Sized(80, 80).Element;
        return slider;
    }

    /// <summary>A masked list whose content is a column that grows with its children.</summary>
    public static ScrollView AddScrollView(this Widget parent, string name, float spacing = 16)
    {
        var view = parent.Add(name, new ScrollView());
        view.Node.Add(new Mask());
        var content = view.Content = view.AddColumn("Content", spacing, spacing).Element;
        content.Pivot = Align.UpperCenter.Point();
        content.Stretch(Vector2.UnitY, Vector2.One).Node.Add(new SizeFitter());
        return view;
    }

    public static InputField AddInputField(this Widget parent, string name)
    {
        var box = parent.AddPanel(name, Color.White, 24).Sized(480, 100);
        box.Node.Add(new Mask());
        return box.Node.Add(new InputField { Label = box.AddLabel("").Stretch(14) });
    }

    /// <summary>Covers the parent, and centres children of their own sizes side by side.</summary>
    public static RowLayout AddRow(this Widget parent, string name, float spacing = 24, float padding = 0) =>
        parent.Add(name, new RowLayout { Spacing = spacing, Padding = padding, Stretches = false }).Stretch();

    /// <summary>Covers the parent, and centres children of their own sizes one under another.</summary>
    public static ColumnLayout AddColumn(this Widget parent, string name, float spacing = 24, float padding = 0) =>
        parent.Add(name, new ColumnLayout { Spacing = spacing, Padding = padding, Stretches = false }).Stretch();

    /// <summary>Makes an element that exists, such as a drawn one, a button.</summary>
    public static Button AsButton(this Node node, Action? onClick = null)
    {
        var button = node.GetOrAdd<Button>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Shows a text in an empty element, such as a marker, shrunk if it has to be.</summary>
    public static Label AsLabel(this Node node, string text, float size = 48, Color? color = null) =>
        node.Add(new Label { Text = text, FontSize = size, BestFit = true, Color = color ?? UiStyle.Ink });

    private static Slider AddBar(this Widget parent, string name, Color? color)
    {
        var track = parent.AddPanel(name, radius: TouchSize).Sized(560, 52);
        var fill = track.Add("Fill", new Image { Color = color ?? UiStyle.Green, CornerRadius = TouchSize }).Stretch(9);
        return track.Node.Add(new Slider { Fill = fill });
    }
}
