namespace Zentharo.Testing.Driving;

/// <summary>
/// Finds the hero's way over open hexes and round colliders, on a fine grid. It sees the map as it is now. A way never
/// lets the hero's circle touch one of <paramref name="keepOut"/>, such as a ring that must not hear him on his way.
/// </summary>
public sealed class PathFinder(EntityWorld world, IReadOnlyList<ColliderData>? keepOut = null)
{
    private const float CellSize = 0.25f;

    /// <summary>A detour this many times as long is preferred to crossing a platform, a teleport or a puddle.</summary>
    private const float AreaCost = 12;

    private static readonly (int X, int Z)[] Steps =
    [
        (1, 0),
        (0, 1),
        (-1, 0),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    private readonly Dictionary<int, Entity> hexes = world.Singleton<C_HexesCache>().Hexes;
    private readonly Entity hero = world.Single<C_HeroTag>();

    private ColliderData Body => hero.Buffer<CS_Collider>()[0].Collider;

    /// <summary>The points to pass on the way to within <paramref name="reach"/> of the goal; null when there is no way.</summary>
    /// <remarks>
    /// The grid runs from wherever the hero stands, so a goal whose reach is a thin strip along a wall may hold no
    /// cell of it; then a cell within one more cell's width will do, as the walk ends with a straight step to the goal
    /// itself.
    /// </remarks>
    public List<Vector3>? Find(Vector3 goal, float reach) => Search(goal, reach) ?? Search(goal, reach + CellSize);

    private List<Vector3>? Search(Vector3 goal, float reach)
    {
        var start = hero.Get<LocalTransform>().Position;
        Vector3 PointOf((int X, int Z) cell) => start + new Vector3(cell.X, 0, cell.Z) * CellSize;

        var prices = new Dictionary<(int, int), float>();
        var best = new Dictionary<(int X, int Z), (float Cost, (int, int) From)> { [default] = default };
        var frontier = new PriorityQueue<(int X, int Z), float>([(default, 0)]);
        while (frontier.TryDequeue(out var cell, out _))
        {
            if (Vector3.Distance(PointOf(cell), goal) <= Math.Max(reach, CellSize))
            {
                List<Vector3> path = [];
                for (; cell != default; cell = best[cell].From)
                    path.Insert(0, PointOf(cell));
                return path;
            }

            foreach (var (x, z) in Steps)
            {
                var next = (cell.X + x, cell.Z + z);
                if (!prices.TryGetValue(next, out var price))
                    price = prices[next] = PriceOf(PointOf(next));
                var cost = best[cell].Cost + price * CellSize * MathF.Sqrt(x * x + z * z);
                if (cost >= (best.TryGetValue(next, out var known) ? known.Cost : float.PositiveInfinity))
                    continue;
                best[next] = (cost, cell);
                frontier.Enqueue(next, cost + Vector3.Distance(PointOf(next), goal));
            }
        }
        return null;
    }

    private float PriceOf(Vector3 point)
    {
        var coords = HexMathUtils.GetHexCoordsFromPoint(point);
        if (!hexes.TryGetValue(coords.ToId(), out var hex) || !HexEntityHelper.IsWalkable(hex) || !BodyFits(hex, point))
            return float.PositiveInfinity;

        var body = Body with { LocalTransform = LocalTransform.FromPosition(point) };
        if (keepOut?.Any(area => ColliderUtils.AreCollidersOverlaps(body, area)) == true)
            return float.PositiveInfinity;
        var isInArea = hex.Buffer<CS_HexNeighbors>()
            .Select(side => side.Neighbor)
            .Where(neighbor => !neighbor.IsNull)
            .Append(hex)
            .SelectMany(near => near.Buffer<CS_HexChildrenGO>())
            .Where(child => child.GOEntity.IsEnabled<CS_InteractableColliders>())
            .SelectMany(child => child.GOEntity.Buffer<CS_InteractableColliders>())
            .Any(area => ColliderUtils.AreCollidersOverlaps(body, area.Collider));
        return isInArea ? AreaCost : 1;
    }

    /// <summary>Asks the game's own rule. A wedged body is sent back to its start, which is why that lies elsewhere.</summary>
    private bool BodyFits(Entity hex, Vector3 point) =>
        point
        == HexMathUtils.CalculateCirclePositionRelativeToLockedNeighborsOrObstacles(
            hexes,
            hero,
            [],
            [.. hex.Buffer<CS_HexNeighbors>().Select(side => HexEntityHelper.IsWalkable(side.Neighbor))],
            point with
            {
                Y = 1,
            },
            point,
            Body.WidthOrRadius
        );
}
