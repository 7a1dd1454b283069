/*
 * Maps the runtime type of a phase's config to the handler class that plays it, and builds that
 * handler ready for use. ScenarioManager calls BuildHandler both to play a phase and, in
 * TryCompleteStartedScenario, to apply only its result, so a handler must be able to run
 * ApplyPhaseResult without OnStartPhase.
 */
using Zentharo.Game.Client.Scenarios.Phases;

namespace Zentharo.Game.Client.Scenarios;

/// <summary>Which handler plays which kind of phase.</summary>
public static class ScenarioPhaseTypeRegistry
{
    /// <summary>
    /// The lookup is by exact type: a config without an entry, even one derived from a listed type,
    /// makes BuildHandler throw KeyNotFoundException. A new kind of phase therefore needs a line
    /// here. A repeated key would silently replace the earlier entry.
    /// </summary>
    private static readonly Dictionary<Type, Type> HandlersByConfig = new()
    {
        [typeof(ChangeObstaclePosition_ScenarioPhaseConfig)] = typeof(ChangeObstaclePosition_ScenarioPhaseHandler),
        [typeof(ChangeStateableObstacleState_ScenarioPhaseConfig)] =
            typeof(ChangeStateableObstacleState_ScenarioPhaseHandler),
        [typeof(EnableMonster_ScenarioPhaseConfig)] = typeof(EnableMonster_ScenarioPhaseHandler),
        [typeof(Fade_ScenarioPhaseConfig)] = typeof(Fade_ScenarioPhaseHandler),
        [typeof(GiveToken_ScenarioPhaseConfig)] = typeof(GiveToken_ScenarioPhaseHandler),
        [typeof(RunScenarioScript_ScenarioPhaseConfig)] = typeof(RunScenarioScript_ScenarioPhaseHandler),
        [typeof(SetCameraStaticTargetActivity_ScenarioPhaseConfig)] =
            typeof(SetCameraStaticTargetActivity_ScenarioPhaseHandler),
        [typeof(SetCollidersActivity_ScenarioPhaseConfig)] = typeof(SetCollidersActivity_ScenarioPhaseHandler),
        [typeof(SetHUDVisibility_ScenarioPhaseConfig)] = typeof(SetHUDVisibility_ScenarioPhaseHandler),
        [typeof(SetHeroAttackable_ScenarioPhaseConfig)] = typeof(SetHeroAttackable_ScenarioPhaseHandler),
        [typeof(SetHeroPoint_ScenarioPhaseConfig)] = typeof(SetHeroPoint_ScenarioPhaseHandler),
        [typeof(SetHeroVisibility_ScenarioPhaseConfig)] = typeof(SetHeroVisibility_ScenarioPhasehandler),
        [typeof(SetInteractionAreaVisibilityOnObject_ScenarioPhaseConfig)] =
            typeof(SetInteractionAreaVisibilityOnObject_ScenarioPhaseHandler),
        [typeof(SetUserInputEnabled_ScenarioPhaseConfig)] = typeof(SetUserInputEnabled_ScenarioPhaseHandler),
        [typeof(ShowDialog_ScenarioPhaseConfig)] = typeof(ShowDialog_ScenarioPhaseHandler),
        [typeof(TurnoffMapObject_ScenarioPhaseConfig)] = typeof(TurnoffMapObject_ScenarioPhaseHandler),
        [typeof(WaitingFinishDialog_ScenarioPhaseConfig)] = typeof(WaitingFinishDialog_ScenarioPhaseHandler),
        [typeof(WaitingForSeconds_ScenarioPhaseConfig)] = typeof(WaitingForSeconds_ScenarioPhaseHandler),
        [typeof(WaitingLockableUnlock_ScenarioPhaseConfig)] = typeof(WaitingLockableUnlock_ScenarioPhaseHandler),
        [typeof(WalkHeroTo_ScenarioPhaseConfig)] = typeof(WalkHeroTo_ScenarioPhaseHandler),
    };

    /// <summary>A new handler with the world's services, bound to the phase but not started.</summary>
    public static IScenarioPhaseHandler BuildHandler(EntityWorld world, int phaseIdx, IScenarioPhaseConfig config)
    {
        // Constructor parameters such as IClientAdapter or FaderManager come from the world's
        // services. A new instance per call makes flags like wasStarted begin as false.
        var handler = (IScenarioPhaseHandler)world.Services.CreateInject(HandlersByConfig[config.GetType()]);
        // The index lets ScenarioManager find what follows: with three phases, the handler at 2
        // leads to index 3, which is not below the count, so the scenario finishes.
        handler.SetData(world, phaseIdx, config);
        return handler;
    }
}
