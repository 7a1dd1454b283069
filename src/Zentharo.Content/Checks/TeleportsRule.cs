/*
 * For each teleport on each map, Check makes two independent tests: whether a raid map's teleport
 * stays on its own map, and whether the hero's body at the target spawn point overlaps the panel
 * of a teleport on the target map. The local function Reaches makes the overlap test from the
 * panels and hero radius gathered first.
 */
namespace Zentharo.Content.Checks;

/// <summary>A teleport sets the hero down clear of every teleport there, and a raid is left only by its own end.</summary>
public sealed class TeleportsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var maps = config.MapConfigs.ToDictionary(map => map.Id);
        var hero = config.HeroConfig.ColliderData.Radius;
        // A kind that is unknown or defined twice is another rule's to report.
        var panels = config
            .GameObjectConfigs.Teleports.DistinctBy(kind => kind.Type)
            .ToDictionary(kind => kind.Type, kind => kind.InteractablePanelConfig);
        foreach (var map in config.MapConfigs)
        {
            foreach (var teleport in map.Teleports)
            {
                var target = teleport.TargetSpawnPoint;
                report.Require(
                    map.MapProperties.MapType != MapType.Raid || target.MapId == map.Id,
                    teleport,
                    "a raid map may have no teleport to another map"
                );
                // An unknown map or spawn point gives null and is passed over without a report,
                // which also keeps maps[target.MapId] from throwing. The teleport itself is among
                // those tested when it leads to its own map.
                if (
                    maps.GetValueOrDefault(target.MapId)?.MapPoints.GetHeroSpawnPoint(target) is not { } arrival
                    || !maps[target.MapId].Teleports.Any(other => Reaches(other, arrival.Position))
                )
                    continue;

                report.Add(teleport, "its hero lands in the area of a teleport, which would send him on at once");
            }
        }

        bool Reaches(TeleportConfig teleport, Vector3 point)
        {
            if (!panels.TryGetValue(teleport.Type, out var panel))
                return false;
            var area = ColliderUtils.GetColliderData(panel, new LocalTransform(teleport.Position, teleport.Rotation));
            // The hero is a circle, not a point: with a radius of 0.5, a spawn point 0.3 outside a
            // panel still overlaps it.
            var body = new ColliderData(ColliderType.Circle, LocalTransform.FromPosition(point), hero, 0);
            return ColliderUtils.AreCollidersOverlaps(body, area);
        }
    }
}
