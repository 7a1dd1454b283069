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

    /// <summary>The save as this program last closed it, sound: opened again unchanged, it needs no check.</summary>
    private Fingerprint? closedSound;

    public string DbFilePath { get; } = Path.Combine(folder, "GameData.db");

    public string BackupDbFilePath { get; } = Path.Combine(folder, "GameData_Backup.db");

    private string LogPath => SaveDatabase.LogPathOf(DbFilePath);

    private string ScratchPath { get; } = Path.Combine(folder, "GameData.tmp");

    private enum Found
    {
        Missing,
        Damaged,
        Sound,
        Newer,
    }

    /// <summary>
    /// Sees to it that a sound save file is in place, destroying nothing that was there. A save from a newer version is
    /// left as it is, and so is its backup.
    /// </summary>
    /// <param name="newestVersion">The content version of this program: a save of a later one it cannot read.</param>
    /// <exception cref="IOException">Another program has the save, or the disk refuses.</exception>
    public SaveProblem Prepare(int newestVersion)
    {
        // The database's own lock does not keep a second running game out on every system.
        claim ??= File.Open(
            Path.Combine(folder, "GameData.lock"),
            FileMode.OpenOrCreate,
            FileAccess.Write,
            FileShare.None
        );

        if (closedSound is { } closed && Fingerprint.Of(DbFilePath, LogPath) == closed)
            return SaveProblem.None;
        closedSound = null;

        var save = Check(DbFilePath, newestVersion);
        if (save == Found.Missing && isSaveSetAside)
            save = Found.Damaged;
        isSaveSetAside = false;
        if (save == Found.Sound)
            return SaveProblem.None;
        if (save == Found.Newer)
            return SaveProblem.NeedsNewerVersion;

        var backup = Check(BackupDbFilePath, newestVersion);
        if (backup == Found.Sound)
        {
            ReplaceWith(BackupDbFilePath);
            LoggerUtils.Error(Tag, "The save could not be read. The game goes on from its backup.");
            return SaveProblem.RestoredFromBackup;
        }
        if (backup == Found.Newer)
            return SaveProblem.NeedsNewerVersion;

        CreateEmpty();
        if (save == Found.Missing && backup == Found.Missing)
            return SaveProblem.None;
        LoggerUtils.Error(Tag, "Neither the save nor a backup could be read. A new game begins.");
        return save == Found.Damaged && backup == Found.Damaged
            ? SaveProblem.StartedAnew
            : SaveProblem.StartedAnewWithoutBackup;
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
    }

    public void ReplaceWith(string path)
    {
        closedSound = null;
        CopyToScratch(path);
        PutScratchInPlace();
    }

    public void CreateEmpty()
    {
        closedSound = null;
        File.Delete(ScratchPath);
        File.Delete(SaveDatabase.LogPathOf(ScratchPath));
        SaveDatabase.ConnectDb(ScratchPath).Dispose();
        PutScratchInPlace();
    }

    public void DeleteBackup() => File.Delete(BackupDbFilePath);

    /// <summary>For a save found damaged once it was open: the next preparation puts the backup in its place.</summary>
    public void SetAside(string damage)
    {
        closedSound = null;
        SetAside(DbFilePath, damage);
        isSaveSetAside = true;
    }

    public void Dispose()
    {
        claim?.Dispose();
        claim = null;
    }

    /// <summary>A damaged file is set aside under another name, together with its log.</summary>
    private static Found Check(string path, int newestVersion)
    {
        if (!File.Exists(path))
            return Found.Missing;
        if (SaveDatabase.FindDamage(path, newestVersion, out var version) is not { } damage)
        {
            if (!SaveVersions.IsNewerThanProgram(version, newestVersion))
                return Found.Sound;
            LoggerUtils.Warning(
                Tag,
                $"{path} was written for content version {version}, which is newer than this program's "
                    + $"{newestVersion}. It is left as it is."
            );
            return Found.Newer;
        }

        SetAside(path, damage);
        return Found.Damaged;
    }

    private static void SetAside(string path, string damage)
    {
        var aside = FreeNameBeside(path);
        File.Move(path, aside);
        if (File.Exists(SaveDatabase.LogPathOf(path)))
            File.Move(SaveDatabase.LogPathOf(path), SaveDatabase.LogPathOf(aside), overwrite: true);
        LoggerUtils.Error(Tag, $"{path} is damaged ({damage}). It is kept as {aside}.");
    }

    private static string FreeNameBeside(string path)
    {
        for (var number = 1; ; number++)
        {
            var name = Path.ChangeExtension(path, $"damaged-{number.ToString(CultureInfo.InvariantCulture)}.db");
            if (!File.Exists(name))
                return name;
        }
    }

    private void CopyToScratch(string path)
    {
        try
        {
            using var source = File.OpenRead(path);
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
        // A log left by the previous file would be replayed into the new one.
        File.Delete(LogPath);
        File.Move(ScratchPath, DbFilePath, overwrite: true);
    }
}
