using System.Runtime.InteropServices;

namespace Zentharo.Game.Client.Units;

/// <summary>Steps a unit over open land, sliding it along objects, other units and the edges of closed hexes.</summary>
public sealed class UnitMover(EntityWorld world)
{
    private const string LogTag = "PlayerMove";

    /// <summary>A step shorter than 1e-5 is none.</summary>
    private const float NoStepSquared = 1e-5f * 1e-5f;

    /// <summary>
    /// How far and how finely a unit that stands in something solid looks for room. The reach is shorter than a hex's
    /// side, so the room found never lies beyond a whole closed hex.
    /// </summary>
    private const float RoomSearchReach = 3;
    private const float RoomSearchStep = 0.05f;
    private const int RoomSearchBearings = 32;

    /// <summary>The clearance that the room keeps from what stands around it, as a slide along it would.</summary>
    private const float RoomClearance = 0.001f;

    private readonly List<Entity> movingUnits = [];

    private Dictionary<int, Entity> Hexes => field ??= world.Singleton<C_HexesCache>().Hexes;

    /// <summary>Puts the unit and its colliders on a point, whatever is there.</summary>
    public static void Place(Entity unit, Vector3 position)
    {
        unit.Get<LocalTransform>().Position = position;
        foreach (ref var element in unit.Buffer<CS_Collider>().AsSpan())
        {
            var placement = element.Collider.LocalTransform with { Position = position };
            element.Collider = element.Collider with { LocalTransform = placement };
        }
    }

    /// <summary>
    /// Moves the unit to the wanted point or as near as its body fits, and says whether it moved at all. A unit that
    /// stands in something solid and cannot slide out of it is put on the nearest clear spot instead.
    /// </summary>
    public bool TryMoveTo(Entity unit, Vector3 wanted) => TryMoveTo(unit, wanted, MovingUnits());

    /// <summary>The same, for a caller that knows which units can be in the way.</summary>
    public bool TryMoveTo(Entity unit, Vector3 wanted, ReadOnlySpan<Entity> unitsNearby)
    {
        var start = unit.Get<LocalTransform>().Position;
        var startCoords = HexMathUtils.GetHexCoordsFromPoint(start);
        if (!Hexes.TryGetValue(startCoords.ToId(), out var startHex))
        {
            LoggerUtils.Error(LogTag, $"Can't find start hex {startCoords}");
            return false;
        }

        Span<bool> walkableNeighbors = stackalloc bool[Constants.NHexSides];
        FindWalkableNeighbors(startHex, walkableNeighbors);

        var radius = unit.Buffer<CS_Collider>()[0].Collider.WidthOrRadius;
        var end = HexMathUtils.CalculateCirclePositionRelativeToLockedNeighborsOrObstacles(
            Hexes,
            unit,
            unitsNearby,
            walkableNeighbors,
            start,
            wanted with
            {
                Y = 0,
            },
            radius
        );
        if (!CanStep(startCoords, start, end))
        {
            var standsInSomething = HexMathUtils.DoesCircleOverlapAnyObstacle(
                startHex,
                unit,
                unitsNearby,
                walkableNeighbors,
                start,
                radius
            );
            if (!standsInSomething || FindRoomNear(unit, start, wanted - start, unitsNearby, radius) is not { } room)
                return false;
            end = room;
        }

        Place(unit, end);
        return true;
    }

    private bool CanStep(HexCoords startCoords, Vector3 start, Vector3 end)
    {
        if (Vector3.DistanceSquared(start, end) < NoStepSquared)
            return false;
        var endCoords = HexMathUtils.GetHexCoordsFromPoint(end);
        return endCoords == startCoords || MayEnter(endCoords);
    }

    /// <summary>
    /// The nearest point where a unit that something solid came up under stands clear, looking first the way it wants
    /// to go; null when there is none within reach. The slide cannot take it out when the way out of one thing leads
    /// into another or over a closed side, so it would be held there for good.
    /// </summary>
    private Vector3? FindRoomNear(
        Entity unit,
        Vector3 start,
        Vector3 way,
        ReadOnlySpan<Entity> unitsNearby,
        float radius
    )
    {
        var startCoords = HexMathUtils.GetHexCoordsFromPoint(start);
        var heading = MathF.Atan2(way.X, way.Z);
        var body = radius + RoomClearance;
        Span<bool> walkableNeighbors = stackalloc bool[Constants.NHexSides];
        for (var reach = RoomSearchStep; reach <= RoomSearchReach; reach += RoomSearchStep)
        {
            for (var bearing = 0; bearing < RoomSearchBearings; bearing++)
            {
                // The way it is dragged first, then turning further to either side in turn.
                var turn = (bearing + 1) / 2 * (bearing % 2 == 0 ? 1 : -1);
                var (sin, cos) = MathF.SinCos(heading + turn * MathF.Tau / RoomSearchBearings);
                var point = new Vector3(start.X + sin * reach, 0, start.Z + cos * reach);

                var coords = HexMathUtils.GetHexCoordsFromPoint(point);
                if (
                    !Hexes.TryGetValue(coords.ToId(), out var hex)
                    || coords != startCoords && !HexEntityHelper.IsWalkable(hex)
                )
                    continue;
                FindWalkableNeighbors(hex, walkableNeighbors);
                if (!HexMathUtils.DoesCircleOverlapAnyObstacle(hex, unit, unitsNearby, walkableNeighbors, point, body))
                    return point;
            }
        }
        return null;
    }

    private static void FindWalkableNeighbors(Entity hex, Span<bool> walkableNeighbors)
    {
        walkableNeighbors.Clear();
        foreach (var (direction, neighbor) in hex.Buffer<CS_HexNeighbors>())
            walkableNeighbors[direction] = HexEntityHelper.IsWalkable(neighbor);
    }

    private ReadOnlySpan<Entity> MovingUnits()
    {
        movingUnits.Clear();
        foreach (var unit in world.Query<C_MovableUnitTag>())
            movingUnits.Add(unit);
        return CollectionsMarshal.AsSpan(movingUnits);
    }

    private bool MayEnter(HexCoords coords)
    {
        if (!Hexes.TryGetValue(coords.ToId(), out var hex))
        {
            LoggerUtils.Warning(LogTag, $"Can't find new hex {coords}");
            return false;
        }

        if (HexEntityHelper.IsWalkable(hex))
            return true;

        LoggerUtils.Warning(
            LogTag,
            $"New hex {coords} isShown={hex.Has<C_LockableShowState_Shown>()}, "
                + $"isUnlocked={hex.Has<C_LockableLockState_Unlocked>()}, "
                + $"isWalkable={hex.Get<C_HexConfig>().TileConfig.IsWalkable}"
        );
        return false;
    }
}
