using q3dx.UI;

/// <summary>The levels' progress bar: at the top of the screen, with a picture of the level's choice.</summary>
public static class ProgressBars
{
    private const float Width = 580, Height = 66, Rim = 12, IconSize = 112;

    /// <summary>More than the rounding errors of a thousand steps, and less than any step.</summary>
    private const float Rounding = 1e-4f;

    /// <summary>An empty bar that is fed in percent points.</summary>
    public static LinearProgressBar ProgressBar(this Stage stage, Sprite icon, Color? color = null)
    {
        var image = stage.ProgressImage(icon, color);
        var slider = image.Node.Add(new Slider { Fill = image, Interactable = false });
        return image.Node.Add(new LinearProgressBar { Indicator = slider });
    }

    /// <summary>An empty bar that shows this image's fill, for a <see cref="Quon.ProgressController"/>.</summary>
    public static Image ProgressImage(this Stage stage, Sprite icon, Color? color = null)
    {
        var gauge = stage.Canvas().AddImage("Progress", Color.Clear)
            .Sized(Width, Height).At(Align.UpperCenter, 16, -50);
        gauge.Fill = 0;
        gauge.Node.Add(new UiGroup { CatchesPointer = false });

        var frame = Pill(gauge, "Frame", UiStyle.Cream).Sized(Width, Height).At(0, 0);
        frame.OutlineWidth = 4.5f;
        var groove = Pill(frame, "Groove", Color.Hex("#ead7b4")).Stretch(Rim);
        var juice = Pill(groove, "Fill", color ?? Color.Hex("#7ccb45"));
        Pill(juice, "Shine", Color.White.WithAlpha(0.45f)).Stretch(new(0, 0.6f), new(1, 0.84f)).Element.SizeDelta =
            new(-36, 0);
        var picture = frame.AddImage("Icon", icon).Sized(IconSize, IconSize).At(-Width / 2 + 6, 6);
        picture.KeepsAspect = true;

        gauge.Node.Add(new BarMotion(gauge, juice, picture.Node));
        return gauge;
    }

    /// <summary>A bar's value after a step. Rounding never leaves it just short of the end that it heads for.</summary>
    internal static float Step(float value, float step) => (value + step) switch
    {
        > 1 - Rounding when step > 0 => 1,
        < Rounding when step < 0 => 0,
        var sum => sum,
    };

    private static Image Pill(Widget parent, string name, Color color) =>
        parent.Add(name, new Image { Color = color, CornerRadius = Height / 2 });

    /// <summary>Lets the colour flow after the value, and the picture swell while it rises.</summary>
    private sealed class BarMotion(Image gauge, Image juice, Node icon) : Component
    {
        /// <summary>The share of the groove under the picture, so that even the first step shows beside it.</summary>
        private const float Covered = 0.07f;

        private float shown, swell;

        protected override void OnEnable() => Draw(gauge.Fill, 0);

        protected override void OnLateUpdate()
        {
            var behind = gauge.Fill - shown;
            Draw(shown + behind * 0.12f, float.Lerp(swell, Mathx.Clamp01(behind * 12), 0.3f));
        }

        private void Draw(float share, float swelling)
        {
            (shown, swell) = (share, swelling);
            juice.Stretch(Vector2.Zero, new(float.Lerp(Covered, 1, shown), 1));
            juice.Node.Active = shown > 0.001f;
            icon.LocalScale = new(1 + 0.25f * swell);
        }
    }
}
