using Zentharo.Game.World.Composition;

namespace Zentharo.Content.Checks;

/// <summary>Where the hero stands to trade with a machine, and whether the ground shows it.</summary>
internal sealed record MachinePad(PlacedObjectConfig Machine, string What, ColliderData Area, bool IsShown);

/// <summary>Where the hero stands to pay for a locked hex, object or teleport, and the hex that it buys, if any.</summary>
internal sealed record LockPlatform(ILockableConfig Lockable, string What, ColliderData Area, HexCoords? Buys);

/// <summary>The places on a map that the rules measure against one another.</summary>
internal static partial class ContentQueries
{
    /// <summary>The hexes, objects and teleports of one map, which all may be locked and bought.</summary>
    public static IEnumerable<ILockableConfig> Lockables(this MapConfig map) =>
        map.HexField.Cast<ILockableConfig>().Concat(map.LockableObjects).Concat(map.Teleports);

    public static IEnumerable<MachinePad> PadsOn(MapConfig map, GameConfig config)
    {
        var kinds = config.GameObjectConfigs;
        foreach (var converter in map.ContractProviderConfigs.ConverterConfigs)
        {
            if (kinds.Converters.Find(kind => kind.ConverterType == converter.ConverterType) is { } kind)
                yield return new(
                    converter,
                    $"the ring of the {converter.ConverterType} converter",
                    Ring(converter, kind.InteractionAreaConfig),
                    kind.InteractionAreaConfig.Visibility
                );
        }
        foreach (var bench in map.ContractProviderConfigs.WorkbenchConfigs)
        {
            if (kinds.Workbenches.Find(kind => kind.ToolType == bench.ToolType) is { } kind)
                yield return new(
                    bench,
                    $"the ring of the {bench.ToolType} workbench",
                    Ring(bench, kind.InteractionAreaConfig),
                    kind.InteractionAreaConfig.Visibility
                );
        }
    }

    /// <summary>The pad of every teleport of one map, where a hero who steps is carried off.</summary>
    public static IEnumerable<(string What, ColliderData Area)> TeleportPadsOn(MapConfig map, GameConfig config)
    {
        foreach (var teleport in map.Teleports)
        {
            if (config.GameObjectConfigs.Teleports.Find(kind => kind.Type == teleport.Type) is { } kind)
                yield return (
                    $"the pad of the {teleport.Type}",
                    ColliderUtils.GetColliderData(kind.InteractablePanelConfig, Placed(teleport))
                );
        }
    }

    public static IEnumerable<LockPlatform> PlatformsOf(MapConfig map, GameConfig config)
    {
        var kinds = config.GameObjectConfigs;
        var platform = config.UnlockerPlatformViewConfig;
        foreach (var hex in map.HexField.Where(hex => hex.IsLocked))
        {
            if (HexCoords.From(hex.UnlockerPlatformParentHexId) is { } parent && AreNeighbors(hex.Coords, parent))
            {
                var owner = UnlockerComposer.HexPlatformOwner(hex.Coords, parent);
                var position = config.HexViewConfig.UnlockerPositionConfig;
                yield return new(
                    hex,
                    $"the platform of hex {hex.Coords}",
                    UnlockerComposer.PlatformArea(owner, position, platform),
                    hex.Coords
                );
            }
        }
        foreach (var lockable in map.LockableObjects.Where(lockable => lockable.IsLocked))
        {
            if (kinds.LockableObjects.Find(kind => kind.Type == lockable.Type) is { } kind)
                yield return new(
                    lockable,
                    $"the platform of the {lockable.Type}",
                    UnlockerComposer.PlatformArea(Placed(lockable), kind.UnlockerConfig, platform),
                    null
                );
        }
        foreach (var teleport in map.Teleports.Where(teleport => teleport.IsLocked))
        {
            if (kinds.Teleports.Find(kind => kind.Type == teleport.Type) is { } kind)
                yield return new(
                    teleport,
                    $"the platform of the {teleport.Type}",
                    UnlockerComposer.PlatformArea(Placed(teleport), kind.UnlockerConfig, platform),
                    null
                );
        }
    }

    public static ColliderData Ring(PlacedObjectConfig config, InteractionAreaConfig area) =>
        ColliderUtils.GetInteractionAreaColliderData(Placed(config), area);

    public static LocalTransform Placed(PlacedObjectConfig config) => new(config.Position, config.Rotation);

    /// <summary>The part of an offset that lies on the ground.</summary>
    public static Vector2 Ground(Vector3 offset) => new(offset.X, offset.Z);

    /// <summary>Between the middles of two areas, on the ground.</summary>
    public static float Distance(ColliderData one, ColliderData other) =>
        Ground(one.LocalTransform.Position - other.LocalTransform.Position).Length();

    /// <summary>From a point to the nearest point of the straight line between two others, on the ground.</summary>
    public static float DistanceToLine(Vector2 point, Vector2 start, Vector2 end)
    {
        var way = end - start;
        var along = way == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - start, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(point, start + way * along);
    }

    /// <summary>From a point to the nearest point of a walk, given by its corners.</summary>
    public static float DistanceToWalk(Vector2 point, IReadOnlyList<Vector2> walk)
    {
        var nearest = float.PositiveInfinity;
        for (var corner = 1; corner < walk.Count; corner++)
            nearest = Math.Min(nearest, DistanceToLine(point, walk[corner - 1], walk[corner]));
        return walk.Count == 1 ? Vector2.Distance(point, walk[0]) : nearest;
    }

    /// <summary>From the walk to the edge of a collider, on the ground; 0 where the walk crosses it.</summary>
    public static float GapToWalk(ColliderData body, IReadOnlyList<Vector2> walk) =>
        body.ColliderType == ColliderType.Circle
            ? Math.Max(0, DistanceToWalk(Ground(body.LocalTransform.Position), walk) - body.WidthOrRadius)
            : DistanceToRect(body, walk);

    /// <summary>From the line between two points to the nearest point of a rectangle on the ground; 0 where it crosses.</summary>
    public static float DistanceToRect(ColliderData pad, Vector2 from, Vector2 to)
    {
        var start = Local(pad, from);
        var end = Local(pad, to);
        var half = new Vector2(pad.WidthOrRadius / 2, pad.HeightOrAngle / 2);
        if (Crosses(start, end, half))
            return 0;
        Vector2[] corners = [half, -half, half with { X = -half.X }, half with { Y = -half.Y }];
        return Math.Min(
            Math.Min(ToBox(start, half), ToBox(end, half)),
            corners.Min(corner => DistanceToLine(corner, start, end))
        );
    }

    private static Vector2 Local(ColliderData pad, Vector2 point)
    {
        var local = pad.LocalTransform.InverseTransformPoint(new Vector3(point.X, 0, point.Y));
        return new Vector2(local.X, local.Z);
    }

    /// <summary>Whether the line between two points enters the box round the origin, clipping it to each slab in turn.</summary>
    private static bool Crosses(Vector2 start, Vector2 end, Vector2 half)
    {
        var (enter, leave) = (0f, 1f);
        var way = end - start;
        foreach (
            var (from, step, limit) in (ReadOnlySpan<(float, float, float)>)
                [(start.X, way.X, half.X), (start.Y, way.Y, half.Y)]
        )
        {
            if (step == 0)
            {
                if (MathF.Abs(from) > limit)
                    return false;
                continue;
            }
            var (near, far) = ((-limit - from) / step, (limit - from) / step);
            if (near > far)
                (near, far) = (far, near);
            enter = Math.Max(enter, near);
            leave = Math.Min(leave, far);
        }
        return enter <= leave;
    }

    private static float ToBox(Vector2 point, Vector2 half) =>
        Vector2.Max(Vector2.Abs(point) - half, Vector2.Zero).Length();

    /// <summary>
    /// From a walk, given by its corners, to the nearest point of a rectangle on the ground. A walk of one point is that
    /// point, as it is to <see cref="DistanceToWalk"/>; it used to be taken for a walk that nothing could be near.
    /// </summary>
    public static float DistanceToRect(ColliderData rect, IReadOnlyList<Vector2> walk)
    {
        if (walk.Count == 1)
            return DistanceToRect(rect, walk[0], walk[0]);
        var nearest = float.PositiveInfinity;
        for (var corner = 1; corner < walk.Count; corner++)
            nearest = Math.Min(nearest, DistanceToRect(rect, walk[corner - 1], walk[corner]));
        return nearest;
    }

    public static bool IsWalkable(GameContent content, HexConfig hex) =>
        content.Tiles.Biomes.Any(biome =>
            biome.Name == hex.BiomeId && biome.Tiles.Any(tile => tile.Name == hex.TileId && tile.IsWalkable)
        );

    /// <summary>The middle of one side of a hex, on the ground, where a way into the neighbour beyond it crosses.</summary>
    public static Vector2 SideMiddle(HexCoords hex, int side)
    {
        var centre = hex.ToFloat3();
        var (sin, cos) = MathF.SinCos(HexMathUtils.EngelsToNeighborSide[side] * MathF.PI / 180);
        return new Vector2(centre.X, centre.Z) + new Vector2(sin, cos) * HexMathUtils.InnerRadius;
    }

    /// <summary>Each two of the sides, once.</summary>
    public static IEnumerable<(int, int)> Pairs(List<int> sides) =>
        sides.SelectMany((first, index) => sides.Skip(index + 1).Select(second => (first, second)));

    private static bool AreNeighbors(HexCoords hex, HexCoords other) =>
        Enumerable.Range(0, Constants.NHexSides).Any(side => HexMathUtils.GetNeighbor(hex, side) == other);
}
