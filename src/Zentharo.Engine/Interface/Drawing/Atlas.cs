using SkiaSharp;

namespace Zentharo.Engine.Interface.Drawing;

/// <summary>A picture's place on a page.</summary>
/// <param name="Offset">From a glyph's pen to the picture's top left, in pixels with y down.</param>
internal readonly record struct AtlasRegion(AtlasPage Page, Vector2 TopLeft, Vector2 Size, Vector2 Offset = default)
{
    /// <summary>The texture coordinate of a point given as shares of the picture, from its bottom left.</summary>
    public Vector2 UvAt(Vector2 share) => (TopLeft + Size * new Vector2(share.X, 1 - share.Y)) / AtlasPage.Size;
}

/// <summary>Rasterises sprites and glyphs when they are first drawn at a size, and keeps them on pages.</summary>
internal static class Atlas
{
    /// <summary>How many positions between two pixels a glyph is rasterised for, to keep letters evenly spaced.</summary>
    public const int GlyphPhases = 3;

    private const int PageBudget = 3;
    private const int LargestPicture = AtlasPage.Size / 2;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly Dictionary<(Sprite, int Width, int Height, bool Gray), AtlasRegion> Sprites = [];
    private static readonly Dictionary<(Glyph, float Size, float Outline, int Phase), AtlasRegion?> Glyphs = [];
    private static int pagesInUse;
    private static int pagesNeeded;
    private static bool wasJustCleared;

    static Atlas() => HostState.OnReset(Release);

    /// <summary>Changes whenever the regions handed out before become void.</summary>
    public static int Generation { get; private set; }

    /// <summary>
    /// Starts afresh once old sizes (of a resized window, say) have piled up; what is still shown comes back when it is
    /// drawn. The budget is counted on top of what one frame needs, so a busy screen is not rasterised over and over.
    /// </summary>
    public static void BeginFrame()
    {
        if (wasJustCleared)
            pagesNeeded = pagesInUse;
        wasJustCleared = pagesInUse > pagesNeeded + PageBudget;
        if (wasJustCleared)
            Clear();
    }

    public static AtlasRegion RegionOf(Sprite sprite, Vector2 pixels, bool gray)
    {
        var width = Math.Clamp((int)MathF.Round(pixels.X), 1, LargestPicture);
        var height = Math.Clamp((int)MathF.Round(pixels.Y), 1, LargestPicture);
        var key = (sprite, width, height, gray);
        if (!Sprites.TryGetValue(key, out var region))
            Sprites[key] = region = Rasterise(sprite, width, height, gray);
        return region;
    }

    /// <summary>A white glyph, grown by an outline; lengths are pixels. Null for one without ink.</summary>
    public static AtlasRegion? RegionOf(Glyph glyph, float size, float outline, int phase)
    {
        var key = (glyph, size, outline, phase);
        if (!Glyphs.TryGetValue(key, out var region))
            Glyphs[key] = region = Rasterise(glyph, size, outline, (float)phase / GlyphPhases);
        return region;
    }

    private static AtlasRegion Rasterise(Sprite sprite, int width, int height, bool gray)
    {
        using var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        try
        {
            sprite.Paint(canvas);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        if (gray)
            TurnGray(bitmap.GetPixelSpan());
        return Store(bitmap);
    }

    private static AtlasRegion? Rasterise(Glyph glyph, float size, float outline, float shift)
    {
        using var contour = glyph.Contour(size);
        if (contour.IsEmpty)
            return null;

        var bounds = SKRectI.Ceiling(SKRect.Inflate(contour.Bounds, outline + 2, outline + 1), outwards: true);
        using var bitmap = NewBitmap(Math.Min(bounds.Width, LargestPicture), Math.Min(bounds.Height, LargestPicture));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Translate(shift - bounds.Left, -bounds.Top);
        canvas.DrawPath(contour, paint);
        if (outline > 0)
        {
            (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (SKPaintStyle.Stroke, SKStrokeJoin.Round, 2 * outline);
            canvas.DrawPath(contour, paint);
        }

        return Store(bitmap) with
        {
            Offset = new Vector2(bounds.Left, bounds.Top),
        };
    }

    private static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static void TurnGray(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
            pixels.Slice(i, 3).Fill((byte)new Color(pixels[i], pixels[i + 1], pixels[i + 2]).Luminance);
    }

    private static AtlasRegion Store(SKBitmap bitmap)
    {
        for (var index = 0; ; index++)
        {
            if (index == Pages.Count)
                Pages.Add(new AtlasPage());
            if (!Pages[index].TryAdd(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan(), out var topLeft))
                continue;
            pagesInUse = Math.Max(pagesInUse, index + 1);
            return new AtlasRegion(Pages[index], topLeft, new Vector2(bitmap.Width, bitmap.Height));
        }
    }

    private static void Clear()
    {
        Sprites.Clear();
        Glyphs.Clear();
        foreach (var page in Pages)
            page.Clear();
        pagesInUse = 0;
        Generation++;
    }

    private static void Release()
    {
        Clear();
        Pages.Clear();
        (pagesNeeded, wasJustCleared) = (0, false);
    }
}
