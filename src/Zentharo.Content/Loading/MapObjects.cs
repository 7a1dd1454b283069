using System.Globalization;

namespace Zentharo.Content.Loading;

internal sealed record MapObject(FullIdTag Tag, IConfig Config, Place Place);

/// <summary>Every object of every map by its reference, "map/name". All kinds of one map share one set of names.</summary>
internal sealed class MapObjects
{
    private readonly Dictionary<string, MapObject> byReference = [];
    private readonly Dictionary<(string Map, string Id), MapObject> byId = [];

    /// <summary>
    /// The number that saves know a named object by: the name itself if it is a number, else its FNV-1a hash.
    /// Changing the hash would orphan what players have saved.
    /// </summary>
    public static int NumberOf(string name)
    {
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return number;

        var hash = 2166136261;
        foreach (var letter in name)
            hash = unchecked((hash ^ letter) * 16777619);
        return (int)(hash & int.MaxValue);
    }

    public void Add(string name, MapObject added)
    {
        var (map, reference) = (added.Tag.MapId, $"{added.Tag.MapId}/{name}");
        if ((byReference.GetValueOrDefault(reference) ?? byId.GetValueOrDefault((map, added.Tag.Id))) is { } earlier)
            throw new ContentException(added.Place, $"the id '{name}' is already taken at {earlier.Place}");

        byReference.Add(reference, added);
        byId.Add((map, added.Tag.Id), added);
    }

    public MapObject Get(string reference, Place usedAt) =>
        byReference.GetValueOrDefault(reference)
        ?? throw new ContentException(usedAt, $"there is no map object '{reference}'");

    public MapObject? Find(FullIdTag tag) => byId.GetValueOrDefault((tag.MapId, tag.Id));
}
