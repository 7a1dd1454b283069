using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// Brings an open save up to the form that this program reads. Each script runs once, for a save of an older version
/// than its own, and the save's version only goes up.
/// </summary>
public sealed class MigrationManager : IManager
{
    /// <summary>
    /// Older builds ran the scripts from version 450 on at every start, setting the version back, and marked here the
    /// last script that may change a save only once.
    /// </summary>
    private const string OnceUpgradeMark = "LastOnceUpgrade";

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
        new MigrationScript_456(),
    ];

    /// <summary>
    /// A script that throws or is killed changes nothing, and the next pass begins with it. An upgraded save that the game
    /// cannot read whole goes as a damaged one: the backup, upgraded in turn, else a new game, takes its place.
    /// </summary>
    public void TryMigrate()
    {
        // Each round sets one file aside, so the last is at worst a new save, which needs no upgrade.
        while (RunDueScripts() && storageManager.FindUnreadableRecord() is { } damage)
        {
            if (storageManager.SetAsideAsDamaged(damage).KeepsSaveClosed)
                return;
        }
    }

    /// <returns>Whether any script ran.</returns>
    private bool RunDueScripts()
    {
        TakeOverOnceUpgradeMark();
        var hasRun = false;
        foreach (var script in migrationScripts)
        {
            if (!IsDue(script))
                continue;
            storageManager.InTransaction(() => Run(script));
            hasRun = true;
        }
        return hasRun;
    }

    /// <summary>A save that an older build left below its mark had already had every script up to the mark.</summary>
    private void TakeOverOnceUpgradeMark()
    {
        if (storageManager.LoadItems("Players") is not [var player, ..] || !player[OnceUpgradeMark].IsInt32)
            return;
        var mark = player[OnceUpgradeMark].AsInt32;
        if (mark > storageManager.GetSaveContentVersion() && mark <= configManager.GameConfig.ContentVersion)
            storageManager.UpSaveContentVersion(mark);
    }

    private bool IsDue(IMigrationScript script) =>
        storageManager.GetSaveContentVersion()
        < Math.Min(script.ContentVersion, configManager.GameConfig.ContentVersion);

    private void Run(IMigrationScript script)
    {
        script.Migrate(storageManager, configManager.GameConfig.QuestTreeConfig);
        storageManager.UpSaveContentVersion(script.ContentVersion);
    }
}
