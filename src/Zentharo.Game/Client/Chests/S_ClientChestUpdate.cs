/*
 * Drains the inbox of chest messages at each update and looks each chest up by its id. A message
 * either tags the chest, which S_ClientChestRemove later acts on, or closes it and starts its
 * cooldown. Each component changed on the way is also reported to the ChangesManager, so a new
 * change here needs its own report.
 */
namespace Zentharo.Game.Client.Chests;

/// <summary>Applies what a purchase did to a chest: it begins its cooldown, or is marked to leave the map.</summary>
public sealed class S_ClientChestUpdate(
    ClientNetworkMessageDispatcher dispatcher,
    EntityRegistry registry,
    ChangesManager changes
) : EntitySystem
{
    private readonly MessageInbox<ChestEntityChangeNetworkMessage> inbox = new(dispatcher);

    protected override void OnUpdate()
    {
        while (inbox.Take() is { } message)
        {
            using (message)
                Apply(message);
        }
    }

    protected override void OnDestroy() => inbox.Dispose();

    private void Apply(ChestEntityChangeNetworkMessage message)
    {
        var chest = registry.GetEntity(message.EntityId);
        if (chest.IsNull)
            LoggerUtils.Error("Client Chest Update", $"Cannot find chest with id {message.EntityId}");
        else if (message.IsNeedRemove)
            changes.AppendChanges<C_RemoveTag>(chest.Add<C_RemoveTag>());
        else
            StartCooldown(chest, message.StartTimeCooldown);
    }

    private void StartCooldown(Entity chest, DateTime start)
    {
        Disable<CS_InteractableColliders>(chest);
        // Interaction may be off already, and then no change is reported for it.
        if (chest.IsEnabled<C_Interaction>())
            Disable<C_Interaction>(chest);

        // The cooldown counts from the start time in the message, not from the moment that it is
        // handled here.
        var seconds = chest.Get<C_ChestConfig>().Config.CooldownInSeconds;
        chest.Set(C_Cooldown.Resumed(start, seconds)).SetEnabled<C_Cooldown>(true);
        changes.AppendChanges<C_Cooldown>(chest);
    }

    private void Disable<T>(Entity chest)
        where T : IEntityData => changes.AppendChanges<T>(chest.SetEnabled<T>(false));
}
