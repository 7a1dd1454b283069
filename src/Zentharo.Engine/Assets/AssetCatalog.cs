namespace Zentharo.Engine.Assets;

/// <summary>
/// Every template, material, sprite and sound by its case-sensitive key. One key may name one asset of each kind,
/// such as the model and the icon of "Wood". An asset is made when it is first asked for.
/// </summary>
public static class AssetCatalog
{
    private static readonly Dictionary<string, List<Entry>> Entries = new(StringComparer.Ordinal);

    static AssetCatalog() => HostState.OnReset(Entries.Clear);

    public static IReadOnlyCollection<string> Keys => Entries.Keys;

    /// <summary>Adds a template under its name.</summary>
    public static void Add(Template template) => Add(template.Name, template);

    public static void Add(string key, Template template) => Add(key, () => template);

    /// <summary>Adds an asset, in place of an earlier one of the same key and kind.</summary>
    public static void Add<T>(string key, Func<T> make)
        where T : class
    {
        if (!Entries.TryGetValue(key, out var entries))
            Entries[key] = entries = [];
        var kind = KindOf(typeof(T));
        entries.RemoveAll(entry => entry.Kind == kind);
        entries.Add(new(kind, new(make)));
    }

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>The asset of that key and type, or null.</summary>
    public static object? Find(string key, Type type)
    {
        if (!Entries.TryGetValue(key, out var entries))
            return null;
        foreach (var (kind, asset) in entries)
            if (KindOf(type).IsAssignableFrom(kind))
                return asset.Value is Template template ? template.ViewAs(type) : asset.Value;
        return null;
    }

    /// <inheritdoc cref="Find(string, Type)"/>
    public static T? Find<T>(string key)
        where T : class => (T?)Find(key, typeof(T));

    /// <summary>The asset of that key and type, which must exist.</summary>
    public static T Get<T>(string key)
        where T : class =>
        Find<T>(key) ?? throw new KeyNotFoundException($"No {Describe(typeof(T))} has the key '{key}'.");

    /// <summary>Makes every asset of a key now, so that its first use does not stall a frame.</summary>
    internal static void Prepare(string key)
    {
        if (!Entries.TryGetValue(key, out var entries))
            throw new KeyNotFoundException($"No asset has the key '{key}'.");
        foreach (var entry in entries)
            if (entry.Asset.Value is Template template)
                _ = template.PrototypeNode;
    }

    private static Type KindOf(Type type) => type.IsSubclassOf(typeof(Template)) ? typeof(Template) : type;

    private static string Describe(Type type) =>
        type.IsSubclassOf(typeof(Template)) ? $"template of {type.GenericTypeArguments[0].Name}" : type.Name;

    private readonly record struct Entry(Type Kind, Lazy<object> Asset);
}
