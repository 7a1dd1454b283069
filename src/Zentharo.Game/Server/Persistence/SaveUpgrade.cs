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
    /// <returns>False when the save stays closed, so that there is nothing to try again.</returns>
    public static bool SetAsideAndRun(string damage)
    {
        var storage = ManagerFactory.GetManager<StorageManager>();
        if (storage.SetAsideAsDamaged(damage).KeepsSaveClosed)
            return false;
        Run();
        return storage.IsStorageActive;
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
