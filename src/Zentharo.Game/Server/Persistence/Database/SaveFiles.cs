using System.Globalization;
using System.Security.Cryptography;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>The save and its backup as files. Only for a closed database; a kill at any point leaves a usable pair.</summary>
public sealed class SaveFiles(string folder) : IDisposable
{
    private const string Tag = nameof(DocDbStorageHandler);

    private FileStream? claim;

    /// <summary>The save was set aside as damaged, so the next preparation goes on as if it had found it so.</summary>
    private bool isSaveSetAside;

    /// <summary>The backup went with the save, being what it was copied from; the next preparation does not try it.</summary>
    private bool isBackupSetAside;

    /// <summary>The save in place is a copy of the backup, made since the last backup.</summary>
    private bool isFromBackup;

    /// <summary>The save as this program last closed it, sound: opened again unchanged, it needs no check.</summary>
    private Fingerprint? closedSound;

    // The save and its log as the database let go of them: should they be removed before the save is taken up again,
    // these still read what they held.
    private FileStream? heldSave;
    private FileStream? heldLog;

    /// <summary>
    /// Runs before each step of keeping a damaged save aside and of putting a file in its place, where a kill would leave
    /// the files as they stand.
    /// </summary>
    internal static Action? Stepping { get; set; }

    public string DbFilePath { get; } = Path.Combine(folder, "GameData.db");

    public string BackupDbFilePath { get; } = Path.Combine(folder, "GameData_Backup.db");

    /// <summary>Whether the device has a save to play, though it may first have to come back from the backup.</summary>
    public bool HasSave => File.Exists(DbFilePath) || File.Exists(BackupDbFilePath);

    private string LogPath => SaveDatabase.LogPathOf(DbFilePath);

    private string ScratchPath { get; } = Path.Combine(folder, "GameData.tmp");

    /// <summary>
    /// Sees to it that a sound save file is in place, destroying nothing that was there. Both files are read before
    /// either is moved, so that a copy from a newer version leaves both as they are.
    /// </summary>
    /// <param name="newestVersion">The content version of this program: a save of a later one it cannot read.</param>
    /// <exception cref="IOException">Another program has the save, or the disk refuses.</exception>
    public SaveProblem Prepare(int newestVersion)
    {
        Claim();
        if (closedSound is { } closed && Fingerprint.Of(DbFilePath, LogPath) == closed)
            return SaveProblem.None;
        closedSound = null;

        var save = ReadCopy(DbFilePath, isSaveSetAside, newestVersion);
        var backup = ReadCopy(BackupDbFilePath, isBackupSetAside, newestVersion);
        var (winner, problem) = SaveCheck.Decide(save, backup);
        if (winner == SaveWinner.None)
        {
            WarnOfNewer(DbFilePath, save, newestVersion);
            WarnOfNewer(BackupDbFilePath, backup, newestVersion);
            return problem;
        }

        var isKeptAside = isSaveSetAside;
        (isSaveSetAside, isBackupSetAside) = (false, false);
        if (winner == SaveWinner.Save)
            return problem;

        if (!isKeptAside)
            KeepAsideIfDamaged(DbFilePath, save);
        if (winner == SaveWinner.Backup)
        {
            ReplaceWith(BackupDbFilePath);
            isFromBackup = true;
            var cause = save.State == CopyState.Missing ? "The save file is gone" : "The save could not be read";
            LoggerUtils.Error(Tag, $"{cause}. The game goes on from its backup.");
            return problem;
        }

        SetAsideIfDamaged(BackupDbFilePath, backup);
        CreateEmpty();
        if (problem != SaveProblem.None)
            LoggerUtils.Error(Tag, "Neither the save nor a backup could be read. A new game begins.");
        return problem;
    }

    /// <summary>Whether the save that the open database was opened from is still where it was.</summary>
    public bool IsSaveInPlace => File.Exists(DbFilePath);

    /// <summary>
    /// Makes the data folder again after it was removed under the running game, and claims it anew, so that no second
    /// copy of the game takes it meanwhile.
    /// </summary>
    public void MakeFolderAgain()
    {
        Directory.CreateDirectory(folder);
        claim?.Dispose();
        claim = null;
        Claim();
        closedSound = null;
        isFromBackup = false;
    }

    /// <summary>Keeps the save's content within reach while the database lets go of the file, until it takes it up again.</summary>
    public void HoldWhileClosed()
    {
        ReleaseHeld();
        heldSave = OpenToHold(DbFilePath);
        heldLog = OpenToHold(LogPath);
    }

    public void ReleaseHeld()
    {
        heldSave?.Dispose();
        heldLog?.Dispose();
        (heldSave, heldLog) = (null, null);
    }

    /// <summary>
    /// Puts back, from what was held, a save that was removed while the database had let go of it, with its folder as
    /// like as not. The log goes first, so that a kill in between leaves the older state, not a file without its log.
    /// </summary>
    /// <returns>Whether it did.</returns>
    public bool TryPutHeldBack()
    {
        if (heldSave is null || IsSaveInPlace)
            return false;
        MakeFolderAgain();
        CopyToScratch(heldSave);
        if (heldLog is { Length: > 0 } log)
        {
            using var copy = File.Create(LogPath);
            log.Position = 0;
            log.CopyTo(copy);
            copy.Flush(flushToDisk: true);
        }
        else
            File.Delete(LogPath);
        File.Move(ScratchPath, DbFilePath);
        ReleaseHeld();
        return true;
    }

    /// <summary>For the database that this program has just closed cleanly, whose content it wrote itself.</summary>
    public void NoteClosedSound()
    {
        try
        {
            closedSound = Fingerprint.Of(DbFilePath, LogPath);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            closedSound = null;
        }
    }

    /// <summary>Whatever happened to the file, the next opening checks it.</summary>
    public void ForgetClosedSound() => closedSound = null;

    public void BackUp()
    {
        if (new FileInfo(LogPath) is { Exists: true, Length: > 0 })
            throw new IOException("The save still has changes in its log, so a copy would be incomplete.");
        CopyToScratch(DbFilePath);
        File.Move(ScratchPath, BackupDbFilePath, overwrite: true);
        isFromBackup = false;
    }

    public void ReplaceWith(string path)
    {
        closedSound = null;
        isFromBackup = false;
        Stepping?.Invoke();
        CopyToScratch(path);
        PutScratchInPlace();
    }

    public void CreateEmpty()
    {
        closedSound = null;
        isFromBackup = false;
        File.Delete(ScratchPath);
        File.Delete(SaveDatabase.LogPathOf(ScratchPath));
        SaveDatabase.ConnectDb(ScratchPath).Dispose();
        PutScratchInPlace();
    }

    public void DeleteBackup() => File.Delete(BackupDbFilePath);

    /// <summary>
    /// For a save found damaged once it was open: it is copied aside, and the next preparation puts the backup in its
    /// place. A save that came from the backup takes the backup with it, since it would fail in the same way.
    /// </summary>
    public void SetAside(string damage)
    {
        closedSound = null;
        ReleaseHeld();
        KeepAside(DbFilePath, damage);
        isSaveSetAside = true;
        if (isFromBackup && File.Exists(BackupDbFilePath))
        {
            SetAside(BackupDbFilePath, $"the save copied from it could not be loaded: {damage}");
            isBackupSetAside = true;
        }
        isFromBackup = false;
    }

    public void Dispose()
    {
        ReleaseHeld();
        claim?.Dispose();
        claim = null;
    }

    /// <summary>The database's own lock does not keep a second running game out on every system.</summary>
    private void Claim() =>
        claim ??= File.Open(
            Path.Combine(folder, "GameData.lock"),
            FileMode.OpenOrCreate,
            FileAccess.Write,
            FileShare.None
        );

    private static CopyReading ReadCopy(string path, bool isSetAside, int newestVersion) =>
        isSetAside ? CopyReading.SetAside : SaveCheck.Read(path, newestVersion);

    private static void WarnOfNewer(string path, CopyReading copy, int newestVersion)
    {
        if (copy.State == CopyState.Newer)
            LoggerUtils.Warning(
                Tag,
                $"{path} was written for content version {copy.ContentVersion}, which is newer than this program's "
                    + $"{newestVersion}. It is left as it is, and so is every other copy."
            );
    }

    private static void SetAsideIfDamaged(string path, CopyReading copy)
    {
        if (copy.State == CopyState.Damaged && File.Exists(path))
            SetAside(path, copy.Damage ?? "");
    }

    /// <summary>
    /// A damaged save is copied aside, and stays in place until the file that takes its place is moved over it: a kill
    /// meanwhile leaves it to be found damaged again at the next start, and told as such, not gone.
    /// </summary>
    private static void KeepAsideIfDamaged(string path, CopyReading copy)
    {
        if (copy.State == CopyState.Damaged && File.Exists(path))
            KeepAside(path, copy.Damage ?? "");
    }

    private static void KeepAside(string path, string damage)
    {
        var aside = FreeNameBeside(path);
        Stepping?.Invoke();
        File.Copy(path, aside);
        if (File.Exists(SaveDatabase.LogPathOf(path)))
        {
            Stepping?.Invoke();
            File.Copy(SaveDatabase.LogPathOf(path), SaveDatabase.LogPathOf(aside), overwrite: true);
        }
        LoggerUtils.Error(Tag, $"{path} is damaged ({damage}). It is kept as {aside}.");
    }

    /// <summary>A damaged file is set aside under another name, together with its log.</summary>
    private static void SetAside(string path, string damage)
    {
        var aside = FreeNameBeside(path);
        Stepping?.Invoke();
        File.Move(path, aside);
        if (File.Exists(SaveDatabase.LogPathOf(path)))
        {
            Stepping?.Invoke();
            File.Move(SaveDatabase.LogPathOf(path), SaveDatabase.LogPathOf(aside), overwrite: true);
        }
        LoggerUtils.Error(Tag, $"{path} is damaged ({damage}). It is kept as {aside}.");
    }

    internal static string FreeNameBeside(string path)
    {
        for (var number = 1; ; number++)
        {
            var name = Path.ChangeExtension(path, $"damaged-{number.ToString(CultureInfo.InvariantCulture)}.db");
            if (!File.Exists(name))
                return name;
        }
    }

    private static FileStream? OpenToHold(string path)
    {
        try
        {
            // A reader that lets every other use of the file go on, removal included.
            return File.Exists(path)
                ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
                : null;
        }
        catch (Exception unreachable) when (unreachable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void CopyToScratch(string path)
    {
        using var source = File.OpenRead(path);
        CopyToScratch(source);
    }

    private void CopyToScratch(Stream source)
    {
        try
        {
            source.Position = 0;
            using var copy = File.Create(ScratchPath);
            source.CopyTo(copy);
            copy.Flush(flushToDisk: true);
        }
        catch
        {
            // On a full disk, half a copy would hold the room that the save itself needs.
            File.Delete(ScratchPath);
            throw;
        }
    }

    /// <summary>
    /// What tells a file from the one that was closed: its length, the time of its last write and a digest of its
    /// content. A file with changes in its log is never taken for a closed one.
    /// </summary>
    private readonly record struct Fingerprint(long Length, DateTime WrittenAt, string Digest)
    {
        public static Fingerprint? Of(string path, string logPath)
        {
            var file = new FileInfo(path);
            if (!file.Exists || new FileInfo(logPath) is { Exists: true, Length: > 0 })
                return null;
            using var content = file.OpenRead();
            return new(file.Length, file.LastWriteTimeUtc, Convert.ToHexString(SHA256.HashData(content)));
        }
    }

    private void PutScratchInPlace()
    {
        // The held file is no longer the save.
        ReleaseHeld();
        // A log left by the previous file would be replayed into the new one.
        Stepping?.Invoke();
        File.Delete(LogPath);
        Stepping?.Invoke();
        File.Move(ScratchPath, DbFilePath, overwrite: true);
    }
}
