namespace Zentharo.Platform.RemoteConfig;

public enum FetchStatus
{
    Success,
    Failure,
}

/// <summary>Values that can change without a new build.</summary>
public interface IRemoteConfig
{
    /// <summary>The defaults in their order, overridden and followed by the activated values.</summary>
    IReadOnlyDictionary<string, string> AllValues { get; }

    Task SetDefaults(IEnumerable<KeyValuePair<string, string>> defaults);

    /// <summary>Fetches, unless the last fetch, of this run or an earlier one, is younger than the cache age.</summary>
    Task<FetchStatus> Fetch(TimeSpan cacheAge);

    /// <summary>Puts the fetched values in force, for later runs too.</summary>
    Task Activate();
}
