/*
 * Carries the life of a scenario between the two sides. The server asks for one by id, and the
 * client reports back with the same id when it starts to play and when it ends.
 */
namespace Zentharo.Game.Messaging.Scenarios;

/// <summary>A quest phase asks for a scenario.</summary>
public sealed class RunScenarioNetworkMessage : ANetworkMessage<RunScenarioNetworkMessage>, IToClient
{
    public string ScenarioId = "";

    public RunScenarioNetworkMessage SetData(string scenarioId)
    {
        ScenarioId = scenarioId;
        return this;
    }

    /// <summary>
    /// Only the id travels, so the client must find the scenario's content by it.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Text(ref ScenarioId);
}

/// <summary>A scenario began to play.</summary>
public sealed class StartScenarioNetworkMessage : ANetworkMessage<StartScenarioNetworkMessage>, IToServer
{
    public string ScenarioId = "";

    public StartScenarioNetworkMessage SetData(string scenarioId)
    {
        ScenarioId = scenarioId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref ScenarioId);
}

/// <summary>A scenario ended, or was completed without being played.</summary>
public sealed class FinishScenarioNetworkMessage : ANetworkMessage<FinishScenarioNetworkMessage>, IToServer
{
    public string ScenarioId = "";

    /// <summary>
    /// May be sent with no start message before it, since a scenario can be completed without being
    /// played; the server must not rely on having seen a start.
    /// </summary>
    public FinishScenarioNetworkMessage SetData(string scenarioId)
    {
        ScenarioId = scenarioId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref ScenarioId);
}
