namespace Zentharo.Content.Checks;

/// <summary>
/// One object that a rule lets stand where it would report any other, named by its map and its id, with the reason:
/// a boss that waits in the arena that its quest sends the hero into, say, where nothing else leads him.
/// </summary>
internal sealed record Allowance(string Map, string Id, string Why)
{
    public static bool Covers(IReadOnlyList<Allowance> table, TaggedObjectConfig placed) =>
        table.Any(allowed => allowed.Map == placed.FullIdTag.MapId && allowed.Id == placed.FullIdTag.Id);
}
