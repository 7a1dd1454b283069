namespace Zentharo.Content.Checks;

/// <summary>
/// On every planet, what grows back beside the quest line's ways pays for what its quests spend of it: the land that
/// they buy, the contracts of the tools that they ask for, and what the machines make of it for either. The line is
/// walked in its order, and each quest takes, once, every deposit of it on open land that lies within reach of its
/// ways: a deposit grows back well within the time that a quest takes, and a player gathers what he passes, once the
/// quests before have handed him a tool that works it. What he does not spend he carries on. A quest that spends more
/// than that leaves him walking back and forth to far deposits for the rest.
/// </summary>
/// <param name="resource">What the deposits give.</param>
/// <param name="name">The resource in the report, as "red ore".</param>
/// <param name="deposits">Its deposits in the report, as "rocks".</param>
/// <param name="products">What the machines make of it, in the report, as "ingots".</param>
/// <param name="shortfall">What a player who lacks it does, in the report.</param>
/// <param name="judgesFirstPlanet">Whether the first planet's quests are held to it too.</param>
/// <param name="landsEmpty">
/// Whether each planet's deposits pay for its own quests: the hero lands with none of what he gathered on the planet
/// before.
/// </param>
public abstract class GatheredOnTheWayRule(
    ItemType resource,
    string name,
    string deposits,
    string products,
    string shortfall,
    bool judgesFirstPlanet,
    bool landsEmpty
) : IContentRule
{
    /// <summary>World units from a way to the edge of a deposit that a player steps aside to gather.</summary>
    private const float Reach = 3;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var bag = new Bag(resource, WorthIn(config));
        var line = new QuestLineState(config);
        var passed = new HashSet<ResourceDepositConfig>();
        var tiers = new Dictionary<ToolType, int>();
        var planets = config.PlanetsConfig.Planets;
        QuestConfigBase? walking = null;
        var planet = -1;
        foreach (var way in QuestWays.Walk(content, line).Append(null))
        {
            if (way?.Quest != walking && walking is not null)
            {
                // The quest's land and tools are bought with what its ways gave, as it ends.
                bag.Gather(passed.Sum(deposit => AmountOf(config, deposit)));
                passed.Clear();
                foreach (var (item, amount, isSpent) in Asked(config, walking))
                    bag.Take(item, amount, isSpent);
                if (bag.Held < 0 && (judgesFirstPlanet || planet != 0))
                    report.Add(
                        walking,
                        $"it asks for {bag.Asked} {name} in land, tools and {products} where the {deposits} on the quest line's ways have given {bag.Gathered} so far and leave {bag.Held + bag.Asked}: {shortfall}"
                    );
                bag.Settle();
                HandOutTools(config, walking, tiers);
            }
            if (way is null)
                break;
            if (way.Quest != walking)
            {
                walking = way.Quest;
                // A quest belongs to the planet where its first way runs; a door to a side map stays on the planet.
                var landed = planets.FindIndex(each => each.Locations.Contains(way.Map.Id));
                if (landed != planet && landed >= 0)
                {
                    if (landsEmpty)
                        bag = new Bag(resource, WorthIn(config));
                    planet = landed;
                }
            }
            foreach (var deposit in DepositsBeside(config, way, line, tiers))
                passed.Add(deposit);
        }
    }

    /// <summary>
    /// The deposits of the resource on open land within reach of a way, that grow back and that the tool in the hero's
    /// hand works. The later planets' deposits want the tier that the planets before have him make.
    /// </summary>
    private IEnumerable<ResourceDepositConfig> DepositsBeside(
        GameConfig config,
        QuestWay way,
        QuestLineState line,
        Dictionary<ToolType, int> tiers
    )
    {
        foreach (var deposit in way.Map.ResourceDeposits)
        {
            if (
                config.GameObjectConfigs.ResourceDeposits.FirstOrDefault(kind => kind.Type == deposit.Type)
                    is not { } kind
                || kind.ResourceType != resource
                || kind.NonRecoverable
                || kind.MinToolLevel > tiers.GetValueOrDefault(kind.ToolType)
                || way.Map.HexField.Find(hex => hex.Coords == deposit.HexCoords) is not { } hex
                || !line.IsBought(hex)
            )
                continue;
            var gap =
                ContentQueries.DistanceToWalk(ContentQueries.Ground(deposit.Position), way.Walk)
                - kind.ColliderData.Radius;
            if (gap <= Reach)
                yield return deposit;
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

    private static int AmountOf(GameConfig config, ResourceDepositConfig deposit) =>
        config.GameObjectConfigs.ResourceDeposits.First(kind => kind.Type == deposit.Type).MaxAmount;

    /// <summary>
    /// What a quest asks for that is made of the resource, or is the resource: the price of the land that it buys and of the tool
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

    /// <summary>How much of the resource each thing made of it takes, the resource itself counting one.</summary>
    private Dictionary<ItemType, int> WorthIn(GameConfig config)
    {
        var worth = new Dictionary<ItemType, int> { [resource] = 1 };
        foreach (var converter in config.GameObjectConfigs.Converters)
        {
            var contract = converter.Contract;
            if (
                contract.Requirements.Find(item => item.ItemType == resource) is { } input
                && contract.Reward.Amount > 0
            )
                worth[contract.Reward.ItemType] = input.Amount / contract.Reward.Amount;
        }
        return worth;
    }

    private static ILockableConfig? FindLockable(GameConfig config, FullIdTag tag) =>
        config.GetMapConfig(tag.MapId).Lockables().FirstOrDefault(lockable => lockable.FullIdTag == tag);

    /// <summary>What the hero carries of the resource and of what is made of it, as the quest line goes on.</summary>
    private sealed class Bag(ItemType resource, Dictionary<ItemType, int> worthIn)
    {
        private readonly Dictionary<ItemType, int> made = [];

        /// <summary>Below zero when the quest in hand asked for more than he had.</summary>
        public int Held { get; private set; }

        public int Gathered { get; private set; }

        /// <summary>What the quest in hand asked for, what is made of the resource counted as what it takes.</summary>
        public int Asked { get; private set; }

        public void Gather(int amount) => (Held, Gathered) = (Held + amount, Gathered + amount);

        /// <summary>
        /// Pays what a step spends, out of what he holds of the thing itself first and then out of the resource; or
        /// makes what a step asks him to make or hold, which stays in the bag for the steps that spend it.
        /// </summary>
        public void Take(ItemType item, int amount, bool isSpent)
        {
            if (!worthIn.TryGetValue(item, out var each))
                return;
            // What he is to gather and keep is what the deposits beside the step give.
            if (item == resource)
            {
                if (isSpent)
                    (Held, Asked) = (Held - amount, Asked + amount);
                return;
            }
            var kept = made.GetValueOrDefault(item);
            var fromResource = Math.Max(0, amount - kept);
            made[item] = isSpent ? kept - (amount - fromResource) : Math.Max(kept, amount);
            (Held, Asked) = (Held - fromResource * each, Asked + fromResource * each);
        }

        /// <summary>After a quest: what he lacked, he went and fetched.</summary>
        public void Settle() => (Held, Asked) = (Math.Max(0, Held), 0);
    }
}
