namespace Zentharo.Game.Server.Statistics;

/// <summary>Merges the changes that the client counted into one for each statistic.</summary>
public sealed class S_ServerReceiveStatisticChanges : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<RequestChangeStatisticsNetworkMessage>(Collect);

    private void Collect(RequestChangeStatisticsNetworkMessage request)
    {
        foreach (var change in request.StatisticElements)
        {
            World.SingletonBuffer<CS_StatisticChange>().EntryOf(change.Type).Amount += change.Amount;
            World.Single<C_StatisticsContainerTag>().SetEnabled<C_StatisticChangedTag>(true);
        }
    }
}
