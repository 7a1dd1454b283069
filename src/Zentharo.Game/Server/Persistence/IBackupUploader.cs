namespace Zentharo.Game.Server.Persistence;

/// <summary>Takes each finished backup to the cloud.</summary>
public interface IBackupUploader
{
    /// <summary>While it holds, the backup file is being read, and no new backup is made.</summary>
    bool IsSending { get; }

    /// <summary>Starts an upload if the player is signed in, and returns at once.</summary>
    void OnBackupMade(string backupPath);
}
