using LiteDB;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// Each upgrade of a pass is a transaction of its own, which leaves the save's version at its number, so a game killed
/// while it starts leaves a save that had had every upgrade at the version of the last one that ran. The next start
/// must go on from there without running again what the save has had: a quest moved on twice, a reward paid twice, or
/// goods paid on a platform handed back again.
/// </summary>
public sealed class StoppedUpgradePassTests : ShippedQuestsUpgradeFixture
{
    /// <summary>The shipped program's version, which a pass that ran to its end leaves.</summary>
    private static readonly int Program = Shipped.ContentVersion;

    private static readonly string[] Collections = ["Hero", "Hexes", "Unlockers", "Quests"];

    public StoppedUpgradePassTests()
        : base(programVersion: Program, saveVersion: Program) { }

    /// <param name="stoppedAfter">The last upgrade of the pass that the kill let through.</param>
    [Theory]
    [InlineData(450)]
    [InlineData(453)]
    [InlineData(461)]
    [InlineData(466)]
    [InlineData(468)]
    public void A_pass_killed_after_an_upgrade_leaves_the_next_start_a_save_as_it_was_played(int stoppedAfter)
    {
        // At the volcano: the lava bridge's quest collected, the ingots being counted, the hero with the bridge's
        // experience, and wood paid on the platform of swamp land whose price an upgrade changed.
        var bridge = Quest("planet03", "Volcano", 0, QuestState.Collected, phase: 5, phasePoints: 1, questPoints: 4);
        Put(
            "Quests",
            bridge.Replace("IsActiveQuest: true", "IsActiveQuest: false", StringComparison.Ordinal),
            Quest("planet03", "Volcano", 1, QuestState.InProgress, phase: 0, phasePoints: 12, questPoints: 12)
        );
        Put("Hexes", Hex("planet03", "4_1", isUnlocked: false, entityId: 5, isShown: true));
        Put("Unlockers", Platform("planet03", of: 5, ItemType.Wood, 20));
        PutHero(level: 24, experience: 690);
        SetMarks(version: Program, lastOnceUpgrade: Program);
        Migrate();
        var played = Snapshot();

        SetMarks(version: stoppedAfter, lastOnceUpgrade: Program);
        Migrate();

        var now = Snapshot();
        Assert.All(
            Collections,
            (collection, i) => Assert.True(played[i] == now[i], $"{collection} were\n{played[i]}\nand are\n{now[i]}")
        );
        Assert.Equal(Program, Storage.GetSaveContentVersion());
    }

    private void SetMarks(int version, int lastOnceUpgrade)
    {
        var player = Storage.LoadItems("Players").Single();
        (player["ContentVersion"], player["LastOnceUpgrade"]) = (version, lastOnceUpgrade);
        Storage.SaveItem("Players", player);
    }

    private List<string> Snapshot() =>
        [
            .. Collections.Select(collection =>
                string.Join(
                    "\n",
                    Storage
                        .LoadItems(collection)
                        .Select(document =>
                            JsonSerializer.Serialize(
                                new BsonDocument(document.OrderBy(field => field.Key).ToDictionary())
                            )
                        )
                )
            ),
        ];
}
