/*
 * Copies each pending entry, type and amount, from the world's singleton buffer into one message
 * and hands that to the adapter; with an empty buffer no message is spawned.
 */
namespace Zentharo.Game.Client.Statistics;

/// <summary>Sends the server what was counted since the last time.</summary>
public sealed class S_ClientStatisticChangesSend(IClientAdapter adapter) : EntitySystem
{
    protected override void OnUpdate()
    {
        var changes = World.SingletonBuffer<CS_StatisticChange>();
        if (changes.Count == 0)
            return;

        var request = RequestChangeStatisticsNetworkMessage.Spawn();
        foreach (var (type, amount) in changes)
            request.StatisticElements.Add(new(type, amount));
        adapter.ClientSendMessage(request);
    }
}
