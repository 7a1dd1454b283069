namespace Zentharo.Testing.Driving;

/// <summary>
/// Finds the hero's way over open hexes and round colliders, on a fine grid. It sees the map as it is now. A way never
/// lets the hero's circle touch one of <paramref name="keepOut"/>, such as a ring that must not hear him on his way.
/// </summary>
/// <remarks>
/// A cell of the grid stands for the square round its point, and the way passes where in that square the hero's body
/// fits, so that a gap only a little wider than the hero, whose free middle is narrower than a cell, is found wherever
/// the grid happens to start: between the landing module and the wall of its nook there is a hand's breadth to spare.
/// </remarks>
public sealed class PathFinder(EntityWorld world, IReadOnlyList<ColliderData>? keepOut = null)
{
    public const float CellSize = 0.25f;

    /// <summary>The finer grid across a cell, in steps from its point to its edge, tried where the point itself is closed.</summary>
    private const int Subdivisions = 2;

    /// <summary>How finely a step between two places is tested, and how far the body may be pushed on it.</summary>
    private const float StepCheck = 0.1f;

    private const float Slide = 0.05f;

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

    /// <summary>The places of the finer grid across a cell, nearest its point first.</summary>
    private static readonly Vector3[] WithinCell =
    [
        .. from x in Enumerable.Range(-Subdivisions, 2 * Subdivisions + 1)
        from z in Enumerable.Range(-Subdivisions, 2 * Subdivisions + 1)
        where x != 0 || z != 0
        let offset = new Vector3(x, 0, z) * (CellSize / 2 / Subdivisions)
        orderby offset.Length()
        select offset,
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

        var rooms = new Dictionary<(int, int), (Vector3 Place, float Price)> { [default] = (start, 1) };
        // A hero who stands in something, as where a tree has grown round him, is let out of it by the game's slide.
        var isStartClear =
            hexes.TryGetValue(HexMathUtils.GetHexCoordsFromPoint(start).ToId(), out var startHex)
            && Vector3.Distance(start, Pushed(startHex, start)) <= Slide;
        var best = new Dictionary<(int X, int Z), (float Cost, (int, int) From)> { [default] = default };
        var frontier = new PriorityQueue<(int X, int Z), float>([(default, 0)]);
        while (frontier.TryDequeue(out var cell, out _))
        {
            if (Vector3.Distance(rooms[cell].Place, goal) <= Math.Max(reach, CellSize))
            {
                List<Vector3> path = [];
                for (; cell != default; cell = best[cell].From)
                    path.Insert(0, rooms[cell].Place);
                return path;
            }

            foreach (var (x, z) in Steps)
            {
                var next = (cell.X + x, cell.Z + z);
                if (!rooms.TryGetValue(next, out var room))
                    room = rooms[next] = RoomAt(PointOf(next));
                var cost = best[cell].Cost + room.Price * CellSize * MathF.Sqrt(x * x + z * z);
                if (
                    cost >= (best.TryGetValue(next, out var known) ? known.Cost : float.PositiveInfinity)
                    || (isStartClear || cell != default) && !IsOpenBetween(rooms[cell].Place, room.Place)
                )
                    continue;
                best[next] = (cost, cell);
                frontier.Enqueue(next, cost + Vector3.Distance(room.Place, goal));
            }
        }
        return null;
    }

    /// <summary>Where in the cell round the point the body fits, and what passing there costs.</summary>
    private (Vector3 Place, float Price) RoomAt(Vector3 point)
    {
        if (PlaceIn(point) is not { } place)
            return (point, float.PositiveInfinity);

        var hex = hexes[HexMathUtils.GetHexCoordsFromPoint(place).ToId()];
        var body = Body with { LocalTransform = LocalTransform.FromPosition(place) };
        var isInArea = hex.Buffer<CS_HexNeighbors>()
            .Select(side => side.Neighbor)
            .Where(neighbor => !neighbor.IsNull)
            .Append(hex)
            .SelectMany(near => near.Buffer<CS_HexChildrenGO>())
            .Where(child => child.GOEntity.IsEnabled<CS_InteractableColliders>())
            .SelectMany(child => child.GOEntity.Buffer<CS_InteractableColliders>())
            .Any(area => ColliderUtils.AreCollidersOverlaps(body, area.Collider));
        return (place, isInArea ? AreaCost : 1);
    }

    /// <summary>The point itself if the body fits there, else the nearest place of the finer grid across its cell.</summary>
    private Vector3? PlaceIn(Vector3 point)
    {
        if (Fits(point))
            return point;
        if (IsShutAcross(point))
            return null;
        foreach (var offset in WithinCell)
        {
            if (Fits(point + offset))
                return point + offset;
        }
        return null;
    }

    /// <summary>
    /// Whether the body passes straight from one place to the next. Both may hold it with a wall between them thinner
    /// than a cell, as where two bodies stand a little less than the hero's width apart; a step along the side of a
    /// round body dips into it by a little, which the game's slide takes him round.
    /// </summary>
    private bool IsOpenBetween(Vector3 from, Vector3 to)
    {
        // A hero who has come to stand in a ring to keep out of may walk on out of it.
        var keepsOut = !IsKeptOut(from);
        var samples = (int)MathF.Ceiling(Vector3.Distance(from, to) / StepCheck);
        for (var sample = 1; sample < samples; sample++)
        {
            var point = Vector3.Lerp(from, to, (float)sample / samples);
            if (
                !hexes.TryGetValue(HexMathUtils.GetHexCoordsFromPoint(point).ToId(), out var hex)
                || !HexEntityHelper.IsWalkable(hex)
                || Vector3.Distance(point, Pushed(hex, point)) > Slide
                || keepsOut && IsKeptOut(point)
            )
                return false;
        }
        return true;
    }

    private bool Fits(Vector3 point) =>
        hexes.TryGetValue(HexMathUtils.GetHexCoordsFromPoint(point).ToId(), out var hex)
        && HexEntityHelper.IsWalkable(hex)
        && BodyFits(hex, point)
        && !IsKeptOut(point);

    private bool IsKeptOut(Vector3 point)
    {
        if (keepOut is null)
            return false;
        var body = Body with { LocalTransform = LocalTransform.FromPosition(point) };
        return keepOut.Any(area => ColliderUtils.AreCollidersOverlaps(body, area));
    }

    /// <summary>
    /// Whether nothing in the cell can hold the body, as a smaller body at its point, short by the way to the cell's
    /// corner, already overlaps something: then a whole one anywhere in the cell does too.
    /// </summary>
    private bool IsShutAcross(Vector3 point)
    {
        if (
            !hexes.TryGetValue(HexMathUtils.GetHexCoordsFromPoint(point).ToId(), out var hex)
            || !HexEntityHelper.IsWalkable(hex)
        )
            return false;
        var corner = CellSize / 2 * MathF.Sqrt(2);
        return HexMathUtils.DoesCircleOverlapAnyObstacle(
            hex,
            hero,
            [],
            OpenSides(hex),
            point,
            Body.WidthOrRadius - corner
        );
    }

    private bool BodyFits(Entity hex, Vector3 point) => point == Pushed(hex, point);

    /// <summary>
    /// Where the game's own rule puts a body that stands here. A wedged body is sent back to its start, which is why
    /// that lies elsewhere.
    /// </summary>
    private Vector3 Pushed(Entity hex, Vector3 point) =>
        HexMathUtils.CalculateCirclePositionRelativeToLockedNeighborsOrObstacles(
            hexes,
            hero,
            [],
            OpenSides(hex),
            point with
            {
                Y = 1,
            },
            point,
            Body.WidthOrRadius
        );

    private static bool[] OpenSides(Entity hex) =>
        [.. hex.Buffer<CS_HexNeighbors>().Select(side => HexEntityHelper.IsWalkable(side.Neighbor))];
}
