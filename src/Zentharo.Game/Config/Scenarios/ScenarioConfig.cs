namespace Zentharo.Game.Config.Scenarios;

public sealed class ScenariosConfig
{
    public List<ScenarioConfig> Scenarios { get; set; } = [];

    public ScenarioConfig? GetScenarioById(string id) => Scenarios.FirstWith(id, scenario => scenario.Id);
}

/// <summary>A scripted sequence that the client plays, one phase after the other.</summary>
public sealed class ScenarioConfig
{
    public string Id { get; set; } = Guid.NewGuid().ToString();
    public List<IScenarioPhaseConfig> Phases { get; set; } = [];
}
