/*
 * Tests a box against four clip planes at once, each vector holding one coefficient of all four.
 * Depth is not tested.
 */
namespace Zentharo.Desktop.Rendering;

/// <summary>The four sides of what a projection shows.</summary>
internal readonly struct Frustum
{
    // One side in each lane.
    private readonly Vector4 x;
    private readonly Vector4 y;
    private readonly Vector4 z;
    private readonly Vector4 offset;

    public Frustum(in Matrix4x4 worldToClip)
    {
        (x, y, z, offset) = (Sides(worldToClip.X), Sides(worldToClip.Y), Sides(worldToClip.Z), Sides(worldToClip.W));

        static Vector4 Sides(Vector4 row) => new Vector4(row.W) + new Vector4(row.X, -row.X, row.Y, -row.Y);
    }

    public bool Touches(in Bounds bounds)
    {
        var (center, extents) = bounds;
        var distances = x * center.X + y * center.Y + z * center.Z + offset;
        // The farthest that a corner lies from the centre along each plane's normal, so a box
        // passes unless it lies wholly outside one plane.
        var reach = Vector4.Abs(x) * extents.X + Vector4.Abs(y) * extents.Y + Vector4.Abs(z) * extents.Z;
        return Vector4.GreaterThanOrEqualAll(distances + reach, Vector4.Zero);
    }
}
