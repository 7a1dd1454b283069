namespace Zentharo.Content.Checks;

/// <summary>
/// No figure or other solid obstacle, on any map, stands on a way that the quest line leads the hero along, from one
/// of its arrows to the next, where his circle on the way reaches its body. A player follows the arrow and turns only
/// when dragged, so he walks into what stands there, as into a chief who waits between the side where the hero comes
/// into the village and the hut that the arrow hangs over. A figure that the way leads to, or starts from, is where the
/// hero goes. An obstacle that the table below lets stand on a way says why.
/// </summary>
public sealed class ObstacleWaysRule : IContentRule
{
    /// <summary>The obstacles that may stand on a way between two arrows, and why.</summary>
    internal static readonly Allowance[] Allowances = [];

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var line = new QuestLineState(config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            foreach (var bodies in ObstacleBodiesOn(way.Map, config))
            {
                var (obstacle, what) = ((PlacedObstacleConfig)bodies.Key, bodies.First().What);
                var arrow = MapPointConfig.PointerOver(obstacle.FullIdTag);
                if (arrow == way.Goal || arrow == way.Source || Allowance.Covers(Allowances, obstacle))
                    continue;
                var gap = bodies.Min(body => ContentQueries.GapToWalk(body.Shape, way.Walk));
                if (gap < hero)
                    report.Add(
                        obstacle,
                        $"{what} stands {ContentQueries.Format(gap)} from the way between {way.From} and {way.To} that quest "
                            + $"'{way.Quest.NameInList}' leads along, within the hero's {ContentQueries.Format(hero)}: a hero who follows the arrow walks into it"
                    );
            }
        }
    }

    /// <summary>The bodies of the obstacles of one map, those of each obstacle together.</summary>
    private static IEnumerable<IGrouping<PlacedObjectConfig, PlacedBody>> ObstacleBodiesOn(
        MapConfig map,
        GameConfig config
    ) => PlacedBodies.On(map, config).Where(body => body.Placed is PlacedObstacleConfig).GroupBy(body => body.Placed);
}
