namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// The junkyard's two rats stood so near each other that the second joined the fight with the first; they now stand at
/// the two ends of their land, and the first so near the platform of the land beyond that a hero stepping back from it
/// would pay that platform, which now waits for a token that the rats' quest hands out as its last step. A save already
/// past that quest never ran the step, so the hero is given the token, as for the other fights; without it that land
/// would never show.
/// </summary>
public sealed class MigrationScript_470 : OnceMigrationScript
{
    /// <summary>By name, the quest of the main line that ends with handing out the token.</summary>
    internal static readonly (string Quest, string Token)[] FightTokens = [("rat_trouble", "junk_rats_down")];

    public override int ContentVersion => 470;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        MigrationUtils.GiveTokensOfQuestsPassed(storage, questTree, FightTokens);
}
