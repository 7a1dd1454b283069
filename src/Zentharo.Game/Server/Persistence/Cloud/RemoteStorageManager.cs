using System.Globalization;
using R3;
using Zentharo.Platform.Cloud;
using Zentharo.Platform.SignIn;
using static Zentharo.Game.App.ManagerFactory;

namespace Zentharo.Game.Server.Persistence.Cloud;

/// <summary>
/// Ties the save to the player's games-platform account: signs in and out, chooses between the cloud's copy and this
/// device's save, and uploads each backup. Every sign-in ends with one <see cref="RemoteStorageConfiguredEvent"/>.
/// </summary>
public sealed partial class RemoteStorageManager : IManager, IClientResettableModule, IBackupUploader
{
    private const string Tag = "RemoteStorageManager";
    private const string StorageTag = "RemoteStorage";

    /// <summary>The bound of the cloud sign-in and of the download.</summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>Shared by every wait: the last one ran out.</summary>
    private static bool isTimedOut;

    private readonly CompositeDisposable inGameLoginSubscriptions = [];
    private readonly CompositeDisposable subscriptions = [];
    private readonly bool hasLocalSaveOnStart;
    private ClientEventManager events = null!;
    private ClientSaveManager saves = null!;
    private UIManager ui = null!;
    private StorageManager storage = null!;
    private LocalizationManager localization = null!;
    private IClientAdapter adapter = null!;
    private EntityWorld? world;
    private bool globalLoggedIn;
    private bool currentlyLoggedIn;
    private bool isCloudSignInFinished;

    /// <summary>Until the session start has upgraded the save that the start-up's sign-in chose, or lost it.</summary>
    private bool isStartingUp;
    private string remoteSaveFilePath = "";
    private string platformUserId = "";
    private string newPlatformUserId = "";
    private string userId = "";

    public RemoteStorageManager()
    {
        hasLocalSaveOnStart = File.Exists(GetManager<StorageManager>().DbFilePath);
        LoggerUtils.Info(Tag, $"Has local save on start = {hasLocalSaveOnStart}");
    }

    /// <summary>Whether the player wants to be signed in, now and at the next start.</summary>
    public bool LoggedIn => globalLoggedIn;

    public bool CurrentlyLoggedIn => currentlyLoggedIn;

    /// <summary>The account whose save this device holds.</summary>
    public string PlatformUserId => platformUserId;

    /// <summary>The cloud's name for the player, which the settings show.</summary>
    public string UserId => userId;

    /// <summary>The signed-in player's copy, or null.</summary>
    public CloudFile? RemoteSaveReference { get; private set; }

    /// <summary>Purchases were merged while no world was there; the next world has them applied.</summary>
    public bool IsSavesMerged { get; private set; }

    private static ISignIn SignIn => PlatformServices.Current.SignIn;

    private static ICloud CloudStorage => PlatformServices.Current.Cloud;

    private WindowsManager Windows => ui.WindowsManager;

    /// <summary>At start-up. The start waits for the configured event, which this call may already publish.</summary>
    public void Init()
    {
        (events, saves, ui, storage) = (
            GetManager<ClientEventManager>(),
            GetManager<ClientSaveManager>(),
            GetManager<UIManager>(),
            GetManager<StorageManager>()
        );
        (localization, adapter) = (GetManager<LocalizationManager>(), NetworkAdapterFactory.Instance.ClientAdapter);
        globalLoggedIn = saves.LoadBool(ClientSaveType.NeedPlatformLogin, fallback: true);
        userId = saves.LoadString(ClientSaveType.LastCloudUserId);
        platformUserId = saves.LoadString(ClientSaveType.LastPlatformUserId);
        remoteSaveFilePath = Path.Combine(GameHost.Current.DataFolder, "RemoteSave2.db");
        storage.Uploader = this;
        isStartingUp = true;
        storage.IsChoosingSave = true;

        LoggerUtils.Info(Tag, $"Global logged in = {globalLoggedIn}");
        if (globalLoggedIn)
            SignInAndCheck(onStart: true).Forget();
        else
            Finish(isSuccess: false, needReset: false);
    }

    /// <summary>
    /// The session start has upgraded the save that the start-up's sign-in chose, or gone back to the cloud step: only
    /// now is it known what to tell, as the upgrade may still lose the save that the sign-in kept over the cloud's copy.
    /// </summary>
    public void EndStartUp()
    {
        isStartingUp = false;
        storage.IsChoosingSave = false;
    }

    /// <summary>The settings' sign-in: the game pauses, and reloads if the save was replaced.</summary>
    public void Login()
    {
        LoggerUtils.Info(StorageTag, "Login by button");
        Windows.Open<SignInLoadingWindow>();
        ECSGameManager.GameFsm?.Pause();
        storage.StopSaveThreadAndSendLastBackup(wasDbActive: true);
        events.Subscribe<RemoteStorageConfiguredEvent>(OnInGameLoginConfigured).AddTo(inGameLoginSubscriptions);
        SignInAndCheck(onStart: false).Forget();
    }

    public void Logout() => LogoutWithBackup().Forget();

    /// <summary>Uploads follow from what the player gains in this world.</summary>
    public void SetWorld(EntityWorld clientWorld)
    {
        world = clientWorld;
        var dispatcher = world.Services.Get<AMessageDispatcher>();
        var inventory = InventoryUtils.GetHeroInventory(world)!;
        inventory.TieredItems.Added.Subscribe(item => OnTiersChanged(item.Key)).AddTo(subscriptions);
        inventory.TieredItems.Replaced.Subscribe(item => OnTiersChanged(item.Key)).AddTo(subscriptions);
        world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_Skins>(world.Single<C_Skins>(), storage.RequestRemoteSaveSend)
            .AddTo(subscriptions);
        dispatcher
            .Subscribe<SetQuestStateNetworkMessage>(message =>
            {
                if (message.State == QuestState.Completed)
                    storage.RequestRemoteSaveSend();
            })
            .AddTo(subscriptions);

        if (IsSavesMerged)
            RestorePurchases();
    }

    public void Reset()
    {
        subscriptions.Clear();
        world = null;
    }

    public void CancelSending()
    {
        LoggerUtils.Info(StorageTag, "Cancellation sending...");
        sendCancellationTokenSource?.Cancel();
        sendCancellationTokenSource?.Dispose();
        sendCancellationTokenSource = null;
    }

    private static void OnTiersChanged(ItemType type)
    {
        if (type == ItemType.Skin || StaticCaches.ToolItems.Contains(type))
            GetManager<StorageManager>().RequestRemoteSaveSend();
    }

    /// <summary>Waits for the task, but no longer than <see cref="Timeout"/>; a later answer is left unheard.</summary>
    private static async Task<bool> IsDoneInTime(Task task)
    {
        using var giveUp = new CancellationTokenSource();
        await Task.WhenAny(task, Delay.Seconds(Timeout.TotalSeconds, giveUp.Token));
        isTimedOut = !task.IsCompleted;
        giveUp.Cancel();
        if (isTimedOut)
            LoggerUtils.Info(StorageTag, $"Timed out after {Timeout.TotalSeconds} s");
        return !isTimedOut;
    }

    /// <summary>Whatever goes wrong, the sign-in ends, so that start-up never waits for ever.</summary>
    private async Task SignInAndCheck(bool onStart)
    {
        try
        {
            await Login(onStart);
        }
        catch (Exception failure)
        {
            LoggerUtils.Error(Tag, $"The sign-in broke off: {failure.Message}");
            Finish(isSuccess: false, needReset: false);
        }
    }

    private async Task Login(bool onStart)
    {
        LoggerUtils.Info(StorageTag, $"Login onStart={onStart}");
        isTimedOut = false;
        LoggerUtils.Info(StorageTag, "Activate the games platform");
        LoggerUtils.Info(StorageTag, "Login");
        var account = await SignIn.SignIn(interactive: !onStart);
        if (account.Status != SignInStatus.Success)
        {
            var isCancelled = account.Status == SignInStatus.Cancelled;
            LoggerUtils.Info(StorageTag, isCancelled ? "Canceled authorization" : "Login Unsuccessful");
            Finish(isSuccess: false, needReset: false);
            return;
        }

        newPlatformUserId = account.UserId;
        LoggerUtils.Info(StorageTag, $"Signed in to the games platform as {newPlatformUserId}");
        var code = SignIn.RequestAuthCode();
        events.Publish(LoggedInEvent.Spawn());
        var authCode = await code;
        LoggerUtils.Info(StorageTag, "Server auth code received");
        if (authCode == "")
        {
            LoggerUtils.Info(StorageTag, "The server auth code could not be had");
            Finish(isSuccess: false, needReset: false);
            return;
        }

        if (await SignInToCloud(authCode))
            await CheckSave(onStart);
        else
            Finish(isSuccess: false, needReset: false);
    }

    private async Task<bool> SignInToCloud(string authCode)
    {
        LoggerUtils.Info(StorageTag, "Auth start");
        var signingIn = CloudStorage.Authenticate(authCode);
        var isInTime = await IsDoneInTime(signingIn);
        isCloudSignInFinished = signingIn.IsCompleted;
        LoggerUtils.Info(StorageTag, $"AAA  --  {isCloudSignInFinished} -- {isTimedOut} -- {signingIn.IsCompleted}");
        if (!isInTime)
            return false;
        if (!signingIn.IsCompletedSuccessfully)
        {
            var failure = signingIn.IsCanceled ? "cancelled" : signingIn.Exception?.InnerException?.Message;
            LoggerUtils.Info(StorageTag, $"The cloud sign-in failed: {failure}");
            return false;
        }

        var user = await signingIn;
        userId = user.UserId;
        saves.Save(ClientSaveType.LastCloudUserId, userId);
        LoggerUtils.Info(
            StorageTag,
            $"User signed in successfully: {user.DisplayName} ({user.UserId}), {signingIn.IsCompleted}"
        );
        PlatformServices.Current.CrashReporter.LeaveBreadcrumb("User signed in successfully: " + user.UserId);
        RemoteSaveReference = new CloudFile(userId, "TestSave.db");
        LoggerUtils.Info(StorageTag, "Storage connected with auth");
        return true;
    }

    private void Finish(bool isSuccess, bool needReset)
    {
        if (isSuccess)
        {
            platformUserId = newPlatformUserId;
            saves.Save(ClientSaveType.LastPlatformUserId, platformUserId);
            SetLoggedIn(true);
            currentlyLoggedIn = true;
        }
        else
            ForgetSignIn();
        storage.IsChoosingSave = isStartingUp;
        // Whose save this device holds must outlast a kill, or the next start takes the player for someone new.
        PlatformServices.Current.Preferences.Save();
        events.Publish(RemoteStorageConfiguredEvent.Spawn().SetData(needReset));
    }

    /// <summary>The player is signed out, for this run and the next start.</summary>
    private void ForgetSignIn()
    {
        isCloudSignInFinished = false;
        newPlatformUserId = "";
        SetLoggedIn(false);
        RemoteSaveReference = null;
        currentlyLoggedIn = false;
        if (isTimedOut)
            Windows.Open<ErrorPopup, ErrorPopupData>(
                new(localization.GetUIText("error"), localization.GetUIText("error_occured_message"))
            );
    }

    private void SetLoggedIn(bool isLoggedIn)
    {
        globalLoggedIn = isLoggedIn;
        saves.Save(ClientSaveType.NeedPlatformLogin, isLoggedIn);
    }

    private void OnInGameLoginConfigured(RemoteStorageConfiguredEvent configured)
    {
        inGameLoginSubscriptions.Clear();
        storage.InitStorage();
        if (configured.NeedReset)
        {
            ReloadFromNewSave().Forget();
            return;
        }

        ECSGameManager.GameFsm?.Unpause();
        Windows.Close<SignInLoadingWindow>();
        Windows.Close<SettingsPopup>();
    }

    /// <summary>A copy taken that its upgrades cannot read leaves a new game, which must not go over it in the cloud.</summary>
    private async Task ReloadFromNewSave()
    {
        if (SaveUpgrade.Run() && CanReplaceNewGame)
            await ReplaceNewGame();
        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(null);
    }

    private async Task LogoutWithBackup()
    {
        LoggerUtils.Info(StorageTag, "Logout -- start");
        Windows.Open<SignInLoadingWindow>();
        if (!storage.BackupImmediately(continueStorageWork: true))
        {
            CancelSending();
            await Delay.Frames(1);
            LoggerUtils.Info(StorageTag, "Retry backup on Logout");
            storage.BackupImmediately(continueStorageWork: true);
        }

        Windows.Close<SignInLoadingWindow>();
        currentlyLoggedIn = false;
        SetLoggedIn(false);
        RemoteSaveReference = null;
        isCloudSignInFinished = false;
        PlatformServices.Current.Preferences.Save();
        events.Publish(LoggedOutEvent.Spawn());
    }

    private void RestorePurchases()
    {
        IsSavesMerged = false;
        adapter.ClientSendMessage<RequestRestorePurchasesNetworkMessage>();
    }

    private static string Invariant(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);
}
