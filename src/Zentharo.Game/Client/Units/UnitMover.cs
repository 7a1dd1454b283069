using System.Runtime.InteropServices;

namespace Zentharo.Game.Client.Units;

/// <summary>Steps a unit over open land, sliding it along objects, other units and the edges of closed hexes.</summary>
public sealed class UnitMover(EntityWorld world)
{
    private const string LogTag = "PlayerMove";
    private const float NoStepSquared = 1e-10f;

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

    /// <summary>Moves the unit to the wanted point or as near as its body fits, and says whether it moved at all.</summary>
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
        foreach (var (direction, neighbor) in startHex.Buffer<CS_HexNeighbors>())
            walkableNeighbors[direction] = HexEntityHelper.IsWalkable(neighbor);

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
            unit.Buffer<CS_Collider>()[0].Collider.WidthOrRadius
        );
        if (Vector3.DistanceSquared(start, end) < NoStepSquared)
            return false;

        var endCoords = HexMathUtils.GetHexCoordsFromPoint(end);
        if (endCoords != startCoords && !MayEnter(endCoords))
            return false;

        Place(unit, end);
        return true;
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
