using System.Reflection;

namespace Zentharo.Engine.Entities;

public sealed partial class EntityWorld
{
    private readonly List<EntitySystem> systems = [];
    private bool isClosing;

    /// <summary>The group that holds all others.</summary>
    public SystemGroup Root { get; } = new();

    /// <summary>Makes the systems that are added by type. Replace it to hand them services.</summary>
    public Func<Type, EntitySystem> SystemFactory { get; set; } = type => (EntitySystem)Activator.CreateInstance(type)!;

    public bool IsInFrameLoop { get; private set; }

    /// <summary>
    /// Runs as each system's step begins (true) and ends (false), so that what one step does can be told apart from
    /// what the next does. A group is no step: its members step one after another, so steps never nest.
    /// </summary>
    public Action<bool>? Stepping { get; set; }

    /// <summary>Adds a system to the group that its <see cref="UpdateInGroupAttribute"/> names, else to the root.</summary>
    public T Add<T>(T system)
        where T : EntitySystem
    {
        var groupType = system.GetType().GetCustomAttribute<UpdateInGroupAttribute>()?.Group;
        var group = groupType == null ? Root : (SystemGroup)GetSystem(groupType);
        group.Add(system);
        return system;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>()
        where T : EntitySystem => Add((T)SystemFactory(typeof(T)));

    /// <summary>The first system or group of this type. Throws when there is none.</summary>
    public T GetSystem<T>()
        where T : EntitySystem => (T)GetSystem(typeof(T));

    public T? FindSystem<T>()
        where T : EntitySystem => (T?)FindSystem(typeof(T));

    /// <summary>Runs every system once.</summary>
    public void Update()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        Root.Update();
    }

    /// <summary>Has the host update this world every frame, after the worlds that joined before it.</summary>
    public void JoinFrameLoop()
    {
        if (IsInFrameLoop || isClosing)
            return;
        GameHost.Current.AddStep(FramePhase.Worlds, UpdateInFrame);
        IsInFrameLoop = true;
    }

    public void LeaveFrameLoop()
    {
        if (IsInFrameLoop && GameHost.IsRunning)
            GameHost.Current.RemoveStep(FramePhase.Worlds, UpdateInFrame);
        IsInFrameLoop = false;
    }

    internal void Register(EntitySystem system)
    {
        ObjectDisposedException.ThrowIf(isClosing, this);
        system.Create(this);
        systems.Add(system);
    }

    private EntitySystem GetSystem(Type type) =>
        FindSystem(type) ?? throw new InvalidOperationException($"{Name} has no {type.Name}.");

    private EntitySystem? FindSystem(Type type)
    {
        foreach (var system in systems)
        {
            if (type.IsInstanceOfType(system))
                return system;
        }
        return null;
    }

    private void UpdateInFrame()
    {
        // An earlier world may have paused this one in this very frame.
        if (IsInFrameLoop)
            Update();
    }

    private void DestroySystems()
    {
        for (var i = systems.Count - 1; i >= 0; i--)
            systems[i].StopRunning();
        for (var i = systems.Count - 1; i >= 0; i--)
            systems[i].Destroy();
        systems.Clear();
    }
}
