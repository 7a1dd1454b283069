/*
 * Runs once, in the first update after the world is composed, and passes that world to the
 * managers registered by S_InitSingletonesForServerWorld. It switches itself off first, so later
 * frames skip it.
 */
using Zentharo.Game.DevTools.Cheats;

namespace Zentharo.Game.Server.Sessions;

/// <summary>Hands the world to the server's managers, once it has been composed.</summary>
[UpdateAfter(typeof(S_CompositeGameWorld))]
public sealed class S_InitManagersWithCurrentData(DiContext services) : EntitySystem
{
    protected override void OnUpdate()
    {
        Enabled = false;
        services.Get<ServerInteractionAreaManager>().SetWorld(World);
        services.Get<ServerTransactionManager>().SetWorld(World);
        services.Get<ServerOffersTokenTriggersManager>().SetWorld(World);
        services.Get<MapObjectsChangesManager>().SetWorld(World);
        DebugProvider.Instance.SetServerWorld(World);

        services.Get<ServerQuestManager>().SetWorld(World);
        var activeQuest = services.Get<ServerActiveQuestManager>();
        activeQuest.SetWorld(World);
        // Picking the quest comes last, when the managers above already have their world.
        activeQuest.ResumeExistingOrFindAndActivateNewActualQuest();
    }
}
