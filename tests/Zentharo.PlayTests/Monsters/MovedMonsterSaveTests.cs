using System.Globalization;
using Zentharo.Game.Server.Persistence.Migrations;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Monsters;

public sealed class MovedMonsterSaveTests
{
    /// <summary>
    /// A save written before Industrion's monsters moved knows the dog by the pump and a rat of the junkyard by their
    /// old ids. Both have one life now, and fell before the save: the game started on it keeps them fallen, under
    /// their new ids, and every other monster of the junkyard where it was.
    /// </summary>
    [Fact]
    public void A_save_from_before_the_monsters_moved_keeps_those_that_fell_fallen()
    {
        var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
        try
        {
            using (Monkey.Start(CampaignPoint.Junkyard, seed: 1, folder)) { }
            var save = Path.Combine(folder, "GameData.db");
            var fallen = MovedMapObjects
                .Rows.Where(row =>
                    row.MapId == "Industrion" && row.NewId is { } id && id is "1028870022" or "910074338"
                )
                .ToList();
            Assert.Equal(2, fallen.Count);
            foreach (var row in fallen)
                Assert.Equal(1, SaveFileEdits.Rewrite(save, "Monsters", Is(row.NewId!), Fell(row.OldId)));
            SaveFileEdits.Rewrite(
                save,
                "Players",
                _ => true,
                player =>
                {
                    (player["ContentVersion"], player["LastOnceUpgrade"]) = (460, 460);
                    return player;
                }
            );

            using var game = GameDriver.Start(
                driver =>
                {
                    driver.LaunchGame(TestContent.Shipped);
                    driver.WaitForMap();
                },
                new DriverOptions { DataFolder = folder }
            );

            Assert.Equal("Industrion", game.MapId);
            var standing = game
                .World.Query<C_MonsterConfig>()
                .Select(monster => monster.Get<C_MonsterConfig>().Config.Id)
                .ToHashSet();
            Assert.DoesNotContain(1028870022, standing);
            Assert.DoesNotContain(910074338, standing);
            Assert.True(game.Entity("pump_dog").IsNull);
            Assert.False(game.Entity("first_dog").IsNull);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Func<LiteDB.BsonDocument, bool> Is(string id) =>
        monster =>
            monster["MapId"] == "Industrion" && monster["Id"].AsInt32.ToString(CultureInfo.InvariantCulture) == id;

    private static Func<LiteDB.BsonDocument, LiteDB.BsonDocument> Fell(string oldId) =>
        monster =>
        {
            monster["Id"] = int.Parse(oldId, CultureInfo.InvariantCulture);
            monster["State"] = (int)MonsterState.WasDead;
            return monster;
        };
}
