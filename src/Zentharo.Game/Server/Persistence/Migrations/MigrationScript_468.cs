namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Industrion's oil pickaxe quest asked for the vents' oil after the pickaxe, while its card, a tool's, showed only the
/// pickaxe, so the oil was counted nowhere in sight. The oil is now the first step of the foundry's quest, which counts
/// it on its card, followed by a step that hides the vent's arrow. A stored pickaxe quest past the pickaxe is done with
/// it; a stored foundry quest goes on at the step where it stood, two places further on, with the oil counted as done.
/// </summary>
public sealed class MigrationScript_468 : OnceMigrationScript
{
    internal const string Group = "Industrion";
    internal const string Block = "Factory";
    internal const int PickaxeQuest = 5;

    /// <summary>The foundry's quest, with the oil and the hiding of the vent's arrow before its land.</summary>
    internal static readonly MigrationScript_453.AddedPhases FoundryQuest = new(Group, Block, 6, [0, 1], "foundry");

    /// <summary>The oil that the foundry's quest counts first.</summary>
    internal const int OilPoints = 6;

    public override int ContentVersion => 468;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (
                !QuestMigrationUtils.IsGroupQuest(quest, Group, out var locator, out var phase)
                || locator.BlockName != Block
            )
                continue;
            var idx = phase["Idx"].AsStoredInt32;
            if (locator.QuestIdx == PickaxeQuest && idx > 0)
                // The pickaxe's tier is its one point.
                (phase["Idx"], phase["IsFinished"], phase["ProgressPoints"], quest["ProgressPoints"]) = (0, true, 1, 1);
            else if (FoundryQuest.Names(locator))
            {
                phase["Idx"] = FoundryQuest.Follow(idx);
                quest["ProgressPoints"] = quest["ProgressPoints"].AsStoredInt32 + OilPoints;
            }
            else
                continue;
            storage.SaveItem("Quests", quest);
        }
    }
}
