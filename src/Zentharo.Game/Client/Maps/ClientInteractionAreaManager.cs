/*
 * Queues visibility messages for the current world and applies them on Update, by switching the
 * entity's interactable colliders and recording the change. SetWorld must come first; until then,
 * and after Reset, Update does nothing.
 */
namespace Zentharo.Game.Client.Maps;

/// <summary>Shows and hides interaction areas as the server says.</summary>
public sealed class ClientInteractionAreaManager : IManager, IClientResettableModule
{
    private Session? session;

    public void SetWorld(EntityWorld world)
    {
        // Closes the previous world's inbox before a new one is opened.
        Reset();
        var services = world.Services;
        session = new(
            new(services.Get<ClientNetworkMessageDispatcher>()),
            services.Get<EntityRegistry>(),
            services.Get<ChangesManager>()
        );
    }

    public void Update()
    {
        while (session?.Messages.Take() is { } message)
        {
            using (message)
                Apply(message, session);
        }
    }

    public void Reset()
    {
        session?.Messages.Dispose();
        session = null;
    }

    private static void Apply(SetInteractionAreaVisibilityNetworkMessage message, Session session)
    {
        var entity = session.Registry.GetEntity(message.EntityId);
        if (entity.IsNull)
        {
            LoggerUtils.Error(
                nameof(ClientInteractionAreaManager),
                $"Entity with id={message.EntityId} was not found in client world"
            );
            // One unknown entity also discards the messages queued behind it, which ends the loop
            // in Update.
            session.Messages.Clear();
            return;
        }

        entity.SetEnabled<CS_InteractableColliders>(message.IsVisible);
        session.Changes.AppendChanges<CS_InteractableColliders>(entity);
    }

    /// <summary>
    /// Kept as one object so that inbox, registry and changes belong to the same world and are
    /// replaced together.
    /// </summary>
    private sealed record Session(
        MessageInbox<SetInteractionAreaVisibilityNetworkMessage> Messages,
        EntityRegistry Registry,
        ChangesManager Changes
    );
}
