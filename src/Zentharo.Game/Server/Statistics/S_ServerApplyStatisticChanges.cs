namespace Zentharo.Game.Server.Statistics;

/// <summary>Adds the frame's changes to the totals, saves them, and tells the client the totals that changed.</summary>
[UpdateAfter(typeof(S_ServerReceiveStatisticChanges))]
public sealed class S_ServerApplyStatisticChanges(IServerAdapter adapter, StorageManager storage) : EntitySystem
{
    protected override void OnUpdate()
    {
        var changes = World.SingletonBuffer<CS_StatisticChange>();
        if (changes.Count == 0)
            return;

        var statistics = World.Single<C_StatisticsContainerTag>();
        var report = StatisticsSyncNetworkMessage.Spawn();
        foreach (var (type, amount) in changes)
        {
            ref var total = ref statistics.Buffer<CS_Statistic>().EntryOf(type);
            total.Amount += amount;
            report.StatisticElements.Add(new(type, total.Amount));
        }
        adapter.ServerSendMessage(report);
        storage.SaveData(statistics);
    }
}
