namespace Zentharo.Game.Views;

/// <summary>Lets a view follow the hero's interaction with its entity.</summary>
public static class InteractionSubscriptions
{
    /// <summary>Calls back each time the interaction reaches the state, and at once if it is there already.</summary>
    public static IDisposable SubscribeToInteraction(this Entity entity, ProcessState state, Action callback) =>
        entity
            .World.Services.Get<ChangesManager>()
            .Subscribe<C_Interaction>(
                entity,
                () =>
                {
                    if (entity.IsEnabled<C_Interaction>() && entity.Get<C_Interaction>().State == state)
                        callback();
                }
            );
}
