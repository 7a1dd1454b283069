using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>The way in which an image grows with its fill amount.</summary>
public enum FillMode
{
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Counterclockwise,
}

/// <summary>A tinted sprite, or nothing without one. A sprite that has a border stretches only in its middle.</summary>
public sealed class Image : Graphic
{
    /// <summary>A stretched sprite is rasterised in this many steps of size for each doubling.</summary>
    private const float SizeSteps = 12;

    public Image() => TakesHits = true;

    public Sprite? Sprite
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Shows the sprite undistorted, as large as fits, in the middle of the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Draws the sprite's border this many times as thick.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>The share of the image that is shown.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    internal override float? Measure(int axis) => Sprite?.Size[axis];

    internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite || FillAmount == 0 || RectNode.Rect.IsEmpty)
            return;

        var rect = KeepsAspect ? FitInto(RectNode.Rect, sprite.Size) : RectNode.Rect;
        if (FillAmount == 1)
            DrawWhole(painter, sprite, rect);
        else if (FillMode is FillMode.Clockwise or FillMode.Counterclockwise)
            DrawSector(painter, RegionAt(painter, sprite, rect.Size), rect);
        else
        {
            painter.PushClip(FilledPart(rect));
            DrawWhole(painter, sprite, rect);
            painter.PopClip();
        }
    }

    private static Rect FitInto(Rect rect, Vector2 size) =>
        Rect.FromCenter(rect.Center, size * MathF.Min(rect.Width / size.X, rect.Height / size.Y));

    private static AtlasRegion RegionAt(Painter painter, Sprite sprite, Vector2 size)
    {
        var scale = size / sprite.Size;
        var step = MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(scale.X, scale.Y)) * SizeSteps - 0.01f) / SizeSteps);
        var pixels = sprite == Sprite.White ? sprite.Size : sprite.Size * step * painter.PixelsPerUnit;
        return Atlas.RegionOf(sprite, pixels, painter.IsGray);
    }

    private void DrawWhole(Painter painter, Sprite sprite, Rect rect)
    {
        if (sprite.Border != default && !KeepsAspect)
        {
            DrawSliced(painter, sprite, rect);
            return;
        }

        var region = RegionAt(painter, sprite, rect.Size);
        painter.Draw(region.Page, rect, region.UvAt(Vector2.Zero), region.UvAt(Vector2.One), Color);
    }

    private void DrawSliced(Painter painter, Sprite sprite, Rect rect)
    {
        // Where opposite borders would overlap, all of them shrink alike, so round corners stay round.
        var room = rect.Size / sprite.Border.Total;
        var scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        var region = RegionAt(painter, sprite, sprite.Size * scale);
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);

        ReadOnlySpan<Vector2> at = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uv =
        [
            region.UvAt(Vector2.Zero),
            region.UvAt(low / sprite.Size),
            region.UvAt(Vector2.One - high / sprite.Size),
            region.UvAt(Vector2.One),
        ];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            var slice = Rect.FromMinMax(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y));
            painter.Draw(region.Page, slice, new(uv[x].X, uv[y].Y), new(uv[x + 1].X, uv[y + 1].Y), Color);
        }
    }

    /// <summary>One triangle for each eighth of a turn, which reaches from the middle to one side.</summary>
    private void DrawSector(Painter painter, AtlasRegion region, Rect rect)
    {
        Span<Corner> triangle = stackalloc Corner[3];
        for (var turn = 0f; turn < FillAmount; turn += 0.125f)
        {
            triangle[0] = CornerAt(new Vector2(0.5f));
            triangle[1] = CornerAt(RimPoint(turn));
            triangle[2] = CornerAt(RimPoint(MathF.Min(turn + 0.125f, FillAmount)));
            painter.Draw(region.Page, triangle, Color);
        }

        Corner CornerAt(Vector2 share) => new(new Vector3(rect.Min + rect.Size * share, 0), region.UvAt(share));
    }

    private Vector2 RimPoint(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau * (FillMode == FillMode.Clockwise ? 1 : -1));
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private Rect FilledPart(Rect rect)
    {
        var (width, height) = (rect.Width * FillAmount, rect.Height * FillAmount);
        return FillMode switch
        {
            FillMode.Rightward => rect with { Width = width },
            FillMode.Leftward => rect with { X = rect.XMax - width, Width = width },
            FillMode.Upward => rect with { Height = height },
            _ => rect with { Y = rect.YMax - height, Height = height },
        };
    }
}
