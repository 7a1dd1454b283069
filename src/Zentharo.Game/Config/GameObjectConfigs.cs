/*
 * Finds the record that objects of one kind share, given the type that a placement names. The
 * authored lists are the source; a lookup by type turns its list into a dictionary on first use
 * and keeps it. Lists and their keys must therefore be final before the first lookup, because
 * later changes go unnoticed. GetResourceDepositsByTool is the exception: it reads the lists
 * directly on each call.
 */
namespace Zentharo.Game.Config;

/// <summary>What all placed objects of one kind share: shapes, areas, yields and contracts.</summary>
public sealed class GameObjectConfigs
{
    /// <summary>
    /// The indexes start as null and are filled separately, each by the first lookup that needs it.
    /// </summary>
    private Dictionary<ResourceDepositType, ResourceDepositTypeConfig>? resourceDepositsByType;
    private Dictionary<ToolType, WorkbenchTypeConfig>? workbenchByToolType;
    private Dictionary<ObstacleType, ObstacleTypeConfig>? obstacleByType;
    private Dictionary<StateableObstacleType, StateableObstacleTypeConfig>? stateableObstacleByType;
    private Dictionary<LockableObjectType, LockableObjectTypeConfig>? lockableObjectsByType;
    private Dictionary<ConverterType, ConverterTypeConfig>? converterByType;
    private Dictionary<TeleportType, TeleportTypeConfig>? teleportTypeConfigByType;
    private Dictionary<OfferObjectType, OfferObjectTypeConfig>? offerObjectTypeConfigs;
    private Dictionary<InteractionButtonType, InteractionButtonTypeConfig>? interactionButtonConfigByType;

    public List<WoodResourceDepositTypeConfig> AxeResourceDeposits { get; set; } = [];
    public List<OreResourceDepositTypeConfig> PickaxeResourceDeposits { get; set; } = [];
    public List<SwordResourceDepositTypeConfig> SwordResourceDeposits { get; set; } = [];
    public List<WorkbenchTypeConfig> Workbenches { get; set; } = [];
    public List<ObstacleTypeConfig> Obstacles { get; set; } = [];
    public List<LockableObjectTypeConfig> LockableObjects { get; set; } = [];
    public List<ConverterTypeConfig> Converters { get; set; } = [];
    public ChestTypeConfig Chest { get; set; } = new();
    public List<TeleportTypeConfig> Teleports { get; set; } = [];
    public List<OfferObjectTypeConfig> OfferObjects { get; set; } = [];
    public List<InteractionButtonTypeConfig> InteractionButtons { get; set; } = [];
    public List<StateableObstacleTypeConfig> StateableObstacles { get; set; } = [];

    /// <summary>
    /// Joins the lists anew on each read, axe kinds first, then pickaxe, then sword. The entries
    /// are the same objects as in the authored lists, so a change to one shows in both.
    /// </summary>
    public IEnumerable<ResourceDepositTypeConfig> ResourceDeposits =>
        [.. AxeResourceDeposits, .. PickaxeResourceDeposits, .. SwordResourceDeposits];

    /// <summary>
    /// The tool is the key, so workbenches placed for the same tool share one record and its
    /// sequence of contracts.
    /// </summary>
    public WorkbenchTypeConfig GetWorkbenchTypeConfig(ToolType tool) =>
        (workbenchByToolType ??= Workbenches.IndexBy(kind => kind.ToolType)).GetValueOrDefault(tool)
        ?? throw new ZentharoException($"Workbench type config for tool={tool} not found");

    public ObstacleTypeConfig GetObstacleTypeConfig(ObstacleType type) =>
        Find(obstacleByType ??= Obstacles.IndexBy(kind => kind.Type), type, "Obstacle");

    public StateableObstacleTypeConfig GetStateableObstacleTypeConfig(StateableObstacleType type) =>
        Find(stateableObstacleByType ??= StateableObstacles.IndexBy(kind => kind.Type), type, "StateableObstacle");

    public LockableObjectTypeConfig GetLockableObjectTypeConfig(LockableObjectType type) =>
        Find(lockableObjectsByType ??= LockableObjects.IndexBy(kind => kind.Type), type, "Lockable object");

    /// <summary>
    /// The record's contract is only the template; ConverterConfig.BuildContract combines it with
    /// the amounts of a placement.
    /// </summary>
    public ConverterTypeConfig GetConverterTypeConfig(ConverterType type) =>
        Find(converterByType ??= Converters.IndexBy(kind => kind.ConverterType), type, "Converter");

    public TeleportTypeConfig GetTeleportTypeConfig(TeleportType type) =>
        Find(teleportTypeConfigByType ??= Teleports.IndexBy(kind => kind.Type), type, "Teleport");

    public OfferObjectTypeConfig GetOfferObjectTypeConfig(OfferObjectType type) =>
        Find(offerObjectTypeConfigs ??= OfferObjects.IndexBy(kind => kind.Type), type, "OfferObject");

    public InteractionButtonTypeConfig GetInteractionButtonConfig(InteractionButtonType type) =>
        Find(
            interactionButtonConfigByType ??= InteractionButtons.IndexBy(kind => kind.Type),
            type,
            "InteractionButton"
        );

    /// <summary>
    /// One index covers the axe, pickaxe and sword lists together, so a type leads to a single kind
    /// across all three. The dictionary's indexer reports an unknown type with a
    /// KeyNotFoundException, not a ZentharoException.
    /// </summary>
    public ResourceDepositTypeConfig GetResourceDepositType(ResourceDepositType type) =>
        (resourceDepositsByType ??= ResourceDeposits.IndexBy(kind => kind.Type))[type];

    /// <summary>
    /// Chests have a single record, so there is no type to pass and no index to build.
    /// </summary>
    public ChestTypeConfig GetChestConfig() => Chest;

    /// <summary>The kinds that an axe or a pickaxe gathers at the given tool levels, both ends included.</summary>
    public List<ResourceDepositTypeConfig> GetResourceDepositsByTool(ToolType tool, int minLevel, int maxLevel)
    {
        // Any other tool, the sword included, gives an empty list and no error.
        IEnumerable<ResourceDepositTypeConfig> kinds = tool switch
        {
            ToolType.Pickaxe => PickaxeResourceDeposits,
            ToolType.Axe => AxeResourceDeposits,
            _ => [],
        };
        // The result is a new list in authored order. For levels 2 to 3, kinds with a MinToolLevel
        // of 2 or 3 stay, while 1 and 4 drop out. A minLevel above maxLevel matches nothing.
        return [.. kinds.Where(kind => kind.MinToolLevel >= minLevel && kind.MinToolLevel <= maxLevel)];
    }

    /// <summary>
    /// The caller passes an index that is already built; family only words the message, as in
    /// "Teleport type config for type=... not found". Throwing here spares callers a null check.
    /// </summary>
    private static TKind Find<TType, TKind>(Dictionary<TType, TKind> index, TType type, string family)
        where TType : notnull =>
        index.TryGetValue(type, out var kind)
            ? kind
            : throw new ZentharoException($"{family} type config for type={type} not found");
}
