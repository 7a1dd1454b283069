using R3;

namespace Zentharo.Engine.Entities;

/// <summary>
/// One step of a world's update. An exception in <see cref="OnCreate"/> reaches whoever adds the system; one in any
/// later step is logged and the world goes on.
/// </summary>
public abstract class EntitySystem
{
    private readonly List<EntityQuery> requirements = [];
    private readonly CompositeDisposable untilStop = [];
    private readonly CompositeDisposable untilDestroy = [];
    private EntityWorld? world;
    private CommandBuffer? commands;
    private bool isUpdating;
    private bool isDestroyed;

    public EntityWorld World =>
        world ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a world yet.");

    /// <summary>Switching off stops the system at once or, from inside its own update, when that ends.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value && !isUpdating)
                StopRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnStartRunning"/> and <see cref="OnStopRunning"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Plays back at the end of each of this system's steps, or earlier by hand.</summary>
    protected CommandBuffer Commands => commands ??= new CommandBuffer(World);

    /// <summary>Runs the system once, as its group does.</summary>
    public void Update()
    {
        if (isDestroyed || isUpdating)
            return;
        if (!Enabled || !HasRequirements())
        {
            StopRunning();
            return;
        }

        isUpdating = true;
        var stepping = IsStep ? World.Stepping : null;
        stepping?.Invoke(true);
        if (!IsRunning)
        {
            IsRunning = true;
            Run(static system => system.OnStartRunning());
        }
        if (Enabled && IsRunning)
            Run(static system => system.OnUpdate());
        stepping?.Invoke(false);
        isUpdating = false;

        if (!Enabled)
            StopRunning();
    }

    /// <summary>Whether the world's <see cref="EntityWorld.Stepping"/> runs around this system's updates.</summary>
    private protected virtual bool IsStep => true;

    internal void Create(EntityWorld owner)
    {
        if (world != null)
            throw new InvalidOperationException($"This {GetType().Name} is already in a world.");
        world = owner;
        OnCreate();
        commands?.Playback();
    }

    internal virtual void StopRunning()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Run(static system => system.OnStopRunning());
        Run(static system => system.untilStop.Clear());
    }

    internal void Destroy()
    {
        isDestroyed = true;
        Run(static system => system.OnDestroy());
        Run(static system => system.untilStop.Dispose());
        Run(static system => system.untilDestroy.Dispose());
    }

    /// <summary>Runs when the system is added.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs just before the first update, and again after every stop.</summary>
    protected virtual void OnStartRunning() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs when a running system is disabled, loses a requirement or is about to be destroyed.</summary>
    protected virtual void OnStopRunning() { }

    /// <summary>Runs when the world is disposed, while its entities can still be queried.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Lets the system run only while some entity has the component, enabled or not.</summary>
    protected void RequireForUpdate<T>()
        where T : IEntityData => RequireForUpdate(World.All.WithPresent<T>());

    /// <summary>Lets the system run only while the query has a match.</summary>
    protected void RequireForUpdate(EntityQuery query) => requirements.Add(query);

    /// <summary>Keeps a subscription until the system next stops running.</summary>
    protected void DisposeOnStop(IDisposable subscription) => untilStop.Add(subscription);

    /// <summary>Keeps a subscription until the system is destroyed.</summary>
    protected void DisposeOnDestroy(IDisposable subscription) => untilDestroy.Add(subscription);

    private bool HasRequirements()
    {
        foreach (var query in requirements)
        {
            if (query.IsEmpty)
                return false;
        }
        return true;
    }

    private void Run(Action<EntitySystem> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // Also after a failure: what the step did outside the world, such as spawning a view, has happened.
        commands?.Playback();
    }
}
