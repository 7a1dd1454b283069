namespace Zentharo.Game.Foundation.Colliders;

public static class FieldOfViewMathUtils
{
    /// <summary>Whether a circle touches a sector that opens, by the angle in degrees, around its local +z.</summary>
    public static bool DoesCircleOverlapSector(
        Vector3 center,
        float radius,
        LocalTransform sector,
        float sectorAngle,
        float sectorRadius
    ) =>
        IsInReach(center, sector.Position, radius + sectorRadius)
        && IsWithinEdges(sector.InverseTransformPoint(center), radius, sectorAngle);

    /// <inheritdoc cref="DoesCircleOverlapSector(Vector3, float, LocalTransform, float, float)"/>
    public static bool DoesCircleOverlapSector(
        Vector3 center,
        float radius,
        Node sector,
        float sectorAngle,
        float sectorRadius
    ) =>
        IsInReach(center, sector.Position, radius + sectorRadius)
        && IsWithinEdges(sector.ToLocal(center), radius, sectorAngle);

    public static Vector2 FindClosestPointOnLine(Vector2 origin, Vector2 direction, Vector2 point)
    {
        var along = direction.NormalizedOrZero();
        return origin + along * Vector2.Dot(point - origin, along);
    }

    /// <summary>The nearest target whose colliders are on, by which the hero picks a tool; else the null entity.</summary>
    public static Entity GetToolTypeForNearestActiveAttackableEntities(
        Vector3 center,
        EntityBuffer<CS_HeroAttackableEntities> targets
    )
    {
        var (nearest, nearestDistance) = (Entity.Null, float.PositiveInfinity);
        foreach (var element in targets)
        {
            var target = element.E_attackable;
            if (!target.IsEnabled<CS_Collider>())
                continue;
            var distance = Vector3.DistanceSquared(center, target.Get<LocalTransform>().Position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (target, distance);
        }
        return nearest;
    }

    private static bool IsInReach(Vector3 center, Vector3 apex, float reach) =>
        Vector3.DistanceSquared(center, apex) <= reach * reach;

    private static bool IsWithinEdges(Vector3 localCenter, float radius, float sectorAngle)
    {
        if (localCenter.X == 0)
            return localCenter.Z > 0;

        // A sector is symmetric, so the circle is mirrored onto its right half.
        var point = new Vector2(MathF.Abs(localCenter.X), localCenter.Z);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(sectorAngle / 2));
        var onEdge = FindClosestPointOnLine(Vector2.Zero, new(sin, cos), point);
        return onEdge.Y < point.Y || Vector2.DistanceSquared(onEdge, point) < radius * radius;
    }
}
