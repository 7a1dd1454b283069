namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// A step that may change a save only once, such as one that moves a quest on by some steps. It runs again in every
/// pass after the deal ticks upgrade, so the player record marks the last such step that the save has had.
/// </summary>
public abstract class OnceMigrationScript : IMigrationScript
{
    public abstract int ContentVersion { get; }

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        if (storage.LoadPlayerData().LastOnceUpgrade >= ContentVersion)
            return;
        MigrateOnce(storage, questTree);
        var player = storage.LoadPlayerData();
        player.LastOnceUpgrade = ContentVersion;
        storage.SavePlayerData(player);
    }

    protected abstract void MigrateOnce(StorageManager storage, QuestTreeConfig questTree);
}
