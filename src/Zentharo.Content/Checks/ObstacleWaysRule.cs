using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>
/// No figure or other solid obstacle of the first planet stands on a way that the quest line leads the hero along, from
/// one of its arrows to the next, where his circle on the way reaches its body. A new player follows the arrow and turns
/// only when dragged, so he walks into what stands there, as into a chief who waits between the side where the hero
/// comes into the village and the hut that the arrow hangs over. A figure that the way leads to, or starts from, is
/// where the hero goes. Later planets' heroes steer round what stands in their way.
/// </summary>
public sealed class ObstacleWaysRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var firstPlanet = ContentQueries.FirstPlanetMaps(config);
        var line = new QuestLineState(config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            if (!firstPlanet.Contains(way.Map.Id))
                continue;
            foreach (var (obstacle, what, shapes) in ObstaclesOn(way.Map, config))
            {
                var arrow = MapPointConfig.PointerOver(obstacle.FullIdTag);
                if (arrow == way.Goal || arrow == way.Source)
                    continue;
                var gap = shapes.Min(shape =>
                    Gap(ColliderUtils.GetColliderData(shape, ContentQueries.Placed(obstacle)), way.Walk)
                );
                if (gap < hero)
                    report.Add(
                        obstacle,
                        $"{what} stands {Format(gap)} from the way between {way.From} and {way.To} that quest "
                            + $"'{way.Quest.NameInList}' leads along, within the hero's {Format(hero)}: a hero who follows the arrow walks into it"
                    );
            }
        }
    }

    /// <summary>The obstacles of one map that have a body, each with its shapes.</summary>
    private static IEnumerable<(PlacedObstacleConfig Obstacle, string What, List<IColliderData> Shapes)> ObstaclesOn(
        MapConfig map,
        GameConfig config
    )
    {
        var kinds = config.GameObjectConfigs;
        foreach (var obstacle in map.Obstacles)
        {
            if (kinds.Obstacles.Find(kind => kind.Type == obstacle.Type) is { Colliders.Count: > 0 } kind)
                yield return (obstacle, $"the {obstacle.Type} on {obstacle.HexCoords}", kind.Colliders);
        }
        foreach (var obstacle in map.StateableObstacles)
        {
            if (kinds.StateableObstacles.Find(kind => kind.Type == obstacle.Type) is { Colliders.Count: > 0 } kind)
                yield return (obstacle, $"the {obstacle.Type} on {obstacle.HexCoords}", kind.Colliders);
        }
    }

    /// <summary>From the walk to the edge of the body, on the ground; 0 where the walk crosses it.</summary>
    private static float Gap(ColliderData body, IReadOnlyList<Vector2> walk) =>
        body.ColliderType == ColliderType.Circle
            ? Math.Max(
                0,
                ContentQueries.DistanceToWalk(ContentQueries.Ground(body.LocalTransform.Position), walk)
                    - body.WidthOrRadius
            )
            : ContentQueries.DistanceToRect(body, walk);

    private static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
