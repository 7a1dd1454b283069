using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zentharo.Game.Foundation.Json;

/// <summary>
/// The only types that stored text may name. The names are fixed, so moving a class never breaks a save, and text
/// from outside cannot make the reader build anything else.
/// </summary>
public sealed class StoredTypeNames : ISerializationBinder
{
    private const string Assembly = "MainAssembly";

    private static readonly Dictionary<Type, string> Names = new()
    {
        [typeof(ItemAmount)] = "Zentharo.App.Common.ItemAmount",
        [typeof(ItemAmountSerializable)] = "Zentharo.Configs.ItemAmountSerializable",
        [typeof(FullIdTag)] = "Zentharo.Configs.ObjectLocating.FullIdTag",
    };

    private static readonly Dictionary<string, Type> Types = Names.ToDictionary(pair => pair.Value, pair => pair.Key);

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = Assembly;
        if (!Names.TryGetValue(serializedType, out typeName))
            throw new JsonSerializationException($"{serializedType} is not listed in {nameof(StoredTypeNames)}.");
    }

    public Type BindToType(string? assemblyName, string typeName) =>
        assemblyName == Assembly && Types.TryGetValue(typeName, out var type)
            ? type
            : throw new JsonSerializationException(
                $"\"{typeName}, {assemblyName}\" is not a stored type of this game."
            );
}
