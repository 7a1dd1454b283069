using System.Globalization;
using Zentharo.Game.Client.Tools;

namespace Zentharo.Content.Checks;

/// <summary>Views of the content that several rules share.</summary>
internal static partial class ContentQueries
{
    public static readonly ToolType[] Tools = [ToolType.Sword, ToolType.Axe, ToolType.Pickaxe];

    /// <summary>
    /// Room between a passing hero's circle and what he must not step on, for a thumb that does not hold the stick
    /// quite true.
    /// </summary>
    public const float Margin = 0.5f;

    /// <summary>From the middle of a pad to the middle of a platform, at least: a hero's stride clear of both edges.</summary>
    public const float Room = 3;

    /// <summary>A distance in a rule's words, to a tenth of a metre.</summary>
    public static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    public static bool IsResource(this ItemAmountSerializable item) =>
        StaticCaches.ResourceItems.Contains(item.ItemType);

    /// <summary>A lockable object with no resource in its price opens by itself and has no platform.</summary>
    public static bool HasPlatform(ILockableConfig lockable) =>
        lockable is HexConfig || lockable.UnlockRequirements.Exists(item => item.IsResource());

    /// <summary>The monsters that are placed on a map, and those that its objects spawn.</summary>
    public static IEnumerable<MonsterConfig> AllMonsters(this MapConfig map) =>
        map.Spawners().Select(spawner => spawner.MonsterConfig).Concat(map.Units.Monsters);

    /// <summary>
    /// The same monsters, each with the level that it shows: a placed monster has its kind's, and a spawned one the
    /// level that its spawner gives it. A monster of a kind that is unknown is left out, as another rule reports it.
    /// </summary>
    public static IEnumerable<(MonsterConfig Monster, MonsterTypeConfig Kind, int Level)> AllMonstersWithLevels(
        this MapConfig map,
        UnitsTypeConfigs kinds
    )
    {
        foreach (var spawner in map.Spawners())
        {
            if (kinds.GetMonsterTypeConfigByType(spawner.MonsterConfig.Type) is { } kind)
                yield return (spawner.MonsterConfig, kind, spawner.MonsterLevel);
        }
        foreach (var monster in map.Units.Monsters)
        {
            if (kinds.GetMonsterTypeConfigByType(monster.Type) is { } kind)
                yield return (monster, kind, kind.Level);
        }
    }

    /// <summary>
    /// The hexes, objects and teleports that a phase of some quest asks the hero to buy, each with the kinds of monster
    /// that the same quest sends him to fight and those that the quests before it did.
    /// </summary>
    public static IEnumerable<(
        FullIdTag Lockable,
        MonsterType[] Fights,
        HashSet<MonsterType> FoughtBefore
    )> LockablesToBuy(this GameConfig config)
    {
        var foughtBefore = FoughtBefore(config);
        return config
            .QuestTreeConfig.QuestLines.SelectMany(line => line.Quests)
            .SelectMany(quest =>
            {
                MonsterType[] fights = [.. Fights(quest)];
                return PhasesIn(quest)
                    .Select(LandAskedFor)
                    .OfType<FullIdTag>()
                    .Select(lockable => (lockable, fights, foughtBefore[quest]));
            });
    }

    /// <summary>The kinds of monster that the quests before each quest send the hero to fight.</summary>
    public static Dictionary<QuestConfigBase, HashSet<MonsterType>> FoughtBefore(GameConfig config)
    {
        var fought = new Dictionary<QuestConfigBase, HashSet<MonsterType>>();
        var so = new HashSet<MonsterType>();
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            fought[quest] = [.. so];
            so.UnionWith(Fights(quest));
        }
        return fought;
    }

    /// <summary>Whether the quests of the main line run on the map, so that its monsters count for their fights.</summary>
    public static bool RunsMainQuests(MapConfig map) =>
        !map.MapProperties.MapBehaviorModifiers.OfType<WithoutMainQuests_MBM>().Any();

    /// <summary>The kinds of monster that a quest sends the hero to fight, in its sub-quests too.</summary>
    public static IEnumerable<MonsterType> Fights(QuestConfigBase quest) =>
        PhasesIn(quest).OfType<KillsQuestPhaseConfig>().Select(kills => kills.MonsterType);

    /// <summary>The hex, object or teleport that a phase asks the hero to buy, if it asks for one.</summary>
    public static FullIdTag? LandAskedFor(IQuestPhaseConfig phase) =>
        phase switch
        {
            UnlockLockableQuestPhaseConfig unlock => unlock.LockableId,
            UnlockHexWithAnimationQuestPhaseConfig unlock => unlock.LockableId,
            _ => null,
        };

    /// <summary>The phases of a quest, those of its sub-quests among them.</summary>
    public static IEnumerable<IQuestPhaseConfig> PhasesIn(QuestConfigBase quest) =>
        quest
            .Phases.Select(entry => entry.Phase)
            .SelectMany(phase =>
                phase is ParallelSubQuestPhaseConfig parallel
                    ? parallel.Quests.SelectMany(PhasesIn).Prepend(phase)
                    : [phase]
            );

    private static IEnumerable<MonsterSpawnerLockableAdditionalConfig> Spawners(this MapConfig map) =>
        map
            .LockableObjects.Select(lockable => lockable.AdditionalConfig)
            .OfType<MonsterSpawnerLockableAdditionalConfig>();

    /// <summary>
    /// The models that a visit to the map loads, for a new hero, with the workbenches and the clouds of its casters,
    /// which are built on the way.
    /// </summary>
    public static IEnumerable<string> ModelsOf(this GameContent content, MapConfig map)
    {
        var newHero = InventorySerializeHelper.DeserializeInventory(new HeroSerializable().Inventory);
        var casters = map.AllMonsters()
            .Select(monster => content.Config.UnitsTypeConfigs.GetMonsterTypeConfigByType(monster.Type)?.AttackConfig)
            .OfType<CasterAttackConfig>()
            .Select(attack => AssetKeys.Of(attack.CastedEffectType));
        return AssetKeyCollectors
            .Collect(new(map, content.Tiles, content.Settings, newHero))
            .Concat(map.ContractProviderConfigs.WorkbenchConfigs.Select(bench => AssetKeys.Workbench(bench.ToolType)))
            .Concat(casters)
            .Distinct();
    }

    /// <summary>The model of every tier of every tool.</summary>
    public static IEnumerable<string> ToolModels(this ToolsSettings tools) =>
        tools.ToolTierSettingsByType.SelectMany(tool =>
            tool.Value.ToolSettingsByTier.Select((_, tier) => ToolUtils.GetToolAssetKey(tool.Key, tier))
        );

    public static int TierCount(this GameConfig config, ToolType type) =>
        config.ToolsConfig.Tools.FindLast(tool => tool.ToolType == type)?.Tiers.Count ?? 0;
}
