using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// Brings an open save up to the form that this program reads. A script runs for a save of an older version than its
/// own and the program's, and sets the save's version to its own number. The one that turns the daily deals' dates into
/// ticks runs on every pass, so the save's version falls back to 450 and every script after it runs again: each leaves
/// a save that it has changed as it is.
/// </summary>
public sealed class MigrationManager : IManager
{
    /// <summary>The save, its backup and a new one.</summary>
    private const int SaveCopies = 3;

    /// <summary>The script that runs whatever the versions.</summary>
    private const int EveryPassScript = 450;

    private readonly StorageManager storageManager = ManagerFactory.GetManager<StorageManager>();
    private readonly ConfigManager configManager = ManagerFactory.GetManager<ConfigManager>();
    private readonly IMigrationScript[] migrationScripts =
    [
        new MigrationScript_001(),
        new MigrationScript_101(),
        new MigrationScript_102(),
        new MigrationScript_103(),
        new MigrationScript_104(),
        new MigrationScript_201(),
        new MigrationScript_202(),
        new MigrationScript_203(),
        new MigrationScript_400(),
        new MigrationScript_401(),
        new MigrationScript_450(),
        new MigrationScript_451(),
        new MigrationScript_452(),
        new MigrationScript_453(),
        new MigrationScript_454(),
        new MigrationScript_455(),
        new MigrationScript_456(),
        new MigrationScript_457(),
        new MigrationScript_458(),
        new MigrationScript_459(),
        new MigrationScript_460(),
        new MigrationScript_461(),
        new MigrationScript_462(),
        new MigrationScript_463(),
        new MigrationScript_464(),
        new MigrationScript_465(),
        new MigrationScript_466(),
        new MigrationScript_467(),
        new MigrationScript_468(),
        new MigrationScript_469(),
        new MigrationScript_470(),
        new MigrationScript_471(),
        new MigrationScript_472(),
        new MigrationScript_473(),
        new MigrationScript_474(),
    ];

    /// <summary>
    /// A script that throws or is killed changes nothing, and the next pass begins with it. An upgraded save that the game
    /// cannot read whole goes as a damaged one: the backup, upgraded in turn, else a new game, takes its place.
    /// </summary>
    public void TryMigrate()
    {
        RunDueScripts(storageManager);
        // Each round sets one copy aside, the backup with the save that came from it, so the last is at worst a new
        // save, which reads whole.
        for (var round = 0; round < SaveCopies && storageManager.FindUnreadableRecord() is { } damage; round++)
        {
            if (storageManager.SetAsideAsDamaged(damage).KeepsSaveClosed)
                return;
            RunDueScripts(storageManager);
        }
    }

    /// <summary>
    /// Upgrades a save that is no one's to play, such as a scratch copy of another, and reads it whole, setting nothing
    /// aside. A fault of the upgrades themselves stops with its error.
    /// </summary>
    /// <returns>Why the upgraded save cannot be read, or null when it can.</returns>
    public string? TryUpgradeCopy(StorageManager copy)
    {
        try
        {
            RunDueScripts(copy);
        }
        catch (UnloadableSaveException failure)
        {
            return failure.Message;
        }
        return copy.FindUnreadableRecord();
    }

    private void RunDueScripts(StorageManager save)
    {
        MarkOnceUpgradesHad(save);
        foreach (var script in migrationScripts)
        {
            if (IsDue(script, save))
                save.InTransaction(() => Run(script, save));
        }
    }

    /// <summary>
    /// A save's version before the pass tells which scripts it has had, as scripts run in order and each sets it to its
    /// own number. The one exception is a version from the every-pass script up to this program's: a pass that stopped
    /// there may have set a later save back, and the mark keeps what it had had.
    /// </summary>
    private void MarkOnceUpgradesHad(StorageManager save)
    {
        var player = save.LoadPlayerData();
        var version = player.ContentVersion;
        // Mended: only a stop before the first once-only script kept the mark, so a start killed after any later
        // script of its pass lowered the mark to that script, and the next start ran the rest again on a save that had
        // had them: a collected quest went back to its steps and paid again, and what was paid on platforms came back.
        var isSetBack = version >= EveryPassScript && version < configManager.GameConfig.ContentVersion;
        var had = isSetBack ? Math.Max(player.LastOnceUpgrade, version) : version;
        if (had == player.LastOnceUpgrade)
            return;
        player.LastOnceUpgrade = had;
        save.SavePlayerData(player);
    }

    private bool IsDue(IMigrationScript script, StorageManager save) =>
        script.ContentVersion == EveryPassScript
        || save.GetSaveContentVersion() < Math.Min(script.ContentVersion, configManager.GameConfig.ContentVersion);

    private void Run(IMigrationScript script, StorageManager save)
    {
        script.Migrate(save, configManager.GameConfig.QuestTreeConfig);
        save.UpSaveContentVersion(script.ContentVersion);
    }
}
