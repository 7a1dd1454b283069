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
/// <param name="table">The table that the key is read from; null accepts any.</param>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TextKeyAttribute(string? table = null) : Attribute
{
    public string? Table { get; } = table;
}
