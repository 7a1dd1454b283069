namespace Zentharo.Game.Client.Maps;

/// <summary>
/// Gives each entity of one kind its view: waits for the asset, spawns and injects it, has it bound, keeps it in a
/// component, and returns it when the world ends.
/// </summary>
/// <typeparam name="TComponent">Holds the view; an entity that has it is left alone.</typeparam>
public abstract class ViewSpawnSystem<TView, TComponent> : EntitySystem
    where TView : Behaviour
    where TComponent : class, IComponent
{
    private readonly List<Entity> entitiesForFinishShowing = [];

    protected DiContext Context => field ??= World.Services;

    protected ResourceManager Resources => field ??= Context.Get<ResourceManager>();

    protected MapView MapView => field ??= Context.Get<SceneObjectsRegistry>().MapView;

    /// <summary>The entities of this kind that are to be seen; usually a query passed through <see cref="Revealed"/>.</summary>
    protected abstract EntityQuery Candidates { get; }

    protected abstract Node Parent { get; }

    protected static EntityQuery Revealed(EntityQuery query) =>
        query.WithAny<C_LockableShowState_Shown, C_LockableShowState_Appearing>();

    protected abstract string KeyOf(Entity entity);

    /// <summary>Sets the fresh view up and shows it.</summary>
    /// <returns>The component to add; null after <see cref="MarkInvalid"/>, which also returns the view.</returns>
    protected abstract TComponent? Bind(Entity entity, TView view);

    protected abstract TView ViewOf(TComponent component);

    /// <summary>False leaves the entity for a later frame.</summary>
    protected virtual bool CanSpawn(Entity entity) => true;

    /// <summary>Everything that must be loaded before the view is spawned.</summary>
    protected virtual string[] RequiredKeys(Entity entity) => [KeyOf(entity)];

    /// <summary>Runs for each entity given to <see cref="OnShowComplete"/>, after it has turned shown.</summary>
    protected virtual void OnShowFinished(Entity entity, bool wasAppearing) { }

    protected virtual void Release(TComponent component) => Resources.Despawn(ViewOf(component));

    /// <summary>Turns an appearing entity shown at the end of this system's current or next update.</summary>
    protected void OnShowComplete(Entity entity) => entitiesForFinishShowing.Add(entity);

    /// <summary>Lets the hero interact with the entity, and tells its view so.</summary>
    protected void EnableInteraction(Entity entity)
    {
        entity.SetEnabled<CS_InteractableColliders>(true);
        Context.Get<ChangesManager>().AppendChanges<CS_InteractableColliders>(entity);
    }

    /// <summary>Reports an asset that cannot be spawned; the entity is not tried again.</summary>
    protected void MarkInvalid(Entity entity, string key)
    {
        entity.Add<C_InvalidViewTag>();
        LoggerUtils.Error(GetType().Name, $"resourceManager return null instance for key {key}");
    }

    /// <summary>Returns the views of destroyed entities, for kinds whose component is a clean-up one.</summary>
    protected void ReleaseViewsOfDestroyed()
    {
        foreach (var entity in World.Query<TComponent>())
        {
            if (!entity.IsDestroyed)
                continue;
            Release(entity.Get<TComponent>());
            entity.Remove<TComponent>();
        }
    }

    protected override void OnUpdate()
    {
        foreach (var entity in Candidates.WithAbsent<TComponent>().Without<C_InvalidViewTag>())
        {
            if (CanSpawn(entity) && EnsureLoaded(entity))
                CreateView(entity);
        }
        FinishShowing();
    }

    protected override void OnDestroy()
    {
        foreach (var entity in World.All.WithPresent<TComponent>())
            Release(entity.Get<TComponent>());
    }

    private bool EnsureLoaded(Entity entity)
    {
        var keys = RequiredKeys(entity);
        var isLoaded = Array.TrueForAll(keys, Resources.HasResource);
        if (!isLoaded && !entity.IsEnabled<C_WaitViewTag>())
        {
            foreach (var key in keys)
                Resources.RequestResource(key);
        }

        if (!entity.Has<C_WaitViewTag>())
            entity.Add<C_WaitViewTag>();
        entity.SetEnabled<C_WaitViewTag>(!isLoaded);
        return isLoaded;
    }

    private void CreateView(Entity entity)
    {
        var key = KeyOf(entity);
        if (Resources.Spawn<TView>(key, Parent, Context) is not { } view)
        {
            MarkInvalid(entity, key);
            return;
        }

        TComponent? component = null;
        try
        {
            component = Bind(entity, view);
        }
        catch (Exception exception)
        {
            // Left unmarked, the entity would get another view in every frame.
            entity.Add<C_InvalidViewTag>();
            Log.Exception(exception);
        }

        if (component is null)
            Resources.Despawn(view);
        else
            entity.Add(component);
    }

    private void FinishShowing()
    {
        foreach (var entity in entitiesForFinishShowing)
        {
            if (!entity.Exists || entity.IsDestroyed)
                continue;

            var wasAppearing = entity.Has<C_LockableShowState_Appearing>();
            if (wasAppearing)
                entity.Remove<C_LockableShowState_Appearing>().Add<C_LockableShowState_Shown>();
            OnShowFinished(entity, wasAppearing);
        }
        entitiesForFinishShowing.Clear();
    }
}
