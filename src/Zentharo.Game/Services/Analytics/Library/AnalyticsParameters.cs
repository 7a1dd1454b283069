using Zentharo.Platform.Analytics;

namespace Zentharo.Game.Services.Analytics.Library;

/// <summary>One event's parameters: texts and integers, kept apart. Pooled, because events are sent during play.</summary>
public sealed class AnalyticsParameters
{
    private readonly OrderedDictionary<string, string> _stringParams = [];
    private readonly OrderedDictionary<string, int> _intParams = [];

    public static AnalyticsParametersPool Pool { get; } = new();

    public IReadOnlyDictionary<string, string> StringParams => _stringParams;

    public IReadOnlyDictionary<string, int> IntParams => _intParams;

    /// <exception cref="ArgumentException">The key already has a text.</exception>
    public AnalyticsParameters AddParam(string key, string value)
    {
        _stringParams.Add(key, value);
        return this;
    }

    /// <exception cref="ArgumentException">The key already has an integer.</exception>
    public AnalyticsParameters AddParam(string key, int value)
    {
        _intParams.Add(key, value);
        return this;
    }

    public AnalyticsParameters Merge(AnalyticsParameters? other)
    {
        if (other == null)
            return this;
        foreach (var (key, value) in other._intParams)
            AddParam(key, value);
        foreach (var (key, value) in other._stringParams)
            AddParam(key, value);
        return this;
    }

    public AnalyticsParameters Clone() => new AnalyticsParameters().Merge(this);

    public void Clear()
    {
        _intParams.Clear();
        _stringParams.Clear();
    }

    public override string ToString() => ToString(hiddenKey: null);

    /// <summary>The text form, with the text under <paramref name="hiddenKey"/> masked.</summary>
    public string ToString(string? hiddenKey) => WriteTo(new LineBuffer(), hiddenKey).ToString();

    /// <summary>Appends the text form to <paramref name="line"/>: "key=text| key=text|key=integer| key=integer".</summary>
    public LineBuffer WriteTo(LineBuffer line, string? hiddenKey)
    {
        var separator = "";
        foreach (var (key, value) in _stringParams)
        {
            line.Append(separator).Append(key).Append('=').Append(key == hiddenKey ? "***" : value);
            separator = "| ";
        }
        separator = separator == "" ? "" : "|";
        foreach (var (key, value) in _intParams)
        {
            line.Append(separator).Append(key).Append('=').Append(value);
            separator = "| ";
        }
        return line;
    }

    /// <summary>Sets every value in <paramref name="fields"/>, the texts first; an integer replaces a text of its key.</summary>
    public void CopyTo(AnalyticsFields fields)
    {
        foreach (var (key, text) in _stringParams)
            fields.Set(key, text);
        foreach (var (key, integer) in _intParams)
            fields.Set(key, integer);
    }
}

public sealed class AnalyticsParametersPool
{
    private readonly Stack<AnalyticsParameters> _storage = [];

    public AnalyticsParameters Spawn() => _storage.TryPop(out var parameters) ? parameters : new();

    public void Despawn(AnalyticsParameters? parameters)
    {
        if (parameters == null)
            return;
        parameters.Clear();
        _storage.Push(parameters);
    }
}
