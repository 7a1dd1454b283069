namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// Brings the open save up to this program's form before a session is built on it. An upgrade that meets a record of
/// the save that it cannot read leaves the save at the version before it; the save then goes as a damaged one, as an
/// upgraded save that cannot be read does: it is set aside, the backup, upgraded in turn, else a new game takes its
/// place, and the player is told. A fault of the upgrades themselves stops with its error, and the save stays.
/// </summary>
public static class SaveUpgrade
{
    private const string Tag = nameof(SaveUpgrade);

    private const string StagingFolder = "Staging";

    /// <summary>The save, its backup and a new one: each upgrade that fails on its records sets one aside.</summary>
    private const int SaveCopies = 3;

    /// <returns>
    /// Whether a new game took the place of the copies that it set aside, so that the cloud's copy, weighed against them
    /// before they were upgraded, may take its place in turn.
    /// </returns>
    public static bool Run() => Run(ManagerFactory.GetManager<MigrationManager>().TryMigrate);

    /// <summary>
    /// For an open save that cannot be loaded: it is set aside, and the copy that takes its place is upgraded and checked
    /// in turn.
    /// </summary>
    /// <param name="isNewGame">Whether a new game took the place of the copies that it set aside.</param>
    /// <returns>False when the save stays closed, so that there is nothing to try again.</returns>
    public static bool SetAsideAndRun(string damage, out bool isNewGame)
    {
        var storage = ManagerFactory.GetManager<StorageManager>();
        var newGames = storage.NewGamesInPlaceOfDamaged;
        isNewGame = false;
        if (storage.SetAsideAsDamaged(damage).KeepsSaveClosed)
            return false;
        Run();
        isNewGame = storage.NewGamesInPlaceOfDamaged > newGames;
        return storage.IsStorageActive;
    }

    /// <summary>
    /// Whether a save file that is to take the place of this device's upgrades and reads whole, tried on a scratch copy
    /// in a staging folder of its own, so that the file and the device's save stay as they are.
    /// </summary>
    /// <returns>Why it cannot be upgraded and read, or null when it can.</returns>
    public static string? TryOnCopy(string path)
    {
        var staging = Path.Combine(GameHost.Current.DataFolder, StagingFolder);
        // What a kill left in the staging folder is no one's.
        if (Directory.Exists(staging))
            Directory.Delete(staging, recursive: true);
        Directory.CreateDirectory(staging);
        try
        {
            File.Copy(
                path,
                Path.Combine(staging, Path.GetFileName(ManagerFactory.GetManager<StorageManager>().DbFilePath))
            );
            var migrations = ManagerFactory.GetManager<MigrationManager>();
            return ManagerFactory
                .GetManager<StorageManager>()
                .WithSaveIn(
                    staging,
                    copy => copy.IsStorageActive ? migrations.TryUpgradeCopy(copy) : "it cannot be opened"
                );
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
        }
    }

    internal static bool Run(Action upgrade)
    {
        var storage = ManagerFactory.GetManager<StorageManager>();
        var newGames = storage.NewGamesInPlaceOfDamaged;
        for (var copy = 1; ; copy++)
        {
            try
            {
                upgrade();
                break;
            }
            catch (UnloadableSaveException failure) when (copy < SaveCopies && storage.IsStorageActive)
            {
                LoggerUtils.Error(Tag, $"The save cannot be upgraded: {failure.Message}");
                if (storage.SetAsideAsDamaged(failure.Message).KeepsSaveClosed)
                    break;
            }
        }
        return storage.NewGamesInPlaceOfDamaged > newGames;
    }
}
