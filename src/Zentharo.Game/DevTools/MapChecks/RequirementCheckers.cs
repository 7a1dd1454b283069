/*
 * Judges the requirement lists of lockable configs: what each list may contain and in what
 * amounts. The checkers built on RequirementListChecker choose their list in ListOf and judge a
 * single item in FaultOf, where null means no fault. LockableLockedWithOtherLockableChecker stands
 * apart, because its rule concerns the mix of a whole list.
 */
namespace Zentharo.Game.DevTools.MapChecks;

/// <summary>
/// Accepts only hero levels and unlocked hexes. The list is judged whether or not the config is
/// locked, unlike the two platform lists.
/// </summary>
public sealed class ShowRulesChecker() : RequirementListChecker("HexShowRequirements")
{
    protected override List<ItemAmountSerializable> ListOf(ILockableConfig config) => config.ShowRequirements;

    protected override string? FaultOf(MapConfig map, ItemAmountSerializable item, bool isRepeated) =>
        item.ItemType switch
        {
            ItemType.HeroLevel => LevelFault(item),
            ItemType.HexUnlocked => isRepeated ? "can not be more than one" : HexFault(map, item),
            _ => "can not use in show hex requirements",
        };
}

/// <summary>
/// Accepts the same item types as ShowRulesChecker, but for the unlock platform. A config that is
/// not locked yields an empty list, so whatever its platform list holds is ignored.
/// </summary>
public sealed class ShowPanelRulesChecker() : RequirementListChecker("UnlockPlatformShowRequirements")
{
    protected override List<ItemAmountSerializable> ListOf(ILockableConfig config) =>
        config.IsLocked ? config.UnlockPlatformShowRequirements : [];

    protected override string? FaultOf(MapConfig map, ItemAmountSerializable item, bool isRepeated) =>
        item.ItemType switch
        {
            ItemType.HeroLevel => LevelFault(item),
            ItemType.HexUnlocked => isRepeated ? $"value={item.Data}, but can't be more than one" : HexFault(map, item),
            _ => "can not use in show unlock panel requirements",
        };
}

/// <summary>
/// Hero level is the only type accepted here, and isRepeated plays no part. As with the other
/// platform list, configs that are not locked are passed over.
/// </summary>
public sealed class UnlockUnlockerRulesChecker() : RequirementListChecker("UnlockPlatformUnlockRequirements")
{
    protected override List<ItemAmountSerializable> ListOf(ILockableConfig config) =>
        config.IsLocked ? config.UnlockPlatformUnlockRequirements : [];

    protected override string? FaultOf(MapConfig map, ItemAmountSerializable item, bool isRepeated) =>
        item.ItemType == ItemType.HeroLevel ? LevelFault(item) : "can not use in unlock unlocker requirements";
}

/// <summary>The price is one that can be paid, and a locked bridge hides as a bridge.</summary>
public sealed class UnlockRulesChecker() : RequirementListChecker("HexUnlockRequirements")
{
    /// <summary>
    /// The bridge test comes first and applies to locked hexes only. When it fails, the price is
    /// not judged, so price faults show up only once the bridge is right.
    /// </summary>
    public override string? Check(MapConfig map, ILockableConfig config) =>
        config is HexConfig { IsLocked: true } hex && BridgeFault(hex) is { } fault
            ? $"Hex id: {hex.FullIdTag.Id}\n\nProblem with hide type\n\nProblem: {fault}.{MapCheckExtensions.NotSaved}"
            : base.Check(map, config);

    protected override List<ItemAmountSerializable> ListOf(ILockableConfig config) => config.UnlockRequirements;

    /// <summary>
    /// The order of the cases matters. LockableObjectUnlocked is let through before the repeat
    /// test, so a price may name several lockables. A repeated resource with amount 0 gets the
    /// repeat message, not the one about the amount. An amount of 0 or less is a fault only for
    /// types in ResourceItems.
    /// </summary>
    protected override string? FaultOf(MapConfig map, ItemAmountSerializable item, bool isRepeated) =>
        item.ItemType switch
        {
            ItemType.HeroLevel or ItemType.HexUnlocked =>
                $"value={item.Amount}, can not use in unlock hex requirements",
            ItemType.LockableObjectUnlocked => null,
            _ when isRepeated => $"value={item.Amount}, each resource type can only be used once",
            var type when item.Amount <= 0 && StaticCaches.ResourceItems.Contains(type) =>
                $"value={item.Amount}, resource amount must be greater then 0",
            _ => null,
        };

    /// <summary>
    /// The bridge tile and the Bridge hiding type must occur together or not at all; either one
    /// alone is a fault.
    /// </summary>
    private static string? BridgeFault(HexConfig hex) =>
        (hex.TileId == Constants.BridgeTileName, hex.HidingType == HexHidingType.Bridge) switch
        {
            (true, false) => $"for hex type {Constants.BridgeTileName} hide type must be {HexHidingType.Bridge}",
            (false, true) => $"hide type {hex.HidingType}  must be used only for hex type {Constants.BridgeTileName}",
            _ => null,
        };
}

/// <summary>Only a teleport may wait for lockable objects, and then for nothing else.</summary>
public sealed class LockableLockedWithOtherLockableChecker : IChecker<ILockableConfig>
{
    /// <summary>
    /// A teleport whose price has three items passes if all three or none are
    /// LockableObjectUnlocked, and fails with two. Any other config fails with even one. An empty
    /// price passes, as its count is 0.
    /// </summary>
    public string? Check(MapConfig map, ILockableConfig config)
    {
        var price = config.UnlockRequirements;
        var awaited = price.Count(item => item.ItemType == ItemType.LockableObjectUnlocked);
        if (awaited == 0 || (config is TeleportConfig && awaited == price.Count))
            return null;

        var fault = config is TeleportConfig ? "not all requirement use this type" : "locked object is not teleport";
        return $"Lockable object id: {config.FullIdTag.Id}\n\n"
            + $"Unlock requirements contain requirement to unlock other lockable, bun {fault}.";
    }
}
