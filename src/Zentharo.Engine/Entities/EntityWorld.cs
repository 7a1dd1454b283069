using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Engine.Entities;

/// <summary>A set of entities and the systems that work on them. Main thread only.</summary>
public sealed partial class EntityWorld : IDisposable
{
    internal PageTable Pages;

    // Every type's page list is at least this long, so that reading a component needs no bounds test. Types without a
    // store share one list of empty pages.
    private int pageCount = 1;
    private Page[] emptyPages = [Page.None];

    private readonly ComponentStore?[] storeByType = new ComponentStore?[ComponentType.Limit];
    private readonly List<ComponentStore> stores = [];

    // Has every entity that exists; a destroyed one that waits for its clean-up is disabled here.
    private readonly ComponentStore records;

    public EntityWorld(string name)
    {
        Name = name;
        Pages[..].Fill(emptyPages);
        records = NewStore(typeof(Entity), typeIndex: 0);
        All = new EntityQuery(this, records);
        Register(Root);
        if (GameHost.IsRunning)
            GameHost.Current.Destroying += Dispose;
    }

    public string Name { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Every entity, those that wait for their clean-up included.</summary>
    public EntityQuery All { get; }

    /// <summary>The index that the next entity will get.</summary>
    internal int NextIndex { get; private set; } = 1;

    /// <summary>Changes whenever the answer to a query may have.</summary>
    internal int Version { get; set; }

    public Entity Create(string name = "") => Materialize(Reserve(), name);

    /// <summary>The entity with this index, or the null entity when there is none.</summary>
    public Entity EntityAt(int index) => Exists(index) ? new Entity(this, index) : Entity.Null;

    /// <summary>Like <see cref="Entity.Exists"/>, but false for an entity of another world.</summary>
    public bool Contains(Entity entity) => entity.Exists && entity.World == this;

    /// <summary>Like <see cref="Entity.Has{T}"/>, but false for an entity of another world.</summary>
    public bool Has<T>(Entity entity)
        where T : IEntityData => Contains(entity) && entity.Has<T>();

    /// <summary>The types that an entity carries, for tools and tests.</summary>
    public IEnumerable<Type> TypesOn(Entity entity) =>
        stores.Where(store => Contains(entity) && store.Has(entity.Index)).Select(store => store.Type);

    /// <summary>The entities on which every named component is present and enabled.</summary>
    public EntityQuery Query<A>()
        where A : IEntityData => All.With<A>();

    public EntityQuery Query<A, B>()
        where A : IEntityData
        where B : IEntityData => Query<A>().With<B>();

    public EntityQuery Query<A, B, C>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData => Query<A, B>().With<C>();

    public EntityQuery Query<A, B, C, D>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData
        where D : IEntityData => Query<A, B, C>().With<D>();

    public EntityQuery Query<A, B, C, D, E>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData
        where D : IEntityData
        where E : IEntityData => Query<A, B, C, D>().With<E>();

    /// <summary>The one entity on which the component is enabled. Throws on none or several.</summary>
    public Entity Single<T>()
        where T : IEntityData => Query<T>().Single();

    /// <summary>The component of <see cref="Single{T}"/>, in place.</summary>
    public ref T Singleton<T>()
        where T : IComponent => ref Single<T>().Get<T>();

    /// <summary>The buffer of <see cref="Single{T}"/>.</summary>
    public EntityBuffer<T> SingletonBuffer<T>()
        where T : struct, IBufferElement => Single<T>().Buffer<T>();

    /// <summary>False on none; throws on several.</summary>
    public bool TryGetSingleton<T>([NotNullWhen(true)] out T? component)
        where T : IComponent
    {
        Query<T>().TrySingle(out var owner);
        return owner.TryGet(out component);
    }

    /// <summary>Overwrites the singleton, or creates an entity for it.</summary>
    public Entity SetSingleton<T>(T component)
        where T : IComponent =>
        (All.WithPresent<T>().TrySingle(out var owner) ? owner : Create(typeof(T).Name)).Add(component);

    /// <summary>Destroys the systems, last created first and with the entities still there, then the entities.</summary>
    public void Dispose()
    {
        if (isClosing)
            return;
        isClosing = true;
        LeaveFrameLoop();
        if (GameHost.IsRunning)
            GameHost.Current.Destroying -= Dispose;
        DestroySystems();

        foreach (var store in stores)
            store.Clear();
        records.Clear();
        Version++;
        IsDisposed = true;
    }

    internal Entity Reserve()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (Page.NumberOf(NextIndex) >= pageCount)
            LengthenPageLists();
        return new Entity(this, NextIndex++);
    }

    internal Entity Materialize(Entity reserved, string name)
    {
        if (!IsDisposed)
            SetName(reserved.Index, name);
        return reserved;
    }

    internal bool Exists(int entity) => records.Has(entity);

    internal bool IsDestroyed(int entity) => !records.IsEnabled(entity);

    internal string? NameOf(int entity) => (records.Holding(entity) as Page<string>)?[entity];

    internal void SetName(int entity, string name) => records.Attach<string>(entity) = name;

    internal ComponentStore? FindStore<T>()
        where T : IEntityData => storeByType[ComponentType.IndexOf<T>()];

    internal ComponentStore Store<T>()
        where T : IEntityData
    {
        if (FindStore<T>() is { } known)
            return known;
        var store = NewStore(typeof(T), ComponentType.IndexOf<T>());
        stores.Add(store);
        return storeByType[ComponentType.IndexOf<T>()] = store;
    }

    private ComponentStore NewStore(Type type, int typeIndex)
    {
        Pages[typeIndex] = [.. emptyPages];
        return new ComponentStore(this, type, typeIndex);
    }

    private void LengthenPageLists()
    {
        var (shorter, count) = (pageCount, pageCount * 2);
        Page[] empty = new Page[count];
        Array.Fill(empty, Page.None);
        foreach (ref var pages in (Span<Page[]>)Pages)
        {
            if (pages == emptyPages)
                pages = empty;
            else
            {
                Array.Resize(ref pages, count);
                pages.AsSpan(shorter).Fill(Page.None);
            }
        }
        (emptyPages, pageCount) = (empty, count);
    }

    internal void Remove(int entity, ComponentStore store)
    {
        store.Detach(entity);
        if (store.IsCleanup && IsDestroyed(entity))
            Destroy(entity);
    }

    internal void Destroy(int entity)
    {
        if (!Exists(entity))
            return;

        var awaitsCleanup = false;
        foreach (var store in stores)
        {
            if (store.IsCleanup)
                awaitsCleanup |= store.Has(entity);
            else
                store.Detach(entity);
        }

        if (awaitsCleanup)
            records.SetEnabled(entity, false);
        else
            records.Detach(entity);
    }
}
