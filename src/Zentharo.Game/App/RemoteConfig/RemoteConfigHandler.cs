using Newtonsoft.Json;

namespace Zentharo.Game.App.RemoteConfig;

/// <summary>Looks after one remote key and the fillable record that it changes.</summary>
internal interface IRemoteConfigHandler
{
    string Key { get; }

    /// <summary>Adds the handler's record and returns the key's default, with which the game plays as designed.</summary>
    string SetDefaultValues(GameConfig design, FillableConfigsProvider configs);

    /// <summary>A value that cannot be read is logged and changes nothing.</summary>
    void ApplyConfigChanges(string json, ConfigManager configs);
}

/// <typeparam name="T">The shape of the key's JSON value.</typeparam>
internal abstract class RemoteConfigHandler<T>(string key) : IRemoteConfigHandler
    where T : class
{
    // A member that is null keeps its initial value, like one that is missing.
    private static readonly JsonSerializerSettings Settings = new() { NullValueHandling = NullValueHandling.Ignore };

    public string Key => key;

    public string SetDefaultValues(GameConfig design, FillableConfigsProvider configs) =>
        JsonConvert.SerializeObject(AddDefaults(design, configs), Settings);

    public void ApplyConfigChanges(string json, ConfigManager configs)
    {
        if (TryRead(json) is { } value)
            Accept(value, configs);
    }

    protected abstract T AddDefaults(GameConfig design, FillableConfigsProvider configs);

    /// <summary>Whether the game can run on this value.</summary>
    protected virtual bool IsUsable(T value) => true;

    protected virtual void Accept(T value, ConfigManager configs) => Apply(value, configs);

    protected abstract void Apply(T value, ConfigManager configs);

    private T? TryRead(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Settings) is { } value && IsUsable(value)
                ? value
                : throw new JsonSerializationException($"The value is no usable {typeof(T).Name}.");
        }
        catch (JsonException error)
        {
            LoggerUtils.Warning($"{GetType().Name} {nameof(ApplyConfigChanges)}", error.Message);
            return null;
        }
    }
}
