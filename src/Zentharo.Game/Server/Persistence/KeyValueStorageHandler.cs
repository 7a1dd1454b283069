using Newtonsoft.Json;
using Zentharo.Platform.Preferences;

namespace Zentharo.Game.Server.Persistence;

/// <summary>Data whose version number is stored beside it.</summary>
public interface IVersion
{
    int Version { get; set; }
}

/// <summary>Keeps one object outside the save, as JSON in the preferences, under keys made from its class name.</summary>
public sealed class KeyValueStorageHandler<T>
    where T : class
{
    private const int IgnoredVersion = -1;
    private const int ErrorVersion = -2;

    private static readonly string DataKey = typeof(T).Name + "Data";
    private static readonly string VersionKey = typeof(T).Name + "Version";
    private static readonly string ContextKey = typeof(T).Name + "Context";

    private readonly IPreferences preferences = PlatformServices.Current.Preferences;

    public bool HasData => preferences.HasKey(DataKey);

    /// <returns>Null when nothing is stored, or nothing that can be read as a <typeparamref name="T"/>.</returns>
    public T? GetData()
    {
        var json = preferences.GetString(DataKey);
        try
        {
            return json == "" ? null : GameJson.Read<T>(json);
        }
        // Settings that cannot be read would stop every start of the game: they are told, and the defaults are taken.
        catch (JsonException unreadable)
        {
            LoggerUtils.Error(nameof(KeyValueStorageHandler<>), $"{DataKey} cannot be read: {unreadable.Message}");
            return null;
        }
    }

    public void SaveData(T? data, Action<bool>? onComplete = null)
    {
        if (data is not null)
        {
            if (data is IVersion versioned)
                SetVersion(versioned.Version);
            preferences.SetString(DataKey, GameJson.Write(data));
            preferences.Save();
        }
        onComplete?.Invoke(true);
    }

    public int GetVersion(bool ignore) => ignore ? IgnoredVersion : preferences.GetInt(VersionKey, ErrorVersion);

    public void SetVersion(int version) => preferences.SetInt(VersionKey, version);

    public string GetContext() => preferences.GetString(ContextKey);

    public void SetContext(string context) => preferences.SetString(ContextKey, context);

    /// <summary>The context stays.</summary>
    public void ClearStorage()
    {
        preferences.DeleteKey(DataKey);
        preferences.DeleteKey(VersionKey);
    }
}
