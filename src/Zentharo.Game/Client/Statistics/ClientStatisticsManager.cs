namespace Zentharo.Game.Client.Statistics;

/// <summary>Reads the totals that the server last sent, and queues changes for it.</summary>
public sealed class ClientStatisticsManager : IManager, IClientResettableModule
{
    /// <summary>What was counted between two worlds.</summary>
    private readonly Queue<(StatisticType Type, int Amount)> delayed = [];
    private Entity statistics;
    private Entity changes;

    public void SetData(Entity statisticsContainer, Entity changesContainer)
    {
        statistics = statisticsContainer;
        changes = changesContainer;
        while (delayed.TryDequeue(out var change))
            IncrementStatistic(change.Type, change.Amount, canDelay: false);
    }

    /// <param name="canDelay">Without a world, keep the increment for the next one rather than drop it.</param>
    public void IncrementStatistic(StatisticType type, int amount = 1, bool canDelay = true)
    {
        if (!changes.IsNull)
            changes.Buffer<CS_StatisticChange>().EntryOf(type).Amount += amount;
        else if (canDelay)
            delayed.Enqueue((type, amount));
    }

    /// <returns>The total without the changes still under way; -1 without a world.</returns>
    public int GetStatisticAmount(StatisticType type)
    {
        if (statistics.IsNull)
        {
            LoggerUtils.Error("Client Statistics Manager", "Statistics Container Entity Is Null");
            return -1;
        }

        foreach (var total in statistics.Buffer<CS_Statistic>())
        {
            if (total.Type == type)
                return total.Amount;
        }
        return 0;
    }

    public void ResetStatisticValue(StatisticType type)
    {
        if (!changes.IsNull && GetStatisticAmount(type) is not 0 and var total)
            changes.Buffer<CS_StatisticChange>().EntryOf(type).Amount = -total;
    }

    public void Reset() => statistics = changes = Entity.Null;
}
