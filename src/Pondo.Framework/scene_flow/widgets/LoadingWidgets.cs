using System.Globalization;
using JOV.SceneManagement;

namespace JOV;

/// <summary>Shows the load progress while it is enabled, starting afresh each time.</summary>
public abstract class LoadingWidget : Widget
{
    protected override void OnEnable()
    {
        Clear();
        SceneLoaderBase.OnLoadProgressChange += Show;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= Show;

    protected virtual void Clear() => Show(0);

    protected abstract void Show(float progress);
}

/// <summary>Fills the image on its node.</summary>
public sealed class LoadingIndicator : LoadingWidget
{
    private Image image = null!;

    public void UpdateIndicator(float p) => image.Fill = p;

    protected override void OnCreate() => image = Node.Require<Image>();

    protected override void Show(float progress) => UpdateIndicator(progress);
}

/// <summary>Writes a percentage in the label on its node.</summary>
public sealed class LoadingPercent : LoadingWidget
{
    private Label text = null!;

    public void UpdatePercent(float p) => text.Text = p.ToString("P1", CultureInfo.CurrentCulture);

    protected override void OnCreate() => text = Node.Require<Label>();

    protected override void Clear() => text.Text = "";

    protected override void Show(float progress) => UpdatePercent(progress);
}

/// <summary>Makes a rectangle that is anchored at the left grow to the right.</summary>
public sealed class LoadingProgressRect : LoadingWidget
{
    public void OnLoadProgressChange(float p) => Element.AnchorMax = new(p, 1);

    protected override void Show(float progress) => OnLoadProgressChange(progress);
}
