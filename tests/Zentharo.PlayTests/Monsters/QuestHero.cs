using Zentharo.Content.Checks;
using Zentharo.Game.Config;
using Zentharo.Game.Config.Quests;

namespace Zentharo.PlayTests.Monsters;

/// <summary>The hero as the quest line has made him when a quest begins.</summary>
internal sealed record QuestHero(int Health, int Level, int SwordTier)
{
    public override string ToString() => $"{Health} health, level {Level} or more, sword tier {SwordTier}";

    /// <summary>
    /// Before each quest: his health with the suit that the quests have put on him, the level of the experience that
    /// the quests and the fights that they ask for have given (gathering and other fights give more), and the sword
    /// tier that they have asked him to forge.
    /// </summary>
    public static Dictionary<QuestConfigBase, QuestHero> BeforeEachQuest(GameConfig config)
    {
        var hero = config.HeroConfig;
        var before = new Dictionary<QuestConfigBase, QuestHero>();
        var (suit, experience, tier) = (0, 0, 0);
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            before[quest] = new((int)hero.MaxHealth + suit, LevelOf(hero.ExperienceLevels, experience), tier);
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                switch (phase)
                {
                    case EquipSkinQuestPhaseConfig equip:
                        suit = SuitHealth(config, equip.SkinId);
                        break;
                    case KillsQuestPhaseConfig kills:
                        experience += kills.Amount * ExperienceOf(config, kills.MonsterType);
                        break;
                    case HasResourceQuestPhaseConfig { Resource.ItemType: ItemType.Sword } sword:
                        tier = Math.Max(tier, sword.Resource.Amount);
                        break;
                }
            }
            if (quest is QuestConfig main)
                experience += main.Rewards.Where(item => item.ItemType == ItemType.Experience).Sum(item => item.Amount);
        }
        return before;
    }

    public static int SuitHealth(GameConfig config, int skin) =>
        config
            .SkinsConfig.Configs.Where(suit => suit.Id == skin)
            .SelectMany(suit => suit.Bonuses)
            .Where(bonus => bonus.BonusType == BonusType.MaxHP_Absolute)
            .Sum(bonus => (int)bonus.BonusValue);

    private static int ExperienceOf(GameConfig config, MonsterType type) =>
        config
            .UnitsTypeConfigs.GetMonsterTypeConfigByType(type)
            ?.Loot.Where(item => item.ItemType == ItemType.Experience)
            .Sum(item => item.Amount)
        ?? 0;

    /// <summary>Entry i of the thresholds is the experience that takes the hero from level i to the next.</summary>
    private static int LevelOf(IReadOnlyList<int> thresholds, int experience)
    {
        var level = 1;
        for (; level < thresholds.Count - 1 && experience >= thresholds[level]; level++)
            experience -= thresholds[level];
        return level;
    }
}
