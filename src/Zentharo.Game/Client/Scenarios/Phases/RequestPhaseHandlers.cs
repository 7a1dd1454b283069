/*
 * Turns four kinds of scenario phase into requests sent through the injected IClientAdapter.
 * ScenarioPhaseTypeRegistry builds each handler and binds its Config; the base class then calls
 * Act, which reads that Config and sends one request. Act neither touches the client world nor
 * looks at a reply.
 */
namespace Zentharo.Game.Client.Scenarios.Phases;

// These only ask the server, which makes the change and tells the client as usual.

public sealed class ChangeStateableObstacleState_ScenarioPhaseHandler(IClientAdapter adapter)
    : LastingScenarioPhaseHandler<ChangeStateableObstacleState_ScenarioPhaseConfig>
{
    protected override void Act() =>
        adapter.ClientSendMessage(
            ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(Config.FullIdTag, Config.StateIdx)
        );
}

public sealed class GiveToken_ScenarioPhaseHandler(IClientAdapter adapter)
    : LastingScenarioPhaseHandler<GiveToken_ScenarioPhaseConfig>
{
    /// <summary>
    /// Goes through the adapter's own RequestToken, so no message is built here as the other
    /// handlers do.
    /// </summary>
    protected override void Act() => adapter.RequestToken(Config.Token);
}

public sealed class SetInteractionAreaVisibilityOnObject_ScenarioPhaseHandler(IClientAdapter adapter)
    : LastingScenarioPhaseHandler<SetInteractionAreaVisibilityOnObject_ScenarioPhaseConfig>
{
    protected override void Act() =>
        adapter.ClientSendMessage(
            RequestInteractionAreaVisibilityNetworkMessage.Spawn().SetData(Config.FullIdTag, Config.IsVisible)
        );
}

public sealed class TurnoffMapObject_ScenarioPhaseHandler(IClientAdapter adapter)
    : LastingScenarioPhaseHandler<TurnoffMapObject_ScenarioPhaseConfig>
{
    protected override void Act() =>
        adapter.ClientSendMessage(RequestTurnOffMapObjectNetworkMessage.Spawn().SetData(Config.FullIdTag));
}
