namespace Zentharo.Content.Checks;

/// <summary>
/// On every planet, the red ore that lies on the quest line's ways pays for what its quests spend of it: the land
/// that they buy, the contracts of the tools that they ask for, and the ingots smelted of it for either. The line is
/// walked in its order, and each quest takes, once, every rock of red ore on open land that lies within reach of its
/// ways: a rock grows back well within the time that a quest takes, and a player mines what he passes, once the quests
/// before have handed him a pickaxe that works it. What he does not spend he carries on. A quest that spends more than that leaves him going back and forth between islands for
/// the rest, or waiting for the shop's free deal.
/// </summary>
public sealed class RedOreOnTheWayRule : IContentRule
{
    private const ItemType RedOre = ItemType.Scarletite;

    /// <summary>World units from a way to the edge of a rock that a player steps aside to mine.</summary>
    private const float Reach = 3;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var bag = new Bag(OreIn(config));
        var line = new QuestLineState(config);
        var passed = new HashSet<ResourceDepositConfig>();
        var tiers = new Dictionary<ToolType, int>();
        QuestConfigBase? walking = null;
        foreach (var way in QuestWays.Walk(content, line).Append(null))
        {
            if (way?.Quest != walking && walking is not null)
            {
                // The quest's land and tools are bought with what its ways gave, as it ends.
                bag.Mine(passed.Sum(rock => AmountOf(config, rock)));
                passed.Clear();
                foreach (var (item, amount, isSpent) in Asked(config, walking))
                    bag.Take(item, amount, isSpent);
                if (bag.Ore < 0)
                    report.Add(
                        walking,
                        $"it asks for {bag.Asked} red ore in land, tools and ingots where the rocks on the quest line's ways have given {bag.Mined} so far and leave {bag.Ore + bag.Asked}: a player goes back and forth between islands for the rest"
                    );
                bag.Settle();
                HandOutTools(config, walking, tiers);
            }
            if (way is null)
                break;
            if (way.Quest != walking)
                walking = way.Quest;
            foreach (var rock in RocksBeside(config, way, line, tiers))
                passed.Add(rock);
        }
    }

    /// <summary>
    /// The rocks of red ore on open land within reach of a way, that grow back and that the tool in the hero's hand
    /// works. The later planets' red ore wants the tier that the planets before have him make.
    /// </summary>
    private static IEnumerable<ResourceDepositConfig> RocksBeside(
        GameConfig config,
        QuestWay way,
        QuestLineState line,
        Dictionary<ToolType, int> tiers
    )
    {
        foreach (var rock in way.Map.ResourceDeposits)
        {
            if (
                config.GameObjectConfigs.ResourceDeposits.FirstOrDefault(kind => kind.Type == rock.Type) is not { } kind
                || kind.ResourceType != RedOre
                || kind.NonRecoverable
                || kind.MinToolLevel > tiers.GetValueOrDefault(kind.ToolType)
                || way.Map.HexField.Find(hex => hex.Coords == rock.HexCoords) is not { } hex
                || !line.IsBought(hex)
            )
                continue;
            var gap =
                ContentQueries.DistanceToWalk(ContentQueries.Ground(rock.Position), way.Walk)
                - kind.ColliderData.Radius;
            if (gap <= Reach)
                yield return rock;
        }
    }

    /// <summary>The tiers of the tools that a quest has had the hero make, which he holds from its end on.</summary>
    private static void HandOutTools(GameConfig config, QuestConfigBase quest, Dictionary<ToolType, int> tiers)
    {
        foreach (var phase in ContentQueries.PhasesIn(quest))
        {
            if (
                phase is HasResourceQuestPhaseConfig or GetResourceQuestPhaseConfig
                && phase is ResourcesQuestPhaseConfig { Resource: { ItemType: var item, Amount: var tier } }
                && config.GameObjectConfigs.Workbenches.Find(kind => (ItemType)kind.ToolType == item) is { } bench
            )
                tiers[bench.ToolType] = Math.Max(tiers.GetValueOrDefault(bench.ToolType), tier);
        }
    }

    private static int AmountOf(GameConfig config, ResourceDepositConfig rock) =>
        config.GameObjectConfigs.ResourceDeposits.First(kind => kind.Type == rock.Type).MaxAmount;

    /// <summary>
    /// What a quest asks for that is made of the ore, or is the ore: the price of the land that it buys and of the tool
    /// contracts that it asks for, spent; and what it asks the hero to make or hold, which he keeps.
    /// </summary>
    private static IEnumerable<(ItemType Item, int Amount, bool IsSpent)> Asked(
        GameConfig config,
        QuestConfigBase quest
    )
    {
        foreach (var phase in ContentQueries.PhasesIn(quest))
        {
            if (ContentQueries.LandAskedFor(phase) is { } land && FindLockable(config, land) is { } lockable)
            {
                foreach (var item in lockable.UnlockRequirements)
                    yield return (item.ItemType, item.Amount, true);
            }
            else if (
                phase is HasResourceQuestPhaseConfig or GetResourceQuestPhaseConfig
                && phase is ResourcesQuestPhaseConfig { Resource: { ItemType: var item, Amount: var amount } }
            )
            {
                if (config.GameObjectConfigs.Workbenches.Find(kind => (ItemType)kind.ToolType == item) is not { } bench)
                    yield return (item, amount, false);
                // A tool's amount is its tier, made by the bench's contract for it.
                else if (amount >= 1 && amount <= bench.ContractsCount)
                {
                    foreach (var price in bench.GetContract(amount - 1).Requirements)
                        yield return (price.ItemType, price.Amount, true);
                }
            }
        }
    }

    /// <summary>How much ore each thing made of it takes, the ore itself counting one.</summary>
    private static Dictionary<ItemType, int> OreIn(GameConfig config)
    {
        var worth = new Dictionary<ItemType, int> { [RedOre] = 1 };
        foreach (var converter in config.GameObjectConfigs.Converters)
        {
            var contract = converter.Contract;
            if (contract.Requirements.Find(item => item.ItemType == RedOre) is { } ore && contract.Reward.Amount > 0)
                worth[contract.Reward.ItemType] = ore.Amount / contract.Reward.Amount;
        }
        return worth;
    }

    private static ILockableConfig? FindLockable(GameConfig config, FullIdTag tag) =>
        config.GetMapConfig(tag.MapId).Lockables().FirstOrDefault(lockable => lockable.FullIdTag == tag);

    /// <summary>What the hero carries of the ore and of what is made of it, as the quest line goes on.</summary>
    private sealed class Bag(Dictionary<ItemType, int> oreIn)
    {
        private readonly Dictionary<ItemType, int> made = [];

        /// <summary>Below zero when the quest in hand asked for more than he had.</summary>
        public int Ore { get; private set; }

        public int Mined { get; private set; }

        /// <summary>The ore that the quest in hand asked for, what is made of it counted as the ore that it takes.</summary>
        public int Asked { get; private set; }

        public void Mine(int amount) => (Ore, Mined) = (Ore + amount, Mined + amount);

        /// <summary>
        /// Pays what a step spends, out of what he holds of the thing itself first and then out of the ore; or makes
        /// what a step asks him to make or hold, which stays in the bag for the steps that spend it.
        /// </summary>
        public void Take(ItemType item, int amount, bool isSpent)
        {
            if (!oreIn.TryGetValue(item, out var each))
                return;
            // Ore that he is to gather and keep is what the rocks beside the step give.
            if (item == RedOre)
            {
                if (isSpent)
                    (Ore, Asked) = (Ore - amount, Asked + amount);
                return;
            }
            var held = made.GetValueOrDefault(item);
            var fromOre = Math.Max(0, amount - held);
            made[item] = isSpent ? held - (amount - fromOre) : Math.Max(held, amount);
            (Ore, Asked) = (Ore - fromOre * each, Asked + fromOre * each);
        }

        /// <summary>After a quest: the ore that he lacked, he went and fetched.</summary>
        public void Settle() => (Ore, Asked) = (Math.Max(0, Ore), 0);
    }
}
