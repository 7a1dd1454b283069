namespace Zentharo.Game.Config;

/// <summary>What a text in the design data can be the id of.</summary>
public enum IdKind
{
    Map,
    Planet,
    Scenario,
    Dialog,
    Offer,
    Product,
    Asset,
}

/// <summary>The property holds ids of other content; one that names nothing is reported.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IdOfAttribute(IdKind kind) : Attribute
{
    public IdKind Kind { get; } = kind;
}

/// <summary>The property holds keys of a string table; the content check reports those that it lacks.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TextKeyAttribute(string table) : Attribute
{
    public string Table { get; } = table;
}

/// <summary>The property holds tags of map objects of these kinds. A quest pointer can be put on any object.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NamesAttribute(params ObjectType[] kinds) : Attribute
{
    public IReadOnlyList<ObjectType> Kinds { get; } = kinds;
}

/// <summary>The loader works this property out; a content file cannot set it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DerivedAttribute : Attribute;
