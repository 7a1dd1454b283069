/*
 * Holds the rules on where map objects stand and on some of their own values. Each returns null or
 * the text of the first fault it meets, and keeps no state between calls. ParentChecker looks up
 * the hex under an object, and the decor and converter rules reuse it.
 */
namespace Zentharo.Game.DevTools.MapChecks;

/// <summary>An object stands on a hex of the map.</summary>
public sealed class ParentChecker : IChecker<ICoordsConfig>
{
    /// <summary>
    /// HasHex compares strings, so the text form of Coords must equal the id of the hex.
    /// </summary>
    public string? Check(MapConfig map, ICoordsConfig config) =>
        map.HasHex(config.Coords.ToString())
            ? null
            : $"for object with type {config.GetType().FullName} used incorrect hexId {config.Coords}";
}

/// <summary>Only the free kinds of decor stand off the field.</summary>
public sealed class DecorConfigParentChecker : IChecker<DecorObjectConfig>
{
    public string? Check(MapConfig map, DecorObjectConfig decor) =>
        StaticCaches.FreeDecors.Contains(decor.Type) ? null : new ParentChecker().Check(map, decor);
}

public sealed class HexRotationChecker : IChecker<HexConfig>
{
    /// <summary>
    /// Any whole multiple of HexSideRotation passes, zero included, because its remainder is 0.
    /// </summary>
    public string? Check(MapConfig map, HexConfig hex) =>
        hex.Rotation % Constants.HexSideRotation == 0
            ? null
            : $"{hex.Coords}  check Y rotation {hex.Rotation}, should be  0 60 120 180 270 ";
}

public sealed class ConverterConfigAmountChecker : IChecker<ConverterConfig>
{
    /// <summary>
    /// The place is tested first, then the reward, then the requirements. Only the first fault is
    /// reported, so fixing one may reveal the next.
    /// </summary>
    public string? Check(MapConfig map, ConverterConfig converter)
    {
        var subject = $"For converter at hexId {converter.Coords}";
        if (new ParentChecker().Check(map, converter) is { } offField)
            return offField;
        if (converter.RewardAmount <= 0)
            return $"{subject} RewardAmount is less than 0";
        // An empty list needs its own test, because FindIndex would return -1 for it, which below
        // means that nothing is wrong.
        if (converter.RequirementAmount.Count == 0)
            return $"{subject} RequirementAmount is less than 0 or no elements";

        // Amounts of 3, 0 and -1 give index 1, the first that is not positive.
        var index = converter.RequirementAmount.FindIndex(amount => amount <= 0);
        return index < 0 ? null : $"{subject} RequirementAmount is less than 0 at index {index}";
    }
}

public sealed class TeleportSpawnPointChecker : IChecker<TeleportConfig>
{
    public string? Check(MapConfig map, TeleportConfig teleport) =>
        teleport.TargetSpawnPoint.ObjectType == ObjectType.SpawnPoint
            ? null
            : $"Teleport with id: {teleport.FullIdTag.Id}\n\nProblem with TargetSpawnPoint. "
                + "TargetSpawnPoint.ObjectType must be ObjectType.SpawnPoint, "
                + $"but now set {teleport.TargetSpawnPoint.ObjectType}";
}

/// <summary>A locked thing names the hex that its platform faces; for a hex, that is a neighbour.</summary>
public sealed class UnlockerPlatformParentHexChecker : IChecker<ILockableConfig>
{
    public string? Check(MapConfig map, ILockableConfig config)
    {
        // Something that is not locked passes whatever its parent id holds.
        if (!config.IsLocked)
            return null;

        var parent = config.UnlockerPlatformParentHexId;
        var subject = $"Lockable id: {config.FullIdTag.Id}\n\nProblem: unlocker platform parent hex";
        if (string.IsNullOrEmpty(parent))
            return $"{subject} null or empty id string";
        // This comes before the neighbour test, which fetches the parent's config and relies on
        // the hex being there.
        if (!map.HasHex(parent))
        {
            return $"{subject}, value={parent} not found on the field. "
                + $"Data must contain the identifier of the hex located on the field.{MapCheckExtensions.NotSaved}";
        }

        // Only hexes must have the parent next to them; for other lockables it is enough that the
        // parent is on the field.
        return
            config is HexConfig hex && !HexMathUtils.GetNeighbours(hex.Coords).Contains(map.GetHexConfig(parent).Coords)
            ? $"{subject}, value={parent} is not neighbour to {hex.Coords} field. But should be. {MapCheckExtensions.NotSaved}"
            : null;
    }
}
