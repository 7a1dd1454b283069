namespace Zentharo.Content.Checks;

/// <summary>
/// A machine whose land rises later keeps its ring clear of where a hero may wait as it rises: on the platform that
/// pays for that land, and on the open land beside it. The hero should come to the machine, not find it rising round
/// his feet with its card popping up over him.
/// </summary>
public sealed class RisingMachinesRule : IContentRule
{
    /// <summary>Machines that stand too near their land's platform, until the map is laid out again.</summary>
    internal static readonly Allowance[] Allowances = [];

    public void Check(GameContent content, ContentReport report)
    {
        var hero = content.Config.HeroConfig.ColliderData.Radius;
        foreach (var map in content.Config.MapConfigs)
        {
            var land = map.HexField.ToDictionary(hex => hex.Coords);
            var platforms = ContentQueries.PlatformsOf(map, content.Config).ToList();
            foreach (var (machine, what, pad, _) in ContentQueries.PadsOn(map, content.Config))
            {
                if (
                    !land.TryGetValue(machine.HexCoords, out var hex)
                    || (hex.IsShown && !hex.IsLocked)
                    || IsAllowed(map, machine)
                )
                    continue;

                var middle = ContentQueries.Ground(pad.LocalTransform.Position);
                // A paying hero's circle touches the platform, and the ring opens to one whose circle touches it.
                foreach (var (_, platform, area, _) in platforms.Where(platform => platform.Buys == machine.HexCoords))
                {
                    var gap = ContentQueries.DistanceToRect(area, middle, middle) - pad.WidthOrRadius - 2 * hero;
                    if (gap < 0)
                        report.Add(
                            machine,
                            $"{what} reaches {ContentQueries.Format(-gap)} into where a hero stands on {platform} as the land rises"
                        );
                }

                var (inside, beside) = NearestEdge(machine.HexCoords, pad.LocalTransform.Position);
                if (
                    inside < pad.WidthOrRadius
                    && land.TryGetValue(beside, out var next)
                    && ContentQueries.IsWalkable(content, next)
                )
                    report.Add(
                        machine,
                        $"{what} reaches {ContentQueries.Format(pad.WidthOrRadius - inside)} past the edge of its rising hex {machine.HexCoords}, onto hex {beside}"
                    );
            }
        }
    }

    /// <summary>Machines are known by the number of their name, as saves know them.</summary>
    private static bool IsAllowed(MapConfig map, PlacedObjectConfig machine) =>
        machine is INumberedConfig numbered
        && Allowances.Any(allowed => allowed.Map == map.Id && MapObjects.NumberOf(allowed.Id) == numbered.Id);

    /// <summary>How far a point lies inside its hex from the nearest edge, and the hex beyond that edge.</summary>
    private static (float Inside, HexCoords Beyond) NearestEdge(HexCoords hex, Vector3 point)
    {
        var centre = ContentQueries.Ground(hex.ToFloat3());
        var (inside, beyond) = (float.PositiveInfinity, hex);
        for (var side = 0; side < Constants.NHexSides; side++)
        {
            var neighbour = HexMathUtils.GetNeighbor(hex, side);
            var across = ContentQueries.Ground(neighbour.ToFloat3()) - centre;
            var gap =
                across.Length() / 2 - Vector2.Dot(ContentQueries.Ground(point) - centre, Vector2.Normalize(across));
            if (gap < inside)
                (inside, beyond) = (gap, neighbour);
        }
        return (inside, beyond);
    }
}
