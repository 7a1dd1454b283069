namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Land beside the fights of the main line, and the land and doors that come after them, now wait for a token that the
/// fight's quest hands out as its last step. A save whose quest had already ended before that step existed never ran
/// it, so the hero is given each token whose quest his own stored quests have passed or finished; without it that land
/// would never show. A save at an earlier step of such a quest runs the step itself. Quests go with the run through the
/// time rift, as tokens do, so a second run is judged by its own quests.
/// </summary>
public sealed class MigrationScript_466 : OnceMigrationScript
{
    /// <summary>By name, the quest of the main line that ends with handing out the token.</summary>
    internal static readonly (string Quest, string Token)[] FightTokens =
    [
        ("mine_boss", "mine_boss_down"),
        ("pump_oil", "pump_dogs_down"),
        ("factory_robots", "factory_robots_down"),
        ("foreman", "foreman_down"),
        ("director", "director_down"),
        ("p3_zombies", "p3_zombies_down"),
        ("p3_webs", "p3_webs_done"),
        ("p3_fossils", "p3_compass_given"),
    ];

    public override int ContentVersion => 466;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        MigrationUtils.GiveTokensOfQuestsPassed(storage, questTree, FightTokens);
}
