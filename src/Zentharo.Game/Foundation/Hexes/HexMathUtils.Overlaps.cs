namespace Zentharo.Game.Foundation.Hexes;

public static partial class HexMathUtils
{
    /// <summary>
    /// The clearance that keeps a circle, once pushed off something, from testing as overlapping it: a circle pushed
    /// against another may stand this much inside it.
    /// </summary>
    public const float RoundingErrorProtection = 0.001f;

    public static bool DoCirclesOverlap(Vector3 center1, float radius1, Vector3 center2, float radius2) =>
        Vector3.DistanceSquared(center1, center2) < Square(radius1 + radius2);

    public static bool IsPointInRectRelative(Vector3 point, LocalTransform rect, float width, float height)
    {
        var local = rect.InverseTransformPoint(point);
        return MathF.Abs(local.X) <= width / 2 && MathF.Abs(local.Z) <= height / 2;
    }

    public static bool DoesCircleOverlapRect(
        Vector3 center,
        float radius,
        LocalTransform rect,
        float width,
        float height
    ) => GetResCircleCenterIfCircleOverlapsRect(rect, center, radius, width, height) is not null;

    /// <summary>Where a circle is pushed to by a rectangle; null when they do not overlap.</summary>
    public static Vector3? GetResCircleCenterIfCircleOverlapsRect(
        LocalTransform rect,
        Vector3 center,
        float radius,
        float width,
        float height
    )
    {
        var local = rect.InverseTransformPoint(center);
        var corner = new Vector3(local.X < 0 ? -width / 2 : width / 2, 0, local.Z < 0 ? -height / 2 : height / 2);
        var beyondX = MathF.Abs(local.X) - width / 2;
        var beyondZ = MathF.Abs(local.Z) - height / 2;
        var onSideX = new Vector3(corner.X, 0, local.Z);
        var onSideZ = new Vector3(local.X, 0, corner.Z);

        if (beyondX <= 0 && beyondZ <= 0)
        {
            var exit = beyondX > beyondZ ? onSideX : onSideZ;
            return rect.TransformPoint(exit + (exit - local).NormalizedOrZero() * radius);
        }

        var (nearest, distance, outward) =
            beyondX <= 0 ? (onSideZ, beyondZ, Vector3.UnitZ * MathF.Sign(local.Z))
            : beyondZ <= 0 ? (onSideX, beyondX, Vector3.UnitX * MathF.Sign(local.X))
            : (corner, Vector3.Distance(local, corner), Vector3.Normalize(local - corner));
        return distance < radius ? rect.TransformPoint(nearest + outward * (radius + RoundingErrorProtection)) : null;
    }

    /// <summary>Where a circle is pushed to by another, so that they touch; null when they do not overlap.</summary>
    private static Vector3? PushOffCircle(Vector3 obstacle, float obstacleRadius, Vector3 center, float radius)
    {
        if (!DoCirclesOverlap(obstacle, obstacleRadius - RoundingErrorProtection, center, radius))
            return null;
        return obstacle + (center - obstacle).NormalizedOrZero() * (obstacleRadius + radius);
    }
}
