namespace Zentharo.Game.Client.Scenarios;

/// <summary>Starts what the map wants played on arrival.</summary>
public sealed class S_OnStartScenario(ScenarioManager scenarios, ScenarioTemplateManager templates) : EntitySystem
{
    protected override void OnUpdate()
    {
        Enabled = false;
        var place = World.Single<C_CurrentMapConfig>();
        var config = place.Get<C_CurrentMapConfig>().MapConfig;
        var map = config.MapProperties;
        if (IsMoveWithinPlanet(config.Id, place.Get<C_PreviousMapId>().MapId))
            return;

        var (scenario, landing) = place.IsEnabled<C_DidPlanetChanged>()
            ? (map.ChangedPlanetScenario, map.ChangedPlanetTemplateScenario)
            : (map.DefaultStartPlanetScenario, map.StartOnPlanetTemplateScenario);

        scenarios.RequestRunScenario(scenario);
        if (map.IsNeedLandingModule)
            templates.RunTemplateWithParams(landing, TemplateScenarioParams.Of(map));
    }

    /// <summary>
    /// The start-on-planet pair lands the hero anew at a launch; a move from another map of the same planet, or from
    /// one of its raids, or to another point of this one, arrives where it was aimed instead.
    /// </summary>
    private bool IsMoveWithinPlanet(string mapId, string? previousMapId)
    {
        if (string.IsNullOrEmpty(previousMapId))
            return false;
        if (previousMapId == mapId)
            return true;
        var game = World.Services.Get<ConfigManager>().GameConfig;
        if (game.PlanetsConfig.GetPlanetByMap(mapId) is not { } planet)
            return false;
        return planet == game.PlanetsConfig.GetPlanetByMap(previousMapId)
            || game.FeaturesConfig.RaidsConfig.GetPlanetConfigByMapName(previousMapId)?.PlanetId == planet.Id;
    }
}
