namespace JOV.ADS;

/// <summary>Hears of the banner's size and place whenever it shows or hides.</summary>
public class BannerListener : Component
{
    /// <summary>The point that the banner hangs on, in shares of the screen from its lower left corner.</summary>
    public static Vector2 GetAnchor(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => new(0.5f, 1),
        BannerPosition.TopLeft => new(0, 1),
        BannerPosition.TopRight => new(1, 1),
        BannerPosition.BottomCenter => new(0.5f, 0),
        BannerPosition.BottomRight => new(1, 0),
        _ => Vector2.Zero,
    };

    public void UpdateBannerPanel()
    {
        if (!AdsManager.GetBannerVisible()) BannerUpdated(Vector2.Zero, GetAnchor(BannerPosition.BottomCenter));
        else BannerUpdated(AdsManager.GetBannerSizeInPX(), GetAnchor(AdsManager.GetAdPos()));
    }

    protected virtual void BannerUpdated(Vector2 size_px, Vector2 anchor) { }

    protected override void OnEnable()
    {
        UpdateBannerPanel();
        AdsManager.OnAdsEnabled += OnAdsEnabled;
        AdsManager.OnBannerHidden += UpdateBannerPanel;
        AdsManager.OnBannerShown += UpdateBannerPanel;
    }

    protected override void OnDisable()
    {
        AdsManager.OnAdsEnabled -= OnAdsEnabled;
        AdsManager.OnBannerHidden -= UpdateBannerPanel;
        AdsManager.OnBannerShown -= UpdateBannerPanel;
    }

    private void OnAdsEnabled(bool enabled) => UpdateBannerPanel();
}

/// <summary>Fits its node's box collider over the banner, so that touches there do not reach the game.</summary>
public sealed class BannerPannelCollider : BannerListener
{
    private BoxCollider? collider2d;
    private Camera? mainCamera;

    /// <summary>How much wider and higher the box is than the banner, as a share of the banner's height.</summary>
    public float margin { get; init; } = 0.2f;

    protected override void OnCreate() => (collider2d, mainCamera) = (Node.Get<BoxCollider>(), GetScreen.FindCamera());

    protected override void BannerUpdated(Vector2 size_px, Vector2 anchor)
    {
        if (collider2d is null) return;
        var size = ToWorld(size_px) - ToWorld(Vector2.Zero);
        collider2d.Size = size + new Vector2(size.Y * margin);
        collider2d.Offset = size / 2 * (Vector2.One - 2 * anchor);
        Node.Position = ToWorld(anchor * Display.Size).WithZ(0);
    }

    private Vector2 ToWorld(Vector2 screen) => mainCamera.Exists() ? mainCamera.ScreenToWorld(screen).XY() : default;
}
