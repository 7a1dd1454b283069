using System.Globalization;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>Decides when the save is backed up, and closes it while the program is in the background.</summary>
public sealed class DocDbSaveMechanics(DocDbStorageHandler storage, SaveFiles files, Action<SaveProblem> report)
{
    public const string Tag = "DocDbStorageHandler/Thread";

    private const string HandlerTag = nameof(DocDbStorageHandler);

    private static readonly TimeSpan BackupPeriod = TimeSpan.FromMinutes(1);

    private DateTime lastBackupTime = Clock.UtcNow;
    private Countdown nextBackup = Countdown.Start(BackupPeriod);
    private bool wasDbBeforePause;
    private bool hasBackupFailed;

    public IBackupUploader? Uploader { get; set; }

    /// <summary>Lets the next backup come before its time.</summary>
    public bool RemoteSaveRequested { get; set; }

    /// <returns>False only when a forced backup is refused because the last one is still being uploaded.</returns>
    public bool TryBackupAndSendToRemoteDb(bool forcedBackup, bool continueStorageWork)
    {
        if (!storage.WasSaveFromLastBackup)
            RemoteSaveRequested = false;
        else if (Uploader is { IsSending: true })
        {
            if (forcedBackup)
                LoggerUtils.Info(Tag, "Forced backup must cancel current sending before next forced backup");
            return !forcedBackup;
        }
        else if (forcedBackup || RemoteSaveRequested || nextBackup.IsOver)
            BackUp(forcedBackup, continueStorageWork);
        return true;
    }

    public void StopSaveThreadAndSendLastBackup(bool wasDbActive)
    {
        LoggerUtils.Info(HandlerTag, "StopSaveThreadAndSendLastBackup - 1");
        if (wasDbActive)
            TryBackupAndSendToRemoteDb(forcedBackup: true, continueStorageWork: false);
        storage.DeactivateStorage();
        LoggerUtils.Info(HandlerTag, "StopSaveThreadAndSendLastBackup - 2");
    }

    public void Pause()
    {
        LoggerUtils.Info(HandlerTag, $"PAUSE!!! --- {storage.DelayedCount}");
        storage.SaveGameTime(GameTimeType.Stop, Clock.UtcNow);
        wasDbBeforePause = storage.IsOpen;
        StopSaveThreadAndSendLastBackup(wasDbBeforePause);
    }

    public void Resume()
    {
        if (wasDbBeforePause)
            storage.LocalInitDb();
        storage.SaveGameTime(GameTimeType.Start, Clock.UtcNow);
    }

    public void Quit()
    {
        LoggerUtils.Info(HandlerTag, $"QUIT!!! --- {storage.DelayedCount}");
        // Changes made in the background have been waiting for the file, or the file has gone meanwhile.
        if (wasDbBeforePause && !storage.IsOpen && (storage.DelayedCount > 0 || !files.IsSaveInPlace))
            storage.LocalInitDb();
        storage.SaveGameTime(GameTimeType.Stop, Clock.UtcNow);
        Pause();
        LoggerUtils.Info(HandlerTag, "QUIT!!! ");
    }

    private void BackUp(bool isForced, bool continueStorageWork)
    {
        LoggerUtils.Info(Tag, $"Backup - start, isForced - {isForced}");
        lastBackupTime = Clock.UtcNow;
        nextBackup = Countdown.Start(BackupPeriod);
        RemoteSaveRequested = false;
        if (!storage.IsOpen && storage.LocalInitDb().KeepsSaveClosed)
            return;

        storage.WasSaveFromLastBackup = false;
        StampPlayer();
        storage.Flush();
        storage.Disconnect();
        CopyFile();
        if (!continueStorageWork)
            storage.DeactivateStorage();

        LoggerUtils.Info(Tag, $"Backup {lastBackupTime.ToString(CultureInfo.InvariantCulture)} - finished");
        if (File.Exists(files.BackupDbFilePath))
            Uploader?.OnBackupMade(files.BackupDbFilePath);
    }

    /// <summary>
    /// The cloud save tells by this date which of two saves is the newer, so it never goes back, not even with a clock
    /// set back: else a copy uploaded before would pass for newer than all that was played since.
    /// </summary>
    private void StampPlayer()
    {
        if (storage.GetFirst<PlayerSerializable>() is not { } player)
            return;
        player.SaveDate = lastBackupTime > player.SaveDate ? lastBackupTime : player.SaveDate.AddMilliseconds(1);
        storage.SaveSerializable(player);
    }

    private void CopyFile()
    {
        try
        {
            files.BackUp();
            hasBackupFailed = false;
        }
        catch (Exception failure)
        {
            LoggerUtils.Error(Tag, $"Copy exception: {failure.Message}");
            if (!hasBackupFailed)
                report(SaveProblem.BackupFailed);
            hasBackupFailed = true;
        }
    }
}
