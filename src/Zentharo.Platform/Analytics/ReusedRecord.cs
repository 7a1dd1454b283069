namespace Zentharo.Platform.Analytics;

/// <summary>What one value of a record is.</summary>
public enum AnalyticsValueKind
{
    Text,
    Integer,
    Fraction,

    /// <summary>Any other value, which the sink writes through the general serializer, making garbage.</summary>
    Other,
}

/// <summary>One value of a record, of its own type, unboxed.</summary>
public readonly record struct AnalyticsField(
    string Key,
    AnalyticsValueKind Kind,
    string? Text = null,
    long Integer = 0,
    double Fraction = 0,
    object? Other = null
)
{
    /// <summary>The value as a record keeps it.</summary>
    public object? Value =>
        Kind switch
        {
            AnalyticsValueKind.Text => Text,
            AnalyticsValueKind.Integer when Integer is >= int.MinValue and <= int.MaxValue => (int)Integer,
            AnalyticsValueKind.Integer => Integer,
            AnalyticsValueKind.Fraction => Fraction,
            _ => Other,
        };
}

/// <summary>
/// Texts, integers and fractions by key, in the order first set, kept in a list that is cleared and filled again for
/// each event. Setting a key that is there already replaces its value in its place.
/// </summary>
public sealed class AnalyticsFields
{
    private readonly List<AnalyticsField> fields = new(16);

    public int Count => fields.Count;

    public AnalyticsField this[int index] => fields[index];

    public void Clear() => fields.Clear();

    public AnalyticsFields Set(string key, string value) => Set(new(key, AnalyticsValueKind.Text, Text: value));

    public AnalyticsFields Set(string key, long value) => Set(new(key, AnalyticsValueKind.Integer, Integer: value));

    public AnalyticsFields Set(string key, double value) => Set(new(key, AnalyticsValueKind.Fraction, Fraction: value));

    /// <summary>A text, an int, a long or a double as itself; anything else as <see cref="AnalyticsValueKind.Other"/>.</summary>
    public AnalyticsFields Set(string key, object? value) =>
        value switch
        {
            string text => Set(key, text),
            int integer => Set(key, integer),
            long integer => Set(key, integer),
            double fraction => Set(key, fraction),
            _ => Set(new(key, AnalyticsValueKind.Other, Other: value)),
        };

    public AnalyticsFields SetAll(AnalyticsValues values)
    {
        foreach (var (key, value) in values)
            Set(key, value);
        return this;
    }

    public AnalyticsValues ToValues()
    {
        var values = new AnalyticsValues();
        foreach (var field in fields)
            values[field.Key] = field.Value!;
        return values;
    }

    private AnalyticsFields Set(AnalyticsField field)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].Key == field.Key)
            {
                fields[i] = field;
                return this;
            }
        }
        fields.Add(field);
        return this;
    }
}

/// <summary>An analytics record that its sender keeps and fills again for each event, so that sending makes no garbage.</summary>
public sealed class ReusedRecord
{
    private bool hasDetails;

    public string Event { get; private set; } = "";

    public AnalyticsFields Parameters { get; } = new();

    public AnalyticsFields Details { get; } = new();

    /// <summary>Whether the record carries details, even none: it does once one is set.</summary>
    public bool HasDetails
    {
        get => hasDetails || Details.Count > 0;
        set => hasDetails = value;
    }

    /// <summary>Empties the record for the next event.</summary>
    public ReusedRecord Start(string eventName)
    {
        Event = eventName;
        Parameters.Clear();
        Details.Clear();
        hasDetails = false;
        return this;
    }

    /// <summary>A copy to keep.</summary>
    public AnalyticsRecord ToRecord() => new(Event, Parameters.ToValues(), HasDetails ? Details.ToValues() : null);
}
