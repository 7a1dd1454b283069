namespace Zentharo.Game.Foundation.Hexes;

public static partial class HexMathUtils
{
    private const int MaxPasses = 3;

    /// <summary>
    /// Where a circle that wants to move may go: it slides along obstacles, other units and the sides of hexes that it
    /// must not enter, and stays at its start when it is wedged between them. A circle that already overlaps something
    /// (a collider that came up under it) may still take a step forward that deepens no overlap, so it can walk out.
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
        Span<Vector3> tried = stackalloc Vector3[MaxPasses + 1];
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            tried[pass] = wanted;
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
        tried[MaxPasses] = wanted;
        return WayOutOfOverlap(new(hex, coords, self, movingUnits, walkableNeighbors, radius), start, tried) ?? start;
    }

    /// <summary>The first of the tried points that moves a circle stuck in an overlap forward without deepening any.</summary>
    /// <param name="tried">The wanted point first, then each correction of it.</param>
    private static Vector3? WayOutOfOverlap(Surroundings around, Vector3 start, ReadOnlySpan<Vector3> tried)
    {
        if (!around.Deepens(null, start))
            return null;

        var forward = tried[0] - start;
        foreach (var point in tried)
        {
            if (Vector3.Dot(point - start, forward) > 0 && !around.Deepens(start, point))
                return point;
        }
        return null;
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

    /// <summary>What a circle on a hex can run into within a step: what stands on it and its open neighbours, moving units, and its closed sides.</summary>
    private readonly ref struct Surroundings(
        Entity hex,
        HexCoords coords,
        Entity self,
        ReadOnlySpan<Entity> movingUnits,
        ReadOnlySpan<bool> walkableNeighbors,
        float radius
    )
    {
        private readonly ReadOnlySpan<Entity> movingUnits = movingUnits;
        private readonly ReadOnlySpan<bool> walkableNeighbors = walkableNeighbors;

        /// <summary>Whether the circle overlaps anything deeper at <paramref name="to"/> than at <paramref name="from"/>.</summary>
        /// <param name="from">Null for a place where it overlaps nothing.</param>
        public bool Deepens(Vector3? from, Vector3 to)
        {
            if (DeepensOn(hex, from, to))
                return true;
            foreach (var unit in movingUnits)
            {
                if (Deepens(unit, from, to))
                    return true;
            }
            foreach (var (direction, neighbor) in hex.Buffer<CS_HexNeighbors>())
            {
                if (walkableNeighbors[direction] && DeepensOn(neighbor, from, to))
                    return true;
            }
            for (var direction = 0; direction < walkableNeighbors.Length; direction++)
            {
                if (!walkableNeighbors[direction] && DeepensEdge(direction, from, to))
                    return true;
            }
            return false;
        }

        private bool DeepensOn(Entity onHex, Vector3? from, Vector3 to)
        {
            foreach (var child in onHex.Buffer<CS_HexChildrenGO>())
            {
                if (Deepens(child.GOEntity, from, to))
                    return true;
            }
            return false;
        }

        private bool Deepens(Entity entity, Vector3? from, Vector3 to)
        {
            if (entity == self || !entity.IsEnabled<CS_Collider>())
                return false;
            foreach (var element in entity.Buffer<CS_Collider>())
            {
                var collider = element.Collider;
                var before = from is { } point ? Depth(PushOffCollider(collider, point, radius), point) : 0;
                if (Depth(PushOffCollider(collider, to, radius), to) > before)
                    return true;
            }
            return false;
        }

        private bool DeepensEdge(int direction, Vector3? from, Vector3 to)
        {
            var before = from is { } point ? Depth(PushOffEdge(coords, direction, point, radius), point) : 0;
            return Depth(PushOffEdge(coords, direction, to, radius), to) > before;
        }

        /// <summary>How far a push moves a point: how deep it overlaps what pushes it.</summary>
        private static float Depth(Vector3? pushed, Vector3 point) =>
            pushed is { } to ? Vector3.Distance(to, point) : 0;
    }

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
