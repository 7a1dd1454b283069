namespace Zentharo.Game.App;

/// <summary>The entry behaviour: starts the game, drives it every frame and passes the host's notices on.</summary>
public sealed class ECSGameManager : Behaviour
{
    private readonly GameHost host = GameHost.Current;
    private ServerGameManager? serverGameManager;

    static ECSGameManager() =>
        HostState.OnReset(() =>
        {
            Instance = null;
            GameFsm = null;
            ClientGameManager = new();
            IsPaused = ForcedGameplay = false;
            OnApplicationPauseChanged = null;
        });

    private ECSGameManager(SOInstaller content) => Content = content;

    /// <summary>Raised with true when the program goes to the background or loses the focus, with false on return.</summary>
    public static event Action<bool>? OnApplicationPauseChanged;

    public static ECSGameManager? Instance { get; private set; }

    /// <summary>Null until the cloud services have answered their start-up check.</summary>
    public static GameFSM? GameFsm { get; private set; }

    public static ClientGameManager ClientGameManager { get; private set; } = new();

    public static bool IsPaused { get; private set; }

    /// <summary>While the developer tools fast-forward, dialogs, waits and unlock animations end at once.</summary>
    public static bool ForcedGameplay { get; set; }

    public SOInstaller Content { get; }

    /// <summary>Starts the game in the running host; start-up goes on over the next frames.</summary>
    public static void Launch(SOInstaller content)
    {
        if (Instance is not null)
            throw new InvalidOperationException("This host already runs a game.");

        Instance = new ECSGameManager(content);
        Scene.Add(new Node(nameof(ECSGameManager))).Add(Instance);
    }

    protected override void OnCreate()
    {
        host.PauseChanged += OnPause;
        host.FocusChanged += OnFocus;
        Node.Add(new SocialSdkEntry());
        StartUp().Forget();
    }

    protected override void OnUpdate() => GameFsm?.OnLogic();

    protected override void OnDestroy()
    {
        host.PauseChanged -= OnPause;
        host.FocusChanged -= OnFocus;
        serverGameManager?.Dispose();
    }

    private static async Task CheckCloudServices()
    {
        var platform = PlatformServices.Current;
        if (await platform.Cloud.CheckAvailability())
            platform.CrashReporter.ReportUncaughtAsFatal();
        else
            LoggerUtils.Error(nameof(ECSGameManager), "The cloud services are unavailable; starting without them.");
    }

    private static void OnPause(bool isPaused)
    {
        SetPaused(isPaused);
        ManagerFactory.GetManager<StorageManager>().OnPause(isPaused);
    }

    private static void OnFocus(bool hasFocus) => SetPaused(!hasFocus);

    private static void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        Guarded.Raise(OnApplicationPauseChanged, isPaused);
    }

    private async Task StartUp()
    {
        await CheckCloudServices();

        NetworkMessageTypeRegistryInitializer.Initialize();
        ManagerFactory.GetManager<AdMediationManager>();
        serverGameManager = new ServerGameManager();
        new AdsControllerInstaller(Content.GameSettings.Data.AdsSettings).Init();

        GameFsm = new GameFSM(Content);
        ManagerFactory.GetManager<AnalyticsController>().SendEvent<GameApplicationStartedParamContainer>();
        var loadingScreen = ManagerFactory.GetManager<LoadingScreenManager>();
        host.Quitting += loadingScreen.OnQuit;
        loadingScreen.StartLoading(LoadingType.GameLaunch);
        GameFsm.Init();
    }
}
