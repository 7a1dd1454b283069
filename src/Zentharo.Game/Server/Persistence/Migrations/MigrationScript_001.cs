namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>A save from before content versions cannot be read: the player starts over.</summary>
public sealed class MigrationScript_001 : IMigrationScript
{
    public int ContentVersion => 1;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        storage.ClearStorage();
        LoggerUtils.Info(nameof(MigrationScript_001), "Drop current Db");
    }
}
