/*
 * Defines switches that change a rule of play on a single map. Each class holds no data and only
 * reports its own enum value, so a rule is on when its object is in the map's list, which
 * MapProperties.HasMapModifier searches by that value.
 */
namespace Zentharo.Game.Config.Maps;

public enum MapBehaviorModifierType
{
    None,
    WithoutRespawnMonsters,
    HeroHealthRecoverOnlyWithBonus,
    WithoutMainQuests,
}

/// <summary>A switch that changes one rule of the game on one map.</summary>
public interface IMapBehaviorModifier
{
    MapBehaviorModifierType BehaviorType { get; }
}

public sealed class WithoutRespawnMonsters_MBM : IMapBehaviorModifier
{
    public MapBehaviorModifierType BehaviorType => MapBehaviorModifierType.WithoutRespawnMonsters;
}

public sealed class HeroHealthRecoverOnlyWithBonus_MBM : IMapBehaviorModifier
{
    public MapBehaviorModifierType BehaviorType => MapBehaviorModifierType.HeroHealthRecoverOnlyWithBonus;
}

public sealed class WithoutMainQuests_MBM : IMapBehaviorModifier
{
    public MapBehaviorModifierType BehaviorType => MapBehaviorModifierType.WithoutMainQuests;
}
