/*
 * Builds the game's managers in one pass and wires them together through their Init methods.
 * GetManager creates a manager on first request and returns the same one later, so calls whose
 * result is dropped still matter: they create the manager and fix its place in the order. That
 * order also decides teardown, which runs from newest to oldest. Input is wired in a step of its
 * own, once the UI, storage and ads managers exist.
 */
using Zentharo.Game.App.RemoteConfig;
using static Zentharo.Game.App.ManagerFactory;

namespace Zentharo.Game.App;

/// <summary>
/// Creates the managers and hands them what they need, each once those it needs exist. Their order of creation is also
/// their order of reset.
/// </summary>
internal static class ManagerSetup
{
    /// <summary>
    /// A manager that was requested before this method runs is only fetched here, and keeps its
    /// older place in the order of reset and teardown.
    /// </summary>
    public static void Run(SOInstaller content)
    {
        var clientSave = GetManager<ClientSaveManager>();
        var localStatistics = GetManager<LocalStatisticManager>();
        Scene.Add(new Node("LocalStatistics")).Add(new LocalStatisticsUpdater());
        var settings = GetManager<SettingsManager>();
        settings.Init(content.GameSettings);

        // ConfigManager and, further down, RemoteConfigManager get this same provider. Remote
        // values change its records in place, so with two separate providers the changes would not
        // reach readers of the configs.
        var fillableConfigs = new FillableConfigsProvider();
        var configs = GetManager<ConfigManager>();
        configs.Init(content.GameConfig, fillableConfigs);
        var scene = content.SceneObjects;
        scene.PrefabPoolInstaller.InstallPool(PrefabPool.InstanceGlobal);
        var pools = GetManager<PoolManager>();
        var sounds = GetManager<SoundManager>();
        GameHost.Current.AddStep(FramePhase.Tweens, sounds.Advance);

        GetManager<FaderManager>().Init(scene);
        var analytics = GetManager<AnalyticsController>();
        analytics.Init(settings.AnalyticsSettings);
        GetManager<LoadingAnalyticsManager>().Init(localStatistics, analytics);
        GetManager<LoadingScreenManager>().Init(settings, scene);
        GetManager<AddressableManager>();
        GetManager<ResourceManager>();

        var input = GetManager<InputManager>();
        var joystick = new JoystickService();
        var ui = GetManager<UIManager>();
        ui.Init(scene);
        // The footprint, made first, measures the HUD in the layout phase before the signs are laid out.
        GameHost.Current.AddStep(FramePhase.Layout, scene.SignLayout.Arrange);
        GetManager<ApplicationPauseStatusManager>().Init();
        GetManager<ClientStatisticsManager>();
        var localization = GetManager<LocalizationManager>();
        localization.Init(settings);

        var ads = GetManager<ClientAdsManager>();
        ads.Init();
        GetManager<ResourcePanelManager>();
        // Initialised before it is handed to the notification and reward animation managers below.
        var animations = GetManager<StandardAnimationManager>();
        animations.Init(configs);
        GetManager<NotificationManager>().Init(settings, scene, animations, pools);
        GetManager<RemoteStorageManager>();
        var storage = GetManager<StorageManager>();
        storage.Init(configs);
        // The session check is a lambda, so SessionManager is looked up when the reporter asks.
        // The answer follows the session of that moment, and this line does not create the
        // manager.
        Scene
            .Add(new Node("SaveProblems"))
            .Add(
                new SaveProblemReporter(
                    storage,
                    ui.WindowsManager,
                    () => GetManager<SessionManager>().CurrentSession is not null
                )
            );
        // InputManager was created before UIManager and so is older in the order, but it is
        // initialised only here, because the joystick it works with needs the UI, storage and ads.
        SetUpInput(scene, joystick, ui, storage, ads, input);

        // The receiver is evaluated before the arguments, so RewardAnimationManager is created
        // ahead of LabelManager, unless either was requested earlier.
        GetManager<RewardAnimationManager>().Init(ui, animations, pools, settings, GetManager<LabelManager>(), scene);
        GetManager<WorldPopupsManager>().Init(scene);
        GetManager<FPSTrackerProviderManager>().Initialize(clientSave, analytics);
        GetManager<ClientQuestManager>();
        GetManager<ClientBonusManager>();
        GetManager<ServerBonusManager>();
        var events = GetManager<ClientEventManager>();

        var link = NetworkAdapterFactory.Instance;
        GetManager<DialogManager>().Init(configs, ui, link.ClientAdapter, link.ClientNetworkMessageDispatcher, events);
        GetManager<ClientInteractionAreaManager>();
        GetManager<ServerInteractionAreaManager>();
        GetManager<InGameSettingsManager>().Init(new(), sounds);
        GetManager<PushNotificationsManager>().Initialize(configs, analytics, localization);
        GetManager<RemoteConfigManager>().Init(configs, clientSave, fillableConfigs, analytics);
        GetManager<ClientIAPManager>();
        GetManager<LimitedOfferManager>();

        GetManager<EthernetConnectionManager>()
            .Initialize(content.GameSettings.Data.ConnectivitySettings, PlatformServices.Current.Device.Probe);
        GetManager<TintMessageManager>().Initialize(scene, pools);
        GetManager<ScenarioTemplateManager>();
    }

    /// <summary>
    /// Gives the on-screen joystick controller and InputManager the same JoystickService, which is
    /// their link; separate instances would cut the one off from the other.
    /// </summary>
    private static void SetUpInput(
        SceneObjectsRegistry scene,
        JoystickService service,
        UIManager ui,
        StorageManager storage,
        ClientAdsManager ads,
        InputManager input
    )
    {
        var joystick = scene.JoystickInputController;
        joystick.Init(service, ui, storage, scene.LockPanel);
        joystick.InterruptingUiRaycasters.Add(PlatformServices.Current.OverlayCanvas);
        // Nothing here removes this handler, so a second call would subscribe it twice.
        ads.OnAnyAdStart += joystick.ResetCurrentJoystick;
        input.Init(service);
    }
}
