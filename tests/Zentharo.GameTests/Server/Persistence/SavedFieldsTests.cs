/*
 * Checks two answers that SavedFields draws from raw LiteDB documents: whether a record lacks a
 * field that its save version must hold, and which version a whole save is of. The records are
 * written as JSON text and parsed by LiteDB's JsonSerializer, so the tests open no database
 * themselves. The InlineData rows mark the versions at which an answer flips.
 */
using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class SavedFieldsTests
{
    /// <param name="version">The content version of the save that holds the record.</param>
    [Theory]
    [InlineData("Players", "{ ContentVersion: 201 }", 201, true)]
    [InlineData("Players", "{ ContentVersion: 200 }", 200, false)]
    [InlineData("Players", "{ ContentVersion: 460, LastAvailableEntityId: 3 }", 460, false)]
    [InlineData("Quests", "{ State: 2 }", 101, true)]
    [InlineData("Quests", "{ State: 2 }", 100, false)]
    [InlineData("Hero", "{ EntityId: 1 }", 104, true)]
    [InlineData("Hero", "{ EntityId: 1 }", 103, false)]
    public void A_field_is_required_from_the_first_version_that_wrote_it_always(
        string collection,
        string record,
        int version,
        bool isDamaged
    )
    {
        // A lack counts only from a certain version on: a quest with just its State passes at 100
        // and is damaged at 101.
        var missing = SavedFields.FindMissing(collection, [JsonSerializer.Deserialize(record).AsDocument], version);

        // Only the presence of a result is compared, so a wrong field named in it would not fail
        // here.
        Assert.Equal(isDamaged, missing is not null);
    }

    /// <returns>Null where the version is lost.</returns>
    [Theory]
    [InlineData(null, "", 0)]
    [InlineData("{ ContentVersion: 455 }", "", 455)]
    [InlineData("{ ContentVersion: 0 }", "", 0)]
    [InlineData("{ }", "", 0)]
    [InlineData("{ ContentVersion: 0 }", "{ QuestLocator: { QuestIdx: 3 } }", null)]
    [InlineData("{ }", "{ QuestLocator: { QuestIdx: 3 } }", null)]
    [InlineData("{ ContentVersion: 0, LastAvailableEntityId: 40 }", "", null)]
    [InlineData("{ ContentVersion: 'new' }", "{ QuestLocator: { QuestIdx: 3 } }", null)]
    public void A_save_is_of_the_version_that_its_player_record_tells_unless_its_records_show_a_later_form(
        string? player,
        string quest,
        int? version
    )
    {
        // A null player or an empty quest text makes a collection without records, which differs
        // from "{ }", a record without fields.
        var collections = new Dictionary<string, BsonDocument[]>
        {
            ["Players"] = player is null ? [] : [JsonSerializer.Deserialize(player).AsDocument],
            ["Quests"] = quest == "" ? [] : [JsonSerializer.Deserialize(quest).AsDocument],
        };

        // Collections not listed above read as empty. A version of 0 stands while nothing
        // contradicts it, but a QuestLocator or a LastAvailableEntityId beside it turns the answer
        // to null.
        Assert.Equal(version, SavedFields.VersionOf(collection => collections.GetValueOrDefault(collection) ?? []));
    }
}
