/*
 * Turns the lines of a TextBlock into two lists of quads, outlines and faces, and paints them.
 * Draw compares the setting, the pixel density and the atlas generation with those of the last
 * build and lays the glyphs out again only when one differs. Layout happens in pixels, and the
 * finished rectangles are stored in canvas units. The block's own content is not compared, so
 * Invalidate has to be called after its text or line breaks change.
 */
using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>A text block's glyphs as quads on the pixel grid, kept until something about them changes.</summary>
internal sealed class TextPicture
{
    /// <summary>How far the baseline lies below a line's middle, in font sizes. It centres capitals and digits.</summary>
    private const float BaselineDepth = 0.365f;

    private readonly List<(AtlasRegion Region, Rect Rect)> outlines = [];
    private readonly List<(AtlasRegion Region, Rect Rect)> faces = [];
    private (Setting Setting, float PixelsPerUnit, int Generation)? built;

    public void Invalidate() => built = null;

    public void Draw(Painter painter, TextBlock block, Setting setting, Color color)
    {
        // The colour is left out because it is applied while painting, so fading or tinting a
        // label costs no rebuild.
        var wanted = (setting, painter.PixelsPerUnit, Atlas.Generation);
        if (built != wanted)
            Build(block, setting, painter.PixelsPerUnit);
        built = wanted;

        // All outlines go first, so that none covers its neighbour's face.
        Draw(painter, outlines, setting.Style.OutlineColor * Color.White.WithAlpha(color.A));
        Draw(painter, faces, color);
    }

    private static void Draw(Painter painter, List<(AtlasRegion Region, Rect Rect)> quads, Color color)
    {
        foreach (var (region, rect) in quads)
            painter.Draw(region.Page, rect, region.UvAt(Vector2.Zero), region.UvAt(Vector2.One), color);
    }

    private void Build(TextBlock block, Setting setting, float pixelsPerUnit)
    {
        outlines.Clear();
        faces.Clear();

        var box = new Rect(setting.Box.Min * pixelsPerUnit, setting.Box.Size * pixelsPerUnit);
        var size = setting.Size * pixelsPerUnit;
        var alignment = setting.Alignment.ToPoint();
        var lineHeight = TextBlock.LineHeight * size;
        // The free height is shared out by alignment.Y: with 100 pixels of box and 60 of lines,
        // 0.5 puts the top 20 below the box's upper edge, and 1 puts it at the edge.
        var top = box.YMax - (box.Height - block.Lines.Length * lineHeight) * (1 - alignment.Y);
        foreach (var line in block.Lines)
        {
            // Only the baseline is rounded to a whole pixel here; X keeps its fraction, which
            // AddGlyph turns into a phase.
            var pen = new Vector2(
                box.X + (box.Width - line.Width * size) * alignment.X,
                MathF.Round(top - lineHeight / 2 - BaselineDepth * size)
            );
            foreach (var (_, glyph) in block.LettersOf(line))
            {
                AddGlyph(glyph, pen, size, setting.Style, pixelsPerUnit);
                pen.X += glyph.Advance * size;
            }

            top -= lineHeight;
        }
    }

    private void AddGlyph(Glyph glyph, Vector2 pen, float size, TextStyle style, float pixelsPerUnit)
    {
        // Splits X into a whole pixel and a sub-pixel phase. If GlyphPhases were 4, 10.6 would
        // give pixel 10 and phase 2, and 10.9 would round up to pixel 11 and phase 0. The pen is a
        // copy, so this rounding never adds up along the line.
        var phases = MathF.Round(pen.X * Atlas.GlyphPhases);
        pen.X = MathF.Floor(phases / Atlas.GlyphPhases);
        var phase = (int)(phases - pen.X * Atlas.GlyphPhases);

        Add(faces, outline: 0, drop: 0);
        // The lowered copy moves by at least one whole pixel, so a small font keeps its drop.
        if (style.Drop > 0)
            Add(outlines, style.Outline * size, MathF.Max(MathF.Round(style.Drop * size), 1));
        if (style.Outline > 0)
            Add(outlines, style.Outline * size, drop: 0);

        void Add(List<(AtlasRegion, Rect)> quads, float outline, float drop)
        {
            // A glyph without a region gets no quad, but Build still advances the pen past it.
            if (Atlas.RegionOf(glyph, size, outline, phase) is not { } region)
                return;
            var min = pen + new Vector2(region.Offset.X, -region.Offset.Y - region.Size.Y - drop);
            quads.Add((region, new Rect(min / pixelsPerUnit, region.Size / pixelsPerUnit)));
        }
    }

    public readonly record struct Setting(Rect Box, Anchor Alignment, float Size, TextStyle Style);
}
