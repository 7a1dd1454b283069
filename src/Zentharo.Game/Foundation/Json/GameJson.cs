using Newtonsoft.Json;

namespace Zentharo.Game.Foundation.Json;

/// <summary>The JSON form of saves and messages: every object names its type, out of <see cref="StoredTypeNames"/>.</summary>
public static class GameJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Objects,
        SerializationBinder = new StoredTypeNames(),
        ContractResolver = new PrivateResolver(),
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        // Otherwise what is read would be appended to the lists that constructors fill.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new ObjectIdConverter() },
    };

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    public static T Read<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Settings)
        ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");

    /// <summary>Overwrites those members of the target that the text names.</summary>
    public static T Populate<T>(string json, T target)
        where T : class
    {
        JsonConvert.PopulateObject(json, target, Settings);
        return target;
    }
}
