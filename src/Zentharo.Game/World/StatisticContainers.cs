namespace Zentharo.Game.World;

/// <summary>The two entities in which a world keeps the player's statistics. Each lists a type at most once.</summary>
public static class StatisticContainers
{
    public static (Entity Statistics, Entity Changes) Create(EntityWorld world)
    {
        var changes = world.Create("Statistic Changes Container").Add<C_StatisticChangesContainerTag>();
        changes.AddBuffer<CS_StatisticChange>();
        var statistics = world
            .Create("Statistic Container")
            .Add<C_StatisticsContainerTag>()
            .Add<C_StatisticChangedTag>(enabled: false);
        statistics.AddBuffer<CS_Statistic>();
        return (statistics, changes);
    }

    /// <summary>The entry of that type, which is added at 0 when there is none.</summary>
    public static ref CS_Statistic EntryOf(this EntityBuffer<CS_Statistic> totals, StatisticType type) =>
        ref FindOrAdd(totals, new CS_Statistic(type, 0), static entry => entry.Type);

    /// <inheritdoc cref="EntryOf(EntityBuffer{CS_Statistic}, StatisticType)"/>
    public static ref CS_StatisticChange EntryOf(this EntityBuffer<CS_StatisticChange> changes, StatisticType type) =>
        ref FindOrAdd(changes, new CS_StatisticChange(type, 0), static entry => entry.Type);

    private static ref T FindOrAdd<T>(EntityBuffer<T> entries, T empty, Func<T, StatisticType> typeOf)
        where T : struct, IBufferElement
    {
        foreach (ref var entry in entries.AsSpan())
        {
            if (typeOf(entry) == typeOf(empty))
                return ref entry;
        }
        entries.Add(empty);
        return ref entries[^1];
    }
}
