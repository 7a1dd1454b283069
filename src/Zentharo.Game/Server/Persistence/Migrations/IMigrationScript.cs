namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// One step in the history of the save's form. It works on raw documents and spells their names out, because the
/// record classes move on while the form that it has to read does not.
/// </summary>
public interface IMigrationScript
{
    /// <summary>The version that a save has after this step.</summary>
    int ContentVersion { get; }

    void Migrate(StorageManager storage, QuestTreeConfig questTree);
}
