using System.Globalization;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>A placed object whose state a save keeps, by the collection of its records and the id that they hold.</summary>
/// <param name="Place">"named", or its place among the unnamed objects of its list on its hex, as "#2".</param>
internal sealed record SavedMapObject(string MapId, string Collection, string Id, string Type, string Hex, string Place)
{
    public (string MapId, string Collection, string Id) Key => (MapId, Collection, Id);

    public bool IsNamed => Place == "named";

    public override string ToString() => $"{MapId} {Collection} {Id} ({Type} on {Hex} {Place})";

    /// <summary>Every object of every map that has a record of its own, as the maps give them.</summary>
    public static IEnumerable<SavedMapObject> Of(GameConfig config) =>
        config.MapConfigs.SelectMany(map =>
            map.ResourceDeposits.Select(deposit =>
                    Make(map, "Deposits", ObjectType.ResourceDeposit, Number(deposit.Id), deposit.Type, deposit)
                )
                .Concat(
                    map.Units.Monsters.Select(monster =>
                        Make(map, "Monsters", ObjectType.Monster, Number(monster.Id), monster.Type, monster)
                    )
                )
                .Concat(map.Obstacles.Select(placed => Tagged(map, "Obstacles", placed, placed.Type)))
                .Concat(map.StateableObstacles.Select(placed => Tagged(map, "StateableObstacles", placed, placed.Type)))
                .Concat(map.LockableObjects.Select(placed => Tagged(map, "LockableObjects", placed, placed.Type)))
                .Concat(map.Teleports.Select(placed => Tagged(map, "Teleports", placed, placed.Type)))
                .Concat(map.Chests.Select(placed => Tagged(map, "Chests", placed, "Chest")))
                .Concat(map.InteractionButtons.Select(placed => Tagged(map, "InteractionButtons", placed, placed.Type)))
                .Concat(
                    map.ContractProviderConfigs.ConverterConfigs.Select(converter =>
                        Make(
                            map,
                            "Converters",
                            ObjectType.ContractProvider,
                            Number(converter.Id),
                            converter.ConverterType,
                            converter
                        )
                    )
                )
                .Concat(
                    map.ContractProviderConfigs.WorkbenchConfigs.Select(bench =>
                        Tagged(map, "Workbenches", bench, bench.ToolType)
                    )
                )
        );

    private static SavedMapObject Tagged(MapConfig map, string collection, TaggedObjectConfig placed, object type) =>
        Make(map, collection, placed.FullIdTag.ObjectType, placed.FullIdTag.Id, type, placed);

    private static SavedMapObject Make(
        MapConfig map,
        string collection,
        ObjectType kind,
        string id,
        object type,
        PlacedObjectConfig placed
    ) => new(map.Id, collection, id, $"{type}", $"{placed.HexCoords}", PlaceOf(kind, placed.HexCoords, id));

    /// <summary>An unnamed object's id is the number of its kind, hex and place there; any other is a name's.</summary>
    private static string PlaceOf(ObjectType kind, HexCoords hex, string id)
    {
        for (var place = 1; place <= 64; place++)
        {
            if (Number(MapObjects.NumberOf($"{kind}@{hex}#{place}")) == id)
                return $"#{place}";
        }
        return "named";
    }

    private static string Number(int id) => id.ToString(CultureInfo.InvariantCulture);
}
