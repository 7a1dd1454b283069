using SkiaSharp;

namespace Zentharo.Content.Interface;

/// <summary>
/// Draws chunky icons on a 100 x 100 grid with y down. Parts are painted in the order written,
/// each shaded from the top left, and one dark outline goes round them all. What would be cut off is moved in.
/// </summary>
public sealed class Pen
{
    private const float OutlineWidth = 4.5f;
    private const float OutlineDrop = 2.5f;

    private readonly List<(Shape Shape, Color Color, Finish Finish)> layers = [];
    private SKMatrix placement = SKMatrix.Identity;

    private enum Finish
    {
        Shaded,
        Flat,
        Marking,
    }

    public static Sprite Icon(string name, Action<Pen> draw) => Picture(name, 100, 100, draw);

    public static Sprite Picture(string name, float width, float height, Action<Pen> draw, Edges border = default) =>
        new(
            name,
            width,
            height,
            canvas =>
            {
                var pen = new Pen();
                draw(pen);
                canvas.Save();
                canvas.Concat(pen.FitInto(width, height));
                pen.PaintOn(canvas);
                canvas.Restore();
            }
        )
        {
            Border = border,
        };

    /// <summary>A shaded piece of the outlined body.</summary>
    public Pen Part(Color color, Shape shape) => Add(shape, color, Finish.Shaded);

    /// <summary>A piece of the outlined body in one even colour.</summary>
    public Pen Flat(Color color, Shape shape) => Add(shape, color, Finish.Flat);

    /// <summary>Paint without an outline: a facet, a spot, an eye.</summary>
    public Pen Mark(Color color, Shape shape) => Add(shape, color, Finish.Marking);

    /// <summary>A marking along a path.</summary>
    public Pen Mark(Color color, Shape along, float width) => Mark(color, Shape.Line(along, width));

    /// <summary>A glint along a path.</summary>
    public Pen Shine(Shape along, float width = 5) => Mark(Color.White.WithAlpha(0.7f), along, width);

    /// <summary>Draws a whole icon's worth, scaled and turned clockwise about its middle, which lands on (x, y).</summary>
    public Pen Group(Action<Pen> draw, float x = 50, float y = 50, float scale = 1, float turn = 0)
    {
        var outer = placement;
        placement = outer
            .PreConcat(SKMatrix.CreateTranslation(x - 50, y - 50))
            .PreConcat(SKMatrix.CreateRotationDegrees(turn, 50, 50))
            .PreConcat(SKMatrix.CreateScale(scale, scale, 50, 50));
        draw(this);
        placement = outer;
        return this;
    }

    internal static SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    private static SKPaint Fill(Color color) =>
        new() { ColorF = new SKColorF(color.R, color.G, color.B, color.A), IsAntialias = true };

    private static void Draw(SKCanvas canvas, Shape shape, SKPaint paint)
    {
        using (paint)
            canvas.DrawPath(shape.Path, paint);
    }

    private static void DrawShaded(SKCanvas canvas, Shape shape, Color color)
    {
        Draw(canvas, shape, Stroke(Palette.Ink.WithAlpha(0.55f), 3.5f));
        Draw(canvas, shape, Fill(color.Shaded(0.2f)));
        canvas.Save();
        canvas.ClipPath(shape.Path, antialias: true);
        var depth = MathF.Min(5, 0.2f * MathF.Min(shape.Path.TightBounds.Width, shape.Path.TightBounds.Height));
        Draw(canvas, shape.Moved(-0.6f * depth, -depth), Fill(color));
        canvas.Restore();
    }

    private Pen Add(Shape shape, Color color, Finish finish)
    {
        layers.Add((shape.Transformed(placement), color, finish));
        return this;
    }

    private SKMatrix FitInto(float width, float height)
    {
        var body = layers.Where(layer => layer.Finish != Finish.Marking).Select(layer => layer.Shape.Path.TightBounds);
        if (!body.Any())
            return SKMatrix.Identity;

        var bounds = SKRect.Inflate(body.Aggregate(SKRect.Union), OutlineWidth + 1, OutlineWidth + 1);
        bounds.Bottom += OutlineDrop;
        if (SKRect.Create(width, height).Contains(bounds))
            return SKMatrix.Identity;

        var scale = MathF.Min(1, MathF.Min(width / bounds.Width, height / bounds.Height));
        return SKMatrix.CreateScaleTranslation(
            scale,
            scale,
            width / 2 - bounds.MidX * scale,
            height / 2 - bounds.MidY * scale
        );
    }

    private void PaintOn(SKCanvas canvas)
    {
        foreach (var (shape, _, _) in layers.Where(layer => layer.Finish != Finish.Marking))
        {
            Draw(canvas, shape, Stroke(Palette.Ink, 2 * OutlineWidth));
            Draw(canvas, shape.Moved(0, OutlineDrop), Stroke(Palette.Ink, 2 * OutlineWidth));
        }

        foreach (var (shape, color, finish) in layers)
        {
            if (finish == Finish.Shaded)
                DrawShaded(canvas, shape, color);
            else
                Draw(canvas, shape, Fill(color));
        }
    }
}
