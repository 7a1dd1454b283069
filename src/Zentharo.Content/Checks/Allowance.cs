using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>
/// One object that a rule lets stand where it would report any other, named by its map and its id, with the reason:
/// a boss that waits in the arena that its quest sends the hero into, say, where nothing else leads him.
/// </summary>
internal sealed record Allowance(string Map, string Id, string Why)
{
    public static bool Covers(IReadOnlyList<Allowance> table, TaggedObjectConfig placed) =>
        table.Any(allowed => allowed.Names(placed.FullIdTag));

    /// <summary>Whether the table lets a machine stand: benches are known by their tag, converters by the number of their name, as saves know them.</summary>
    public static bool CoversMachine(IReadOnlyList<Allowance> table, MapConfig map, PlacedObjectConfig machine) =>
        machine switch
        {
            TaggedObjectConfig named => Covers(table, named),
            INumberedConfig numbered => table.Any(allowed =>
                allowed.Map == map.Id && MapObjects.NumberOf(allowed.Id) == numbered.Id
            ),
            _ => false,
        };

    /// <summary>Whether the tag is the object's: kinds that saves know by a number carry the number of its id.</summary>
    private bool Names(FullIdTag tag) =>
        tag.MapId == Map && (tag.Id == Id || tag.Id == MapObjects.NumberOf(Id).ToString(CultureInfo.InvariantCulture));
}
