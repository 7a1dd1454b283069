namespace Zentharo.Content.Loading;

/// <summary>A key of a string table that the content uses.</summary>
public readonly record struct TextUse(string Table, string Key, Place Place);

/// <summary>An asset key that the content uses. Without a type, any kind of asset will do.</summary>
public readonly record struct AssetUse(string Key, Type? Type, Place Place);

/// <summary>What the loader learns on the way: where each record is written, and what the content names.</summary>
public sealed class ContentIndex
{
    internal ContentIndex() { }

    public List<TextUse> TextUses { get; } = [];
    public List<AssetUse> AssetUses { get; } = [];

    /// <summary>Where each text of the string tables is written.</summary>
    public Dictionary<(string Table, string Key), Place> Texts { get; } = [];

    /// <summary>The scenarios, dialogs and other records that the content names by their ids.</summary>
    internal HashSet<(IdKind Kind, string Id)> IdUses { get; } = [];

    internal Dictionary<object, Place> Places { get; } = new(ReferenceEqualityComparer.Instance);
    internal MapObjects Objects { get; } = new();

    /// <summary>Where a record is written; "content" for one that no file mentions.</summary>
    public Place PlaceOf(object record) => Places.GetValueOrDefault(record, new Place("content"));

    /// <summary>The tag of a map object, by the reference that content files use, such as "planet02/mine_gate".</summary>
    public FullIdTag Tag(string reference) => Objects.Get(reference, new Place("content")).Tag;

    /// <summary>The record of a map object, by its reference.</summary>
    public T Object<T>(string reference)
        where T : IConfig => (T)Objects.Get(reference, new Place("content")).Config;

    /// <summary>The record that a tag names, or null.</summary>
    public IConfig? Find(FullIdTag tag) => Objects.Find(tag)?.Config;
}
