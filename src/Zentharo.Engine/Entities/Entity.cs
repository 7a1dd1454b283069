using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zentharo.Engine.Entities;

/// <summary>
/// A handle to an entity of one world. The default value is <see cref="Null"/>. Questions and removals are safe on any
/// handle; reading or writing a component that is not there throws. Changes return the entity, for chaining.
/// </summary>
public readonly record struct Entity
{
    private readonly EntityWorld? world;

    internal Entity(EntityWorld world, int index)
    {
        this.world = world;
        Index = index;
    }

    public static Entity Null => default;

    /// <summary>Counts from 1 in the order of creation. A world never gives out an index twice.</summary>
    public int Index { get; }

    public EntityWorld World => world ?? throw new InvalidOperationException("The null entity has no world.");

    public bool IsNull => world == null;

    /// <summary>True from creation until the entity is destroyed and its last clean-up component removed.</summary>
    public bool Exists => world != null && world.Exists(Index);

    /// <summary>True once <see cref="Destroy"/> was called, even while clean-up components remain.</summary>
    public bool IsDestroyed => world == null || world.IsDestroyed(Index);

    /// <summary>A name for logs and tools; empty unless one was set.</summary>
    public string Name => world?.NameOf(Index) ?? "";

    public Entity SetName(string name)
    {
        Living().SetName(Index, name);
        return this;
    }

    /// <summary>Whether the component is present, enabled or not.</summary>
    public bool Has<T>()
        where T : IEntityData => world?.FindStore<T>()?.Has(Index) ?? false;

    /// <summary>Whether the component is present and enabled.</summary>
    public bool IsEnabled<T>()
        where T : IEntityData => world?.FindStore<T>()?.IsEnabled(Index) ?? false;

    public Entity SetEnabled<T>(bool enabled)
        where T : IEntityData
    {
        if (!Has<T>())
            throw Missing(this, typeof(T));
        World.Store<T>().SetEnabled(Index, enabled);
        return this;
    }

    /// <summary>The component in place, enabled or not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>()
        where T : IComponent => ref Unsafe.As<Page<T>>(PageOf<T>()).At(Index);

    /// <summary>A copy of the component, if it is present.</summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : IComponent
    {
        component = default;
        if (!Has<T>())
            return false;
        component = Get<T>();
        return true;
    }

    /// <summary>Overwrites a component that is present, without switching it on or off.</summary>
    public Entity Set<T>(T component)
        where T : IComponent
    {
        Get<T>() = component;
        return this;
    }

    /// <summary>Adds a tag or a fresh component. One that is already there keeps its value.</summary>
    /// <param name="enabled">Left out, a new component is enabled and one that was there stays as it is.</param>
    public Entity Add<T>(bool? enabled = null)
        where T : IComponent, new() => Has<T>() ? Switch<T>(enabled) : Add(new T(), enabled);

    /// <summary>Adds the component, or overwrites it.</summary>
    /// <inheritdoc cref="Add{T}(bool?)" path="/param"/>
    public Entity Add<T>(T component, bool? enabled = null)
        where T : IComponent
    {
        Living().Store<T>().Attach<T>(Index) = component;
        return Switch<T>(enabled);
    }

    /// <summary>The buffer, enabled or not.</summary>
    public EntityBuffer<T> Buffer<T>()
        where T : struct, IBufferElement => Unsafe.As<Page<EntityBuffer<T>>>(PageOf<T>()).At(Index);

    /// <summary>Adds an empty buffer, or empties the one that is there.</summary>
    /// <inheritdoc cref="Add{T}(bool?)" path="/param"/>
    public EntityBuffer<T> AddBuffer<T>(bool? enabled = null)
        where T : struct, IBufferElement
    {
        var buffer = EnsureBuffer<T>(enabled);
        buffer.Clear();
        return buffer;
    }

    /// <summary>Adds an empty buffer, or keeps the one that is there with its elements.</summary>
    /// <inheritdoc cref="Add{T}(bool?)" path="/param"/>
    public EntityBuffer<T> EnsureBuffer<T>(bool? enabled = null)
        where T : struct, IBufferElement
    {
        var buffer = Living().Store<T>().Attach<EntityBuffer<T>?>(Index) ??= [];
        Switch<T>(enabled);
        return buffer;
    }

    public Entity Remove<T>()
        where T : IEntityData
    {
        if (Has<T>())
            World.Remove(Index, World.Store<T>());
        return this;
    }

    /// <summary>Strips all but the clean-up components. The entity is gone when none of those is left.</summary>
    public void Destroy() => world?.Destroy(Index);

    public override string ToString() =>
        IsNull ? "Entity.Null" : $"Entity {Index}{(Name == "" ? "" : $" '{Name}'")} of {World.Name}";

    private static InvalidOperationException Missing(Entity entity, Type type) =>
        new(entity.Exists ? $"{entity} has no {type.Name}." : $"{entity} does not exist, so it has no {type.Name}.");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Page PageOf<T>()
        where T : IEntityData
    {
        if (world == null)
            throw Missing(this, typeof(T));
        // The world keeps every page list as long as its own pages, and the index is one of them, so the list needs
        // no bounds test; testing for null in a register spares the load that an implicit test would make.
        var pages = world.Pages[ComponentType.IndexOf<T>()];
        if (pages == null)
            throw Missing(this, typeof(T));
        var page = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(pages), (uint)Index / Page.Size);
        if ((page.Present & Page.BitOf(Index)) == 0)
            throw Missing(this, typeof(T));
        return page;
    }

    private Entity Switch<T>(bool? enabled)
        where T : IEntityData => enabled is { } state ? SetEnabled<T>(state) : this;

    private EntityWorld Living() => Exists ? World : throw new InvalidOperationException($"{this} does not exist.");
}
