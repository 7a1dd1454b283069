namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Drops the daily deals; the next load draws new ones.</summary>
public sealed class MigrationScript_103 : IMigrationScript
{
    public int ContentVersion => 103;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        storage.DeleteAllDailyDeals();
        LoggerUtils.Info("MigrationScripts_103", "Drop current shop daily deals collection");
    }
}
