namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// On Industrion both the landing module's door and the ship's terminal beside it opened the star map, a metre apart,
/// and a hero who walked out of the landing round the module found it open at the door, and again at the terminal as
/// soon as he had closed it. The terminal is now the star map's place there: the module's ring is switched off in the
/// record that a save holds of it, as the map now starts it.
/// </summary>
public sealed class MigrationScript_473 : OnceMigrationScript
{
    internal const string Map = "Industrion";
    internal const string Module = "module";

    public override int ContentVersion => 473;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var record in storage.LoadItems("Obstacles"))
        {
            if (record["MapId"].AsStoredString != Map || record["Id"].AsStoredString != Module)
                continue;
            record["IsInteractionAreaShown"] = false;
            storage.SaveItem("Obstacles", record);
        }
    }
}
