/// <summary>The pixels closer to a centre than a radius, row by row, clipped to the texture.</summary>
internal ref struct Disc
{
    private readonly Texture texture;
    private readonly int x, y, radiusSquared, first, lastRow;
    private int row, reach;

    /// <summary>Rows and columns below <paramref name="first"/> are left out.</summary>
    public Disc(Texture texture, int x, int y, int radius, int first = 0)
    {
        (this.texture, this.x, this.y, this.first) = (texture, x, y, first);
        radiusSquared = radius * radius;
        row = Math.Max(y - radius + 1, first) - 1;
        lastRow = Math.Min(y + radius, texture.Height) - 1;
    }

    public Span<Color32> Current { get; private set; }

    public readonly Disc GetEnumerator() => this;

    public bool MoveNext()
    {
        if (++row > lastRow) return false;
        int room = radiusSquared - (row - y) * (row - y);
        while (reach * reach < room) reach++;
        while (reach * reach >= room) reach--;
        var (left, right) = (Math.Max(x - reach, first), Math.Min(x + reach + 1, texture.Width));
        Current = left < right ? texture.Row(row)[left..right] : default;
        return true;
    }
}
