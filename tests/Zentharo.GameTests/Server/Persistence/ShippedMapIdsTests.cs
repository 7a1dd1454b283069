/*
 * Compares three lists by map, collection and id: the saved objects in the embedded
 * ShippedMapIds.txt, the objects of today's maps, and the rows of MovedMapObjects. The first test
 * starts from the saved objects, the second from the rows. Both gather their faults before they
 * fail, so one run reports them together.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// A save knows each map object by the id that the maps gave it when the save was written. Once an id is gone from the
/// maps, or names an object of another type, what the save held for it is lost, unless the upgrade's table carries it
/// to the object's new id.
/// </summary>
public sealed class ShippedMapIdsTests
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test, and the content need be loaded only
    /// once.
    /// </summary>
    private static readonly GameConfig Today = TestContent.Shipped.Load().Config;

    [Fact]
    public void Every_object_that_players_saved_keeps_its_id_or_has_a_row_in_the_upgrade()
    {
        var shipped = ShippedObjects();
        // ToDictionary throws if two objects share a key, so keys must be unique within today's
        // maps.
        var today = SavedMapObject.Of(Today).ToDictionary(placed => placed.Key);
        // Rows without a new id are in this set too, so letting an object go also counts as
        // handling it.
        var rows = MovedMapObjects.Rows.Select(row => (row.MapId, row.Collection, row.OldId)).ToHashSet();

        // An unnamed object's id comes from its kind, hex and place, so an obstacle of another
        // type put on the same hex as "#1" takes over the old id. The type is therefore compared
        // for unnamed objects, while a named one may change its type.
        var lost =
            from old in shipped
            where !rows.Contains(old.Key)
            where !today.TryGetValue(old.Key, out var now) || (!old.IsNamed && now.Type != old.Type)
            select $"{old} is gone. {Unclaimed(shipped, today.Values, old)}";

        var report = lost.ToList();
        Assert.True(report.Count == 0, string.Join("\n", report));
    }

    [Fact]
    public void Each_row_carries_a_saved_object_to_one_of_its_type_today_or_lets_it_go()
    {
        var shipped = ShippedObjects().ToDictionary(old => old.Key);
        var today = SavedMapObject.Of(Today).ToDictionary(placed => placed.Key);
        List<string> faults = [];

        foreach (var row in MovedMapObjects.Rows)
        {
            if (!shipped.TryGetValue((row.MapId, row.Collection, row.OldId), out var old))
            {
                faults.Add($"{row}: the maps that players saved had no such object");
                continue;
            }
            if (row.NewId is null)
            {
                // Dropping the state is refused only while an unnamed object of the same type
                // still has the old id.
                if (today.TryGetValue(old.Key, out var still) && still.Type == old.Type && !old.IsNamed)
                    faults.Add($"{row}: {still} is still there, and its saved state would go");
                continue;
            }
            // Map and collection are taken from the row unchanged, so only the id can move. The
            // type must match here for named objects too.
            if (!today.TryGetValue((row.MapId, row.Collection, row.NewId), out var now) || now.Type != old.Type)
                faults.Add($"{row}: the maps have no {old.Type} under the new id");
        }
        // Two old ids with one new id would bring two saved states to one object. Rows without a
        // new id are left out, as several may let objects go.
        var twice = MovedMapObjects
            .Rows.Where(row => row.NewId is not null)
            .GroupBy(row => (row.MapId, row.Collection, row.NewId))
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: the new id of {group.Count()} rows");

        Assert.Empty(faults.Concat(twice));
    }

    /// <summary>Today's objects of the lost one's type that no object that players saved had the id of, to match it with.</summary>
    private static string Unclaimed(List<SavedMapObject> shipped, IEnumerable<SavedMapObject> today, SavedMapObject old)
    {
        // Only ids saved with the same type are claimed, so an id that has passed to this type
        // from another remains a candidate.
        var claimed = shipped.Where(other => other.Type == old.Type).Select(other => other.Key).ToHashSet();
        var candidates = today
            .Where(now => (now.MapId, now.Collection, now.Type) == (old.MapId, old.Collection, old.Type))
            .Where(now => !claimed.Contains(now.Key))
            .Select(now => $"{now.Id} on {now.Hex} {now.Place}")
            .ToList();
        return candidates.Count == 0
            ? $"No new {old.Type} there takes its place: give it a row without a new id."
            : $"New {old.Type} there: {string.Join(", ", candidates)}.";
    }

    private static List<SavedMapObject> ShippedObjects()
    {
        using var stream = typeof(ShippedMapIdsTests).Assembly.GetManifestResourceStream("ShippedMapIds.txt")!;
        using var reader = new StreamReader(stream);
        // Each line needs exactly six fields parted by single spaces, so a doubled space or a
        // space within a value throws. Lines that start with # are skipped, and trimming removes
        // the carriage return of Windows line ends.
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(line => !line.StartsWith('#'))
                .Select(line =>
                    line.Split(' ') is [var map, var collection, var id, var type, var hex, var place]
                        ? new SavedMapObject(map, collection, id, type, hex, place)
                        : throw new FormatException(line)
                ),
        ];
    }
}
