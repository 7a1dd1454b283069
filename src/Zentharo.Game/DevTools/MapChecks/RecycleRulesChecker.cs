/*
 * Finds hexes that can never open because their requirements lead back to themselves. Check
 * gathers everything a hex waits for, directly or through others, then removes hexes whose
 * dependencies are all proven until none qualifies. Proven hexes stay in freeOfCycles, so later
 * calls of the same run skip them.
 */
namespace Zentharo.Game.DevTools.MapChecks;

/// <summary>No hex waits, through others, for itself. One instance serves one run over one map.</summary>
public sealed class RecycleRulesChecker : IChecker<HexConfig>
{
    private readonly HashSet<HexConfig> freeOfCycles = [];

    public string? Check(MapConfig map, HexConfig hex)
    {
        List<HexConfig> unproven = freeOfCycles.Contains(hex) ? [] : [hex];
        // The list grows while it is walked, which needs an index, since a foreach would throw.
        for (var i = 0; i < unproven.Count; i++)
        {
            foreach (var awaited in DependenciesOf(map, unproven[i]))
            {
                if (awaited == unproven[i])
                    return $"hex {awaited.Coords} linked self by self";
                if (!freeOfCycles.Contains(awaited) && !unproven.Contains(awaited))
                    unproven.Add(awaited);
            }
        }

        // What cannot be peeled off lies on a cycle, or waits for one.
        while (unproven.FindLast(other => DependenciesOf(map, other).All(freeOfCycles.Contains)) is { } proven)
        {
            // If A waits for B and B for nothing, B is proven first and then A. If A and B wait
            // for each other, neither qualifies and both are reported.
            unproven.Remove(proven);
            freeOfCycles.Add(proven);
        }

        return unproven.Count == 0
            ? null
            : $"Cycle issue on check hex {hex.Coords} in hexes [{string.Join(", ", unproven.Select(left => left.Coords.ToId()))}]";
    }

    private static IEnumerable<HexConfig> DependenciesOf(MapConfig map, HexConfig hex)
    {
        var ids = hex
            .ShowRequirements.Concat(hex.UnlockRequirements)
            .Concat(hex.UnlockPlatformShowRequirements)
            .Concat(hex.UnlockPlatformUnlockRequirements)
            .Where(item => item.ItemType == ItemType.HexUnlocked)
            .Select(item => item.Data);
        if (!string.IsNullOrEmpty(hex.UnlockerPlatformParentHexId))
            ids = ids.Prepend(hex.UnlockerPlatformParentHexId);

        // Evaluated lazily, so the exception for an unknown hex surfaces in Check while it
        // enumerates, and ConfigChecker.Inspect turns it into a Failure.
        return ids.Select(id =>
            map.HasHex(id)
                ? map.GetHexConfig(id)
                : throw new ZentharoException($"hex {hex.Coords} depends on hex {id}, which is not on the field")
        );
    }
}
