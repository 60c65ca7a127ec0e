namespace JOV;

/// <summary>
/// The curtain's look: Pondo under the evening mountain, and paw prints that climb it as things load.
/// </summary>
internal static class FadeScreen
{
    private const string Art = "scene_flow/widgets/curtain.svg";

    [Template(ServiceFade.template_path)]
    internal static Node Build()
    {
        var evening = new Node(ServiceFade.template_path).Add(new Image { Sprite = Sprite.Load(Art, "evening") });
        evening.Stretch().Node.Add(new UiGroup { Alpha = 0 });

        var loadingView = evening.AddElement("LoadingView").Stretch();
        loadingView.Node.Active = false;
        Overlay("paw_prints").Node.Add(new LoadingIndicator());
        Overlay("summit_star").Node.Add(new Twinkle());

        evening.Node.Add(new ServiceFade());
        return evening.Node;

        // Anchored by shares of the picture, so that it stays in its place on a screen of any shape.
        Image Overlay(string name)
        {
            var whole = evening.Sprite!.Bounds;
            var sprite = Sprite.Load(Art, name);
            var (min, max) = (sprite.Bounds.Min - whole.Min, sprite.Bounds.Max - whole.Min);
            return loadingView.Add(name, new Image { Sprite = sprite }).Stretch(min / whole.Size, max / whole.Size);
        }
    }

    /// <summary>
    /// Lets the star over the summit breathe while the loading view shows it, and rest while the view is hidden, so
    /// that a curtain out of sight changes nothing from one frame to the next.
    /// </summary>
    private sealed class Twinkle : Component
    {
        private Tween? pulse;

        protected override void OnEnable() =>
            pulse = Node.ScaleTo(1.25f, 0.45f).Eased(Ease.InOutSine).Looped(type: LoopType.Yoyo).Unscaled();

        protected override void OnDisable()
        {
            pulse?.Kill();
            Node.LocalScale = Vector3.One;
        }
    }
}
