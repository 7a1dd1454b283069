using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// Brings an open save up to the form that this program reads. Each script runs once, for a save of an older version
/// than its own, but the one that turns the daily deals' dates into ticks runs on every pass, and leaves a save that
/// it has changed as it is. The save's version only goes up.
/// </summary>
public sealed class MigrationManager : IManager
{
    /// <summary>
    /// Older builds ran the scripts from version 450 on at every start, setting the version back, and marked here the
    /// last script that may change a save only once.
    /// </summary>
    private const string OnceUpgradeMark = "LastOnceUpgrade";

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
    ];

    /// <summary>
    /// A script that throws or is killed changes nothing, and the next pass begins with it. An upgraded save that the game
    /// cannot read whole goes as a damaged one: the backup, upgraded in turn, else a new game, takes its place.
    /// </summary>
    public void TryMigrate()
    {
        RunDueScripts();
        // Each round sets one copy aside, the backup with the save that came from it, so the last is at worst a new
        // save, which reads whole.
        for (var round = 0; round < SaveCopies && storageManager.FindUnreadableRecord() is { } damage; round++)
        {
            if (storageManager.SetAsideAsDamaged(damage).KeepsSaveClosed)
                return;
            RunDueScripts();
        }
    }

    private void RunDueScripts()
    {
        TakeOverOnceUpgradeMark();
        foreach (var script in migrationScripts)
        {
            if (IsDue(script))
                storageManager.InTransaction(() => Run(script));
        }
    }

    /// <summary>A save that an older build left below its mark had already had every script up to the mark.</summary>
    private void TakeOverOnceUpgradeMark()
    {
        if (storageManager.LoadItems("Players") is not [var player, ..] || !player[OnceUpgradeMark].IsInt32)
            return;
        var mark = player[OnceUpgradeMark].AsInt32;
        if (
            mark > storageManager.GetSaveContentVersion()
            && !SaveVersions.IsNewerThanProgram(mark, configManager.GameConfig.ContentVersion)
        )
            storageManager.UpSaveContentVersion(mark);
    }

    private bool IsDue(IMigrationScript script) =>
        script.ContentVersion == EveryPassScript
        || storageManager.GetSaveContentVersion()
            < Math.Min(script.ContentVersion, configManager.GameConfig.ContentVersion);

    /// <summary>The script that runs on every pass leaves a later save at its version, so the scripts after it stay done.</summary>
    private void Run(IMigrationScript script)
    {
        var before = storageManager.GetSaveContentVersion();
        script.Migrate(storageManager, configManager.GameConfig.QuestTreeConfig);
        storageManager.UpSaveContentVersion(Math.Max(before, script.ContentVersion));
    }
}
