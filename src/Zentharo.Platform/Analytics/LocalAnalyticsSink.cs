using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zentharo.Platform.Analytics;

/// <summary>Appends one JSON line for each record to a file under <c>analytics/</c>, keeping one full file before it.</summary>
public sealed class LocalAnalyticsSink(string dataFolder, string name) : IAnalyticsSink
{
    public const long MaxFileBytes = 512 * 1024;

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
    };

    private AnalyticsValues? globals;

    public event Action<AnalyticsRecord>? Recorded;

    public string FilePath { get; } = Path.Combine(dataFolder, "analytics", $"{name}.jsonl");

    public void SetGlobal(string key, string value) => (globals ??= [])[key] = value;

    public void Record(AnalyticsRecord record)
    {
        var entry = new
        {
            Time = Clock.UtcNow,
            record.Event,
            record.Parameters,
            record.Details,
            Globals = globals,
        };
        DataFile.Attempt(FilePath, () => Append(JsonConvert.SerializeObject(entry, Settings)));
        Guarded.Raise(Recorded, record);
    }

    private void Append(string line)
    {
        var file = new FileInfo(FilePath);
        file.Directory!.Create();
        if (file.Exists && file.Length >= MaxFileBytes)
            file.MoveTo(Path.ChangeExtension(FilePath, "previous.jsonl"), overwrite: true);
        File.AppendAllText(FilePath, line + "\n");
    }
}
