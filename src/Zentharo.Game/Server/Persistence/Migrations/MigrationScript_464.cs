namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Paludra's two shore zombies, each with one life, stood as soon as the shore was bought, while the quest that counts
/// them waited for the shore quest's reward: one felled in between was lost to it for good, and the quest waited for a
/// kill that could no longer come. They now rise in the first step of their quest. A save before that quest has them
/// rise with it; a save in it goes on at its count, one step further on now, and a zombie that fell before the quest
/// was done stands again.
/// </summary>
public sealed class MigrationScript_464 : OnceMigrationScript
{
    /// <summary>The zombies quest of Paludra's swamp, with its new first step that raises them.</summary>
    internal static readonly MigrationScript_453.AddedPhases ZombieQuest = new(
        "planet03",
        "Swamp",
        9,
        [0],
        "p3_zombies"
    );

    /// <summary>The ids of the two zombies: "first_zombie" and "shore_zombie".</summary>
    internal static readonly int[] ShoreZombies = [1034437912, 1384428541];

    public override int ContentVersion => 464;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        new RisingFight(ZombieQuest, "planet03", ShoreZombies).Migrate(storage, questTree);
}
