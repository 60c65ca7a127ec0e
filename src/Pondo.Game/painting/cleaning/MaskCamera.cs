/// <summary>Dust that is rubbed away through a small mask, until it fades and shows the food under it.</summary>
public sealed class MaskCamera : InputBase
{
    private const int FoodOrder = 101;

    private RenderTexture render_texture = null!;
    private SpriteRenderer? holes;
    private Rect screen_rect;
    private Vector2? newHolePosition;
    private Vector2 touchPosition;
    private float cur_time;
    private bool clear_gl, touchStart, image_shown, image_showing;

    /// <summary>Raised when the picture is revealed.</summary>
    public event Action? _openBox;

    /// <summary>The one created last.</summary>
    public static MaskCamera? Instance => Sole<MaskCamera>.Instance;

    public required Renderer dust { get; init; }

    /// <summary>The brush. One of its pixels covers one of the mask's.</summary>
    public required Sprite eraser_material { get; init; }

    /// <summary>The camera that keeps the mask; <see cref="Init"/> sets it up.</summary>
    public required Camera mask_camera { get; init; }

    /// <summary>The node, with a collider, on which a touch must begin for rubbing to count.</summary>
    public required Node _background { get; init; }

    /// <summary>The node with the heap task.</summary>
    public required Node food { get; init; }

    public required SpriteRenderer eat { get; init; }

    /// <summary>The mask's width in pixels.</summary>
    public int width { get; init; } = 100;

    /// <summary>The mask's height in pixels.</summary>
    public int height { get; init; } = 75;

    /// <summary>The cut share, from 0 to 1, at which the picture shows.</summary>
    public required float percent_to_show { get; set; }

    public float showing_time { get; init; } = 1;

    /// <summary>Whether the dust has faded away completely.</summary>
    public bool IsImageShown => image_shown;

    /// <summary>Lays the dust afresh.</summary>
    public void Init()
    {
        Log.Info("MaskCamera -> Init");
        render_texture = mask_camera.Target ??= new RenderTexture(width, height);
        render_texture.Resize(width, height);

        // The holes are all that the mask holds, and they add up from frame to frame.
        (mask_camera.Layers, mask_camera.Clears, mask_camera.Enabled) = ([], false, true);
        mask_camera.Rendered -= CutPendingHole;
        mask_camera.Rendered += CutPendingHole;

        screen_rect = dust.Bounds;
        LayMaskOnDust();
        dust.Alpha = 1;
        image_shown = image_showing = false;
        clear_gl = true;
        newHolePosition = null;
    }

    public void Release()
    {
        mask_camera.Enabled = false;
        image_shown = image_showing = false;
    }

    public void SetPercentToShow(float value) => percent_to_show = value;

    public void ShowImage()
    {
        Log.Info("MaskCamera -> ShowImage");
        (image_shown, image_showing) = (false, true);
        food.Get<FindeFood>()?.Execute();
        Tween.Timer(1, ShrinkFood).Unscaled().OwnedBy(eat);
        eat.SortingOrder = FoodOrder;
        _openBox?.Invoke();
        cur_time = 0;
    }

    /// <summary>Stamps the brush at a point of an image of that size, and returns the mask itself.</summary>
    public Texture CutHole(Vector2 imageSize, Vector2 position)
    {
        var toMask = new Vector2(width, height) / imageSize;
        render_texture.Stamp(eraser_material, Rect.Around(position * toMask, eraser_material.PixelSize * toMask));
        return render_texture;
    }

    /// <summary>The share of a mask that has been cut, from 0 to 1.</summary>
    public float CleaningPercent(Texture texture) => (float)texture.CountVisible() / (width * height);

    protected override void OnCreate() => Sole<MaskCamera>.Instance = this;

    protected override void OnStart()
    {
        Init();
        _background.Active = true;
    }

    protected override void OnUpdate()
    {
        if (Pointer.Pressed) BeginTouch(Pointer.PressedNode);
        newHolePosition = null;
        if (image_showing) FadeDust();
        else if (!image_shown && Pointer.Held && touchStart && screen_rect.Contains(touchPosition))
        {
            newHolePosition = (touchPosition - screen_rect.Min) * new Vector2(width, height) / screen_rect.Size;
        }

        touchPosition = Pointer.WorldPosition.XY();
    }

    protected override void OnDestroy() => mask_camera.Rendered -= CutPendingHole;

    private void BeginTouch(Node? picked)
    {
        // A finger does not hover, so the last frame's point is wherever the last touch ended.
        touchPosition = Pointer.WorldPosition.XY();
        touchStart = picked == _background;
        if (picked is not null) Log.Info(picked.Name);
    }

    private void LayMaskOnDust()
    {
        var mask = new Sprite(render_texture);
        holes ??= new Node("Holes", Node).Add(new SpriteRenderer { Enabled = false });
        holes.Sprite = mask;
        holes.Node.Position = screen_rect.Center.WithZ(dust.Node.Position.Z);
        holes.Node.LocalScale = (screen_rect.Size / mask.Size / Node.WorldScale).WithZ(1);
        (dust.Mask, dust.MaskInverted) = (holes, true);
    }

    private void CutPendingHole()
    {
        if (image_shown || image_showing) return;
        if (clear_gl) render_texture.Clear(Color.Clear);
        clear_gl = false;
        if (newHolePosition is { } hole && CleaningPercent(CutHole(new(width, height), hole)) >= percent_to_show)
        {
            ShowImage();
        }
    }

    private void FadeDust()
    {
        cur_time += Clock.DeltaTime;
        dust.Alpha = Mathx.Lerp(1, 0, cur_time / showing_time);
        if (cur_time >= showing_time) (image_shown, image_showing) = (true, false);
    }

    private void ShrinkFood() => new Sequence().Append(eat.Node.ScaleTo(0.5f, 1)).Append(eat.Node.ScaleTo(0.3f, 1));
}
