namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// The junkyard's two rats stood so near each other that the second joined the fight with the first. Their land now
/// shows only once the settler has told of them, at the end of the quest before theirs, so that the hero meets them
/// from its platform; they stand at its two ends, and the first so near the platform of the land beyond that a hero
/// stepping back from it would pay that platform, which now waits for a token that the rats' quest hands out as its
/// last step. A save already past either quest never ran its step, so the hero is given its token, as for the other
/// fights; without them that land would never show.
/// </summary>
public sealed class MigrationScript_470 : OnceMigrationScript
{
    /// <summary>By name, the quest of the main line that ends with handing out each token.</summary>
    internal static readonly (string Quest, string Token)[] QuestTokens =
    [
        ("settler_iron", "rats_nest_found"),
        ("rat_trouble", "junk_rats_down"),
    ];

    public override int ContentVersion => 470;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        MigrationUtils.GiveTokensOfQuestsPassed(storage, questTree, QuestTokens);
}
