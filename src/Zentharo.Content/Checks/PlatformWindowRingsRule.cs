namespace Zentharo.Content.Checks;

/// <summary>
/// On every map, the ring of an object that opens a window as the hero steps in keeps well away from the platform that
/// buys the hex it stands on, and from the straight walk from that platform to the hex's middle. A player who has just
/// paid walks on into the land that he bought, while the reward card still waits and before the next quest tells him
/// what the object is for; a window that opens under his feet then is one that he never asked for.
/// </summary>
public sealed class PlatformWindowRingsRule : IContentRule
{
    /// <summary>
    /// Hero radii from that walk to the ring: his own, and a body's width that a hand on the joystick strays to either
    /// side. A hex has no room for more between its way in and a ring that lies in front of a body.
    /// </summary>
    private const float Room = 3;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var room = Room * config.HeroConfig.ColliderData.Radius;
        foreach (var map in config.MapConfigs)
        {
            var platforms = ContentQueries
                .PlatformsOf(map, config)
                .Where(platform => platform.Buys is not null)
                .ToList();
            foreach (var obstacle in map.Obstacles)
            {
                if (
                    WindowRings.WindowOf(obstacle) is not { } window
                    || config
                        .GameObjectConfigs.Obstacles.Find(kind => kind.Type == obstacle.Type)
                        ?.InteractionAreaConfig
                        is not { } area
                )
                    continue;
                var ring = ContentQueries.Ring(obstacle, area);
                foreach (var platform in platforms.Where(platform => platform.Buys == obstacle.HexCoords))
                {
                    var middle = obstacle.HexCoords.ToFloat3();
                    Vector2[] walk =
                    [
                        ContentQueries.Ground(platform.Area.LocalTransform.Position),
                        ContentQueries.Ground(middle),
                    ];
                    var gap = ContentQueries.GapToWalk(ring, walk);
                    if (gap < room)
                        report.Add(
                            obstacle,
                            $"the ring of the {obstacle.Type} on {obstacle.HexCoords}, which opens the {window}, lies "
                                + $"{ContentQueries.Format(gap)} from the walk from {platform.What} to its middle, within "
                                + $"{ContentQueries.Format(room)}: a player who has just paid walks on onto it"
                        );
                }
            }
        }
    }
}
