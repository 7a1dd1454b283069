/*
 * Polls the connection manager at each update, which starts and collects its probes.
 */
namespace Zentharo.Game.Client.Connectivity;

public sealed class S_EthernetConnectionCheck(EthernetConnectionManager connection) : EntitySystem
{
    protected override void OnUpdate() => connection.UpdateState();
}
