namespace Zentharo.Engine.Localization;

/// <summary>A language and its texts, by table and key.</summary>
/// <param name="code">Such as "en" or "ja".</param>
/// <param name="name">The language's name for itself.</param>
public sealed class Locale(string code, string name)
{
    private readonly Dictionary<(string Table, string Key), string> texts = [];

    public string Code => code;

    public string Name => name;

    public IReadOnlyDictionary<(string Table, string Key), string> Texts => texts;

    /// <summary>Adds a text, or replaces the one that has its key.</summary>
    public Locale Add(string table, string key, string text)
    {
        texts[(table, key)] = text;
        return this;
    }

    public override string ToString() => code;
}
