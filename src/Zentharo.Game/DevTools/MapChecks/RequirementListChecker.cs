/*
 * Walks one requirement list of a lockable and returns a message for the first faulty entry, or
 * null when the list passes. A derived checker picks the list with ListOf and judges its non-token
 * entries with FaultOf, where it can use LevelFault and HexFault. Check tests tokens itself, and
 * Describe wraps the fault in the full message.
 */
namespace Zentharo.Game.DevTools.MapChecks;

/// <summary>A rule about what one of a lockable's four requirement lists may hold.</summary>
/// <param name="listName">The list as the messages name it.</param>
public abstract class RequirementListChecker(string listName) : IChecker<ILockableConfig>
{
    public virtual string? Check(MapConfig map, ILockableConfig config)
    {
        HashSet<ItemType> seen = [];
        foreach (var item in ListOf(config))
        {
            if (item is { ItemType: ItemType.Token, Data: null or "" })
                return Describe(
                    config,
                    "UnlockPlatformShowRequirements",
                    item,
                    $"value={item.Data}, but requirement.Data must contain the token value"
                );
            // Add returns false for a type already in the set, so the first Level-like entry
            // arrives with isRepeated false and a second of the same type with true. Tokens stop
            // at the first operand and are not recorded.
            if (
                item.ItemType != ItemType.Token
                && FaultOf(map, item, isRepeated: !seen.Add(item.ItemType)) is { } fault
            )
                return Describe(config, listName, item, fault);
        }

        return null;
    }

    /// <summary>
    /// Zero passes; only amounts below it are faults.
    /// </summary>
    protected static string? LevelFault(ItemAmountSerializable level) =>
        level.Amount < 0 ? $"value={level.Amount}, but it can't be negative" : null;

    protected static string? HexFault(MapConfig map, ItemAmountSerializable hex) =>
        map.HasHex(hex.Data)
            ? null
            : $"value={hex.Data}, but requirement.Data must contain the identifier of the hex located on the field";

    /// <summary>Empty where the list does not matter.</summary>
    protected abstract List<ItemAmountSerializable> ListOf(ILockableConfig config);

    /// <summary>Never asked about tokens, which every list allows.</summary>
    protected abstract string? FaultOf(MapConfig map, ItemAmountSerializable item, bool isRepeated);

    /// <summary>
    /// Adds the full stop after the fault, so fault texts come without one.
    /// </summary>
    private static string Describe(ILockableConfig config, string list, ItemAmountSerializable item, string fault) =>
        $"Hex id: {config.FullIdTag.Id}\n\nProblem requirements list: {list}\n\n"
        + $"Problem: requirement={item.ItemType}, {fault}.{MapCheckExtensions.NotSaved}";
}
