using LiteDB;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>Turns records into stored documents and back.</summary>
public static class SaveMapper
{
    public const string IdField = "_id";

    private static readonly BsonMapper Mapper = CreateMapper();

    public static BsonDocument ToDocument(ISerializable record) => Mapper.ToDocument(record.GetType(), record);

    /// <summary>The stored form of a part of a record.</summary>
    public static BsonValue ToValue<T>(T value) => Mapper.Serialize(value);

    /// <exception cref="UnloadableSaveException">The stored value is not one of a <typeparamref name="T"/>.</exception>
    public static T Read<T>(BsonValue value)
    {
        try
        {
            return Mapper.Deserialize<T>(value);
        }
        catch (Exception unreadable)
        {
            throw new UnloadableSaveException(
                $"A stored {typeof(T).Name} cannot be read: {unreadable.Message}",
                unreadable
            );
        }
    }

    /// <summary>Reads each document of a collection as its record.</summary>
    /// <returns>Why one cannot be read, or null when each can, or the collection is not one of this program's.</returns>
    public static string? FindUnreadable(string collection, IEnumerable<BsonDocument> documents)
    {
        if (SaveCollections.RecordTypeOf(collection) is not { } recordType)
            return null;
        foreach (var document in documents)
        {
            try
            {
                Mapper.Deserialize(recordType, document);
            }
            catch (Exception unreadable)
            {
                return $"{collection}: {unreadable.Message}";
            }
        }
        return null;
    }

    private static BsonMapper CreateMapper()
    {
        var mapper = new BsonMapper(typeNameBinder: new AllowedTypes())
        {
            IncludeFields = true,
            SerializeNullValues = true,
            EnumAsInteger = true,
            EmptyStringToNull = false,
            TrimWhitespace = false,
        };
        mapper.RegisterType(time => new BsonValue(AsUtc(time)), stored => stored.AsDateTime);
        return mapper;
    }

    // Left to itself the database would shift a date by the machine's time zone, which need not be the host's.
    private static DateTime AsUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local && time != DateTime.MinValue
            ? Clock.ToUtc(time)
            : DateTime.SpecifyKind(time, DateTimeKind.Utc);

    /// <summary>A save may come from the cloud, so its <c>_type</c> fields cannot be trusted.</summary>
    private sealed class AllowedTypes : ITypeNameBinder
    {
        private readonly StoredTypeNames names = new();

        public string GetName(Type type)
        {
            names.BindToName(type, out var assembly, out var name);
            return $"{name}, {assembly}";
        }

        public Type GetType(string name) =>
            name.Split(", ") is [var type, var assembly]
                ? names.BindToType(assembly, type)
                : names.BindToType(null, name);
    }
}
