/*
 * Keeps a pooled area view under the container while the entity's CS_InteractableColliders is
 * enabled, and despawns it once that is disabled. The constructor subscribes to the component,
 * OnCollidersChange chooses between the two, and View holds the area now shown. Dispose ends both
 * the subscription and the area.
 */
namespace Zentharo.Game.Views;

/// <summary>Shows an object's interaction area while the object can be used. Its view disposes it when it goes.</summary>
public sealed class InteractionAreaDisplay : IHasInteractionAreaView, IDisposable
{
    private readonly Entity entity;
    private readonly InteractionAreaConfig config;
    private readonly InteractionAreaSettings settings;
    private readonly PoolManager pools;
    private readonly IDisposable subscription;

    public InteractionAreaDisplay(Entity entity, InteractionAreaConfig config, Node container)
    {
        var services = entity.World.Services;
        this.entity = entity;
        this.config = config;
        InteractionAreaContainer = container;
        settings = services.Get<SettingsManager>().InteractionAreaSettings;
        pools = services.Get<PoolManager>();
        // Subscribed last, because the callback reads the settings, the pools and the container.
        subscription = services.Get<ChangesManager>().Subscribe<CS_InteractableColliders>(entity, OnCollidersChange);
    }

    public Node InteractionAreaContainer { get; }

    /// <summary>Null while no area is shown.</summary>
    public InteractionAreaView? View { get; private set; }

    public void SetInteractiveArea(InteractionAreaView view)
    {
        View = view;
        view.SetData(config);
    }

    public void RemoveInteractionAreaView()
    {
        pools.DespawnMB(View);
        View = null;
    }

    public void Dispose()
    {
        // The subscription ends first, so that no later change can spawn an area after the
        // removal.
        subscription.Dispose();
        RemoveInteractionAreaView();
    }

    private void OnCollidersChange()
    {
        // The check for a null View keeps repeated changes from stacking areas; without visibility
        // or a prefab, nothing is spawned.
        if (!entity.IsEnabled<CS_InteractableColliders>())
            RemoveInteractionAreaView();
        else if (config.Visibility && View is null && settings.GetPrefabByType(config.AreaType) is { } prefab)
            SetInteractiveArea(pools.Spawn(prefab.As<InteractionAreaView>(), InteractionAreaContainer));
    }
}
