/*
 * Holds a scenario at one phase until something has happened: a dialog finishing, a delay running
 * out, a hex being unlocked or a script completing. ScenarioManager polls ProcessPhase once per
 * update and moves on when it returns true; OnFinishPhase then runs before the next phase starts.
 */
using R3;

namespace Zentharo.Game.Client.Scenarios.Phases;

public sealed class WaitingFinishDialog_ScenarioPhaseHandler
    : AEventBasedScenarioPhaseHandler<WaitingFinishDialog_ScenarioPhaseConfig, DialogFinishEvent>
{
    protected override bool Matches(DialogFinishEvent published) => published.DialogId == Config.DialogId;
}

public sealed class WaitingForSeconds_ScenarioPhaseHandler
    : AScenarioPhaseHandler<WaitingForSeconds_ScenarioPhaseConfig>
{
    private Countdown wait;

    public override void OnStartPhase() => wait = Countdown.Start(Config.Delay);

    /// <summary>
    /// ForcedGameplay ends the wait at once, whatever is left of the delay.
    /// </summary>
    public override bool ProcessPhase() => wait.IsOver || ECSGameManager.ForcedGameplay;
}

/// <summary>Waits for a hex to open. It does not wait for anything else, nor for a hex that the map lacks.</summary>
public sealed class WaitingLockableUnlock_ScenarioPhaseHandler
    : AScenarioPhaseHandler<WaitingLockableUnlock_ScenarioPhaseConfig>
{
    private const string LogTag = "Scenario unlock waiting phase";

    private Entity hex;

    /// <summary>
    /// The hex is looked up here and not in OnStartPhase, because TryCompleteStartedScenario calls
    /// ApplyPhaseResult on handlers that were never started.
    /// </summary>
    public override void SetData(EntityWorld world, int phaseIdx, IScenarioPhaseConfig phaseConfig)
    {
        base.SetData(world, phaseIdx, phaseConfig);
        if (Config.LockableId.ObjectType != ObjectType.Hex)
            LoggerUtils.Error(
                LogTag,
                $"You can waiting unlock for unexpected ObjectType '{Config.LockableId.ObjectType}'"
            );
        else if (HexCoords.From(Config.LockableId.Id) is { } coords)
            hex = world.FindHex(coords.ToId());
    }

    /// <summary>
    /// An id of another object type leaves the hex unset, which passes here instead of stalling the
    /// scenario.
    /// </summary>
    public override bool ProcessPhase() => hex.IsNull || hex.Has<C_LockableLockState_Unlocked>();

    public override void ApplyPhaseResult()
    {
        if (hex.IsNull)
            LoggerUtils.Error(LogTag, "lockable entity is Null");
        else if (!hex.Has<C_LockableLockState_Unlocked>())
            LoggerUtils.Error(LogTag, $"lockable entity {hex.Name} is locked");
    }
}

public sealed class RunScenarioScript_ScenarioPhaseHandler
    : AScenarioPhaseHandler<RunScenarioScript_ScenarioPhaseConfig>
{
    private IDisposable? subscription;
    private bool isCompleted;

    public override void OnStartPhase()
    {
        // Subscribes before StartScript, since a script that finds no object completes inside that
        // call and the subject does not replay it.
        subscription = Config.ScenarioScript.OnComplete.Subscribe(_ => isCompleted = true);
        Config.ScenarioScript.StartScript(World);
    }

    public override bool ProcessPhase() => isCompleted;

    /// <summary>
    /// The script belongs to the config and can outlive this handler, so a subscription left behind
    /// would keep the handler reachable.
    /// </summary>
    public override void OnFinishPhase() => subscription?.Dispose();

    public override void ApplyPhaseResult() => Config.ScenarioScript.ApplyScriptResult(World);
}
