/*
 * Turns network requests and direct calls into a switch of CS_InteractableColliders on one entity,
 * which is then saved and sent to the client. SetWorld subscribes to the world's dispatcher, and
 * the subscription does no more than queue what arrives; Update drains that queue through
 * SetInteractionAreaVisibility, the method that direct callers use as well. Until SetWorld has
 * run, and again after Reset, every lookup ends in the null entity and nothing is switched.
 */
namespace Zentharo.Game.Server.Maps;

/// <summary>Switches the interaction areas of the current map's objects on and off, for scenarios and quests.</summary>
public sealed class ServerInteractionAreaManager : IManager, IServerResettableModule
{
    private readonly StorageManager storage = ManagerFactory.GetManager<StorageManager>();
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;
    private readonly Queue<(FullIdTag Target, bool IsVisible)> requests = [];
    private EntityWorld? world;
    private IDisposable? subscription;

    public void SetWorld(EntityWorld current)
    {
        world = current;
        subscription = world
            .Services.Get<ServerNetworkMessageDispatcher>()
            .Subscribe<RequestInteractionAreaVisibilityNetworkMessage>(request =>
                requests.Enqueue((request.ObjectFullIdTag, request.IsVisible))
            );
    }

    public void Update()
    {
        while (requests.TryDequeue(out var request))
            SetInteractionAreaVisibility(request.Target, request.IsVisible);
    }

    /// <returns>False when the current map has no such object, or it is of a kind that has no area to switch.</returns>
    public bool SetInteractionAreaVisibility(FullIdTag objectFullId, bool isVisible)
    {
        var target = Find(objectFullId);
        if (target.IsNull)
            return false;

        // The buffer has to exist before it can be enabled or disabled, so an object that came
        // without one is given it here.
        target.EnsureBuffer<CS_InteractableColliders>();
        target.SetEnabled<CS_InteractableColliders>(isVisible);
        storage.SaveData(target);
        adapter.ServerSendMessage(
            SetInteractionAreaVisibilityNetworkMessage.Spawn().SetData(target.Get<C_EntityId>().EntityId, isVisible)
        );
        return true;
    }

    public void Reset()
    {
        world = null;
        subscription?.Dispose();
    }

    /// <summary>
    /// A missing world, and an object type outside these three, both yield null, which becomes
    /// Entity.Null; the caller has a single failure to test for.
    /// </summary>
    private Entity Find(FullIdTag tag) =>
        tag.ObjectType switch
        {
            ObjectType.Obstacle => world?.FindObjectByFullIdTag<C_ObstacleTag>(tag),
            ObjectType.StateableObstacle => world?.FindObjectByFullIdTag<C_StateableObstacleTag>(tag),
            ObjectType.LockableObject => world?.FindObjectByFullIdTag<C_LockableObjectTag>(tag),
            _ => null,
        } ?? Entity.Null;
}
