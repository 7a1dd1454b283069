using Zentharo.Game.Services.Analytics.Adapters;
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics;

/// <summary>Every analytics event of the game goes through here. Before <see cref="Init"/> they are dropped.</summary>
public sealed class AnalyticsController : AbstractAnalyticsController<IAnalyticsAdapter>, IManager
{
    private readonly LineBuffer logLine = new(512);
    private AnalyticsSettings analyticsSettings = new();

    public void Init(AnalyticsSettings settings)
    {
        analyticsSettings = settings;
        Initialize(settings.KitAnalyticsSettings);
    }

    /// <summary>The container stays the caller's, to dispose.</summary>
    public void SendEvent(IParamContainer container)
    {
        var parameters = container.GetAnalyticsParameters();
        if (analyticsSettings.BuildLogs)
        {
            logLine.Clear().Append("Event Name - ").Append(container.EventType).Append(" parameters: ");
            if (parameters == null)
                logLine.Append("with out params");
            else
                parameters.WriteTo(logLine, InAppPurchaseParamContainer.PurchaseTokenKey);
            LoggerUtils.Info("AnalyticsController event", logLine.Text);
        }
        if (analyticsSettings.SendEvents)
        {
            for (var i = 0; i < Adapters.Count; i++)
                Adapters[i].SendCustomEvent(container.EventType, parameters);
        }
        AnalyticsParameters.Pool.Despawn(parameters);
    }

    /// <summary>Spawns a container, lets <paramref name="fill"/> set its values, sends it and disposes it.</summary>
    public void SendEvent<T>(Action<T>? fill = null)
        where T : AParamContainer<T>, new()
    {
        using var container = BorrowableObject<T>.Spawn();
        fill?.Invoke(container);
        SendEvent(container);
    }

    /// <summary>Sends an event that has no parameters.</summary>
    public void SendEvent(string eventName) => SendEvent<EmptyParamContainer>(empty => empty.SetEventType(eventName));

    protected override IEnumerable<IAnalyticsAdapter> GetAdapters()
    {
        var platform = PlatformServices.Current;

        // First, because attribution adds its token to the shared parameters and this service forwards them all.
        yield return new GameMetricsBaseAdapter(platform.GameMetrics, platform.Device.Id);
        yield return new AttributionManager(
            platform.Attribution,
            analyticsSettings.AttributionTokens,
            ManagerFactory.GetManager<LocalStatisticManager>(),
            platform.Device.Id
        );
        yield return new CloudAnalyticsAdapter(platform.CloudAnalytics);
        Log.Info("Analytics initialized");
    }
}
