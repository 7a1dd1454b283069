using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>
/// No teleport's pad lies on a way through its hex. A hero who steps on the pad of an open teleport is taken through,
/// so a pad on the straight line between two sides that lead on carries off every hero who only walks past. A side
/// leads on when the hex beyond it is land, open or still to buy, as the platform of land to buy stands at that side.
/// </summary>
public sealed class TeleportWaysRule : IContentRule
{
    /// <summary>Room between a passing hero's circle and the pad, for a thumb that does not hold the stick quite true.</summary>
    public const float Margin = 0.5f;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var clearance = config.HeroConfig.ColliderData.Radius + Margin;
        foreach (var map in config.MapConfigs)
        {
            var land = map.HexField.Where(hex => IsWalkable(content, hex)).Select(hex => hex.Coords).ToHashSet();
            foreach (var teleport in map.Teleports)
            {
                // A kind that is unknown is another rule's to report.
                if (config.GameObjectConfigs.Teleports.Find(kind => kind.Type == teleport.Type) is not { } kind)
                    continue;
                var pad = ColliderUtils.GetColliderData(
                    kind.InteractablePanelConfig,
                    new LocalTransform(teleport.Position, teleport.Rotation)
                );
                var hex = teleport.HexCoords;
                var sides = Enumerable
                    .Range(0, Constants.NHexSides)
                    .Where(side => land.Contains(HexMathUtils.GetNeighbor(hex, side)))
                    .ToList();
                foreach (var (first, second) in Pairs(sides))
                {
                    var gap = DistanceToPad(pad, SideMiddle(hex, first), SideMiddle(hex, second));
                    if (gap < clearance)
                        report.Add(
                            teleport,
                            $"its pad lies {Format(gap)} from the way between {HexMathUtils.GetNeighbor(hex, first)} and {HexMathUtils.GetNeighbor(hex, second)}, so a hero who walks through is taken along; keep {Format(clearance)}"
                        );
                }
            }
        }
    }

    private static IEnumerable<(int, int)> Pairs(List<int> sides) =>
        sides.SelectMany((first, index) => sides.Skip(index + 1).Select(second => (first, second)));

    private static Vector2 SideMiddle(HexCoords hex, int side)
    {
        var centre = hex.ToFloat3();
        var (sin, cos) = MathF.SinCos(HexMathUtils.EngelsToNeighborSide[side] * MathF.PI / 180);
        return new Vector2(centre.X, centre.Z) + new Vector2(sin, cos) * HexMathUtils.InnerRadius;
    }

    /// <summary>From the line between two points to the nearest point of a rectangle on the ground; 0 where it crosses.</summary>
    private static float DistanceToPad(ColliderData pad, Vector2 from, Vector2 to)
    {
        var start = Local(pad, from);
        var end = Local(pad, to);
        var half = new Vector2(pad.WidthOrRadius / 2, pad.HeightOrAngle / 2);
        if (Crosses(start, end, half))
            return 0;
        Vector2[] corners = [half, -half, half with { X = -half.X }, half with { Y = -half.Y }];
        return Math.Min(
            Math.Min(ToBox(start, half), ToBox(end, half)),
            corners.Min(corner => ToLine(corner, start, end))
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

    private static float ToLine(Vector2 point, Vector2 start, Vector2 end)
    {
        var way = end - start;
        var along = Math.Clamp(Vector2.Dot(point - start, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(point, start + way * along);
    }

    private static bool IsWalkable(GameContent content, HexConfig hex) =>
        content.Tiles.Biomes.Any(biome =>
            biome.Name == hex.BiomeId && biome.Tiles.Any(tile => tile.Name == hex.TileId && tile.IsWalkable)
        );

    private static string Format(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
