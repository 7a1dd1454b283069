/*
 * Tag and mutable state of the time rift: an enabled flag, one tier per bonus type and a restart
 * count.
 */
namespace Zentharo.Game.World.Components;

public readonly struct C_TimeRiftTag : IComponent;

public sealed class C_TimeRiftFeatureData : IComponent
{
    public bool IsEnabled { get; set; }
    public Dictionary<TieredBonusType, int> CurrentBonusTiers { get; set; } = [];
    public int RestartAmount { get; set; }
}
