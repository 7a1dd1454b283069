using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>
/// A gathering step counts only what is gathered while it runs. A quest whose card and arrows already send the hero to
/// a resource in an earlier step, while that resource grows on open land, would hide from him what he gathers then.
/// </summary>
public sealed class QuestGatheringTests
{
    [Fact]
    public void No_quest_asks_for_a_resource_in_an_earlier_step_than_the_one_that_counts_its_gathering()
    {
        var hidden = HiddenGathering(TestContent.Shipped.Load().Config);
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    [Theory]
    // The quest opens the land first and counts the cactus after, while the first tile of the desert has some already.
    [InlineData("""[{ "UnlockLockable": "planet02/0_1" }, { "GatherResource": "Wood 5" }]""", true)]
    // Counted from the quest's start, the gathering hides nothing.
    [InlineData("""[{ "GatherResource": "Wood 5" }, { "UnlockLockable": "planet02/0_1" }]""", false)]
    // A step that passes at once, or a conversation, leaves the hero no time to gather.
    [InlineData(
        """[{ "GiveToken": "a" }, { "ShowDialog": "captain_land" }, { "WaitingFinishDialog": "captain_land" }, { "GatherResource": "Wood 5" }]""",
        false
    )]
    // A having step counts what he holds, whenever he gathered it.
    [InlineData("""[{ "UnlockLockable": "planet02/0_1" }, { "HasResource": "Wood 5" }]""", false)]
    public void A_gathering_step_after_a_step_that_already_sends_the_hero_to_its_resource_is_reported(
        string phases,
        bool isReported
    )
    {
        var content = TestContent
            .Bare.WithMap(
                """
                {
                  "HexField": { "woods": ["0_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["Wood 1"] }] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "ResourceDeposits": [
                    { "Type": "Tree_01_01", "Hex": "0_0", "At": [2, 0] },
                    { "Id": "far_tree", "Type": "Tree_01_01", "Hex": "0_1", "At": [0, 0] }
                  ]
                }
                """
            )
            .WithQuests($$"""{ "Name": "wood", "Pointers": ["planet02/far_tree"], "Phases": {{phases}} }""");

        Assert.Equal(
            isReported ? ["wood gathers Wood in step 1, which grows on planet02 0_0 in step 0"] : [],
            HiddenGathering(content.Load().Config)
        );
    }

    /// <summary>
    /// Walks the main line as the quests open its land, and names each gathering step that comes after a step in which
    /// the hero, already sent to the resource, could gather it on open land with the tools that the quests have made.
    /// </summary>
    private static List<string> HiddenGathering(GameConfig config)
    {
        var depositTypes = config.GameObjectConfigs.ResourceDeposits.ToDictionary(type => type.Type);
        var land = new QuestLineState(config);
        Dictionary<ToolType, int> tiers = [];
        List<string> found = [];

        foreach (var quest in config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests)
        {
            var pointers = (quest as QuestConfig)?.Pointers ?? [];
            foreach (var steps in StepLists(quest))
            {
                List<(int Step, ItemType Resource, string Place)> grown = [];
                foreach (var (idx, phase) in steps.Index())
                {
                    if (
                        phase is GatherResourceQuestPhaseConfig { Resource.ItemType: var resource }
                        && PointsAt(config, pointers, depositTypes, resource)
                        && grown.Where(earlier => earlier.Resource == resource).ToList() is [var first, ..] earlier
                    )
                    {
                        var places = earlier.Where(place => place.Step == first.Step).Select(place => place.Place);
                        found.Add(
                            $"{quest.NameInList} gathers {resource} in step {idx}, which grows on {string.Join(", ", places)} in step {first.Step}"
                        );
                    }
                    if (!IsOverAtOnce(phase))
                        grown.AddRange(
                            OpenDeposits(config, land, depositTypes, tiers, pointers)
                                .Select(open => (idx, open.Type.ResourceType, $"{open.Map} {open.Deposit.HexCoords}"))
                                .Distinct()
                        );
                    if (phase is HasResourceQuestPhaseConfig { Resource: var made } && ToolOf(made) is { } tool)
                        tiers[tool] = Math.Max(tiers.GetValueOrDefault(tool), made.Amount);
                    land.Complete(phase);
                }
            }
            land.Complete(quest);
            foreach (var reward in (quest as QuestConfig)?.Rewards ?? [])
            {
                if (ToolOf(reward) is { } tool)
                    tiers[tool] = Math.Max(tiers.GetValueOrDefault(tool), reward.Amount);
            }
        }
        return found;
    }

    /// <summary>A quest's own steps, and those of each of its sub-quests, which run side by side.</summary>
    private static IEnumerable<List<IQuestPhaseConfig>> StepLists(QuestConfigBase quest)
    {
        yield return [.. quest.Phases.Select(entry => entry.Phase)];
        foreach (var parallel in quest.Phases.Select(entry => entry.Phase).OfType<ParallelSubQuestPhaseConfig>())
        {
            foreach (var sub in parallel.Quests.SelectMany(StepLists))
                yield return sub;
        }
    }

    /// <summary>Steps that end in the frame in which they begin, or in a conversation, which holds the hero still.</summary>
    private static bool IsOverAtOnce(IQuestPhaseConfig phase) =>
        phase
            is GiveTokenQuestPhaseConfig
                or HideQuestPointerQuestPhaseConfig
                or ShowDialogQuestPhaseConfig
                or WaitingFinishDialogQuestPhaseConfig
                or SetInteractionAreaVisibilityOnObjectQuestPhaseConfig
                or TurnoffMapObjectQuestPhaseConfig
                or GiveResourceFromObjectQuestPhaseConfig
                or RunScenarioQuestPhaseConfig;

    /// <summary>Whether an arrow of the quest stands on a hex where the resource grows.</summary>
    private static bool PointsAt(
        GameConfig config,
        IEnumerable<FullIdTag> pointers,
        Dictionary<ResourceDepositType, ResourceDepositTypeConfig> types,
        ItemType resource
    ) =>
        pointers.Any(pointer =>
            config.MapConfigs.Find(map => map.Id == pointer.MapId) is { } map
            && map.MapPoints.GetMapPointConfigForQuestPointerByFullId(pointer) is { } point
            && map.ResourceDeposits.Exists(deposit =>
                deposit.HexCoords == point.HexCoords && types[deposit.Type].ResourceType == resource
            )
        );

    /// <summary>The deposits that the hero can gather now on the open land of the maps that the quest points at.</summary>
    private static IEnumerable<(
        string Map,
        ResourceDepositConfig Deposit,
        ResourceDepositTypeConfig Type
    )> OpenDeposits(
        GameConfig config,
        QuestLineState land,
        Dictionary<ResourceDepositType, ResourceDepositTypeConfig> types,
        Dictionary<ToolType, int> tiers,
        IEnumerable<FullIdTag> pointers
    ) =>
        from mapId in pointers.Select(pointer => pointer.MapId).Distinct()
        let map = config.GetMapConfig(mapId)
        from deposit in map.ResourceDeposits
        let type = types[deposit.Type]
        where type.MinToolLevel <= Math.Max(1, tiers.GetValueOrDefault(type.ToolType))
        where map.HexField.Find(hex => hex.Coords == deposit.HexCoords) is { } hex && land.IsBought(hex)
        select (mapId, deposit, type);

    private static ToolType? ToolOf(ItemAmountSerializable item) =>
        item.ItemType switch
        {
            ItemType.Axe => ToolType.Axe,
            ItemType.Pickaxe => ToolType.Pickaxe,
            ItemType.Sword => ToolType.Sword,
            _ => null,
        };
}
