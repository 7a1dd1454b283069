using System.Runtime.InteropServices;

namespace Zentharo.Engine.Interface.Drawing;

/// <summary>A square sheet of rasterised sprites and glyphs: premultiplied RGBA bytes, top row first.</summary>
public sealed class AtlasPage
{
    /// <summary>The width and the height, in pixels.</summary>
    public const int Size = 2048;

    private readonly List<Shelf> shelves = [];
    private int shelvedHeight;
    private int firstChangedRow = Size;
    private int endChangedRow;

    public byte[] Pixels { get; } = new byte[Size * Size * 4];

    /// <summary>Tells the renderer which rows it must upload again, and forgets them.</summary>
    public bool TakeChangedRows(out int firstRow, out int rowCount)
    {
        (firstRow, rowCount) = (firstChangedRow, endChangedRow - firstChangedRow);
        (firstChangedRow, endChangedRow) = (Size, 0);
        return rowCount > 0;
    }

    /// <summary>Adds a picture inside a frame of its own edge pixels, so that filtering never reads a neighbour.</summary>
    internal bool TryAdd(int width, int height, ReadOnlySpan<byte> picture, out Vector2 topLeft)
    {
        topLeft = default;
        if (FindShelf(width + 2, height + 2) is not { } shelf)
            return false;

        var source = MemoryMarshal.Cast<byte, uint>(picture);
        var page = MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        for (var y = 0; y < height + 2; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = page.Slice((shelf.Top + y) * Size + shelf.Used, width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        topLeft = new Vector2(shelf.Used + 1, shelf.Top + 1);
        shelf.Used += width + 2;
        firstChangedRow = Math.Min(firstChangedRow, shelf.Top);
        endChangedRow = Math.Max(endChangedRow, shelf.Top + height + 2);
        return true;
    }

    internal void Clear()
    {
        shelves.Clear();
        shelvedHeight = 0;
    }

    /// <summary>A shelf of about the right height that has room, else a new one.</summary>
    private Shelf? FindShelf(int width, int height)
    {
        var shelf = shelves.Find(s => s.Height >= height && s.Height <= height * 1.4f + 4 && s.Used + width <= Size);
        if (shelf == null && shelvedHeight + height <= Size)
        {
            shelves.Add(shelf = new Shelf(shelvedHeight, height));
            shelvedHeight += height;
        }

        return shelf;
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
