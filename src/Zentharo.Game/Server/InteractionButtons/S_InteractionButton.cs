/*
 * Finds the button by the id in the request, replaces its data with a used state and saves it; a
 * press on a button that is already used is only logged, and nothing here sets it back to unused.
 */
namespace Zentharo.Game.Server.InteractionButtons;

/// <summary>Remembers which of the map's buttons the hero has pressed.</summary>
public sealed class S_InteractionButton(EntityRegistry registry, StorageManager storage) : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<RequestInteractionWithButtonNetworkMessage>(Press);

    private void Press(RequestInteractionWithButtonNetworkMessage request)
    {
        var button = registry.GetEntity(request.EntityId);
        if (button.Get<C_InteractionButtonData>().IsUsed)
            LoggerUtils.Error(nameof(S_InteractionButton), "try interaction with already used interaction button");
        else
            storage.SaveData(button.Set(new C_InteractionButtonData(IsUsed: true)));
    }
}
