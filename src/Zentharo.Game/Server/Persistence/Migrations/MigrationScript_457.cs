namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Verdara's last quest showed the smelter's arrow and the landing module's from its start, and the magnifier led to
/// the module, which would not fly before the ingots were made. It was split into the ingots at the smelter and the
/// mending of the module and the flight. A stored quest goes on at the piece and the step where it stood, as the earlier
/// split's did; nothing follows it in its block, and the next planet's quests keep their places in theirs.
/// </summary>
public sealed class MigrationScript_457 : IMigrationScript
{
    /// <summary>
    /// The old quest's steps: the ingots, the smelter's arrow taken off, the scene, the captain's words and the wait for
    /// them, and the flight. The ten ingots that it counted are the first piece's.
    /// </summary>
    internal static readonly QuestSplit[] Splits =
    [
        new(
            "Mine",
            5,
            [new(5, 0), new(6, 0, false), new(6, 0), new(6, 1), new(6, 2), new(6, 3)],
            new() { [5] = 0, [6] = 10 }
        ),
    ];

    public int ContentVersion => 457;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (QuestMigrationUtils.MoveOnSplit(storage, questTree, MigrationScript_455.Group, Splits, quest))
                storage.SaveItem("Quests", quest);
        }
    }
}
