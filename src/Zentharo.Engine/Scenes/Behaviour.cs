using System.Collections.Concurrent;
using System.Reflection;

namespace Zentharo.Engine.Scenes;

/// <summary>Code attached to a <see cref="Scenes.Node"/>. An exception in a hook is logged and the frame goes on.</summary>
public abstract class Behaviour
{
    private static readonly ConcurrentDictionary<Type, bool> NeedsFramesByType = new();
    private static readonly ConcurrentDictionary<Type, bool> UpdatesByType = new();

    private Node? node;
    private bool isCreated;
    private bool isStarted;
    private bool? hasUpdates;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    /// <summary>This behaviour's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            node?.MarkChanged();
            RefreshRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAttached => node is not null;

    /// <summary>Whether the scene's update list holds this behaviour.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>Whether the scene keeps this behaviour on its update list: it has yet to start, or updates to run.</summary>
    internal bool WantsFrames => IsRunning && (!isStarted || (!UpdatesPaused && HasUpdates));

    private bool HasUpdates => hasUpdates ??= UpdatesByType.GetOrAdd(GetType(), HasUpdate);

    /// <summary>
    /// Stops <see cref="OnUpdate"/> until cleared, for a behaviour that waits long spells for something to happen,
    /// so that it costs nothing per frame meanwhile. Once cleared, updates run again from the next frame at the latest.
    /// </summary>
    protected bool UpdatesPaused
    {
        get;
        set
        {
            field = value;
            if (!value && IsRunning)
                Scene.Schedule(this);
        }
    }

    /// <summary>Routines started before this last moved on are over.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to their first wait now, and the rest in later frames. The routine ends
    /// silently when the node is deactivated, and never begins on a node that is not live.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    public override string ToString() => $"{node?.Name} ({GetType().Name})";

    /// <summary>Once, when the node is first live, even if the behaviour is disabled. Children go before parents.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, just before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame while running.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, before the node's children go; only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} is on a node already.");
        node = owner;
    }

    internal void CreateIfLive()
    {
        if (isCreated || IsDestroyed || !Node.ActiveInHierarchy)
            return;
        isCreated = true;
        Call(static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        var shouldRun = isCreated && Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun && NeedsFramesByType.GetOrAdd(GetType(), NeedsFrames))
            Scene.Schedule(this);
        Call(shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void StartIfDue()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        Call(static self => self.OnStart());
    }

    internal void RunUpdate()
    {
        if (isStarted && IsRunning && !UpdatesPaused)
            Call(static self => self.OnUpdate());
    }

    internal void Release()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshRunning();
        if (isCreated)
            Call(static self => self.OnDestroy());
    }

    // Most behaviours (meshes, images) have no per-frame code, and so cost nothing per frame; one that only starts
    // leaves the update list once it has.
    private static bool NeedsFrames(Type type) => Overrides(type, nameof(OnStart)) || HasUpdate(type);

    private static bool HasUpdate(Type type) => Overrides(type, nameof(OnUpdate));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Behaviour);

    private void Call(Action<Behaviour> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
