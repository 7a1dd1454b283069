/*
 * Runs the map design rules over the map's checkable configs and gathers the broken ones. Inspect
 * picks the rules by each config's type and returns the problems, and CheckConfig logs them and
 * updates the map's validity mark. An exception ends the run early, but the problems found up to
 * then are kept beside its message.
 */
namespace Zentharo.Game.DevTools.MapChecks;

public sealed record MapProblem(IConfig Subject, string Message);

/// <summary>What is wrong with a map.</summary>
/// <param name="Failure">Why the check could not be finished, if it could not.</param>
public sealed record CheckResult(IReadOnlyList<MapProblem> Problems, string? Failure)
{
    /// <summary>
    /// A run that was cut short counts as invalid even if it had found no problem.
    /// </summary>
    public bool IsValid => Problems.Count == 0 && Failure is null;
}

/// <summary>Holds a map to the rules that its designers must follow. The running game never uses it.</summary>
public static class ConfigChecker
{
    private static readonly ParentChecker Parent = new();

    /// <summary>
    /// IChecker is contravariant, so these rules for ILockableConfig can stand in the rule lists of
    /// hexes, teleports and other lockables alike.
    /// </summary>
    private static readonly IChecker<ILockableConfig>[] RequirementRules =
    [
        new ShowRulesChecker(),
        new UnlockRulesChecker(),
        new ShowPanelRulesChecker(),
        new UnlockerPlatformParentHexChecker(),
        new UnlockUnlockerRulesChecker(),
    ];

    private static readonly LockableLockedWithOtherLockableChecker OtherLockables = new();

    /// <summary>Checks the map, marks it as invalid if it is, and logs what is wrong.</summary>
    public static bool CheckConfig(MapConfig map)
    {
        var result = Inspect(map);
        if (result.Failure is not null)
            Log.Error(result.Failure);

        // Can only lower the mark: a map that was already invalid stays so, while the return value
        // speaks for this check alone.
        map.IsValidMap &= result.IsValid;
        if (!map.IsValidMap)
            Log.Error(
                string.Concat(result.Problems.Select(problem => $"Problem type [Error] - {problem.Message}\n\r"))
            );
        return result.IsValid;
    }

    public static CheckResult Inspect(MapConfig map)
    {
        List<MapProblem> problems = [];
        // Made anew for each run, because it remembers hexes proven free of cycles, and that holds
        // only for this map.
        var cycles = new RecycleRulesChecker();

        void Apply<T>(T config, params IChecker<T>[] rules)
            where T : IConfig
        {
            // A broken rule does not stop the ones after it, so one config can add several
            // problems, at most one from each rule.
            foreach (var rule in rules)
            {
                if (rule.Check(map, config) is { } problem)
                    problems.Add(new(config, problem));
            }
        }

        void Check(IConfig config)
        {
            // A config that matches no case passes unchecked.
            switch (config)
            {
                case HexConfig hex:
                    Apply(hex, [new HexRotationChecker(), .. RequirementRules, cycles, OtherLockables]);
                    break;
                case TeleportConfig teleport:
                    Apply(teleport, [Parent, .. RequirementRules, new TeleportSpawnPointChecker(), OtherLockables]);
                    break;
                case LockableObjectConfig lockable:
                    Apply(lockable, [Parent, .. RequirementRules, OtherLockables]);
                    break;
                case ConverterConfig converter:
                    Apply(converter, Parent, new ConverterConfigAmountChecker());
                    break;
                case DecorObjectConfig decor:
                    Apply(decor, new DecorConfigParentChecker());
                    break;
                case ResourceDepositConfig or WorkbenchConfig or MonsterConfig or ObstacleConfig or MapChestConfig:
                    Apply((ICoordsConfig)config, Parent);
                    break;
            }
        }

        // RecycleRulesChecker, for one, throws when a hex depends on an id that is not on the
        // field. The configs after it then go unchecked.
        try
        {
            map.Checkables.ForEach(Check);
            return new CheckResult(problems, Failure: null);
        }
        catch (Exception exception)
        {
            return new CheckResult(problems, exception.Message);
        }
    }
}
