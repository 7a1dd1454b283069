/*
 * Stores a Hexes record for map lab whose IsUnlocked is the text 'yes', then checks that moving
 * there logs the expected error, sets no file aside as damaged and leaves the record as written.
 */
namespace Zentharo.GameTests.Server;

public sealed class MapLoadFaultTests
{
    [Fact]
    public void A_record_that_cannot_be_read_on_a_map_asked_for_stops_the_move_and_leaves_the_save_alone()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        server.ExpectError("A stored HexSerializable cannot be read");
        var broken = LiteDB.JsonSerializer.Deserialize("{ MapId: 'lab', HexId: 0, IsUnlocked: 'yes' }").AsDocument;
        server.Storage.SaveItem("Hexes", broken);

        server.MoveToMap("lab");

        Assert.Empty(Directory.GetFiles(server.Game.DataFolder, "*damaged*"));
        Assert.Contains(server.Storage.LoadItems("Hexes"), hex => hex["IsUnlocked"] == "yes");
    }
}
