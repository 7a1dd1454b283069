using SkiaSharp;

namespace Zentharo.Content.Interface;

/// <summary>An area to paint, with y down. A text converts to one as SVG path data; + joins, - cuts and &amp; overlaps.</summary>
public readonly struct Shape(SKPath path)
{
    public SKPath Path => path;

    public static implicit operator Shape(string svg) =>
        new(SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"Not path data: {svg}"));

    public static Shape operator +(Shape a, Shape b) => a.Combine(b, SKPathOp.Union);

    public static Shape operator -(Shape a, Shape b) => a.Combine(b, SKPathOp.Difference);

    public static Shape operator &(Shape a, Shape b) => a.Combine(b, SKPathOp.Intersect);

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Parse(
            $"M{x - radiusX} {y} a{radiusX} {radiusY} 0 1 0 {2 * radiusX} 0 a{radiusX} {radiusY} 0 1 0 {-2 * radiusX} 0Z"
        );

    public static Shape Box(float left, float top, float width, float height, float radius = 0)
    {
        var (r, across, down) = (radius, width - 2 * radius, height - 2 * radius);
        return Parse(
            $"M{left + r} {top} h{across} a{r} {r} 0 0 1 {r} {r} v{down} a{r} {r} 0 0 1 {-r} {r} h{-across} a{r} {r} 0 0 1 {-r} {-r} v{-down} a{r} {r} 0 0 1 {r} {-r}Z"
        );
    }

    /// <summary>With a corner at the top.</summary>
    public static Shape Polygon(float x, float y, float radius, int sides) => Around(x, y, sides, _ => radius);

    public static Shape Star(float x, float y, float radius, float innerRadius, int points = 5) =>
        Around(x, y, 2 * points, corner => corner % 2 == 0 ? radius : innerRadius);

    /// <summary>A thick line with round ends along a path.</summary>
    public static Shape Line(Shape along, float width)
    {
        using var paint = Pen.Stroke(Color.White, width);
        return new(paint.GetFillPath(along.Path, 8));
    }

    /// <summary>Larger all round, which also rounds its corners.</summary>
    public Shape Grown(float by) => this + Line(this, 2 * by);

    public Shape Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Clockwise, about the middle of an icon unless told otherwise.</summary>
    public Shape Turned(float degrees, float x = 50, float y = 50) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>Together with its mirror image across the middle of an icon.</summary>
    public Shape Mirrored() => this + Transformed(SKMatrix.CreateScale(-1, 1, 50, 50));

    /// <summary>Repeated evenly round the middle of an icon.</summary>
    public Shape Ring(int count)
    {
        var all = this;
        for (var i = 1; i < count; i++)
            all += Turned(360f * i / count);
        return all;
    }

    internal Shape Transformed(SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return new(copy);
    }

    private static Shape Parse(FormattableString svg) => FormattableString.Invariant(svg);

    private static Shape Around(float x, float y, int corners, Func<int, float> radiusOf)
    {
        var points = Enumerable
            .Range(0, corners)
            .Select(corner => (Radius: radiusOf(corner), Way: MathF.SinCos(MathF.Tau * corner / corners)))
            .Select(at =>
                FormattableString.Invariant($"{x + at.Radius * at.Way.Sin:F3} {y - at.Radius * at.Way.Cos:F3}")
            );
        return $"M{string.Join(" L", points)}Z";
    }

    private Shape Combine(Shape other, SKPathOp operation) => new(path.Op(other.Path, operation) ?? path);
}
