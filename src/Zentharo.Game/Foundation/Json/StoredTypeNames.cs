/*
 * Translates between the game's types and the names that stand for them in JSON; GameJson plugs it
 * into its settings as the binder. Names is built once, from a reflection scan of the save records
 * and the maps they hold, plus entries listed by hand, and Types is the same table reversed.
 * Writing looks a type up in the first, reading looks a name up in the second, and both throw for
 * anything that is not listed. A new type that is to be stored must therefore reach Names first.
 */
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
    private const string SaveRecords = "Zentharo.App.Common.SaveService.SaveSerializables.";

    /// <summary>
    /// The scan fills the table first, then these entries add to it or replace a scanned name.
    /// Closed generic types such as InventoryItemSerializable&lt;int&gt; must be listed here,
    /// because the scan skips generics.
    /// </summary>
    private static readonly Dictionary<Type, string> Names = new(NamesInSaves())
    {
        [typeof(ItemAmount)] = "Zentharo.App.Common.ItemAmount",
        [typeof(InGameSettings)] = "Zentharo.App.Common.Common.InGameSettings",
        [typeof(QuestLocator)] = "Zentharo.App.Common.QuestLocator",
        [typeof(C_BonusData)] = "Zentharo.App.Common.C_BonusData",
        [typeof(RaidLevelLocator)] = "Zentharo.App.Common.RaidLevelLocator",
        [typeof(FullIdTag)] = "Zentharo.Configs.ObjectLocating.FullIdTag",
        [typeof(ItemAmountSerializable)] = "Zentharo.Configs.ItemAmountSerializable",
        [typeof(DailyDealItemContainer)] = "Zentharo.Configs.DailyDealItemContainer",
        [typeof(InterstitialDynamicPartConfig)] = "Zentharo.Configs.InterstitialDynamicPartConfig",
        [typeof(GameSerializable)] = SaveRecords + "GameSerializable",
        [typeof(WorldSerializable)] = SaveRecords + "WorldSerializable",
        [typeof(QuestLocatorSerializable)] = SaveRecords + "QuestLocatorSerializable",
        [typeof(StatisticElement)] = SaveRecords + "StatisticElement",
        [typeof(InventoryItemSerializable<int>)] = SaveRecords + "InventoryItemSerializableOfInt32",
        [typeof(InventoryItemSerializable<List<int>>)] = SaveRecords + "InventoryItemSerializableOfList",
    };

    /// <summary>
    /// Must stay below Names, since static fields are initialized in textual order. Two types under
    /// one name make ToDictionary throw here.
    /// </summary>
    private static readonly Dictionary<string, Type> Types = Names.ToDictionary(pair => pair.Value, pair => pair.Key);

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = Assembly;
        if (!Names.TryGetValue(serializedType, out typeName))
            throw new JsonSerializationException($"{serializedType} is not listed in {nameof(StoredTypeNames)}.");
    }

    /// <summary>
    /// Both parts must match exactly, including case; the assembly part is only compared, never
    /// loaded.
    /// </summary>
    public Type BindToType(string? assemblyName, string typeName) =>
        assemblyName == Assembly && Types.TryGetValue(typeName, out var type)
            ? type
            : throw new JsonSerializationException(
                $"\"{typeName}, {assemblyName}\" is not a stored type of this game."
            );

    /// <summary>Every save record under its class name, and the maps that the records hold.</summary>
    private static Dictionary<Type, string> NamesInSaves()
    {
        var records = typeof(ISerializable)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ISerializable)) && !type.IsAbstract && !type.IsGenericType)
            .ToList();
        // Dictionaries need names too, because TypeNameHandling.Objects writes a type for them as
        // well. Distinct is needed since several records may hold the same map type, which would
        // be a duplicate key below.
        var maps = records
            .Append(typeof(WorldSerializable))
            .SelectMany(record => record.GetProperties(), (_, property) => property.PropertyType)
            .Where(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            .Distinct();

        return records.Concat(maps).ToDictionary(type => type, type => SaveRecords + ShortName(type));

        // Dictionary<string, int> becomes MapOfStringToInt32. Other records use their bare class
        // name, so renaming one changes its stored name unless an entry in Names pins the old one.
        static string ShortName(Type type) =>
            type.GenericTypeArguments is [var key, var value] ? $"MapOf{key.Name}To{value.Name}" : type.Name;
    }
}
