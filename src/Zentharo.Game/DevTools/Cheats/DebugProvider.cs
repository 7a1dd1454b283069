/*
 * Holds the services that the developer console's cheats work with and sets the console up.
 * SetClientWorld and SetServerWorld store them and pass each world on to the progress updater.
 * Setup then builds the pages, and needs the client world first because the pages read its
 * services while they are built. Server services are asked for only when a cheat runs. Want merely
 * raises a flag for the caller to consult; Setup does not check it.
 */
using System.Globalization;
using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Game.DevTools.DebugConsole.Toggles;
using Zentharo.Game.DevTools.Progress;
using Zentharo.Game.Foundation.Utilities;
using Zentharo.Game.Server.Bonuses;

namespace Zentharo.Game.DevTools.Cheats;

/// <summary>
/// The game's side of the developer console: takes the services of both worlds and builds the console's pages, once.
/// The game hands it each server world; only the developer's program sets the console up.
/// </summary>
public sealed partial class DebugProvider : Singleton<DebugProvider>
{
    private const string Tag = nameof(DebugProvider);

    /// <summary>What the resource panel leaves out.</summary>
    private static readonly ItemType[] resourceExceptionList =
    [
        ItemType.HardCurrency,
        ItemType.Experience,
        ItemType.HeroLevel,
        ItemType.Pet_Bone,
        ItemType.Green_Ore_Teaser,
        ItemType.Fuel,
        ItemType.RiftShard,
    ];

    /// <summary>What the two resource-bonus panels leave out.</summary>
    private static readonly ItemType[] bonusExceptionList =
    [
        ItemType.Experience,
        ItemType.Pet_Bone,
        ItemType.Green_Ore_Teaser,
    ];

    private readonly GameProgressUpdater gameProgressUpdater = new();
    private SettingsManager? settingsManager;
    private ConfigManager? configManager;
    private IClientAdapter? clientAdapter;
    private PoolManager? poolManager;
    private ClientIAPManager? iapManager;
    private ClientAdsManager? adsManager;
    private SceneObjectsRegistry? sceneObjectsRegistry;
    private DialogManager? dialogManager;
    private UIManager? uiManager;
    private LocalizationManager? localizationManager;
    private ServerBonusManager? serverBonusManager;
    private IServerAdapter? serverAdapter;
    private StorageManager? serverStorageManager;
    private EntityWorld? clientWorld;
    private EntityWorld? serverWorld;
    /// <summary>
    /// Set at the start of the first Setup and never cleared, so pages are not added twice.
    /// </summary>
    private bool alreadySetuped;

    public GameProgressUpdater ProgressUpdater => gameProgressUpdater;

    /// <summary>Whether the client worlds set the console up; the game leaves it dormant.</summary>
    public bool IsWanted { get; private set; }

    /// <summary>Asks for the console, before the game starts.</summary>
    public void Want() => IsWanted = true;

    /// <summary>
    /// These accessors turn a world or service that is still missing into an exception that names
    /// the world to hand over, instead of a null reference somewhere inside a cheat.
    /// </summary>
    private EntityWorld ClientWorld => clientWorld ?? throw NotHanded("client world");
    private EntityWorld ServerWorld => serverWorld ?? throw NotHanded("server world");
    private IClientAdapter ClientAdapter => clientAdapter ?? throw NotHanded("client world");
    private PoolManager Pools => poolManager ?? throw NotHanded("client world");
    private GameConfig Config => (configManager ?? throw NotHanded("client world")).GameConfig;
    private ServerBonusManager ServerBonuses => serverBonusManager ?? throw NotHanded("server world");
    private IServerAdapter ServerAdapter => serverAdapter ?? throw NotHanded("server world");
    private StorageManager ServerStorage => serverStorageManager ?? throw NotHanded("server world");
    /// <summary>
    /// Looked up at each use, so it belongs to the server world handed over last.
    /// </summary>
    private Entity ServerHero => ServerWorld.Single<C_HeroTag>();

    /// <summary>
    /// Must run before Setup. Handing over another world replaces all the client services here, and
    /// button actions that read the fields use the new ones from then on. Values that a page copied
    /// into a local while it was built, such as the HUD or the windows manager, stay as they were.
    /// </summary>
    public void SetClientWorld(EntityWorld world)
    {
        clientWorld = world;
        var services = world.Services;
        settingsManager = services.Get<SettingsManager>();
        configManager = services.Get<ConfigManager>();
        clientAdapter = services.Get<IClientAdapter>();
        poolManager = services.Get<PoolManager>();
        iapManager = services.Get<ClientIAPManager>();
        adsManager = services.Get<ClientAdsManager>();
        sceneObjectsRegistry = services.Get<SceneObjectsRegistry>();
        dialogManager = services.Get<DialogManager>();
        uiManager = services.Get<UIManager>();
        localizationManager = services.Get<LocalizationManager>();
        gameProgressUpdater.SetClientWorld(world);
    }

    /// <summary>Runs on every server world that is built, in plain play too, so it must never fail.</summary>
    public void SetServerWorld(EntityWorld world)
    {
        serverWorld = world;
        var services = world.Services;
        // A service that is not found is stored as null and accepted here. Its absence shows only
        // when a cheat asks for it through ServerBonuses, ServerAdapter or ServerStorage, which
        // then throws.
        serverBonusManager = services.Find<ServerBonusManager>();
        serverAdapter = services.Find<IServerAdapter>();
        serverStorageManager = services.Find<StorageManager>();
        gameProgressUpdater.SetServerWorld(world);
    }

    /// <summary>Builds the console's pages and installs its key and tap toggles. Only the first call does anything.</summary>
    public void Setup()
    {
        if (alreadySetuped)
            return;
        // Set before the work starts, so a first call that finds no console instance also uses up
        // the one attempt: it logs the warning, and later calls return at once.
        alreadySetuped = true;

        if (DebugConsoleModule.Instance is not { } console)
        {
            LoggerUtils.Warning(Tag, "No Debug Console instance");
            return;
        }

        // May be null, in which case AddBuildInfoPage adds no tab.
        var buildParameters = BuildParametersDataInternal.Load();
        console.Init();
        console.SetToggleHandlers(new KeyToggleHandler(Key.Backquote), new TapCountToggleHandler(3, 0.2f));
        // A console without a canvas skips this step. With one, the scene registry is used
        // directly, so the client world must have been handed over by now.
        if (console.Canvas?.Node.Get<Canvas>() is { } canvas)
            sceneObjectsRegistry!.JoystickInputController.UiRaycasters.Add(canvas);

        // The tabs are added in the order of these calls, with any custom pages after the built-in
        // ones.
        var tabs = console.GetHandler().AddTabs();
        AddMainPage(tabs, console);
        AddBuildInfoPage(tabs, buildParameters);
        AddMapsPage(tabs);
        AddFeaturesPage(tabs);
        AddShopPage(tabs);
        AddInterfacePage(tabs);
        console.TryAddCustomPages();
    }

    /// <summary>
    /// Passed to the purchase manager by the shop page's buttons. It only logs, and grants nothing
    /// itself.
    /// </summary>
    public static void OnPurchaseSuccess(PurchaseEvent purchase) =>
        LoggerUtils.Info("Debug purchase", "Purchase completed, productId: " + purchase.ProductId);

    /// <summary>
    /// The counterpart for a failed purchase: the product and the reason go to the log as
    /// information, and nothing is tried again.
    /// </summary>
    public static void OnPurchaseFail(PurchaseFailure failure) =>
        LoggerUtils.Info(
            "Debug purchase",
            string.Format(
                CultureInfo.InvariantCulture,
                "Purchase failed, productId: {0}, reason: {1}",
                failure.ProductId,
                failure.Message
            )
        );

    /// <summary>
    /// Returns the exception rather than throwing it, so the accessors can write it after "??
    /// throw" and the compiler knows that their result is not null.
    /// </summary>
    private static InvalidOperationException NotHanded(string what) =>
        new($"The developer console has not been handed the {what}.");
}
