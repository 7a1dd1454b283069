using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.Game.Server.Persistence;

/// <summary>Brings an open save up to the form that this program reads.</summary>
public sealed class MigrationManager : IManager
{
    /// <summary>This script runs on every pass. It sets the version back, so those after it run again too.</summary>
    private const int RepeatedVersion = 450;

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
    ];

    /// <summary>A script that throws or is killed changes nothing, and the next pass begins with it.</summary>
    public void TryMigrate()
    {
        foreach (var script in migrationScripts)
        {
            if (IsDue(script))
                storageManager.InTransaction(() => Run(script));
        }
    }

    private bool IsDue(IMigrationScript script) =>
        storageManager.GetSaveContentVersion()
            < Math.Min(script.ContentVersion, configManager.GameConfig.ContentVersion)
        || script.ContentVersion == RepeatedVersion;

    private void Run(IMigrationScript script)
    {
        script.Migrate(storageManager, configManager.GameConfig.QuestTreeConfig);
        storageManager.UpSaveContentVersion(script.ContentVersion);
    }
}
