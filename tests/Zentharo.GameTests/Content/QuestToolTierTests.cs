using Zentharo.Game.Config.Deposits;

namespace Zentharo.GameTests.Content;

public sealed class QuestToolTierTests
{
    /// <summary>
    /// A quest that sends the hero to gather with a tool points him at land where every deposit of that tool gives way to
    /// the tier that the quests before have made him: a plant that asks for a better tool, right where he is sent,
    /// reads as a fault. The tiers are those that the quest line's tool steps and rewards hand out, in its order.
    /// </summary>
    [Fact]
    public void No_deposit_where_a_gathering_quest_points_asks_for_a_better_tool_than_the_quests_have_made()
    {
        var config = TestContent.Shipped.Load().Config;
        var depositTypes = config.GameObjectConfigs.ResourceDeposits.ToDictionary(type => type.Type);
        Dictionary<ItemType, int> tiers = [];
        List<string> found = [];

        foreach (
            var quest in config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests.OfType<QuestConfig>()
        )
        {
            foreach (var phase in Phases(quest.Phases))
            {
                if (phase is HasResourceQuestPhaseConfig { Resource: var made } && IsTool(made))
                    Make(made);
                if (phase is not GatherResourceQuestPhaseConfig gathered)
                    continue;
                var tools = depositTypes
                    .Values.Where(type => type.ResourceType == gathered.Resource.ItemType)
                    .Select(type => type.ToolType)
                    .ToHashSet();
                foreach (var pointer in quest.Pointers)
                {
                    var map = config.MapConfigs.Single(map => map.Id == pointer.MapId);
                    var hex = map.MapPoints.GetMapPointConfigForQuestPointerByFullId(pointer)!.HexCoords;
                    foreach (var deposit in map.ResourceDeposits.Where(deposit => deposit.HexCoords == hex))
                    {
                        var type = depositTypes[deposit.Type];
                        var tier = tiers.GetValueOrDefault((ItemType)type.ToolType);
                        if (tools.Contains(type.ToolType) && type.MinToolLevel > tier)
                            found.Add(
                                $"{quest.NameInList}: {deposit.Type} on {map.Id} {hex} needs {type.ToolType} {type.MinToolLevel}, made {tier}"
                            );
                    }
                }
            }
            quest.Rewards.Where(IsTool).ToList().ForEach(Make);
        }

        Assert.Empty(found);

        void Make(ItemAmountSerializable tool) =>
            tiers[tool.ItemType] = Math.Max(tiers.GetValueOrDefault(tool.ItemType), tool.Amount);
    }

    /// <summary>A quest that asks for a better tool points at the bench where that tool is made, on its planet.</summary>
    [Fact]
    public void Every_tool_quest_points_at_the_bench_of_its_tool()
    {
        var config = TestContent.Shipped.Load().Config;
        var quests = config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests.OfType<QuestConfig>();

        bool PointsAtBench(FullIdTag pointer, ItemType tool)
        {
            var map = config.MapConfigs.Single(map => map.Id == pointer.MapId);
            var arrow = map.MapPoints.GetMapPointConfigForQuestPointerByFullId(pointer)!.Position;
            return map.ContractProviderConfigs.WorkbenchConfigs.Any(bench =>
                (ItemType)bench.ToolType == tool && Vector3.Distance(bench.Position, arrow) < 1
            );
        }

        var unpointed =
            from quest in quests
            from phase in Phases(quest.Phases).OfType<HasResourceQuestPhaseConfig>()
            where
                IsTool(phase.Resource)
                && !quest.Pointers.Any(pointer => PointsAtBench(pointer, phase.Resource.ItemType))
            select $"{quest.NameInList} asks for {phase.Resource.ItemType} {phase.Resource.Amount}";

        Assert.Empty(unpointed);
    }

    private static bool IsTool(ItemAmountSerializable item) =>
        item.ItemType is ItemType.Axe or ItemType.Pickaxe or ItemType.Sword;

    private static IEnumerable<IQuestPhaseConfig> Phases(IEnumerable<QuestPhase> phases) =>
        phases.SelectMany(phase =>
            phase.Phase is ParallelSubQuestPhaseConfig parallel
                ? parallel.Quests.SelectMany(sub => Phases(sub.Phases))
                : [phase.Phase]
        );
}
