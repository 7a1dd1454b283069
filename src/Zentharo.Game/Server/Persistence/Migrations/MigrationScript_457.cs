namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Verdara's last quest showed the smelter's arrow and the landing module's from its start, and the magnifier led to
/// the module, which would not fly before the ingots were made. It was split into the ingots at the smelter and the
/// mending of the module, which ends with the captain's words to fly on. A stored quest goes on at the piece and the step where it stood, as the earlier
/// split's did; nothing follows it in its block, and the next planet's quests keep their places in theirs.
/// </summary>
public sealed class MigrationScript_457 : OnceMigrationScript
{
    /// <summary>
    /// The old quest's steps: the ingots, the smelter's arrow taken off, the scene, the captain's words and the wait for
    /// them, and the flight. The ten ingots that it counted are the first piece's. The flight is no step any more: the
    /// landing module opens the next planet only once the quest before it is collected, so the piece ends with the
    /// captain's words. A quest past the words, or at them, hears them again: a dialog that was shown before the save is
    /// closed after it, and a wait for its end would never end. A done quest is done with the words.
    /// </summary>
    internal static readonly QuestSplit[] Splits =
    [
        new(
            "Mine",
            5,
            [new(5, 0), new(6, 0, false), new(6, 0), new(6, 1, false), new(6, 1, false), new(6, 1, false)],
            new() { [5] = 0, [6] = 10 },
            Done: new(6, 2)
        ),
    ];

    public override int ContentVersion => 457;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (QuestMigrationUtils.MoveOnSplit(storage, questTree, MigrationScript_455.Group, Splits, quest))
                storage.SaveItem("Quests", quest);
        }
    }
}
