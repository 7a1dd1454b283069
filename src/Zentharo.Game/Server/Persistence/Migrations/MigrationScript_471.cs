namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Paludra's spider of the webs, with one life, stood as soon as its hex past the caves' bridge was bought, and noticed
/// the hero on that hex's platform while he took the bridge quest's reward: felled there, it was lost to the webs quest
/// for good, and the quest waited for a kill that could no longer come. It now rises in the first step of its quest.
/// </summary>
public sealed class MigrationScript_471 : OnceMigrationScript
{
    /// <summary>The webs quest of Paludra's caves, with its new first step that raises the spider.</summary>
    internal static readonly MigrationScript_453.AddedPhases WebsQuest = new("planet03", "Caves", 0, [0], "p3_webs");

    /// <summary>The id of "first_spider".</summary>
    internal const int WebsSpider = 1704651395;

    public override int ContentVersion => 471;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        new RisingFight(WebsQuest, "planet03", [WebsSpider]).Migrate(storage, questTree);
}
