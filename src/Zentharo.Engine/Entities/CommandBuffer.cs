namespace Zentharo.Engine.Entities;

/// <summary>
/// Changes to a world, held back until <see cref="Playback"/> makes them in the order recorded. Each works like the
/// <see cref="Entity"/> method of its name. A write to an entity that has been destroyed by then is skipped; any other
/// failure is logged and the rest still play. A buffer can be used again and again without allocating.
/// </summary>
public sealed class CommandBuffer(EntityWorld world)
{
    private readonly Queue<(Entity Target, ILane Lane)> commands = new();
    private readonly Dictionary<Type, ILane> laneByArgument = [];

    /// <summary>Holds the commands of one argument type, so that no argument is boxed.</summary>
    private interface ILane
    {
        void PlayNext(Entity target);
    }

    public bool IsEmpty => commands.Count == 0;

    /// <summary>Returns the entity's final handle, good for later commands and for storing in components.</summary>
    public Entity Create(string name = "")
    {
        var reserved = world.Reserve();
        Record(reserved, name, static (entity, name) => entity.World.Materialize(entity, name));
        return reserved;
    }

    public void SetName(Entity entity, string name) =>
        Record(entity, name, static (entity, name) => IfAlive(entity)?.SetName(name));

    public void Add<T>(Entity entity, bool? enabled = null)
        where T : IComponent, new() =>
        Record(entity, enabled, static (entity, enabled) => IfWritable<T>(entity)?.Add<T>(enabled));

    public void Add<T>(Entity entity, T component, bool? enabled = null)
        where T : IComponent =>
        Record(
            entity,
            (component, enabled),
            static (entity, added) => IfWritable<T>(entity)?.Add(added.component, added.enabled)
        );

    public void Set<T>(Entity entity, T component)
        where T : IComponent =>
        Record(entity, component, static (entity, component) => IfWritable<T>(entity)?.Set(component));

    public void SetEnabled<T>(Entity entity, bool enabled)
        where T : IEntityData =>
        Record(entity, enabled, static (entity, enabled) => IfWritable<T>(entity)?.SetEnabled<T>(enabled));

    public void AddBuffer<T>(Entity entity, bool? enabled = null)
        where T : struct, IBufferElement =>
        Record(entity, enabled, static (entity, enabled) => IfWritable<T>(entity)?.AddBuffer<T>(enabled));

    public void EnsureBuffer<T>(Entity entity, bool? enabled = null)
        where T : struct, IBufferElement =>
        Record(entity, enabled, static (entity, enabled) => IfWritable<T>(entity)?.EnsureBuffer<T>(enabled));

    /// <summary>Adds an element to a buffer that the entity has by then.</summary>
    public void Append<T>(Entity entity, T element)
        where T : struct, IBufferElement =>
        Record(entity, element, static (entity, element) => IfWritable<T>(entity)?.Buffer<T>().Add(element));

    public void Remove<T>(Entity entity)
        where T : IEntityData => Record(entity, false, static (entity, _) => entity.Remove<T>());

    public void Destroy(Entity entity) => Record(entity, false, static (entity, _) => entity.Destroy());

    /// <summary>Makes the recorded changes and empties the buffer.</summary>
    public void Playback()
    {
        while (commands.TryDequeue(out var command))
        {
            try
            {
                command.Lane.PlayNext(command.Target);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static Entity? IfAlive(Entity entity) => entity.IsDestroyed ? null : entity;

    // A destroyed entity's clean-up components can still be written.
    private static Entity? IfWritable<T>(Entity entity)
        where T : IEntityData => entity.Has<T>() ? entity : IfAlive(entity);

    private void Record<TArgument>(Entity target, TArgument argument, Action<Entity, TArgument> change)
    {
        if (!laneByArgument.TryGetValue(typeof(TArgument), out var lane))
            laneByArgument[typeof(TArgument)] = lane = new Lane<TArgument>();
        ((Lane<TArgument>)lane).Enqueue((argument, change));
        commands.Enqueue((target, lane));
    }

    private sealed class Lane<TArgument> : Queue<(TArgument Argument, Action<Entity, TArgument> Change)>, ILane
    {
        public void PlayNext(Entity target)
        {
            var (argument, change) = Dequeue();
            change(target, argument);
        }
    }
}
