namespace Pondo.Engine;

/// <summary>
/// Immediate-mode controls for overlays that testers see. Call them from a component's update, in every frame in which
/// they should show. Areas are in screen pixels from the upper left corner, with y down.
/// </summary>
public static class Gui
{
    private static GuiLayer Own => GameRun.State<GuiLayer>();

    public static float LineHeight(float fontSize) => fontSize * TextBlock.LineHeight;

    /// <summary>Rich text from the area's upper left corner, wrapped unless the area has no width.</summary>
    public static void Label(Rect area, string text, float fontSize = 28, Color? color = null) =>
        Own.Add(new(area) { Text = text, FontSize = fontSize, Color = color ?? Color.White });

    public static void Picture(Rect area, Sprite sprite, Color? tint = null) =>
        Own.Add(new(area) { Sprite = sprite, Color = tint ?? Color.White });

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(Rect area, string text, float fontSize = 28)
    {
        var touched = IsTouched(area);
        Box(area, touched && Pointer.Raw.Held ? 0.4f : 0.15f);
        Own.Add(new(area) { Text = text, FontSize = fontSize, Align = Align.MiddleCenter });
        return touched && Pointer.Raw.Phase == PointerPhase.Ended
            && Vector2.Distance(Pointer.Position, Pointer.PressPosition) < 0.03f * Display.Height;
    }

    /// <summary>A button that answers the value, flipped when it is clicked.</summary>
    public static bool Toggle(Rect area, bool value, string text, float fontSize = 28) =>
        value ^ Button(area, text, fontSize);

    /// <summary>Answers the value, changed while the slider is held.</summary>
    public static float Slider(Rect area, float value, float min, float max)
    {
        var knob = MathF.Min(area.Height, area.Width) / 2;
        var (left, right) = (area.X + knob / 2, area.Max.X - knob / 2);
        var pointedAt = Mathx.Lerp(min, max, Mathx.InverseLerp(left, right, Pointer.Position.X));
        if (Pointer.Raw.Held && IsTouched(area)) value = pointedAt;
        var x = Mathx.Lerp(left, right, Mathx.InverseLerp(min, max, value));
        Box(area, 0.15f);
        Box(Rect.Around(new(x, area.Center.Y), new(knob, area.Height)), 0.9f);
        return value;
    }

    /// <summary>Until <see cref="EndScroll"/>, areas are within the content. Answers the new scroll position.</summary>
    public static Vector2 BeginScroll(Rect view, Vector2 position, Rect content)
    {
        if (Pointer.Raw.Held && IsTouched(view)) position += Pointer.Delta * new Vector2(-1, 1);
        position.Y -= GameRun.State<InputState>().Wheel * 0.15f * view.Height;
        position = Vector2.Clamp(position, default, Vector2.Max(content.Size - view.Size, default));
        Own.Window = (view, view.Min - content.Min - position);
        return position;
    }

    public static void EndScroll() => Own.Window = null;

    private static void Box(Rect area, float shade) =>
        Own.Add(new(area) { IsBox = true, Color = new(shade, shade, shade, 0.8f) });

    private static bool IsTouched(Rect area) => Own.Shows(area, Pointer.PressPosition);
}
