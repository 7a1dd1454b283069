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
        if (IsBackFromSideMap(config.Id, place.Get<C_PreviousMapId>().MapId))
            return;

        var (scenario, landing) = place.IsEnabled<C_DidPlanetChanged>()
            ? (map.ChangedPlanetScenario, map.ChangedPlanetTemplateScenario)
            : (map.DefaultStartPlanetScenario, map.StartOnPlanetTemplateScenario);

        scenarios.RequestRunScenario(scenario);
        if (map.IsNeedLandingModule)
            templates.RunTemplateWithParams(landing, TemplateScenarioParams.Of(map));
    }

    /// <summary>
    /// The start-on-planet pair lands the hero anew; a walk in from another map of the same planet
    /// arrives at that map's door instead.
    /// </summary>
    private bool IsBackFromSideMap(string mapId, string? previousMapId)
    {
        if (string.IsNullOrEmpty(previousMapId) || previousMapId == mapId)
            return false;
        var planets = World.Services.Get<ConfigManager>().GameConfig.PlanetsConfig;
        return planets.GetPlanetByMap(previousMapId) is { } planet && planet == planets.GetPlanetByMap(mapId);
    }
}
