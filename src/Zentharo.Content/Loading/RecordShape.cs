using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zentharo.Content.Loading;

/// <summary>One property that content can set, with what its attributes say about the texts in it.</summary>
internal sealed class Field(PropertyInfo property)
{
    private readonly object[] attributes = property.GetCustomAttributes(inherit: false);

    public string Name => property.Name;
    public Type Type => property.PropertyType;
    public bool IsRequired => Attribute<RequiredMemberAttribute>() is not null;

    public T? Attribute<T>()
        where T : Attribute
    {
        foreach (var attribute in attributes)
        {
            if (attribute is T found)
                return found;
        }
        return null;
    }

    public void Set(object record, object? value) => property.SetValue(record, value);
}

/// <summary>The fields of one record class.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = [];

    /// <summary>Short names for the fields that are written on hundreds of lines.</summary>
    private static readonly Dictionary<string, string> ShortNames = new()
    {
        [nameof(ILockableConfig.UnlockerPlatformParentHexId)] = "Parent",
        [nameof(ILockableConfig.UnlockRequirements)] = "Price",
        [nameof(ILockableConfig.ShowRequirements)] = "ShowAfter",
        [nameof(MapChestConfig.HexShowRequirements)] = "ShowAfter",
        [nameof(ILockableConfig.UnlockPlatformShowRequirements)] = "PlatformAfter",
        [nameof(ILockableConfig.UnlockPlatformUnlockRequirements)] = "PlatformNeeds",
        [nameof(HexConfig.TileId)] = "Tile",
        [nameof(QuestConfig.NameInList)] = "Name",
    };

    private RecordShape(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (
                property.GetSetMethod() is not null
                && new Field(property) is var field
                && field.Attribute<DerivedAttribute>() is null
            )
                Fields.Add(ShortNames.GetValueOrDefault(field.Name, field.Name), field);
        }
        Required = [.. Fields.Values.Where(field => field.IsRequired)];
        MainField =
            Required is [var only] ? only
            : Fields.Count == 1 ? Fields.Values.First()
            : null;
    }

    /// <summary>By the name that files use.</summary>
    public Dictionary<string, Field> Fields { get; } = [];
    public Field[] Required { get; }

    /// <summary>The only required field, or the only field at all. Its value can stand for the whole record.</summary>
    public Field? MainField { get; }

    public static RecordShape Of(Type type) => Shapes.GetOrAdd(type, unknown => new RecordShape(unknown));
}
