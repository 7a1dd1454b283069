/*
 * Keeps the initialised adapters and sends each event to them in the order in which GetAdapters
 * gave them.
 */
namespace Zentharo.Game.Services.Analytics.Library;

/// <summary>Hands events to a list of adapters. An adapter's failure reaches the sender.</summary>
public abstract class AbstractAnalyticsController<TAdapter>
    where TAdapter : IAnalyticsAdapter
{
    private readonly List<TAdapter> _analytics = [];

    public KitAnalyticsSettings? Settings { get; private set; }

    protected IReadOnlyList<TAdapter> Adapters => _analytics;

    public virtual void Initialize(KitAnalyticsSettings settings)
    {
        // The logger is set up first, so that what adapters log while starting already follows
        // these settings. An adapter joins the list only after its Initialize returns; if it
        // throws, the later ones are not started.
        Settings = settings;
        settings.ApplyToLogger();
        foreach (var adapter in GetAdapters())
        {
            adapter.Initialize(settings);
            _analytics.Add(adapter);
        }
    }

    public void SendCustomEvent(string eventName, AnalyticsParameters? parameters = null)
    {
        var merged = MergeWithDefault(parameters);
        SendEvent(adapter => adapter.SendCustomEvent(eventName, merged));
    }

    public void SendEvent(Action<TAdapter> send) => _analytics.ForEach(send);

    /// <summary>Each adapter is initialised before the next is asked for.</summary>
    protected abstract IEnumerable<TAdapter> GetAdapters();

    protected virtual AnalyticsParameters? GetDefaultParameters() => null;

    /// <summary>
    /// Merge writes the defaults into the caller's own object, which is then handed to every
    /// adapter. A default whose key is already there with the same kind of value throws
    /// ArgumentException.
    /// </summary>
    protected virtual AnalyticsParameters? MergeWithDefault(AnalyticsParameters? parameters) =>
        parameters == null ? GetDefaultParameters() : parameters.Merge(GetDefaultParameters());
}
