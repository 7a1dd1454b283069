namespace Zentharo.Game.Client.Maps;

/// <summary>
/// Gives each entity of one kind its view: waits for the asset, spawns and injects it, has it bound, keeps it in a
/// component, and returns it when the world ends. Colliders follow the view: an entity left without one is neither
/// solid, nor to be stepped into, nor to be swung at, unless its kind works as well unseen.
/// </summary>
/// <typeparam name="TComponent">Holds the view; an entity that has it is left alone.</typeparam>
public abstract class ViewSpawnSystem<TView, TComponent> : EntitySystem
    where TView : Behaviour
    where TComponent : class, IComponent
{
    private readonly List<Entity> entitiesForFinishShowing = [];
    private readonly List<Entity> entitiesWithFailedLoads = [];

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

    /// <summary>False for a kind that works as well unseen: its colliders stay as they are without a view.</summary>
    protected virtual bool NeedsViewToBeTouched => true;

    /// <summary>False leaves the entity for a later frame, before its assets are asked for.</summary>
    protected virtual bool CanSpawn(Entity entity) => true;

    /// <summary>False leaves the entity for a later frame once its assets are loaded or asked for.</summary>
    protected virtual bool CanCreateView(Entity entity) => true;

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
        ReportInteractableColliders(entity);
    }

    /// <summary>Tells the entity's view to look at its interaction colliders again, whether or not they are on.</summary>
    protected void ReportInteractableColliders(Entity entity) =>
        Context.Get<ChangesManager>().AppendChanges<CS_InteractableColliders>(entity);

    /// <summary>
    /// Reports an asset that cannot be spawned; the entity is not tried again, and loses its colliders unless its kind
    /// works unseen.
    /// </summary>
    protected void MarkInvalid(Entity entity, string key)
    {
        SetAside(entity);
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
        SetAsideFailedLoads();
        foreach (var entity in Candidates.WithAbsent<TComponent>().Without<C_InvalidViewTag>())
        {
            if (CanSpawn(entity) && EnsureLoaded(entity) && CanCreateView(entity))
                CreateView(entity);
        }

        // Whatever turns them on again, an entity without a view keeps its colliders off.
        if (NeedsViewToBeTouched)
        {
            foreach (var entity in Candidates.With<C_InvalidViewTag>())
                TurnOffColliders(entity);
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
                Resources.RequestResource(key, loaded => NoteLoadEnded(entity, loaded));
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
            SetAside(entity);
            Log.Exception(exception);
        }

        if (component is null)
            Resources.Despawn(view);
        else
            entity.Add(component);
    }

    private void NoteLoadEnded(Entity entity, string key)
    {
        if (!Resources.HasResource(key))
            entitiesWithFailedLoads.Add(entity);
    }

    /// <summary>A load that failed has been reported, and is not made again: the entity stays unseen.</summary>
    private void SetAsideFailedLoads()
    {
        foreach (var entity in entitiesWithFailedLoads)
        {
            if (entity.Exists && !entity.IsDestroyed)
                SetAside(entity);
        }
        entitiesWithFailedLoads.Clear();
    }

    private void SetAside(Entity entity)
    {
        if (!entity.Has<C_InvalidViewTag>())
            entity.Add<C_InvalidViewTag>();
        if (NeedsViewToBeTouched)
            TurnOffColliders(entity);
    }

    private static void TurnOffColliders(Entity entity)
    {
        if (entity.IsEnabled<CS_Collider>())
            entity.SetEnabled<CS_Collider>(false);
        if (entity.IsEnabled<CS_InteractableColliders>())
            entity.SetEnabled<CS_InteractableColliders>(false);
        if (entity.IsEnabled<C_AttackableTag>())
            entity.SetEnabled<C_AttackableTag>(false);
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

            // A bind that failed after it began the show leaves nothing to interact with.
            if (!entity.Has<C_InvalidViewTag>())
                OnShowFinished(entity, wasAppearing);
        }
        entitiesForFinishShowing.Clear();
    }
}
