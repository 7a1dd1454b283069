/*
 * Keeps settings in three layers: defaults in memory, fetched values waiting in the cache file,
 * and active values. Fetch fills the waiting layer from the source file, and Activate puts that
 * layer in force. Both save the cache, so a later run starts with what was last activated.
 * AllValues lays only the active layer over the defaults, so a fetch alone changes nothing there.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentharo.Platform.RemoteConfig;

/// <summary>
/// Fetches from the optional <c>remote-config.json</c> in the data folder: one object, whose members are the values,
/// each a text or plain JSON.
/// </summary>
public sealed class LocalRemoteConfig(string dataFolder) : IRemoteConfig
{
    private readonly string cachePath = Path.Combine(dataFolder, "remote-config-cache.json");
    private OrderedDictionary<string, string> defaults = [];

    public ServiceConditions Conditions { get; } = new();

    public string SourcePath { get; } = Path.Combine(dataFolder, "remote-config.json");

    public IReadOnlyDictionary<string, string> AllValues
    {
        get
        {
            // Works on a copy, so the defaults stay as they were set. Overriding a key keeps its
            // place; a new key goes to the end.
            var values = new OrderedDictionary<string, string>(defaults);
            foreach (var (key, value) in Stored.Active)
                values[key] = value;
            return values;
        }
    }

    private Cache Stored => field ??= DataFile.Load<Cache>(cachePath);

    public Task SetDefaults(IEnumerable<KeyValuePair<string, string>> defaults)
    {
        this.defaults = new(defaults);
        return Delay.Frames(1);
    }

    public async Task<FetchStatus> Fetch(TimeSpan cacheAge)
    {
        var isReached = await Conditions.Reach();
        var age = Clock.UtcNow - Stored.FetchedAt;
        // A negative age means the clock was set back, so the cache does not count as fresh. A
        // cache age of zero forces a read.
        if (age >= TimeSpan.Zero && age < cacheAge)
            return FetchStatus.Success;
        if (!isReached || ReadSource() is not { } values)
            return FetchStatus.Failure;

        Stored.Fetched = values;
        Stored.FetchedAt = Clock.UtcNow;
        DataFile.Save(cachePath, Stored);
        return FetchStatus.Success;
    }

    public async Task Activate()
    {
        await Delay.Frames(1);
        // Both layers now share one dictionary. Fetch replaces the waiting one instead of changing
        // it, so the active values hold until the next activation.
        Stored.Active = Stored.Fetched;
        DataFile.Save(cachePath, Stored);
    }

    private static string TextOf(JToken value) =>
        value.Type == JTokenType.String ? value.ToString() : value.ToString(Formatting.None);

    private Dictionary<string, string>? ReadSource()
    {
        // A missing file is a successful fetch of no values, which empties the waiting layer.
        if (!File.Exists(SourcePath))
            return [];
        try
        {
            // Json.NET would otherwise turn a text that looks like a date into a date, and its
            // wording could change.
            using var reader = new JsonTextReader(File.OpenText(SourcePath))
            {
                DateParseHandling = DateParseHandling.None,
            };
            return JObject
                .Load(reader)
                .Properties()
                .ToDictionary(member => member.Name, member => TextOf(member.Value));
        }
        catch (Exception exception) when (exception is JsonException || exception.IsDiskFault())
        {
            Log.Warning($"{SourcePath} cannot be read: {exception.Message}");
            return null;
        }
    }

    private sealed class Cache
    {
        public DateTime FetchedAt { get; set; }
        public Dictionary<string, string> Fetched { get; set; } = [];
        public Dictionary<string, string> Active { get; set; } = [];
    }
}
