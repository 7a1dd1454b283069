namespace Zentharo.Platform.Analytics;

/// <summary>Texts and numbers by key, in the order added.</summary>
public sealed class AnalyticsValues : OrderedDictionary<string, object>;

/// <param name="Details">What the service itself reads, such as the event's token or its revenue.</param>
public sealed record AnalyticsRecord(string Event, AnalyticsValues Parameters, AnalyticsValues? Details = null);

/// <summary>One analytics service. It never throws.</summary>
public interface IAnalyticsSink
{
    /// <summary>Sets a value that goes with every later record.</summary>
    void SetGlobal(string key, string value);

    void Record(AnalyticsRecord record);

    /// <summary>The same as a record, from a sender that fills it afresh for each event: the sink keeps nothing of it.</summary>
    void Record(ReusedRecord record);
}
