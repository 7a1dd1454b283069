namespace Zentharo.Game.Client.Scenarios;

/// <summary>Starts what the map wants played on arrival.</summary>
public sealed class S_OnStartScenario(ScenarioManager scenarios, ScenarioTemplateManager templates) : EntitySystem
{
    protected override void OnUpdate()
    {
        Enabled = false;
        var place = World.Single<C_CurrentMapConfig>();
        var map = place.Get<C_CurrentMapConfig>().MapConfig.MapProperties;
        var (scenario, landing) = place.IsEnabled<C_DidPlanetChanged>()
            ? (map.ChangedPlanetScenario, map.ChangedPlanetTemplateScenario)
            : (map.DefaultStartPlanetScenario, map.StartOnPlanetTemplateScenario);

        scenarios.RequestRunScenario(scenario);
        if (map.IsNeedLandingModule)
            templates.RunTemplateWithParams(landing, TemplateScenarioParams.Of(map));
    }
}
