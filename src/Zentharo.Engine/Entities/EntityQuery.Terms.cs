using System.Runtime.CompilerServices;

namespace Zentharo.Engine.Entities;

public sealed partial class EntityQuery
{
    private readonly Dictionary<int, EntityQuery> narrower = [];
    private readonly Term[] terms;

    // The same tests as bits to read, for the common query that only needs components present or enabled.
    private readonly PlainTerm[]? plainTerms;

    // The stamp at which a walk of every entity found no match; the next walk with that stamp needs no page.
    private long emptyAt = -1;

    // The stores of the components that every match has, enabled or not; the first term, every entity, is left out.
    private readonly ComponentStore[] required;
    private EntityQuery? ignoringEnabled;

    private enum Test
    {
        Enabled,
        NotEnabled,
        Disabled,
        Present,
        Absent,

        /// <summary>Opens a list of alternatives.</summary>
        Any,

        /// <summary>Continues the list of alternatives before it.</summary>
        AlsoAny,
    }

    /// <summary>Also needs each named component to be present and enabled.</summary>
    public EntityQuery With<A>()
        where A : IEntityData => Narrow<A>(Test.Enabled);

    public EntityQuery With<A, B>()
        where A : IEntityData
        where B : IEntityData => With<A>().With<B>();

    public EntityQuery With<A, B, C>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData => With<A, B>().With<C>();

    /// <summary>Also needs each named component to be absent or disabled.</summary>
    public EntityQuery Without<A>()
        where A : IEntityData => Narrow<A>(Test.NotEnabled);

    public EntityQuery Without<A, B>()
        where A : IEntityData
        where B : IEntityData => Without<A>().Without<B>();

    public EntityQuery Without<A, B, C>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData => Without<A, B>().Without<C>();

    public EntityQuery Without<A, B, C, D>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData
        where D : IEntityData => Without<A, B, C>().Without<D>();

    /// <summary>Also needs at least one of the named components to be present and enabled.</summary>
    public EntityQuery WithAny<A, B>()
        where A : IEntityData
        where B : IEntityData => Narrow<A>(Test.Any).Narrow<B>(Test.AlsoAny);

    public EntityQuery WithAny<A, B, C>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData => WithAny<A, B>().Narrow<C>(Test.AlsoAny);

    public EntityQuery WithAny<A, B, C, D>()
        where A : IEntityData
        where B : IEntityData
        where C : IEntityData
        where D : IEntityData => WithAny<A, B, C>().Narrow<D>(Test.AlsoAny);

    /// <summary>Also needs the component to be present and disabled.</summary>
    public EntityQuery WithDisabled<A>()
        where A : IEntityData => Narrow<A>(Test.Disabled);

    /// <summary>Also needs each named component to be present, enabled or not.</summary>
    public EntityQuery WithPresent<A>()
        where A : IEntityData => Narrow<A>(Test.Present);

    public EntityQuery WithPresent<A, B>()
        where A : IEntityData
        where B : IEntityData => WithPresent<A>().WithPresent<B>();

    /// <summary>Also needs the component to be absent; a disabled one does not pass.</summary>
    public EntityQuery WithAbsent<A>()
        where A : IEntityData => Narrow<A>(Test.Absent);

    /// <summary>The same query with every present component counted as enabled, in all of its terms.</summary>
    public EntityQuery IgnoringEnabled() => ignoringEnabled ??= new EntityQuery(world, terms, ignoresEnabled: true);

    public override string ToString() =>
        terms.Length == 1
            ? "any entity"
            : string.Join(", ", terms.Skip(1).Select(t => $"{t.Test} {t.Store.Type.Name}"));

    private EntityQuery Narrow<T>(Test test)
        where T : IEntityData
    {
        var key = (int)test * ComponentType.Limit + ComponentType.IndexOf<T>();
        if (!narrower.TryGetValue(key, out var query))
            narrower[key] = query = new EntityQuery(
                world,
                [.. terms, new Term(world.Store<T>(), test)],
                ignoresEnabled
            );
        return query;
    }

    /// <summary>Answers most empty queries without looking at a page.</summary>
    private bool IsSurelyEmpty()
    {
        foreach (var (store, test) in terms)
        {
            if (test == Test.Enabled && store.EnabledCount == 0 && !ignoresEnabled)
                return true;
        }
        return emptyAt == Stamp();
    }

    /// <summary>Moves whenever a bit that the query reads changes, the creation of an entity among them.</summary>
    private long Stamp()
    {
        var stamp = 0L;
        foreach (var term in terms)
            stamp += term.Store.Changes;
        return stamp;
    }

    private static ComponentStore[] Required(Term[] terms) =>
        [
            .. terms
                .Skip(1)
                .Where(term => term.Test is Test.Enabled or Test.Present or Test.Disabled)
                .Select(t => t.Store),
        ];

    private static PlainTerm[]? Plain(Term[] terms, bool ignoresEnabled) =>
        terms.All(term => term.Test is Test.Enabled or Test.Present)
            ?
            [
                .. terms.Select(term => new PlainTerm(
                    term.Store.TypeIndex,
                    term.Test == Test.Enabled && !ignoresEnabled
                )),
            ]
            : null;

    /// <summary>A bit for each entity of the page that matches.</summary>
    private ulong MatchPage(int page)
    {
        if (plainTerms == null)
            return MatchTerms(page);

        // Called once for every page of a walk, so it reads the bits straight from the world's pages.
        var matches = ulong.MaxValue;
        foreach (var (typeIndex, readsEnabled) in plainTerms)
        {
            var pages = world.Pages[typeIndex];
            var bits = (uint)page < (uint)pages.Length ? pages[page] : Page.None;
            matches &= readsEnabled ? bits.Enabled : bits.Present;
        }
        return matches;
    }

    private ulong MatchTerms(int page)
    {
        var matches = ulong.MaxValue;
        var terms = this.terms;
        for (var i = 0; i < terms.Length && matches != 0; i++)
        {
            var passing = Passing(terms[i], page);
            while (i + 1 < terms.Length && terms[i + 1].Test == Test.AlsoAny)
                passing |= Passing(terms[++i], page);
            matches &= passing;
        }
        return matches;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ulong Passing(Term term, int page) =>
        term.Test switch
        {
            Test.Present => term.Store.PresentBits(page),
            Test.Absent => ~term.Store.PresentBits(page),
            Test.Disabled => term.Store.PresentBits(page) & (ignoresEnabled ? ~0UL : ~term.Store.EnabledBits(page)),
            Test.NotEnabled => ~EnabledBits(term.Store, page),
            _ => EnabledBits(term.Store, page),
        };

    private ulong EnabledBits(ComponentStore store, int page) =>
        ignoresEnabled ? store.PresentBits(page) : store.EnabledBits(page);

    private readonly record struct Term(ComponentStore Store, Test Test);

    private readonly record struct PlainTerm(int TypeIndex, bool ReadsEnabled);
}
