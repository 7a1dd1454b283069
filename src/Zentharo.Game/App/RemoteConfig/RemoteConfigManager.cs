using Zentharo.Platform.RemoteConfig;

namespace Zentharo.Game.App.RemoteConfig;

/// <summary>Fetches the few design values that can change without a new build, once per start.</summary>
/// <param name="service">The running platform's own unless another is given.</param>
public sealed class RemoteConfigManager(IRemoteConfig service) : IManager
{
    private const string LogTag = nameof(RemoteConfigManager);
    private const int ConfigsCacheExpirationInSeconds = 300;

    public RemoteConfigManager()
        : this(PlatformServices.Current.RemoteConfig) { }

    private ConfigManager configManager = null!;
    private FillableConfigsProvider fillableConfigs = null!;
    private IRemoteConfigHandler[] handlers = [];

    /// <summary>True once values are applied: the fetched ones, else the last activated ones, else the defaults.</summary>
    public bool IsPrepared { get; private set; }

    public void Init(
        ConfigManager configs,
        ClientSaveManager clientSave,
        FillableConfigsProvider fillableConfigsProvider,
        AnalyticsController analytics
    )
    {
        configManager = configs;
        fillableConfigs = fillableConfigsProvider;
        handlers =
        [
            new InterstitialRemoteConfigHandler(clientSave, analytics),
            new IAPRemoteConfigHandler(clientSave, analytics),
            new ApplicationVersionRemoteConfigHandler(),
        ];
    }

    public Task SetDefaultValues() =>
        service.SetDefaults(
            handlers.ToDictionary(
                handler => handler.Key,
                handler => handler.SetDefaultValues(configManager.GameConfig, fillableConfigs)
            )
        );

    public async Task Fetch()
    {
        LoggerUtils.Info(LogTag, "Fetching data start...");
        await FetchAndActivate();

        LoggerUtils.Info(LogTag, "Finish fetching!!!! ");
        foreach (var (key, value) in service.AllValues)
            Apply(key, value);
        IsPrepared = true;
    }

    /// <summary>A fetch that fails, or that the service gives up on, leaves the values that were there.</summary>
    private async Task FetchAndActivate()
    {
        FetchStatus status;
        try
        {
            status = await service.Fetch(TimeSpan.FromSeconds(ConfigsCacheExpirationInSeconds));
        }
        catch (Exception)
        {
            LoggerUtils.Warning(LogTag, "Retrieval hasn't finished.");
            return;
        }

        if (status == FetchStatus.Success)
            await service.Activate();
        else
            LoggerUtils.Warning(LogTag, $"FetchComplete was unsuccessful\nLastFetchStatus: {status}");
    }

    private void Apply(string key, string value)
    {
        if (Array.Find(handlers, handler => handler.Key == key) is not { } handler)
        {
            LoggerUtils.Warning(LogTag, $"Remote config with key=[{key}] does not have handler for applying changes");
            return;
        }

        LoggerUtils.Info(LogTag, $"[CONFIG_PAIR] Remote config key = \"{key}\"\n\rvalue= \"{value}\"");
        handler.ApplyConfigChanges(value, configManager);
    }
}
