namespace Tembrik;

/// <summary>A dirty sprite that is wiped along the finger's strokes, and fades out once it is nearly clean.</summary>
public sealed class DrawLines : Component
{
    // Outlines are opaque black, and cannot be wiped.
    private static readonly Color32 zeroAlpha = new(0, 0, 0, 0), alphaOne = new(0, 0, 0, 255);

    private SpriteRenderer spriteRend = null!;
    private BoxCollider _collider = null!;
    private RayHit? hit;
    private Vector2 lastPos;
    private int _currentPixelsCleaned, _maxPixels;
    private bool isListening;

    public float _fadeTime { get; init; } = 0.5f;

    /// <summary>The brush's radius in the picture's pixels.</summary>
    public required int _brushSize { get; init; }

    /// <summary>The cleaned share, from 0 to 1, above which the sprite fades when the finger lifts.</summary>
    public float _percentOfClean { get; init; } = 0.8f;

    public float _currentPercentOfClean { get; private set; }

    /// <summary>Whether a stroke is under way.</summary>
    public bool Drawing { get; private set; }

    public Texture m_Texture { get; private set; } = null!;

    private Span<Color32> m_Colors => m_Texture.Pixels;

    public void Activate()
    {
        Log.Info("DrawLines -> Active");
        isListening = true;
    }

    public void Deactivate()
    {
        Log.Info("DrawLines -> Deactivate");
        isListening = false;
    }

    /// <summary>Wipes from the stroke's previous point to the last hit.</summary>
    public void UpdateTexture()
    {
        if (hit is not { Collider.Bounds: var bounds, Point: var point }) return;
        var size = new Vector2(m_Texture.Width, m_Texture.Height);
        var current = Vector2.Truncate((point - bounds.Min) * (size / bounds.Size));
        if (!Drawing) lastPos = current;
        bool isResting = Drawing && current == lastPos;
        if (!isResting && Wipe(lastPos, current, size)) SaveTextureToSprite();
        lastPos = current;
    }

    public void CalcCleanPercent()
    {
        _currentPercentOfClean = _maxPixels > 0 ? (float)_currentPixelsCleaned / _maxPixels : 0;
        if (_currentPercentOfClean <= _percentOfClean) return;
        _collider.Enabled = false;
        FadeTexture();
    }

    public void FadeTexture()
    {
        Deactivate();
        spriteRend.FadeTo(0, _fadeTime);
    }

    /// <summary>Shows the working texture as it is now.</summary>
    public void SaveTextureToSprite()
    {
        m_Texture.Apply();
        if (spriteRend.Sprite?.Texture == m_Texture) return;
        spriteRend.Sprite = new Sprite(m_Texture, spriteRend.Sprite?.Pivot);
    }

    protected override void OnStart()
    {
        _collider = Node.Require<BoxCollider>();
        spriteRend = Node.Require<SpriteRenderer>();
        m_Texture = spriteRend.ShowCopy();
        _maxPixels = m_Colors.Length - m_Colors.Count(alphaOne);
        SaveTextureToSprite();
        Activate();
    }

    protected override void OnUpdate()
    {
        if (!isListening) return;
        if (Pointer.Held) TouchDown();
        else if (Pointer.Released) TouchUp();
    }

    private void TouchDown()
    {
        Log.Info("DrawLines -> Touch_Down");
        hit = Physics.Raycast(Pointer.WorldPosition.XY(), Vector2.Zero);
        if (hit is null) return;
        UpdateTexture();
        Drawing = true;
    }

    private void TouchUp()
    {
        Log.Info("DrawLines -> Touch_Up");
        Drawing = false;
        CalcCleanPercent();
    }

    /// <summary>Clears the pixels within the brush of a segment; true when any has changed.</summary>
    private bool Wipe(Vector2 from, Vector2 to, Vector2 size)
    {
        var brush = new Vector2(_brushSize);
        var min = Vector2.Clamp(Vector2.Min(from, to) - brush, Vector2.Zero, size);
        var max = Vector2.Clamp(Vector2.Max(from, to) + brush, Vector2.Zero, size);
        var way = to - from;
        float lengthSquared = Math.Max(way.LengthSquared(), 1);
        int before = _currentPixelsCleaned;
        for (int y = (int)min.Y; y < max.Y; y++)
        {
            var row = m_Texture.Row(y);
            for (int x = (int)min.X; x < max.X; x++)
            {
                if (row[x] == zeroAlpha || row[x] == alphaOne) continue;
                var offset = new Vector2(x, y) - from;
                var nearest = way * Mathx.Clamp01(Vector2.Dot(offset, way) / lengthSquared);
                if (Vector2.DistanceSquared(offset, nearest) > _brushSize * _brushSize) continue;
                row[x] = zeroAlpha;
                _currentPixelsCleaned++;
            }
        }

        return _currentPixelsCleaned > before;
    }
}
