namespace Zentharo.Game.App;

/// <summary>Named values that the states of one machine hand to each other.</summary>
public sealed class AdditionalDataContainer
{
    private readonly Dictionary<string, object?> values = [];

    /// <summary>The value under the key, or the default of its type when there is none.</summary>
    public T? GetData<T>(string? key) =>
        !string.IsNullOrEmpty(key) && values.GetValueOrDefault(key) is { } value ? (T)value : default;

    public void SetData(string key, object? value) => values[key] = value;

    public void RemoveData(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            values.Remove(key);
    }
}
