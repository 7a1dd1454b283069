/*
 * Builds one MapConfig from a map's node and registers its hexes and objects in the index. Read
 * takes out the lists that need special treatment, lets RecordReader fill the rest, and then
 * completes what depends on the whole map: the spawn point, the unlocking hexes and the hidden
 * objects. Put gives a placed object its position and then, through Identify, its identity. Each
 * map needs a MapReader of its own, because the counts of unnamed objects belong to one map.
 */
using System.Globalization;

namespace Zentharo.Content.Loading;

/// <summary>Reads one map's file, and works out the identities, hexes and positions that it leaves unsaid.</summary>
internal sealed class MapReader(string id, RecordReader reader, ContentIndex index)
{
    private const string DefaultTile = "Ground";

    private readonly Dictionary<(ObjectType Kind, HexCoords Hex), int> unnamedCounts = [];

    public string Id => id;

    public MapConfig Read(ContentNode file)
    {
        // Tells the shared reader which map its records belong to, so it must be set before the
        // first list is read.
        reader.CurrentMap = this;
        var map = new MapConfig
        {
            Id = id,
            Name = id,
            HexField = [.. ReadHexes(file.Take("HexField"))],
        };
        // Take removes these members, so Fill below does not meet them again as fields of the map.
        map.ContractProviderConfigs.WorkbenchConfigs = reader.ReadList<WorkbenchConfig>(file.Take("Workbenches"));
        map.ContractProviderConfigs.ConverterConfigs = reader.ReadList<ConverterConfig>(file.Take("Converters"));
        map.Units.Monsters = reader.ReadList<MonsterConfig>(file.Take("Monsters"));
        // Spawn points keep their file order; the first one becomes the map's default further
        // down.
        map.MapPoints.MapPoints =
        [
            .. ReadPoints(file.Take("SpawnPoints"), MapPointType.HeroSpawnPoint),
            .. ReadPoints(file.Take("QuestPointers"), MapPointType.QuestPointer),
        ];
        // Null without MapProperties, else whether they set SpawnPoint, hence the comparison with
        // true below. A value from the defaults file counts as set, since the gaps are filled
        // before Read.
        var namesSpawnPoint = file
            .Members.GetValueOrDefault(nameof(map.MapProperties))
            ?.Members.ContainsKey("SpawnPoint");
        reader.Fill(map, file);
        reader.CurrentMap = null;

        if (namesSpawnPoint != true)
            map.MapProperties.SpawnPoint =
                FirstSpawnPoint(map) ?? throw file.Error("a map needs a point in 'SpawnPoints'");
        // A locked object that names no parent hex is unlocked from the hex it stands on. This has
        // to wait for Fill, which reads these lists.
        foreach (var lockable in map.LockableObjects.Concat<PlacedLockableConfig>(map.Teleports))
        {
            if (lockable is { IsLocked: true, UnlockerPlatformParentHexId: "" })
                lockable.UnlockerPlatformParentHexId = lockable.HexCoords.ToString();
        }
        foreach (var lockable in map.LockableObjects)
            HideUntilItsHexOpens(lockable, map);
        return map;
    }

    /// <summary>Takes an object's place and name out of its node.</summary>
    public void Put(PlacedObjectConfig placed, ContentNode node)
    {
        var (hex, offset, position) = (
            node.Take("Hex")?.AsHex(),
            node.Take("At")?.AsVector(),
            node.Take("Position")?.AsVector()
        );
        // 'Hex' alone means its centre, and 'Hex' with 'At' adds the offset. 'Position' must stand
        // alone: together with either of the others it is an error, as is 'At' alone or nothing at
        // all.
        placed.Position = (hex, offset, position) switch
        {
            ({ } cell, _, null) => cell.ToFloat3() + offset.GetValueOrDefault(),
            (null, null, { } point) => point,
            _ => throw node.Error("place an object either by 'Hex', with 'At' from its centre, or by 'Position'"),
        };
        // Worked out from the final position, not copied from 'Hex', as a long 'At' can reach into
        // a neighbouring hex. Identify needs the result for its count.
        placed.HexCoords = HexMathUtils.GetHexCoordsFromPoint(placed.Position);

        if (KindOf(placed) is { } kind)
            Identify(placed, kind, node.Take("Id")?.Name, node.Place);
    }

    private IEnumerable<HexConfig> ReadHexes(ContentNode? biomes)
    {
        // A map without 'HexField' has no hexes, and a biome with a single hex may leave out the
        // list.
        foreach (var (biome, hexes) in biomes?.Members ?? [])
        foreach (var node in hexes.Items)
            yield return ReadHex(biome, node);
    }

    /// <summary>An open hex of plain ground can be written as its id alone.</summary>
    private HexConfig ReadHex(string biome, ContentNode node)
    {
        var coords = (node.IsText ? node : node.Take("Hex") ?? throw node.Error("a hex needs the field 'Hex'")).AsHex();
        var tag = new FullIdTag(id, ObjectType.Hex, coords.ToString());
        var hex = new HexConfig
        {
            FullIdTag = tag,
            Coords = coords,
            BiomeId = biome,
            TileId = DefaultTile,
        };
        // A text has no members, so an empty object stands in for its fields.
        var fields = node.IsText ? ContentNode.EmptyObject(node.Place) : node;
        // The defaults set above give way to what the file says. The checks below ask whether a
        // field was written, not what it holds, so an explicit value is kept. Land without a
        // rotation gets a multiple of 60 from its coordinates: X 1 and Y 2 give 16, 16 % 6 is 4,
        // so 240.
        reader.Fill(hex, fields);
        if (hex.TileId == Constants.BridgeTileName && !fields.Members.ContainsKey(nameof(hex.HidingType)))
            hex.HidingType = HexHidingType.Bridge;

        // All land shares one model, whose markings would otherwise repeat from hex to hex.
        if (hex.TileId != Constants.BridgeTileName && !fields.Members.ContainsKey(nameof(hex.Rotation)))
            hex.Rotation = 60 * (Math.Abs(coords.X * coords.X + 3 * coords.X + 5 * coords.Y + coords.X * coords.Y) % 6);

        // Registered under its coordinates, so a hex written twice fails here, even under two
        // biomes.
        index.Objects.Add(tag.Id, new MapObject(tag, hex, node.Place));
        return hex;
    }

    /// <summary>
    /// The cast relies on both enums giving the point types the same numbers. KindOf later reads
    /// the kind from this tag.
    /// </summary>
    private IEnumerable<MapPointConfig> ReadPoints(ContentNode? points, MapPointType type) =>
        from node in points?.Items ?? []
        select reader.Fill(new MapPointConfig { MapPointType = type, FullIdTag = new((ObjectType)type) }, node);

    private void Identify(PlacedObjectConfig placed, ObjectType kind, string? name, Place place)
    {
        // Counting per hex keeps the saved ids of all other hexes when an object is added or removed.
        var key = (kind, placed.HexCoords);
        // The second unnamed monster of a hex gets "Monster@", its hex and "#2", which is then
        // hashed. Its id thus depends on the hex and on the order within it: moving it to another
        // hex, or removing the first one, changes the id.
        var source =
            name ?? $"{kind}@{placed.HexCoords}#{unnamedCounts[key] = unnamedCounts.GetValueOrDefault(key) + 1}";
        var number = MapObjects.NumberOf(source);
        // With the name "gate", a lockable object gets the hash as its id, while a kind that needs
        // no number keeps "gate". Content refers to both as "gate".
        var tag = new FullIdTag(
            id,
            kind,
            name is null || NeedsNumber(kind) ? number.ToString(CultureInfo.InvariantCulture) : name
        );
        // Add checks the id as well as the name, so two names with the same hash stop the load
        // instead of sharing one saved id.
        index.Objects.Add(source, new MapObject(tag, placed, place));

        if (placed is TaggedObjectConfig tagged)
            tagged.FullIdTag = tag;
        if (placed is INumberedConfig numbered)
            numbered.Id = number;
    }

    /// <summary>Null for decor, which has no identity.</summary>
    private static ObjectType? KindOf(PlacedObjectConfig placed) =>
        placed switch
        {
            TaggedObjectConfig tagged => tagged.FullIdTag.ObjectType,
            ResourceDepositConfig => ObjectType.ResourceDeposit,
            ConverterConfig => ObjectType.ContractProvider,
            _ => null,
        };

    /// <summary>Saves and requirements hold the ids of these kinds as numbers.</summary>
    private static bool NeedsNumber(ObjectType kind) =>
        kind
            is ObjectType.ResourceDeposit
                or ObjectType.Monster
                or ObjectType.ContractProvider
                or ObjectType.LockableObject
                or ObjectType.Teleport;

    /// <summary>
    /// Null if the map has no hero spawn point; Read turns that into an error.
    /// </summary>
    private static FullIdTag? FirstSpawnPoint(MapConfig map) =>
        map.MapPoints.MapPoints.Find(point => point.MapPointType == MapPointType.HeroSpawnPoint)?.FullIdTag.Clone();

    /// <summary>Otherwise the object would stand on the water. Teleports and chests wait for their hex by themselves.</summary>
    private static void HideUntilItsHexOpens(LockableObjectConfig lockable, MapConfig map)
    {
        // Without a hex at that spot nothing is added. An object that already has a HexUnlocked
        // requirement keeps it, whichever hex it names.
        var hex = map.HexField.Find(candidate => candidate.Coords == lockable.HexCoords);
        if (
            hex is { IsLocked: true } or { IsShown: false }
            && !lockable.ShowRequirements.Exists(item => item.ItemType == ItemType.HexUnlocked)
        )
            lockable.ShowRequirements.Add(new ItemAmountSerializable(ItemType.HexUnlocked, 0, hex.FullIdTag.Id));
    }
}
