/*
 * Gives the projectile prefab and the attack and death sounds of each kind of monster, plus the
 * hit and heal effects that all kinds share. The three lookups go through the MonsterViews map and
 * throw an exception built by one helper when they find nothing. The projectile lookup also throws
 * for a kind that has an entry but no projectile, so it should be asked only for ranged kinds.
 */
namespace Zentharo.Game.Config.Settings;

public sealed class MonstersSettings : IContainerData
{
    public SerializableMap<MonsterType, MonsterViewSettings> MonsterViews { get; set; } = [];
    public required AssetRef<Template> HealEffectPrefab { get; set; }
    public required AssetRef<Template> TakenHitEffectPrefab { get; set; }

    /// <summary>The message names the kind as a ranged one, so any other kind shows as its number.</summary>
    public AssetRef<Template> GetProjectilePrefabByMonsterType(MonsterType monsterType) =>
        MonsterViews.GetValueOrDefault(monsterType)?.ProjectilePrefab
        ?? throw Missing("projectile prefab", (RangeMonsterType)monsterType);

    /// <summary>
    /// Fails only when the kind has no entry at all, since an entry must state both sounds.
    /// </summary>
    public SoundType GetMonsterAttackSoundTypeByMonsterType(MonsterType monsterType) =>
        MonsterViews.GetValueOrDefault(monsterType)?.AttackSoundType ?? throw Missing("attack sound type", monsterType);

    public SoundType GetMonsterDeathSoundTypeByMonsterType(MonsterType monsterType) =>
        MonsterViews.GetValueOrDefault(monsterType)?.DeathSoundType ?? throw Missing("deatah sound type", monsterType);

    /// <summary>
    /// Only builds the exception; the caller throws it. The kind is generic so that either monster
    /// enum prints its own names.
    /// </summary>
    private static ZentharoException Missing<TKind>(string what, TKind monsterType)
        where TKind : struct, Enum => new($"Monster setting does not contain a {what} for monster type'{monsterType}'");
}

public sealed class MonsterViewSettings
{
    public required SoundType AttackSoundType { get; set; }
    public required SoundType DeathSoundType { get; set; }

    /// <summary>Only ranged kinds have one.</summary>
    public AssetRef<Template>? ProjectilePrefab { get; set; }
}
