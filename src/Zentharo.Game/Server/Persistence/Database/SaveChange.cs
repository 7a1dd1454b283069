using LiteDB;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>Selects the documents whose field has a value. The default one selects all.</summary>
public readonly record struct DocumentFilter(string? Field, BsonValue? Value)
{
    public static DocumentFilter All => default;

    public bool IsById => Field == SaveMapper.IdField;

    public static DocumentFilter ById(BsonValue id) => new(SaveMapper.IdField, id);

    public static DocumentFilter OnMap(string mapId) => new(nameof(AMapObjectSerializable.MapId), mapId);

    public static DocumentFilter MapNamed(string mapId) => new(nameof(MapSerializable.MapName), mapId);

    public bool Matches(BsonDocument document) => Field is null || document[Field] == Value;
}

/// <summary>
/// One change to a collection: what the filter selects goes, but for the spared identities, and the document, if any,
/// takes its place.
/// </summary>
public readonly record struct SaveChange(
    string Collection,
    DocumentFilter Filter,
    BsonDocument? Document = null,
    IReadOnlySet<BsonValue>? Spared = null
)
{
    public static SaveChange Upsert(ISerializable record) =>
        Upsert(SaveCollections.Of(record.GetType()), SaveMapper.ToDocument(record));

    /// <summary>A document without an identity gets a new one.</summary>
    public static SaveChange Upsert(string collection, BsonDocument document)
    {
        if (document[SaveMapper.IdField].IsNull)
            document[SaveMapper.IdField] = ObjectId.NewObjectId();
        return new(collection, DocumentFilter.ById(document[SaveMapper.IdField]), document);
    }

    public static SaveChange Delete(string collection, DocumentFilter filter) => new(collection, filter);

    public bool Selects(BsonDocument document) =>
        Filter.Matches(document) && Spared?.Contains(document[SaveMapper.IdField]) != true;
}
