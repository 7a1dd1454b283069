namespace Zentharo.Engine.Interface.Drawing;

/// <summary>A square sheet of rasterised sprites and glyphs: premultiplied RGBA bytes, top row first.</summary>
public sealed class AtlasPage
{
    /// <summary>The width and the height, in pixels.</summary>
    public const int Size = 2048;

    const int BytesPerPixel = 4;
    const int RowBytes = Size * BytesPerPixel;

    readonly List<Shelf> shelves = [];
    int shelvedHeight;
    int firstChangedRow = Size;
    int endChangedRow;

    public byte[] Pixels { get; } = new byte[Size * RowBytes];

    /// <summary>Tells the renderer which rows it must upload again, and forgets them.</summary>
    public bool TakeChangedRows(out int firstRow, out int rowCount)
    {
        (firstRow, rowCount) = (firstChangedRow, endChangedRow - firstChangedRow);
        (firstChangedRow, endChangedRow) = (Size, 0);
        return rowCount > 0;
    }

    /// <summary>Finds room on a shelf of about the right height, or opens a new shelf.</summary>
    internal bool TryReserve(int width, int height, out int x, out int y)
    {
        var shelf = shelves.Find(s => s.Height >= height && s.Height <= height * 1.4f + 4 && s.Used + width <= Size);
        if (shelf is null && shelvedHeight + height <= Size)
        {
            shelves.Add(shelf = new Shelf(shelvedHeight, height));
            shelvedHeight += height;
        }

        (x, y) = (shelf?.Used ?? 0, shelf?.Top ?? 0);
        shelf?.Used += width;
        return shelf is not null;
    }

    internal void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var length = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
            pixels.Slice(row * length, length).CopyTo(Pixels.AsSpan((y + row) * RowBytes + x * BytesPerPixel));

        firstChangedRow = Math.Min(firstChangedRow, y);
        endChangedRow = Math.Max(endChangedRow, y + height);
    }

    internal void Clear()
    {
        shelves.Clear();
        shelvedHeight = 0;
    }

    sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
