using Zentharo.Game.App.RemoteConfig;
using static Zentharo.Game.App.ManagerFactory;

namespace Zentharo.Game.App;

/// <summary>Creates the managers and hands them what they need. Their order of creation is also their order of reset.</summary>
internal static class ManagerSetup
{
    public static void Run(SOInstaller content)
    {
        var clientSave = GetManager<ClientSaveManager>();
        var localStatistics = GetManager<LocalStatisticManager>();
        Scene.Add(new Node("LocalStatistics")).Add(new LocalStatisticsUpdater());
        var settings = GetManager<SettingsManager>();
        settings.Init(content.GameSettings);

        var fillableConfigs = new FillableConfigsProvider();
        var configs = GetManager<ConfigManager>();
        configs.Init(content.GameConfig, fillableConfigs);
        var scene = content.SceneObjects;
        scene.PrefabPoolInstaller.InstallPool(PrefabPool.InstanceGlobal);
        GetManager<SoundManager>();

        var analytics = GetManager<AnalyticsController>();
        analytics.Init(settings.AnalyticsSettings);
        GetManager<LoadingAnalyticsManager>().Init(localStatistics, analytics);

        GetManager<StorageManager>().Init(configs);
        GetManager<RemoteConfigManager>().Init(configs, clientSave, fillableConfigs, analytics);
    }
}
