namespace Zentharo.Game.World.Components;

public readonly struct C_StatisticsContainerTag : IComponent;

/// <summary>One total for each type.</summary>
public record struct CS_Statistic(StatisticType Type, int Amount) : IBufferElement;

public readonly struct C_StatisticChangesContainerTag : IComponent;

/// <summary>A change that waits to be added to the totals.</summary>
public record struct CS_StatisticChange(StatisticType Type, int Amount) : IBufferElement;

/// <summary>Enabled for the frame in which a total changed.</summary>
public readonly struct C_StatisticChangedTag : IComponent;
