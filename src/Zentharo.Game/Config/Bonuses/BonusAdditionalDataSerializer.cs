using Newtonsoft.Json;

namespace Zentharo.Game.Config.Bonuses;

/// <summary>The stored form of a bonus's additional data: the id of its kind, and its JSON text.</summary>
public static class BonusAdditionalDataSerializer
{
    // Saves hold these ids.
    private static readonly Dictionary<int, Type> KindsById = new() { [11] = typeof(ResourceBonusAdditionalData) };

    public static (int SerializerId, string Json) Write(IBonusAdditionalData data) =>
        (KindsById.Single(kind => kind.Value == data.GetType()).Key, JsonConvert.SerializeObject(data));

    /// <returns>Null for an id that names no kind, as 0 and -1 do.</returns>
    public static IBonusAdditionalData? Read(int serializerId, string? json) =>
        KindsById.TryGetValue(serializerId, out var kind)
            ? (IBonusAdditionalData?)JsonConvert.DeserializeObject(json ?? "", kind)
            : null;
}
