namespace Zentharo.Game.Foundation.Hexes;

public static partial class HexMathUtils
{
    private const int MaxPasses = 3;

    /// <summary>
    /// Where a circle that wants to move may go: it slides along obstacles, other units and the sides of hexes that it
    /// must not enter, and stays at its start when it is wedged between them.
    /// </summary>
    /// <param name="walkableNeighbors">By direction, whether that neighbour of the start hex may be entered.</param>
    public static Vector3 CalculateCirclePositionRelativeToLockedNeighborsOrObstacles(
        Dictionary<int, Entity> hexes,
        Entity self,
        ReadOnlySpan<Entity> movingUnits,
        ReadOnlySpan<bool> walkableNeighbors,
        Vector3 start,
        Vector3 wanted,
        float radius
    )
    {
        var coords = GetHexCoordsFromPoint(start);
        if (!hexes.TryGetValue(coords.ToId(), out var hex))
        {
            LoggerUtils.Error(nameof(HexMathUtils), $"Hex with id={coords} is not found in hex cache");
            return start;
        }

        var neighbors = hex.Buffer<CS_HexNeighbors>();
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            if (EdgesFacing(wanted - coords.ToFloat3()) is not (var first, var second))
                return start;
            var corrected =
                PushOffObjectsOn(hex, self, wanted, radius)
                ?? GetResCircleCenterForFirstOverlappedObstacle(self, movingUnits, wanted, radius)
                ?? (walkableNeighbors[first] ? PushOffObjectsOn(neighbors[first].Neighbor, self, wanted, radius) : null)
                ?? (
                    walkableNeighbors[second]
                        ? PushOffObjectsOn(neighbors[second].Neighbor, self, wanted, radius)
                        : null
                )
                ?? (walkableNeighbors[first] ? null : PushOffEdge(coords, first, wanted, radius))
                ?? (walkableNeighbors[second] ? null : PushOffEdge(coords, second, wanted, radius));
            if (corrected is null)
                return wanted;
            wanted = corrected.Value;
        }
        return start;
    }

    /// <summary>
    /// Whether a circle overlaps anything that the movement keeps it out of: the objects on the hex under its centre
    /// and on that hex's open neighbours, the moving units, and the hex's closed sides.
    /// </summary>
    /// <param name="hex">The hex under the centre.</param>
    /// <param name="walkableNeighbors">By direction, whether that neighbour of the hex may be entered.</param>
    public static bool DoesCircleOverlapAnyObstacle(
        Entity hex,
        Entity self,
        ReadOnlySpan<Entity> movingUnits,
        ReadOnlySpan<bool> walkableNeighbors,
        Vector3 center,
        float radius
    )
    {
        if (
            PushOffObjectsOn(hex, self, center, radius) is not null
            || GetResCircleCenterForFirstOverlappedObstacle(self, movingUnits, center, radius) is not null
        )
            return true;

        var coords = GetHexCoordsFromPoint(center);
        foreach (var (direction, neighbor) in hex.Buffer<CS_HexNeighbors>())
        {
            var overlap = walkableNeighbors[direction]
                ? PushOffObjectsOn(neighbor, self, center, radius)
                : PushOffEdge(coords, direction, center, radius);
            if (overlap is not null)
                return true;
        }
        return false;
    }

    /// <summary>Where the first collider that a circle overlaps pushes it to; null when it overlaps none.</summary>
    public static Vector3? GetResCircleCenterForFirstOverlappedObstacle(
        Entity self,
        ReadOnlySpan<Entity> entities,
        Vector3 center,
        float radius
    )
    {
        foreach (var entity in entities)
        {
            if (PushOffEntity(entity, self, center, radius) is { } pushed)
                return pushed;
        }
        return null;
    }

    private static Vector3? PushOffObjectsOn(Entity hex, Entity self, Vector3 center, float radius)
    {
        foreach (var child in hex.Buffer<CS_HexChildrenGO>())
        {
            if (PushOffEntity(child.GOEntity, self, center, radius) is { } pushed)
                return pushed;
        }
        return null;
    }

    private static Vector3? PushOffEntity(Entity entity, Entity self, Vector3 center, float radius)
    {
        if (entity == self || !entity.IsEnabled<CS_Collider>())
            return null;

        foreach (var element in entity.Buffer<CS_Collider>())
        {
            if (PushOffCollider(element.Collider, center, radius) is { } pushed)
                return pushed;
        }
        return null;
    }

    private static Vector3? PushOffCollider(in ColliderData collider, Vector3 center, float radius) =>
        collider.ColliderType switch
        {
            ColliderType.Circle => PushOffCircle(
                collider.LocalTransform.Position,
                collider.WidthOrRadius,
                center,
                radius
            ),
            ColliderType.Rect => GetResCircleCenterIfCircleOverlapsRect(
                collider.LocalTransform,
                center,
                radius,
                collider.WidthOrRadius,
                collider.HeightOrAngle
            ),
            _ => null,
        };

    private static Vector3? PushOffEdge(HexCoords hex, int direction, Vector3 center, float radius)
    {
        var hexCenter = hex.ToFloat3();
        var local = center - hexCenter;
        if (
            IsCircleWithinInnerHexRadius(hex, center, radius)
            || !DoesCircleOverlapHexEdge(direction, local, Square(radius))
        )
            return null;
        return GetCorrectedCircleCenterForEdge(direction, local, hexCenter, radius);
    }
}
