/*
 * Splits a flat outline into triangles by clipping ears: corners are tested against the outline's
 * own normal, then yielded and removed one at a time as the caller enumerates.
 */
namespace Zentharo.Engine.Graphics;

/// <summary>Flat outlines that do not cross themselves.</summary>
internal static class Polygon
{
    /// <summary>The outline's normal, as long as its area is large.</summary>
    public static Vector3 Area(IReadOnlyList<Vector3> outline)
    {
        var sum = Vector3.Zero;
        // A unit square adds two cross products of length 1, halved to 1; fewer than three points
        // give zero.
        for (var i = 2; i < outline.Count; i++)
            sum += Vector3.Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);
        return sum / 2f;
    }

    /// <summary>Cuts off one convex corner after another, which uses the list up.</summary>
    public static IEnumerable<(Vector3, Vector3, Vector3)> Triangulate(List<Vector3> outline)
    {
        var normal = Area(outline);
        while (outline.Count >= 3)
        {
            // With no ear found this is 0, so corner 0 goes and the loop still ends.
            var ear = Enumerable.Range(0, outline.Count).FirstOrDefault(i => IsEar(outline, i, normal));
            yield return CornerAt(outline, ear);
            outline.RemoveAt(ear);
        }
    }

    private static (Vector3, Vector3, Vector3) CornerAt(List<Vector3> outline, int index) =>
        (outline[(index + outline.Count - 1) % outline.Count], outline[index], outline[(index + 1) % outline.Count]);

    private static bool IsEar(List<Vector3> outline, int index, Vector3 normal)
    {
        var (a, b, c) = CornerAt(outline, index);
        // Compared by position, so points repeating a corner do not block it.
        return Side(a, b, c) > 0f && !outline.Any(p => p != a && p != b && p != c && Covers(p));

        bool Covers(Vector3 p) => Side(a, b, p) >= 0f && Side(b, c, p) >= 0f && Side(c, a, p) >= 0f;
        // Positive on the inner side for either winding, since normal flips with it.
        float Side(Vector3 from, Vector3 to, Vector3 p) => Vector3.Dot(Vector3.Cross(to - from, p - from), normal);
    }
}
