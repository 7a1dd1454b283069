using System.Collections;
using System.Runtime.CompilerServices;

namespace Zentharo.Engine.Entities;

/// <summary>
/// The entities that pass some tests, in the order of their creation. The world keeps every query that was ever
/// spelled out, so writing one in an update allocates nothing.
/// </summary>
/// <remarks>
/// Any change is safe during a walk: each entity is tested when its turn comes, and those created after the walk
/// began are left out.
/// </remarks>
public sealed partial class EntityQuery : IEnumerable<Entity>
{
    private readonly EntityWorld world;
    private readonly bool ignoresEnabled;

    internal EntityQuery(EntityWorld world, ComponentStore everyEntity)
        : this(world, [new Term(everyEntity, Test.Present)], ignoresEnabled: false) { }

    private EntityQuery(EntityWorld world, Term[] terms, bool ignoresEnabled)
    {
        this.world = world;
        this.terms = terms;
        this.ignoresEnabled = ignoresEnabled;
        plainTerms = Plain(terms, ignoresEnabled);
        required = Required(terms);
    }

    public bool IsEmpty => !Any();

    public bool Any() => GetEnumerator().MoveNext();

    public int Count()
    {
        var count = 0;
        for (var page = 0; page * Page.Size < world.NextIndex; page++)
            count += BitOperations.PopCount(MatchPage(page));
        return count;
    }

    public bool Contains(Entity entity) =>
        world.Contains(entity) && (MatchPage(Page.NumberOf(entity.Index)) & Page.BitOf(entity.Index)) != 0;

    /// <summary>The oldest match, or the null entity.</summary>
    public Entity FirstOrDefault()
    {
        var walk = GetEnumerator();
        return walk.MoveNext() ? walk.Current : Entity.Null;
    }

    /// <summary>The only match. Throws on none or several.</summary>
    public Entity Single() =>
        TrySingle(out var entity)
            ? entity
            : throw new InvalidOperationException($"No entity of {world.Name} matches [{this}].");

    /// <summary>False on none; throws on several.</summary>
    public bool TrySingle(out Entity entity)
    {
        var walk = GetEnumerator();
        entity = walk.MoveNext() ? walk.Current : Entity.Null;
        if (walk.MoveNext())
            throw new InvalidOperationException($"{Count()} entities of {world.Name} match [{this}], not one.");
        return !entity.IsNull;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Entity> IEnumerable<Entity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The first page's worth of matches from an index on; no bits when there are none before the end.</summary>
    private (int PageStart, ulong Bits) Seek(int from, int end)
    {
        while (from < end)
        {
            var page = NextPageThatMayMatch(Page.NumberOf(from), Page.NumberOf(end - 1));
            if (page < 0)
                return default;
            if (page != Page.NumberOf(from))
                from = page * Page.Size;

            var pageStart = from - Page.SlotOf(from);
            var bits = MatchPage(page) & ~(Page.BitOf(from) - 1);
            if (end - pageStart < Page.Size)
                bits &= Page.BitOf(end) - 1;
            if (bits != 0)
                return (pageStart, bits);
            from = (page + 1) * Page.Size;
        }
        return default;
    }

    /// <summary>
    /// The first page from <paramref name="first"/> to <paramref name="last"/> that holds every component that the
    /// query requires, or -1. Most components are on few pages, so a walk reads these bits instead of every page.
    /// </summary>
    private int NextPageThatMayMatch(int first, int last)
    {
        if (required.Length == 0)
            return first;
        for (var word = first / 64; word <= last / 64; word++)
        {
            var pages = ulong.MaxValue;
            foreach (var store in required)
                pages &= store.OccupiedPages(word);
            if (word == first / 64)
                pages &= ~((1UL << first) - 1);
            if (pages != 0)
                return word * 64 + BitOperations.TrailingZeroCount(pages) is var page && page <= last ? page : -1;
        }
        return -1;
    }

    public struct Enumerator : IEnumerator<Entity>
    {
        private readonly EntityQuery query;
        private readonly EntityWorld world;
        private readonly int end;
        private int index;

        // The rest of the current page's matches, which hold for as long as the world's version does.
        private ulong ahead;
        private int pageStart;
        private int version;

        // What the query read when the walk began; -1 once it cannot tell that the walk saw every entity.
        private long stamp;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Enumerator(EntityQuery query)
        {
            this.query = query;
            world = query.world;
            (end, stamp) = query.IsSurelyEmpty() ? (0, -1) : (world.NextIndex, query.Stamp());
        }

        public readonly Entity Current => new(world, index);

        readonly object IEnumerator.Current => Current;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            if (ahead == 0 || version != world.Version)
            {
                version = world.Version;
                (pageStart, ahead) = query.Seek(index + 1, end);
                if (ahead == 0)
                {
                    NoteIfNoneMatch();
                    return false;
                }
            }
            index = pageStart + BitOperations.TrailingZeroCount(ahead);
            ahead &= ahead - 1;
            return true;
        }

        public void Reset() => this = new Enumerator(query);

        /// <summary>A first look that found nothing, with nothing changed since the walk began, holds until a change.</summary>
        private readonly void NoteIfNoneMatch()
        {
            if (index == 0 && stamp >= 0 && query.Stamp() == stamp)
                query.emptyAt = stamp;
        }

        public readonly void Dispose() { }
    }
}
