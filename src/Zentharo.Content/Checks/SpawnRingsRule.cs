namespace Zentharo.Content.Checks;

/// <summary>
/// No spot where the game sets the hero down lies within reach of an area that acts when he stands in it: a machine's
/// or a bench's ring, a person's, a door's or a terminal's, a chest's, a button's or an offer's, a teleport's pad or a
/// platform. The spots are every spawn point of a map, where he arrives from another map, through a door, after a raid,
/// at the start of a game or when he gets up at base, and the end of the walk with which a landing lets him out of
/// the module. Set down in an area, he has its card or window opened over him before he has looked round, is carried
/// straight back through the door or pays the platform with what he brought; set down at its edge, his first stride
/// does the same. A spot that the table below lets lie so near says why.
/// </summary>
public sealed class SpawnRingsRule : IContentRule
{
    /// <summary>The name under which the table lets the spot where a map's landing leaves the hero, and only that spot.</summary>
    private static string LandingAt(MapProperties properties)
    {
        var spot = ContentQueries.Ground(properties.HeroToPosition);
        return $"landing at {ContentQueries.Format(spot.X)}, {ContentQueries.Format(spot.Y)}";
    }

    /// <summary>The spots, named by their map and the spawn point's id, that may lie so near an area, and why.</summary>
    internal static readonly Allowance[] Allowances =
    [
        new(
            "planet02",
            "landing at 0.2, 1.1",
            "the landing leaves a new hero 0.5 from the first land's platform, which asks only for wood: he lands "
                + "with none, so a stride onto it takes nothing, and he comes back to it with the wood that its quest asks for"
        ),
        new(
            "Industrion",
            "sewer_top",
            "only the door back from the factory sets the hero down beside the sewer, and the factory is reached only "
                + "through the sewer: its platform is gone by then"
        ),
    ];

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var reach = hero + ContentQueries.Margin;
        var switchedOn = SwitchedOn(config);
        foreach (var map in config.MapConfigs)
        {
            var areas = AreasOn(map, config, switchedOn).ToList();
            foreach (var (where, spot, what) in SpotsOn(map))
            {
                foreach (var (area, owner) in areas)
                {
                    var gap = ContentQueries.GapToWalk(area, [spot]);
                    if (gap < reach)
                        report.Add(
                            where,
                            $"the hero set down {what} stands {ContentQueries.Format(gap)} from the edge of {owner}, within "
                                + $"{ContentQueries.Format(reach)} (his circle and half a metre): it acts on him as he "
                                + "arrives, or at his first stride"
                        );
                }
            }
        }
    }

    /// <summary>Where the game sets the hero down on one map: the record that names it, the spot and its words.</summary>
    private static IEnumerable<(object Where, Vector2 Spot, string What)> SpotsOn(MapConfig map)
    {
        foreach (var point in map.MapPoints.MapPoints)
        {
            if (point.MapPointType == MapPointType.HeroSpawnPoint && !Allowance.Covers(Allowances, point))
                yield return (point, ContentQueries.Ground(point.Position), $"at '{point.FullIdTag.Id}'");
        }
        var properties = map.MapProperties;
        var landing = properties.StartOnPlanetTemplateScenario ?? properties.ChangedPlanetTemplateScenario;
        if (
            landing is not null
            && landing.Phases.Exists(phase => phase is WalkHeroTo_ScenarioPhaseConfig)
            && !Array.Exists(Allowances, allowed => allowed.Map == map.Id && allowed.Id == LandingAt(properties))
        )
            yield return (properties, ContentQueries.Ground(properties.HeroToPosition), "where the landing leaves him");
    }

    /// <summary>
    /// Every area of one map that acts when the hero stands in it, with its words. The module's own ring counts for the
    /// landing's end too: the landing switches it on once he has walked out, and standing in it he is shown the travel
    /// map.
    /// </summary>
    private static IEnumerable<(ColliderData Area, string Owner)> AreasOn(
        MapConfig map,
        GameConfig config,
        HashSet<FullIdTag> switchedOn
    )
    {
        var kinds = config.GameObjectConfigs;
        foreach (var pad in ContentQueries.PadsOn(map, config))
            yield return (pad.Area, $"{pad.What} on {pad.Machine.HexCoords}");
        var obstacles = RingsOf(
                map.Obstacles,
                obstacle => (kinds.Obstacles.Find(kind => kind.Type == obstacle.Type), obstacle.Type),
                switchedOn
            )
            .Concat(
                RingsOf(
                    map.StateableObstacles,
                    obstacle => (kinds.StateableObstacles.Find(kind => kind.Type == obstacle.Type), obstacle.Type),
                    switchedOn
                )
            );
        foreach (var ring in obstacles)
            yield return ring;
        foreach (var lockable in map.LockableObjects)
        {
            if (
                kinds.LockableObjects.Find(kind => kind.Type == lockable.Type) is { } kind
                && (
                    lockable.IsInteractionAreaShown
                    || lockable.InteractionArea is not null
                    || switchedOn.Contains(lockable.FullIdTag)
                )
            )
                yield return (
                    ContentQueries.Ring(lockable, kind.InteractionAreaConfig),
                    $"the ring of the {lockable.Type} on {lockable.HexCoords}"
                );
        }
        foreach (var chest in map.Chests)
            yield return (
                Circle(chest, kinds.Chest.InteractionAreaConfig),
                $"the ring of the chest on {chest.HexCoords}"
            );
        foreach (var button in map.InteractionButtons)
        {
            if (kinds.InteractionButtons.Find(kind => kind.Type == button.Type) is { } kind)
                yield return (
                    Circle(button, kind.InteractionAreaConfig),
                    $"the ring of the button on {button.HexCoords}"
                );
        }
        foreach (var offer in map.OfferObjects)
        {
            if (kinds.OfferObjects.Find(kind => kind.Type == offer.Type) is { } kind)
                yield return (
                    ContentQueries.Ring(offer, kind.InteractionAreaConfig),
                    $"the ring of the {offer.Type} offer on {offer.HexCoords}"
                );
        }
        foreach (var teleport in map.Teleports)
        {
            if (kinds.Teleports.Find(kind => kind.Type == teleport.Type) is { } kind)
                yield return (
                    ColliderUtils.GetColliderData(kind.InteractablePanelConfig, ContentQueries.Placed(teleport)),
                    $"the pad of the {teleport.Type} on {teleport.HexCoords}"
                );
        }
        foreach (var platform in ContentQueries.PlatformsOf(map, config))
        {
            if (ContentQueries.HasPlatform(platform.Lockable))
                yield return (
                    platform.Area,
                    platform.Lockable is HexConfig ? platform.What : $"{platform.What} on {platform.Lockable.HexCoords}"
                );
        }
    }

    /// <summary>
    /// The rings of one list of obstacles that act of themselves or that a quest or a scene switches on. The kind of an
    /// obstacle gives its shapes, and its type the name that the report gives it.
    /// </summary>
    private static IEnumerable<(ColliderData Area, string Owner)> RingsOf<TObstacle>(
        List<TObstacle> obstacles,
        Func<TObstacle, (ObstacleShapesConfig? Kind, Enum Type)> kindOf,
        HashSet<FullIdTag> switchedOn
    )
        where TObstacle : PlacedObstacleConfig
    {
        foreach (var obstacle in obstacles)
        {
            if (
                kindOf(obstacle) is ({ } kind, var type)
                && (Acts(obstacle, kind) || switchedOn.Contains(obstacle.FullIdTag))
            )
                yield return (
                    ContentQueries.Ring(obstacle, kind.InteractionAreaConfig),
                    $"the ring of the {type} on {obstacle.HexCoords}"
                );
        }
    }

    /// <summary>The objects whose rings a quest or a scene switches on.</summary>
    private static HashSet<FullIdTag> SwitchedOn(GameConfig config)
    {
        var quests = config
            .QuestTreeConfig.QuestLines.SelectMany(line => line.Quests)
            .SelectMany(ContentQueries.PhasesIn)
            .OfType<SetInteractionAreaVisibilityOnObjectQuestPhaseConfig>()
            .Where(phase => phase.IsVisible)
            .Select(phase => phase.ObjectFullId);
        var scenes = config
            .ScenariosConfig.Scenarios.SelectMany(scenario => scenario.Phases)
            .OfType<SetInteractionAreaVisibilityOnObject_ScenarioPhaseConfig>()
            .Where(phase => phase.IsVisible)
            .Select(phase => phase.FullIdTag);
        return [.. quests.Concat(scenes)];
    }

    /// <summary>
    /// Whether an obstacle's ring acts of itself: it is on from the start, the obstacle answers the hero of itself, or
    /// the ground draws the ring of its kind, which a quest or a scene switches on when it comes to him.
    /// </summary>
    private static bool Acts(PlacedObstacleConfig obstacle, ObstacleShapesConfig kind) =>
        obstacle.IsInteractionAreaVisible
        || obstacle.IsInteractionEnable
        || obstacle is ObstacleConfig { Type: ObstacleType.SkinPlatform }
        || kind.InteractionAreaConfig.Visibility;

    private static ColliderData Circle(PlacedObjectConfig placed, InteractionCircleAreaConfig area) =>
        ColliderUtils.GetInteractionAreaColliderData(ContentQueries.Placed(placed), area);
}
