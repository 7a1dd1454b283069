/*
 * Carries LiteDB identities through the JSON of GameJson, whose settings register this converter,
 * as plain strings in both directions.
 */
using LiteDB;
using Newtonsoft.Json;
using JsonReader = Newtonsoft.Json.JsonReader;
using JsonSerializer = Newtonsoft.Json.JsonSerializer;
using JsonWriter = Newtonsoft.Json.JsonWriter;

namespace Zentharo.Game.Foundation.Json;

/// <summary>Writes a record's identity as its 24 hexadecimal digits.</summary>
internal sealed class ObjectIdConverter : JsonConverter<ObjectId>
{
    public override void WriteJson(JsonWriter writer, ObjectId? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());

    /// <summary>
    /// A token that is not a string, such as null, gives null; a string of any length but 24 makes
    /// the ObjectId constructor throw.
    /// </summary>
    public override ObjectId? ReadJson(
        JsonReader reader,
        Type objectType,
        ObjectId? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => reader.Value is string digits ? new ObjectId(digits) : null;
}
