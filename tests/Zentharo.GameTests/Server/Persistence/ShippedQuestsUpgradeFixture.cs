namespace Zentharo.GameTests.Server.Persistence;

/// <summary>A save of an older version of the main line, upgraded by a program that has the shipped quests.</summary>
public abstract class ShippedQuestsUpgradeFixture : MigrationFixture
{
    protected static readonly GameConfig Shipped = TestContent.Shipped.Load().Config;

    protected ShippedQuestsUpgradeFixture(int programVersion, int saveVersion)
    {
        Config.ContentVersion = programVersion;
        Config.QuestTreeConfig = Shipped.QuestTreeConfig;
        Config.HeroConfig = Shipped.HeroConfig;
        Put("Players", $"{{ ContentVersion: {saveVersion} }}");
    }

    protected static QuestConfig ShippedQuest(string group, string block, int questIdx) =>
        Shipped
            .QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!
            .QuestGroups.Single(candidate => candidate.Name == group)
            .QuestBlocks.Single(candidate => candidate.Name == block)
            .Quests[questIdx];

    /// <summary>A hero of that level, with that much experience towards the next.</summary>
    protected void PutHero(int level, int experience) =>
        Put(
            "Hero",
            $$"""{ EntityId: 1, Inventory: { StackableItems: [{ k: 9, v: {{level}} }, { k: 18, v: {{experience}} }], TieredItems: [], DataItems: [] } }"""
        );

    /// <summary>The active quest of the main line, at a step of it, which may be finished but not yet left.</summary>
    protected static string Quest(
        string group,
        string block,
        int questIdx,
        QuestState state,
        int phase,
        int phasePoints,
        int questPoints,
        bool isPhaseFinished = false
    ) =>
        $$"""
            { QuestLocator: { LineName: 'MainLine', GroupName: '{{group}}', BlockName: '{{block}}', QuestIdx: {{questIdx}}, SubQuestIdx: -1 },
              State: {{(int)state}}, ProgressPoints: {{questPoints}}, IsActiveQuest: true,
              Phase: { IsFinished: {{(
                isPhaseFinished ? "true" : "false"
            )}}, ProgressPoints: {{phasePoints}}, Idx: {{phase}} } }
            """;
}
