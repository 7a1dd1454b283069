/*
 * Quest phases that act on the game themselves instead of counting events. Those built on
 * ActionQuestPhaseHandler act and finish in their first pass, whatever the outcome. The two built
 * directly on AQuestPhaseHandler depend on the player's map, so they may be processed many times
 * before they finish. Finishing also saves the quest, unless the phase is marked repeatable.
 */
namespace Zentharo.Game.Server.Quests.Phases;

/// <summary>A phase that does one thing in its first pass, and is finished.</summary>
public abstract class ActionQuestPhaseHandler<TConfig> : AQuestPhaseHandler<TConfig>
    where TConfig : class, IQuestPhaseConfig
{
    /// <summary>
    /// A forced completion needs no branch of its own, because the first pass finishes the phase
    /// anyway.
    /// </summary>
    public sealed override int ProcessPhase(bool needComplete)
    {
        // Runs before the phase is marked finished, so an exception here leaves the phase open and
        // its end unsaved.
        Act();
        FinishPhase();
        // The phase is finished directly and not through AddProgress, so no points are gained.
        return 0;
    }

    protected abstract void Act();
}

public sealed class GiveResourceFromObjectQuestPhaseHandler(
    ServerTransactionManager transactions,
    IServerAdapter adapter
) : ActionQuestPhaseHandler<GiveResourceFromObjectQuestPhaseConfig>
{
    protected override void Act()
    {
        foreach (var resource in Config.Resources)
        {
            transactions.GiveRewardNow(resource.ToItemAmount());
            adapter.ServerSendMessage(
                GiveResourcesFromObjectNetworkMessage.Spawn().SetData(Config.Resources, Config.ObjectId)
            );
        }
    }
}

/// <summary>
/// The token travels in the amount of the reward, as the number that TokenRegistry gives for its
/// name.
/// </summary>
public sealed class GiveTokenQuestPhaseHandler(ServerTransactionManager transactions)
    : ActionQuestPhaseHandler<GiveTokenQuestPhaseConfig>
{
    protected override void Act() =>
        transactions.GiveRewardNow(new(ItemType.Token, TokenRegistry.GetIntToken(Config.Token)));
}

public sealed class HideQuestPointerQuestPhaseHandler(IServerAdapter adapter)
    : ActionQuestPhaseHandler<HideQuestPointerQuestPhaseConfig>
{
    protected override bool IsPhaseRepeatable => true;

    protected override void Act() =>
        adapter.ServerSendMessage(HideQuestPointerNetworkMessage.Spawn().SetData(Config.TargetId));
}

/// <summary>
/// Not repeatable, unlike the dialog phase: its end is saved with the quest.
/// </summary>
public sealed class RunScenarioQuestPhaseHandler(IServerAdapter adapter)
    : ActionQuestPhaseHandler<RunScenarioQuestPhaseConfig>
{
    protected override void Act() =>
        adapter.ServerSendMessage(RunScenarioNetworkMessage.Spawn().SetData(Config.ScenarioId));
}

public sealed class ShowDialogQuestPhaseHandler(IServerAdapter adapter)
    : ActionQuestPhaseHandler<ShowDialogQuestPhaseConfig>
{
    protected override bool IsPhaseRepeatable => true;

    protected override void Act() =>
        adapter.ServerSendMessage(ShowDialogNetworkMessage.Spawn().SetData(Config.DialogId));
}

/// <summary>
/// Stays open until the player is on the object's map: from any other, the object could not be reached and would stay
/// for good. There it finishes even when the object is not found, or is not a lockable object.
/// </summary>
public sealed class TurnoffMapObjectQuestPhaseHandler(StorageManager storage, IServerAdapter adapter)
    : AQuestPhaseHandler<TurnoffMapObjectQuestPhaseConfig>
{
    /// <summary>
    /// Chooses the way to turn an object off by its type.
    /// </summary>
    private readonly Dictionary<ObjectType, ITurnoffMapObjectProcessor> processors = new()
    {
        [ObjectType.LockableObject] = new TurnoffLockableObjectProcessor(storage, adapter),
    };

    public override int ProcessPhase(bool needComplete)
    {
        var mapId = Config.FullIdTag.MapId;
        if (World.Singleton<C_CurrentMapConfig>().MapConfig.Id != mapId)
        {
            // A forced pass cannot do the work from here, so it asks for the move and leaves the
            // phase open; a later pass on the right map finishes it.
            if (needComplete)
                AskToMoveTo(mapId);
            return 0;
        }

        TurnOffMapObjectUtils.TurnOffMapObject(World, Config.FullIdTag, processors);
        FinishPhase();
        return 0;
    }
}

/// <summary>Stays open until the player is on the object's map.</summary>
public sealed class SetInteractionAreaVisibilityOnObjectQuestPhaseHandler(ServerInteractionAreaManager areas)
    : AQuestPhaseHandler<SetInteractionAreaVisibilityOnObjectQuestPhaseConfig>
{
    protected override bool IsPhaseRepeatable => true;

    public override int ProcessPhase(bool needComplete)
    {
        // The call doubles as the test: true finishes the phase, while false leaves it to be tried
        // again in the next pass, with a request to move only when completion is forced.
        if (areas.SetInteractionAreaVisibility(Config.ObjectFullId, Config.IsVisible))
            FinishPhase();
        else if (needComplete)
            AskToMoveTo(Config.ObjectFullId.MapId);
        return 0;
    }
}
