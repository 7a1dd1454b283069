namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>The first release of the repairs that versions 450 and 451 repeat.</summary>
public sealed class MigrationScript_400 : IMigrationScript
{
    public int ContentVersion => 400;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        new MigrationScript_450().Migrate(storage, questTree);
        new MigrationScript_451().Migrate(storage, questTree);
    }
}
