namespace Zentharo.Content.Checks;

/// <summary>
/// Every walk that a scene makes the hero take ends where he can stand: on walkable land, his circle clear of the
/// water and of every body there by more than the walk's accuracy allows. The walk steers him straight at its end
/// with the player's input locked, and finishes only once he is there, so an end inside or against a rock, a figure or
/// a machine, or off the land, holds the game up for good; so does a body across the straight line to the end from
/// where the scene put him. A landing walks from the middle of the module's hex to the map's end of it, with
/// the module's own body switched off; a scene that a quest, an object or a map plays walks on that map.
/// </summary>
public sealed class ScenarioWalksRule : IContentRule
{
    /// <summary>Bearings round the hero's circle at which its edge is tested for land, in degrees apart.</summary>
    private const int Bearing = 30;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        foreach (var (map, scenario, where) in Runs(config))
        {
            Vector2? from = null;
            var off = new HashSet<string>();
            foreach (var phase in scenario.Phases)
            {
                switch (phase)
                {
                    case SetHeroPoint_ScenarioPhaseConfig put:
                        from = ContentQueries.Ground(
                            HexMathUtils.GetHexCoordsFromPoint(Templated(put, map)).ToFloat3()
                        );
                        break;
                    case SetCollidersActivity_ScenarioPhaseConfig colliders:
                        var id = IsTemplate(map, scenario)
                            ? map.MapProperties.LandingModuleTagId?.Id
                            : colliders.FullIdTag.Id;
                        if (id is not null && colliders.IsActive)
                            off.Remove(id);
                        else if (id is not null)
                            off.Add(id);
                        break;
                    case WalkHeroTo_ScenarioPhaseConfig walk:
                        var (end, accuracy) = IsTemplate(map, scenario)
                            ? (map.MapProperties.HeroToPosition, map.MapProperties.HeroToAccuracy)
                            : (walk.Position, walk.Accuracy);
                        var place = IsTemplate(map, scenario) ? (object)map.MapProperties : walk;
                        CheckWalk(
                            content,
                            map,
                            (scenario.Id, where),
                            from,
                            ContentQueries.Ground(end),
                            accuracy,
                            off,
                            hero,
                            place,
                            report
                        );
                        from = ContentQueries.Ground(end);
                        break;
                }
            }
        }
    }

    private static void CheckWalk(
        GameContent content,
        MapConfig map,
        (string Scenario, string Where) run,
        Vector2? from,
        Vector2 end,
        float accuracy,
        HashSet<string> off,
        float hero,
        object place,
        ContentReport report
    )
    {
        // The walk compares the squared distance with its accuracy.
        var slack = MathF.Sqrt(Math.Max(accuracy, 0));
        var walk =
            $"the walk of scene '{run.Scenario}' {run.Where} to {ContentQueries.Format(end.X)}, {ContentQueries.Format(end.Y)} on {map.Id}";
        var land = map
            .HexField.Where(hex => ContentQueries.IsWalkable(content, hex))
            .Select(hex => hex.Coords)
            .ToHashSet();
        var walker = new LandWalker(land);
        if (!walker.IsOpen(end))
        {
            report.Add(place, $"{walk} ends off walkable land: the hero never arrives and the game waits for good");
            return;
        }
        var inward = Math.Max(0, hero - slack);
        for (var degrees = 0; degrees < 360; degrees += Bearing)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            if (!walker.IsOpen(end + new Vector2(sin, cos) * inward))
            {
                report.Add(
                    place,
                    $"{walk} ends with the hero's circle over the land's edge, further than its reach of {ContentQueries.Format(slack)}: he never arrives and the game waits for good"
                );
                break;
            }
        }
        foreach (var (what, body) in BodiesOn(map, content.Config, off))
        {
            var shortfall = Shortfall(body, end, hero);
            if (shortfall > slack)
                report.Add(
                    place,
                    $"{walk} ends against {what}: the hero stops {ContentQueries.Format(shortfall)} short of it, beyond its reach of {ContentQueries.Format(slack)}, and the game waits for good"
                );
            else if (from is { } start && ContentQueries.GapToWalk(body, [start, end]) < hero && shortfall <= 0)
                report.Add(
                    place,
                    $"{walk} runs into {what} on the straight line from where the scene put the hero: it holds him up, and the game waits for good"
                );
        }
    }

    /// <summary>
    /// How far the hero's middle stays from the point when his circle rests against the body; below 0 when his circle
    /// there is clear of it.
    /// </summary>
    private static float Shortfall(ColliderData body, Vector2 point, float hero) =>
        body.ColliderType == ColliderType.Circle
            ? body.WidthOrRadius + hero - Vector2.Distance(ContentQueries.Ground(body.LocalTransform.Position), point)
            : hero - ContentQueries.DistanceToRect(body, point, point);

    /// <summary>The scenes that play on each map, with the words for what plays them.</summary>
    private static IEnumerable<(MapConfig Map, ScenarioConfig Scenario, string Where)> Runs(GameConfig config)
    {
        foreach (var map in config.MapConfigs)
        {
            var properties = map.MapProperties;
            foreach (
                var scenario in (ScenarioConfig?[])
                    [
                        properties.StartOnPlanetTemplateScenario,
                        properties.ChangedPlanetTemplateScenario,
                        properties.ChangedPlanetScenario,
                        properties.DefaultStartPlanetScenario,
                    ]
            )
            {
                if (scenario is not null)
                    yield return (map, scenario, "as the map starts");
            }
            foreach (var lockable in map.Lockables())
            {
                if (lockable.OnUnlock is { } unlocked)
                    yield return (map, unlocked, $"as {lockable.FullIdTag.Id} opens");
            }
            foreach (var lockable in map.LockableObjects)
            {
                if (lockable.InteractionArea is InteractionAreaRunScenarioForLockableObject area)
                    yield return (map, area.Scenario, $"in the ring of {lockable.FullIdTag.Id}");
            }
            foreach (var button in map.InteractionButtons)
                yield return (map, button.ScenarioConfig, $"of the button on {button.HexCoords}");
        }
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            var mapId = quest is QuestConfig { Pointers: [var first, ..] } ? first.MapId : null;
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                mapId = MapNamedBy(phase) ?? mapId;
                if (
                    phase is RunScenarioQuestPhaseConfig run
                    && config.ScenariosConfig.GetScenarioById(run.ScenarioId) is { } scenario
                    && config.MapConfigs.Find(map => map.Id == mapId) is { } map
                )
                    yield return (map, scenario, $"in quest '{quest.NameInList}'");
            }
        }
    }

    /// <summary>The map of the object that a phase names, where the hero stands as it ends.</summary>
    private static string? MapNamedBy(IQuestPhaseConfig phase) =>
        phase
            .GetType()
            .GetProperties()
            .Where(property => property.PropertyType == typeof(FullIdTag))
            .Select(property => (property.GetValue(phase) as FullIdTag)?.MapId)
            .LastOrDefault(id => !string.IsNullOrEmpty(id));

    private static bool IsTemplate(MapConfig map, ScenarioConfig scenario) =>
        scenario == map.MapProperties.StartOnPlanetTemplateScenario
        || scenario == map.MapProperties.ChangedPlanetTemplateScenario;

    private static Vector3 Templated(SetHeroPoint_ScenarioPhaseConfig put, MapConfig map) =>
        map.MapProperties.StartOnPlanetTemplateScenario?.Phases.Contains(put) == true
        || map.MapProperties.ChangedPlanetTemplateScenario?.Phases.Contains(put) == true
            ? map.MapProperties.HeroFromPosition
            : put.Position;

    /// <summary>
    /// What stands solid on one map, in words, with its trees and rocks, leaving out the obstacles that the scene has
    /// switched off.
    /// </summary>
    private static IEnumerable<(string What, ColliderData Body)> BodiesOn(
        MapConfig map,
        GameConfig config,
        HashSet<string> off
    )
    {
        foreach (var (placed, what, body) in PlacedBodies.On(map, config))
        {
            if (placed is not PlacedObstacleConfig obstacle || !off.Contains(obstacle.FullIdTag.Id))
                yield return (what, body);
        }
        var kinds = config.GameObjectConfigs;
        foreach (var deposit in map.ResourceDeposits)
        {
            if (kinds.ResourceDeposits.FirstOrDefault(kind => kind.Type == deposit.Type) is { } kind)
                yield return (Named(deposit.Type, deposit), Body(kind.ColliderData, deposit));
        }
    }

    private static string Named<T>(T type, PlacedObjectConfig placed) => $"the {type} on {placed.HexCoords}";

    private static ColliderData Body(IColliderData shape, PlacedObjectConfig placed) =>
        ColliderUtils.GetColliderData(shape, ContentQueries.Placed(placed));
}
