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

    /// <summary>Only once the choice of save is made: a backup taken meanwhile could overwrite the save not chosen.</summary>
    public void OnBackupMade(string backupPath)
    {
        if (currentlyLoggedIn && RemoteSaveReference != null)
            SendSave(backupPath, null).Forget();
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
        var download = await DownloadRemoteSave(reference);

        // Only a copy known to be missing may be replaced; one that could not be fetched may be the newer.
        if (download == Download.Failed || ReadRemoteFacts() is not { } remote)
        {
            Finish(isSuccess: false, needReset: false);
            return;
        }

        // A save that is gone but for its backup is read as the backup that the opening puts in its place.
        var local = hasLocalSaveOnStart || storage.HasDeviceSave || !onStart ? ReadLocalFacts() : SaveFacts.Absent;
        // A save that this program may not open, such as one from a newer version, stays as it is, and so does the copy.
        if (local is not { } localFacts)
        {
            Finish(isSuccess: false, needReset: false);
            return;
        }
        LoggerUtils.Info(
            Tag,
            $"OnStart=[{onStart}], HasRemoteSave=[{remote.IsPresent}], remoteDate=[{Invariant(remote.Date)}], "
                + $"hasLocalSave=[{localFacts.IsPresent}], localSaveTime=[{Invariant(localFacts.Date)}] /n "
                + $"previousPlatformUserId=[{previousPlatformUserId}], currentPlatformUserId=[{newPlatformUserId}]"
        );

        var isOtherPlayer = previousPlatformUserId != "" && previousPlatformUserId != newPlatformUserId;
        if (isOtherPlayer)
            FinishCheck(TakeOtherPlayersSave(remote, localFacts));
        else if (onStart && previousPlatformUserId != "")
            FinishCheck(ContinueOnThisDevice(remote, localFacts));
        else if (remote.IsPresent && localFacts.IsPresent && remote.Date != localFacts.Date)
            AskWhichToKeep(remote, localFacts);
        else
            FinishCheck(TakeTheOnlySave(remote, localFacts));
    }

    private void FinishCheck(bool needReset)
    {
        LoggerUtils.Info(StorageTag, "CheckSave finished");
        Finish(isSuccess: true, needReset);
    }

    /// <summary>This device's save belongs to someone else, and gives way without asking.</summary>
    private bool TakeOtherPlayersSave(SaveFacts remote, SaveFacts local)
    {
        if (remote.IsPresent)
        {
            LoggerUtils.Info(StorageTag, "other user - take remote save");
            TakeRemoteSave();
            return true;
        }
        if (local.IsPresent)
        {
            LoggerUtils.Info(StorageTag, "other user - reset local save");
            storage.ResetSave();
            storage.RequestRemoteSaveSend();
            return true;
        }
        LoggerUtils.Info(StorageTag, "other user - has not local save");
        return false;
    }

    /// <summary>The same player as last time: the newer save wins.</summary>
    private bool ContinueOnThisDevice(SaveFacts remote, SaveFacts local)
    {
        LoggerUtils.Info(StorageTag, "login, but is not new");
        if (!remote.IsPresent)
        {
            LoggerUtils.Info(StorageTag, "login, has not remote save");
            storage.RequestRemoteSaveSend();
            return false;
        }
        if (!local.IsPresent || remote.Date > local.Date)
        {
            LoggerUtils.Info(StorageTag, "login, take remote save like newer");
            // A device without a save is given an empty one, so that the merge has two sides.
            storage.WithSaveOpen(() => true);
            MergePurchases(intoCloud: true);
            TakeRemoteSave();
            return true;
        }

        LoggerUtils.Info(StorageTag, "login, take local save like newer");
        MergePurchases(intoCloud: false);
        DeleteRemoteSave();
        storage.RequestRemoteSaveSend();
        return false;
    }

    /// <summary>A new player, or a sign-in from the settings, with at most one save or two alike.</summary>
    private bool TakeTheOnlySave(SaveFacts remote, SaveFacts local)
    {
        if (!remote.IsPresent)
        {
            LoggerUtils.Info(StorageTag, "new or same user - has not remote save, do nothing");
            storage.RequestRemoteSaveSend();
            return false;
        }
        if (!local.IsPresent)
        {
            LoggerUtils.Info(StorageTag, "new or same user - has not local save, get remote");
            TakeRemoteSave();
            return true;
        }
        return false;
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
                    MergePurchases(intoCloud: false);
                    DeleteRemoteSave();
                    storage.RequestRemoteSaveSend();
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

    /// <returns>Null when the downloaded copy cannot be read, which leaves both saves alone.</returns>
    private SaveFacts? ReadRemoteFacts()
    {
        if (!File.Exists(remoteSaveFilePath))
            return SaveFacts.Absent;
        try
        {
            // A damaged copy is no save: this device's goes up in its place, and the damaged one is kept beside it.
            var newest = storage.ProgramContentVersion;
            var reading = SaveCheck.Read(remoteSaveFilePath, newest);
            if (reading.State == CopyState.Newer)
            {
                LoggerUtils.Warning(
                    StorageTag,
                    $"The cloud's copy was written for content version {reading.ContentVersion}, which is newer than "
                        + $"this program's {newest}. It is left as it is."
                );
                storage.Report(SaveProblem.CloudNeedsNewerVersion);
                return null;
            }
            if (reading.State == CopyState.Damaged)
            {
                LoggerUtils.Warning(StorageTag, $"The cloud's copy is damaged, and will be replaced: {reading.Damage}");
                File.Move(remoteSaveFilePath, Path.ChangeExtension(remoteSaveFilePath, "damaged.db"), overwrite: true);
                return SaveFacts.Absent;
            }

            using var copy = SaveDatabase.ConnectDb(remoteSaveFilePath);
            return SaveFacts.Of(copy.First<PlayerSerializable>(), copy.First<HeroSerializable>(), unknownLevel: 1);
        }
        catch (Exception unreadable)
        {
            LoggerUtils.Warning(StorageTag, $"The cloud's copy cannot be read: {unreadable.Message}");
            return null;
        }
    }

    /// <returns>Null when the save stays closed.</returns>
    private SaveFacts? ReadLocalFacts() =>
        storage.WithSaveOpen(() =>
            storage.IsStorageActive
                ? SaveFacts.Of(storage.Find<PlayerSerializable>(), storage.Find<HeroSerializable>(), unknownLevel: 0)
                : (SaveFacts?)null
        );

    private void TakeRemoteSave() => storage.ReplaceSave(remoteSaveFilePath);

    /// <summary>Not awaited: the cloud carries out requests in order, so the next upload comes after it.</summary>
    private void DeleteRemoteSave() => DeleteAndReport(RemoteSaveReference!).Forget();

    private static async Task DeleteAndReport(CloudFile reference)
    {
        try
        {
            await CloudStorage.Delete(reference);
            LoggerUtils.Info(StorageTag, "Remote save deleted.");
        }
        catch (OperationCanceledException)
        {
            LoggerUtils.Error(StorageTag, "Delete remote save canceled");
        }
        catch (Exception failure)
        {
            LoggerUtils.Error(StorageTag, $"Delete remote save faulted: {failure.Message}");
        }
    }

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
