namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>The first release of the repair that version 452 repeats.</summary>
public sealed class MigrationScript_401 : IMigrationScript
{
    public int ContentVersion => 401;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree) =>
        new MigrationScript_452().Migrate(storage, questTree);
}
