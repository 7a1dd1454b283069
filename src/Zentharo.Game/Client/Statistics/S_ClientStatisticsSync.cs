/*
 * Writes each reported total over the amount held for its type, rather than adding to it, and
 * enables the container's changed tag; a report without elements leaves both as they are.
 */
namespace Zentharo.Game.Client.Statistics;

/// <summary>Takes over the totals that the server reports.</summary>
public sealed class S_ClientStatisticsSync : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<StatisticsSyncNetworkMessage>(Store);

    private void Store(StatisticsSyncNetworkMessage report)
    {
        var statistics = World.Single<C_StatisticsContainerTag>();
        foreach (var total in report.StatisticElements)
        {
            statistics.Buffer<CS_Statistic>().EntryOf(total.Type).Amount = total.Amount;
            statistics.SetEnabled<C_StatisticChangedTag>(true);
        }
    }
}
