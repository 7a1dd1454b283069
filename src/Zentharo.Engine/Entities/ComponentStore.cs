namespace Zentharo.Engine.Entities;

/// <summary>
/// One component type's pages in one world. Only pages that were ever written are made; the shared empty page stands
/// in for the rest. The world keeps the list as long as its own pages.
/// </summary>
internal sealed class ComponentStore(EntityWorld world, Type type, int typeIndex)
{
    public Type Type => type;

    public int TypeIndex => typeIndex;

    public bool IsCleanup { get; } = type.IsAssignableTo(typeof(ICleanup));

    public int EnabledCount { get; private set; }

    /// <summary>Counts the changes of any entity's bits, present or enabled: while it stands, no query answer moved.</summary>
    public long Changes { get; private set; }

    private ref Page[] Pages => ref world.Pages[typeIndex];

    // A bit for each page that holds the component, so that a walk passes over the others without reading them.
    private ulong[] occupied = [];

    /// <summary>A bit for each of the 64 pages from <paramref name="word"/> times 64 on: clear where none holds it.</summary>
    public ulong OccupiedPages(int word) => (uint)word < (uint)occupied.Length ? occupied[word] : 0;

    public ulong PresentBits(int page) => PageAt(page).Present;

    public ulong EnabledBits(int page) => PageAt(page).Enabled;

    public bool Has(int entity) => Holding(entity) != null;

    public bool IsEnabled(int entity) => (EnabledBits(Page.NumberOf(entity)) & Page.BitOf(entity)) != 0;

    /// <summary>The entity's page, or null when the entity lacks the component.</summary>
    public Page? Holding(int entity) => PageAt(Page.NumberOf(entity)) is var page && page.Holds(entity) ? page : null;

    /// <summary>Gives the entity the component, enabled, unless it has it. Returns the value's place.</summary>
    public ref TValue Attach<TValue>(int entity)
    {
        var number = Page.NumberOf(entity);
        if (Pages[number] is not Page<TValue> page)
            Pages[number] = page = new Page<TValue>();
        if (!Has(entity))
        {
            page.Present |= Page.BitOf(entity);
            MarkOccupied(number);
            SetEnabled(entity, true);
        }
        return ref page[entity];
    }

    /// <summary>Switches a component that the entity has.</summary>
    public void SetEnabled(int entity, bool enabled)
    {
        // Never the shared empty page, whose bits must stay clear.
        var page = Holding(entity) ?? throw new InvalidOperationException($"Entity {entity} has no {type.Name}.");
        if (IsEnabled(entity) == enabled)
            return;
        page.Enabled ^= Page.BitOf(entity);
        EnabledCount += enabled ? 1 : -1;
        Changes++;
        world.Version++;
    }

    public void Detach(int entity)
    {
        if (Holding(entity) is not { } page)
            return;
        SetEnabled(entity, false);
        page.Present &= ~Page.BitOf(entity);
        Changes++;
        if (page.Present == 0)
            occupied[Page.NumberOf(entity) / 64] &= ~(1UL << Page.NumberOf(entity));
        page.ClearValue(entity);
        world.Version++;
    }

    public void Clear()
    {
        Pages.AsSpan().Fill(Page.None);
        Array.Clear(occupied);
        EnabledCount = 0;
        Changes++;
    }

    private void MarkOccupied(int number)
    {
        var word = number / 64;
        if (word >= occupied.Length)
            Array.Resize(ref occupied, Math.Max(word + 1, occupied.Length * 2));
        occupied[word] |= 1UL << number;
    }

    // Past the world's last entity, as a count may ask, no page holds anything.
    private Page PageAt(int number) => (uint)number < (uint)Pages.Length ? Pages[number] : Page.None;
}
