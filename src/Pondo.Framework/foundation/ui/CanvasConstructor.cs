/*
 * Assembles panels, texts, buttons, toggles, input fields and scrolling views under a parent
 * element that the caller passes in. The static helpers build on each other: the long AddObject
 * sets pivot, anchors and size, AddText puts a label on such an object, and AddCaption stretches
 * that label over the face of a control. Controls share one pattern, an image as the face with the
 * control on the same node and the caption on a child. The constructor only makes the stretched
 * panel, whose node and element derived classes use as their root.
 */
namespace JOV;

/// <summary>
/// Builds plain UI from code, for windows that only developers see. An instance is a panel that fills its parent.
/// An anchor vector holds the lower anchor in x and y and the upper one in z and w.
/// </summary>
public partial class CanvasConstructor
{
    private const float LayoutSpacing = 7;
    private const float LayoutMargin = 3;

    private static readonly Color grey = new(0.8f, 0.8f, 0.8f);

    protected readonly Node baseObject;
    protected readonly Element baseTran;

    public CanvasConstructor(string nameObj, Element canvasRect)
    {
        baseObject = AddObject(nameObj, canvasRect, out baseTran);
        baseTran.Stretch();
    }

    public static Font defaultFont { get; } = Font.BuiltIn("Arial.ttf");

    public static Canvas CreateCanvas(string nameObj, CanvasMode renderMode, out Element rectTransform)
    {
        var canvas = Canvas.Create(nameObj, mode: renderMode);
        rectTransform = canvas;
        return canvas;
    }

    public static Node AddObject(string name, Element parent, out Element rectTran)
    {
        rectTran = parent.AddElement(name);
        return rectTran.Node;
    }

    /// <summary>The rectangle gives the anchored position and what is added to the size between the anchors.</summary>
    public static Node AddObject(
        string name,
        Element parent,
        out Element rectTran,
        Vector4 anchor,
        Rect rect,
        float pivotX = 0.5f,
        float pivotY = 0.5f)
    {
        var node = AddObject(name, parent, out rectTran);
        rectTran.Pivot = new(pivotX, pivotY);
        rectTran.AnchorMin = new(anchor.X, anchor.Y);
        rectTran.AnchorMax = new(anchor.Z, anchor.W);
        rectTran.AnchoredPosition = rect.Min;
        // This is added to the span between the anchors. Where the anchors coincide, a width of
        // 100 is the whole width; where they run from 0 to 1, a width of 0 gives the parent's
        // width and -20 makes it 20 narrower.
        rectTran.SizeDelta = rect.Size;
        return node;
    }

    public static Node AddObject(
        string name, Element parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject(name, parent, out _, anchor, rect, pivotX, pivotY);

    public static Element AddHorizontal(Element parent) =>
        parent.Add("Horizontal", new RowLayout { Spacing = LayoutSpacing, Padding = LayoutMargin }).Element;

    public static Element AddVertical(Element parent) =>
        parent.Add("Vertical", new ColumnLayout { Spacing = LayoutSpacing, Padding = LayoutMargin }).Element;

    /// <summary>
    /// The two corners are packed into one anchor vector and the rectangle adds no width, so the
    /// anchors alone decide it. The height comes on top of the vertical span, so pass it where both
    /// anchors have the same Y.
    /// </summary>
    public static Label AddText(Element parent, Vector2 anchorMin, Vector2 anchorMax, float height = 0) =>
        AddText(parent, new Vector4(anchorMin, anchorMax.X, anchorMax.Y), new Rect(0, 0, 0, height));

    public static Label AddText(Element parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject("Text", parent, anchor, rect, pivotX, pivotY)
            .Add(new Label { Font = defaultFont, BestFit = true, Color = Color.Black, Align = Align.MiddleCenter });

    public static Button AddButton(Element parent, string label, Action? onClick)
    {
        var face = parent.Add("Button", new Image { Color = new Color32(255, 255, 255, 175) });
        AddCaption(face.Element, label);
        return face.Node.AsButton(onClick);
    }

    /// <summary>The callback hears changes, not the state that the toggle starts in.</summary>
    public static Toggle AddToggle(Element parent, string label, bool isOn, Action<ChangeToggle, bool>? onChange)
    {
        var face = parent.Add("Toggle", new Image { Color = grey });
        var toggle = face.Node.Add(new Toggle { IsOn = isOn, Animated = false });
        var flag = face.AddImage("Flag", Color.White);
        var state = new ChangeToggle(flag, AddCaption(face.Element, label), toggle);
        toggle.Changed += state.OnChange;
        // Called by hand because the starting state was set before Changed had a listener, and the
        // flag would otherwise stay white and unplaced. The caller's callback must be attached
        // after this call, or it would hear the starting state as a change.
        state.OnChange(isOn);
        state.OnChangeEvent += onChange;
        return toggle;
    }

    /// <summary>Adds a view that scrolls up and down, and gives its content.</summary>
    public static Element AddRectView(Element parent, float contentHeight, out Element viewTran)
    {
        var view = AddObject("RectView", parent, out viewTran);
        // Only the pivot is set here; anchors and size are left to the caller, through viewTran.
        viewTran.Pivot = new(0.5f, 1);
        view.Add(new Image { Color = grey.WithAlpha(0.3f) });
        view.Add(new Mask());
        // Anchored along the view's top edge with the pivot at the top, the content takes the
        // view's width and extends downwards: a contentHeight of 600 reaches 600 below that edge,
        // whatever the view's own height.
        AddObject("Content", viewTran, out var content, new(0, 1, 1, 1), new(0, 0, 0, contentHeight), pivotY: 1);
        view.Add(new ScrollView { Content = content, Horizontal = false, Vertical = true });
        return content;
    }

    public static InputField AddInputField(Element parent)
    {
        var face = parent.Add("InputField", new Image());
        var text = AddCaption(face.Element, "");
        // The label shows what the player types, so markup in it has to stay plain text.
        text.Rich = false;
        return face.Node.Add(new InputField { Label = text, Animated = false });
    }

    private static Label AddCaption(Element parent, string caption)
    {
        var text = AddText(parent, Vector2.Zero, Vector2.One);
        text.Text = caption;
        return text;
    }
}
