namespace Zentharo.Engine.Entities;

/// <summary>
/// Updates its systems in the order of adding, except that a system waits for those that it must follow. A group is
/// itself a system, so groups nest.
/// </summary>
public class SystemGroup : EntitySystem
{
    private readonly List<EntitySystem> added = [];
    private EntitySystem[]? ordered;

    /// <summary>The members, in the order in which they update.</summary>
    public IReadOnlyList<EntitySystem> Systems => Ordered;

    private EntitySystem[] Ordered => ordered ??= SystemOrder.Sort(added);

    /// <summary>Creates the system now; it runs from the group's next update. Returns the group, for chaining.</summary>
    public SystemGroup Add(EntitySystem system)
    {
        World.Register(system);
        added.Add(system);
        ordered = null;
        return this;
    }

    /// <summary>Adds a system made by the world's <see cref="EntityWorld.SystemFactory"/>.</summary>
    public SystemGroup Add<T>()
        where T : EntitySystem => Add(World.SystemFactory(typeof(T)));

    public SystemGroup AddIf<T>(bool condition)
        where T : EntitySystem => condition ? Add<T>() : this;

    /// <summary>A group does nothing of its own between its members' steps, so steps never nest.</summary>
    private protected override bool IsStep => false;

    internal override void StopRunning()
    {
        for (var i = added.Count - 1; i >= 0 && IsRunning; i--)
            added[i].StopRunning();
        base.StopRunning();
    }

    protected sealed override void OnUpdate()
    {
        foreach (var system in Ordered)
            system.Update();
    }
}
