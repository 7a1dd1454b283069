using LiteDB;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>
/// The fields that progress cannot do without. A record that lacks one, in a save of a version that always writes
/// it, is damaged as surely as one that holds the wrong type: its initial value would quietly lose what it held. Any
/// other missing field takes its initial value, as one that an older version did not write.
/// </summary>
public static class SavedFields
{
    /// <summary>Each field, with the first content version that wrote it in every record of its collection.</summary>
    private static readonly (string Collection, string Field, int Since)[] Required =
    [
        ("Players", nameof(PlayerSerializable.LastAvailableEntityId), 201),
        ("Hero", nameof(HeroSerializable.Inventory), 104),
        ("Unlockers", nameof(UnlockerSerializable.Inventory), 104),
        ("Converters", nameof(ConverterSerializable.Inventory), 104),
        ("Workbenches", nameof(WorkbenchSerializable.Inventory), 104),
        ("Quests", nameof(QuestSerializable.QuestLocator), 101),
    ];

    /// <summary>Fields that no version before the given one wrote, so that a save that holds one is at least that new.</summary>
    private static readonly (string Collection, string Field, int Since)[] NewAt =
    [
        ("Players", nameof(PlayerSerializable.LastAvailableEntityId), 201),
        ("Quests", nameof(QuestSerializable.QuestLocator), 101),
    ];

    /// <returns>Why a record of a save of this version lacks what progress needs, or null when none does.</returns>
    public static string? FindMissing(string collection, IEnumerable<BsonDocument> documents, int contentVersion)
    {
        foreach (var (requiredIn, field, since) in Required)
        {
            if (requiredIn != collection || contentVersion < since)
                continue;
            foreach (var document in documents)
            {
                if (!document.ContainsKey(field))
                    return $"{collection}: a record of content version {contentVersion} lacks {field}";
            }
        }
        return null;
    }

    /// <summary>
    /// The version of a save as its player record tells it. A record without one, or at 0, is from before versions, and
    /// is upgraded from the start, which empties the save; unless its records show a later form, when its version is
    /// lost. A save without a player record is given one of this program's version, which upgrades nothing away.
    /// </summary>
    /// <param name="collections">Each collection's documents.</param>
    /// <returns>Null when the version is lost.</returns>
    public static int? VersionOf(Func<string, IEnumerable<BsonDocument>> collections)
    {
        if (collections(SaveCollections.Of<PlayerSerializable>()).FirstOrDefault() is not { } player)
            return 0;
        if (player[nameof(PlayerSerializable.ContentVersion)] is { IsInt32: true } stored && stored.AsInt32 > 0)
            return stored.AsInt32;
        foreach (var (collection, field, _) in NewAt)
        {
            foreach (var document in collections(collection))
            {
                if (document.ContainsKey(field))
                    return null;
            }
        }
        return 0;
    }
}
