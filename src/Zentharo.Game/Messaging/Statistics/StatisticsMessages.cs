/*
 * Moves lists of statistic elements between client and server, with one message type for each
 * direction. SetData fills the message's own list, and Transfer passes that list as a whole.
 */
namespace Zentharo.Game.Messaging.Statistics;

/// <summary>The changes that the client collected.</summary>
public sealed class RequestChangeStatisticsNetworkMessage
    : ANetworkMessage<RequestChangeStatisticsNetworkMessage>,
        IToServer
{
    public readonly List<StatisticElement> StatisticElements = [];

    public RequestChangeStatisticsNetworkMessage SetData(IEnumerable<StatisticElement> statisticElements)
    {
        // AddRange appends, so a second call on the same message adds to the elements of the
        // first.
        StatisticElements.AddRange(statisticElements);
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.ListAsRecord(StatisticElements);
}

/// <summary>All statistics, after the server applied the changes.</summary>
public sealed class StatisticsSyncNetworkMessage : ANetworkMessage<StatisticsSyncNetworkMessage>, IToClient
{
    public readonly List<StatisticElement> StatisticElements = [];

    public StatisticsSyncNetworkMessage SetData(IEnumerable<StatisticElement> statisticElements)
    {
        // The source is read to its end here, so later additions to it do not reach this message.
        StatisticElements.AddRange(statisticElements);
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.ListAsRecord(StatisticElements);
}
