namespace Zentharo.Desktop.Rendering;

/// <summary>
/// The rectangle that a map of the surroundings covers. It is larger than needed, so that the map lasts while the
/// camera travels, and it moves by whole texels, so that edges do not crawl.
/// </summary>
internal sealed class MapRegion(int resolution)
{
    private const float Margin = 1.15f;
    private const float DepthReach = 100f;

    private Bounds covered;

    /// <summary>From the map's own space, in which it looks along +z, to clip space.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreateTranslation(-covered.Center) * Matrix4x4.CreateScale(Vector3.One / covered.Extents);

    public Vector2 Size => covered.Size.AsVector2();

    public void Cover(Bounds needed)
    {
        var wanted = new Vector3(Vector2.Max(needed.Extents.AsVector2(), Vector2.One), 0f);
        var fits = Vector3.LessThanOrEqualAll(Vector3.Abs(needed.Center - covered.Center) + wanted, covered.Extents);
        var share = (wanted / covered.Extents).AsVector2();
        var isRightSize = share is { X: > 0.7f and < 0.93f, Y: > 0.7f and < 0.93f };
        if (fits && isRightSize)
            return;

        var extents = isRightSize ? covered.Extents : (wanted * Margin) with { Z = DepthReach };
        var texel = extents * 2f / resolution;
        covered = new Bounds(Vector3.Round(needed.Center / texel) * texel, extents);
    }
}
