using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Platform.Cloud;

namespace Zentharo.Game.Server.Persistence.Cloud;

// Which save the game goes on with, the copying between the two, and the uploads.
public sealed partial class RemoteStorageManager
{
    private const int ConsumableProduct = 0;

    private CancellationTokenSource? sendCancellationTokenSource;
    private Task? sendingTask;

    private enum Download
    {
        Present,
        Absent,
        Failed,
    }

    /// <summary>While it holds, the backup step makes no new backup.</summary>
    public bool IsSending { get; private set; }

    /// <summary>
    /// Only once the choice of save is made: a backup taken meanwhile could overwrite the save not chosen. The upload
    /// goes on in the background and at the quit, as long as the cloud's other waits.
    /// </summary>
    public void OnBackupMade(string backupPath)
    {
        if (!currentlyLoggedIn || RemoteSaveReference == null)
            return;
        var upload = SendSave(backupPath, null);
        GameHost.Current.FinishBeforeExit(upload, Timeout.TotalSeconds);
        upload.Forget();
    }

    /// <summary>Uploads the file to the signed-in player's copy. The callback runs whatever the outcome.</summary>
    public async Task SendSave(string path, Action? callback)
    {
        IsSending = true;
        FileStream? file = null;
        var isSent = false;
        try
        {
            var target = RemoteSaveReference ?? throw new CloudException("No player is signed in");
            file = File.OpenRead(path);
            LoggerUtils.Info(StorageTag, "Start Sending");
            sendCancellationTokenSource = new CancellationTokenSource();
            sendingTask = CloudStorage.Upload(target, file, sendCancellationTokenSource.Token);
            await sendingTask;
            LoggerUtils.Info(StorageTag, "Finished uploading...");
            isSent = true;
        }
        catch (Exception failure)
        {
            LoggerUtils.Info(StorageTag, "Exception on sending: " + failure.Message);
        }
        finally
        {
            file?.Dispose();
            callback?.Invoke();
            IsSending = false;
        }
        if (isSent)
            LoggerUtils.Info(StorageTag, $"Finish Sending, {IsSending}");
    }

    private async Task CheckSave(bool onStart)
    {
        LoggerUtils.Info(StorageTag, "CheckSave started");
        storage.IsChoosingSave = true;
        if (RemoteSaveReference is not { } reference)
        {
            FinishCheck(needReset: false);
            return;
        }

        var previousPlatformUserId = platformUserId;
        // Only a copy known to be missing may be replaced; one that could not be fetched may be the newer.
        if (await DownloadRemoteSave(reference) == Download.Failed || ReadRemoteCopy() is not var (copy, remote))
        {
            Finish(isSuccess: false, needReset: false);
            return;
        }

        // A save that is gone but for its backup is read as the backup that the opening puts in its place.
        var local = hasLocalSaveOnStart || storage.HasDeviceSave || !onStart ? ReadLocalFacts() : SaveFacts.Absent;
        var localFacts = local ?? SaveFacts.Absent;
        LoggerUtils.Info(
            Tag,
            $"OnStart=[{onStart}], HasRemoteSave=[{remote.IsPresent}], remoteDate=[{Invariant(remote.Date)}], "
                + $"hasLocalSave=[{localFacts.IsPresent}], localSaveTime=[{Invariant(localFacts.Date)}] /n "
                + $"previousPlatformUserId=[{previousPlatformUserId}], currentPlatformUserId=[{newPlatformUserId}]"
        );

        var outcome = SaveCheck.DecideSignIn(
            copy,
            remote,
            local,
            new SignInCase(onStart, previousPlatformUserId, newPlatformUserId)
        );
        foreach (var line in outcome.Log)
            LoggerUtils.Info(StorageTag, line);
        unreadableAtSignIn = copy.State == CopyState.Damaged ? copy : null;
        if (copy.State == CopyState.Damaged)
            KeepUnreadableCopyAside(copy.Damage);
        if (outcome.Problem != SaveProblem.None)
            storage.Report(outcome.Problem);
        Carry(outcome, remote, localFacts);
    }

    private void Carry(SignInOutcome outcome, SaveFacts remote, SaveFacts local)
    {
        switch (outcome.Action)
        {
            case SignInAction.TakeCloud:
                TakeRemoteSave();
                break;
            case SignInAction.MergeAndTakeCloud:
                // A device without a save is given an empty one, so that the merge has two sides.
                storage.WithSaveOpen(() => true);
                MergePurchases(intoCloud: true);
                TakeRemoteSave();
                break;
            case SignInAction.MergeAndKeepDevice:
                KeepDeviceSave();
                break;
            case SignInAction.UploadDevice:
                storage.RequestRemoteSaveSend();
                break;
            case SignInAction.ResetDeviceAndUpload:
                storage.ResetSave();
                storage.RequestRemoteSaveSend();
                break;
            case SignInAction.Ask:
                AskWhichToKeep(remote, local);
                return;
            case SignInAction.SignOut:
                Finish(isSuccess: false, needReset: false);
                return;
        }
        FinishCheck(outcome.NeedReset);
    }

    private void FinishCheck(bool needReset)
    {
        LoggerUtils.Info(StorageTag, "CheckSave finished");
        Finish(isSuccess: true, needReset);
    }

    /// <summary>
    /// The device's save goes on, with what the cloud's copy bought for good, and its upload replaces the copy.
    /// </summary>
    /// <remarks>
    /// Mended: the cloud's copy was deleted here before that upload, which comes with a later backup. A kill in
    /// between left the account with no copy at all, so that another device took its own older save for the only one,
    /// uploaded it, and the next start here took that for the newer. The copy now stays until the upload, which puts
    /// the new one in its place in one step, replaces it.
    /// </remarks>
    private void KeepDeviceSave()
    {
        MergePurchases(intoCloud: false);
        storage.RequestRemoteSaveSend();
    }

    private void AskWhichToKeep(SaveFacts remote, SaveFacts local) =>
        Windows.Open<SignInWarningPopup, SignInWarningPopupData>(
            new(remote.Level, local.Level, "Games platform")
            {
                OnRestore = () =>
                {
                    LoggerUtils.Info(StorageTag, "new or same user - has local save, but select remote");
                    MergePurchases(intoCloud: true);
                    TakeRemoteSave();
                    Finish(isSuccess: true, needReset: true);
                },
                OnSync = () =>
                {
                    LoggerUtils.Info(StorageTag, "new or same user - has remote save, but select local");
                    KeepDeviceSave();
                    if (world != null)
                        RestorePurchases();
                    Finish(isSuccess: true, needReset: false);
                },
                OnClose = () =>
                {
                    Logout();
                    Finish(isSuccess: false, needReset: false);
                },
            }
        );

    private async Task<Download> DownloadRemoteSave(CloudFile reference)
    {
        File.Delete(remoteSaveFilePath);
        LoggerUtils.Info(StorageTag, "Start download remote save to [" + remoteSaveFilePath + "]");
        var downloading = CloudStorage.Download(reference, remoteSaveFilePath);
        var isInTime = await IsDoneInTime(downloading);
        LoggerUtils.Info(StorageTag, $"BBB  --  {isCloudSignInFinished} -- {isTimedOut} -- {downloading.IsCompleted}");
        if (!isInTime)
            return Download.Failed;

        if (downloading.IsCanceled)
            LoggerUtils.Error(StorageTag, "Download canceled");
        else if (downloading.IsFaulted)
            LoggerUtils.Info(StorageTag, $"Download faulted: {downloading.Exception?.InnerException?.Message}");
        else
        {
            LoggerUtils.Info(StorageTag, "File downloaded.");
            return await downloading == DownloadResult.Downloaded ? Download.Present : Download.Absent;
        }
        return Download.Failed;
    }

    /// <returns>Null when the downloaded copy cannot be reached, which leaves both saves alone.</returns>
    private (CopyReading Copy, SaveFacts Facts)? ReadRemoteCopy()
    {
        try
        {
            var newest = storage.ProgramContentVersion;
            var copy = SaveCheck.Read(remoteSaveFilePath, newest);
            if (copy.State == CopyState.Newer)
                LoggerUtils.Warning(
                    StorageTag,
                    $"The cloud's copy was written for content version {copy.ContentVersion}, which is newer than "
                        + $"this program's {newest}. It is left as it is."
                );
            if (copy.State != CopyState.Sound)
                return (copy, SaveFacts.Absent);
            // Mended: a copy that only its upgrade could tell unreadable was put in place of the device's save and
            // backup, so that its failed upgrade left a new game. It is taken only once it upgrades and reads whole.
            if (copy.ContentVersion < newest && SaveUpgrade.TryOnCopy(remoteSaveFilePath) is { } damage)
            {
                LoggerUtils.Warning(StorageTag, $"The cloud's copy cannot be upgraded: {damage}");
                return (
                    copy with
                    {
                        State = CopyState.Damaged,
                        Damage = $"its upgrade cannot read it: {damage}",
                    },
                    SaveFacts.Absent
                );
            }

            using var save = SaveDatabase.ConnectDb(remoteSaveFilePath);
            return (
                copy,
                SaveFacts.Of(save.First<PlayerSerializable>(), HeroOfOlderForm(save.First<HeroSerializable>), 1)
            );
        }
        catch (Exception unreadable)
        {
            LoggerUtils.Warning(StorageTag, $"The cloud's copy cannot be read: {unreadable.Message}");
            return null;
        }
    }

    /// <summary>
    /// As a damaged save is, the copy that cannot be read is kept under a name of its own beside the save, where no
    /// later download goes over it; the cloud's object stays until a save of this player's replaces it.
    /// </summary>
    private void KeepUnreadableCopyAside(string? damage)
    {
        var aside = SaveFiles.FreeNameBeside(remoteSaveFilePath);
        File.Move(remoteSaveFilePath, aside);
        LoggerUtils.Warning(StorageTag, $"The cloud's copy cannot be read ({damage}). It is kept as {aside}.");
    }

    /// <returns>Null when the save stays closed.</returns>
    private SaveFacts? ReadLocalFacts() =>
        storage.WithSaveOpen(() =>
            storage.IsStorageActive
                ? SaveFacts.Of(storage.Find<PlayerSerializable>(), HeroOfOlderForm(storage.Find<HeroSerializable>), 0)
                : (SaveFacts?)null
        );

    /// <summary>The hero, or null when he is of an older form that only the save's upgrade reads.</summary>
    /// <remarks>
    /// Mended: such a hero broke the sign-in off, so that the player was signed out and the cloud's copy never weighed.
    /// A copy of this program's version that cannot be read is found damaged before this.
    /// </remarks>
    private static HeroSerializable? HeroOfOlderForm(Func<HeroSerializable?> read)
    {
        try
        {
            return read();
        }
        catch (UnloadableSaveException unreadable)
        {
            LoggerUtils.Info(
                StorageTag,
                $"The hero's level is unknown until the save is upgraded: {unreadable.Message}"
            );
            return null;
        }
    }

    private void TakeRemoteSave() => storage.ReplaceSave(remoteSaveFilePath);

    /// <summary>What was bought for good in one save is carried into the other, to be granted again there.</summary>
    private void MergePurchases(bool intoCloud)
    {
        if (!File.Exists(remoteSaveFilePath))
        {
            LoggerUtils.Error(StorageTag, "Can not merge purchases because have not remote purchase");
            return;
        }
        using var copy = SaveDatabase.ConnectDb(remoteSaveFilePath);
        var remote = copy.First<PurchasesSerializable>() ?? new() { ObjectId = LiteDB.ObjectId.NewObjectId() };
        if (!File.Exists(storage.DbFilePath))
        {
            LoggerUtils.Error(StorageTag, "Can not merge purchases because have not local purchase");
            return;
        }

        storage.WithSaveOpen(() =>
        {
            var local = storage.Find<PurchasesSerializable>() ?? new() { ObjectId = LiteDB.ObjectId.NewObjectId() };
            if (intoCloud)
            {
                CarryOver(local, remote);
                copy.Save(remote);
            }
            else
            {
                CarryOver(remote, local);
                storage.SaveSerializable(local);
            }
            return true;
        });
        IsSavesMerged = true;
    }

    private static void CarryOver(PurchasesSerializable from, PurchasesSerializable into)
    {
        foreach (var purchase in from.Purchases)
        {
            if (
                purchase.ProductType == ConsumableProduct
                || into.Purchases.Exists(p => p.ProductId == purchase.ProductId)
            )
                continue;
            purchase.NeedApply = true;
            into.Purchases.Add(purchase);
        }
    }
}
