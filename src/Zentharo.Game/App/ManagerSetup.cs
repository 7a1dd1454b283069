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

        GetManager<FaderManager>().Init(scene);
        var analytics = GetManager<AnalyticsController>();
        analytics.Init(settings.AnalyticsSettings);
        GetManager<LoadingAnalyticsManager>().Init(localStatistics, analytics);
        GetManager<LoadingScreenManager>().Init(settings, scene);

        GetManager<ApplicationPauseStatusManager>().Init();

        SetUpInterface(scene, settings, configs);

        GetManager<ClientAdsManager>().Init();
        GetManager<FPSTrackerProviderManager>().Initialize(clientSave, analytics);
        GetManager<PushNotificationsManager>().Initialize(configs, analytics, GetManager<LocalizationManager>());

        GetManager<StorageManager>().Init(configs);
        SetUpInput(scene);
        GetManager<RemoteConfigManager>().Init(configs, clientSave, fillableConfigs, analytics);

        GetManager<EthernetConnectionManager>()
            .Initialize(content.GameSettings.Data.ConnectivitySettings, PlatformServices.Current.Device.Probe);
    }

    private static void SetUpInput(SceneObjectsRegistry scene)
    {
        var (joystick, service) = (scene.JoystickInputController, new JoystickService());
        joystick.Init(service, GetManager<UIManager>(), GetManager<StorageManager>(), scene.LockPanel);
        joystick.InterruptingUiRaycasters.Add(PlatformServices.Current.OverlayCanvas);
        GetManager<ClientAdsManager>().OnAnyAdStart += joystick.ResetCurrentJoystick;
        GetManager<InputManager>().Init(service);
    }

    private static void SetUpInterface(SceneObjectsRegistry scene, SettingsManager settings, ConfigManager configs)
    {
        var pools = GetManager<PoolManager>();
        var ui = GetManager<UIManager>();
        ui.Init(scene);
        GameHost.Current.AddStep(FramePhase.Layout, new SignLayout(scene.Hud, scene.OverlayWorldUI).Arrange);
        GetManager<LocalizationManager>().Init(settings);
        Scene
            .Add(new Node("SaveProblems"))
            .Add(new SaveProblemReporter(GetManager<StorageManager>(), ui.WindowsManager));

        var animations = GetManager<StandardAnimationManager>();
        animations.Init(configs);
        GetManager<NotificationManager>().Init(settings, scene, animations, pools);
        GetManager<RewardAnimationManager>().Init(ui, animations, pools, settings, GetManager<LabelManager>(), scene);
        GetManager<WorldPopupsManager>().Init(scene);
        GetManager<TintMessageManager>().Initialize(scene, pools);

        var link = NetworkAdapterFactory.Instance;
        GetManager<DialogManager>()
            .Init(
                configs,
                ui,
                link.ClientAdapter,
                link.ClientNetworkMessageDispatcher,
                GetManager<ClientEventManager>()
            );
        GetManager<InGameSettingsManager>().Init(new(), GetManager<SoundManager>());
    }
}
