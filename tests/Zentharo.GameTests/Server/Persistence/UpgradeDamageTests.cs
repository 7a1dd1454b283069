/*
 * Runs SaveUpgrade on older saves that fail on the way, and checks the storage, the save's files,
 * the problems and the errors that are left. An unreadable record without a backup ends in a new
 * game with the old file set aside; with a backup, that copy takes over and is upgraded. An
 * exception that does not come from the save's data passes through instead and leaves the save
 * alone. The tests set the program's version and fill the storage before the run.
 */
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>An older save with a record that an upgrade cannot read, started as the game starts a session on it.</summary>
public sealed class UpgradeDamageTests : MigrationFixture
{
    /// <summary>
    /// The file must exist once a new game has replaced the save, and must not when the upgrades
    /// themselves were at fault.
    /// </summary>
    private const string Aside = "GameData.damaged-1.db";

    public UpgradeDamageTests()
    {
        // Only the quest tree and the hero's settings come from the shipped content; each test
        // sets the content version itself.
        var shipped = TestContent.Shipped.Load().Config;
        Config.QuestTreeConfig = shipped.QuestTreeConfig;
        Config.HeroConfig = shipped.HeroConfig;
    }

    /// <summary>For each upgrade that reads records, one that it meets first, in a save one version below it.</summary>
    public static TheoryData<int, string, string> BadRecords =>
        new()
        {
            { 101, "Quests", "{ Idx: 'third' }" },
            {
                102,
                "Quests",
                "{ QuestLocator: { LineName: 'MainLine', GroupName: 'Industrion', BlockName: 'All', QuestIdx: 'seventh', SubQuestIdx: -1 }, State: 'Collected' }"
            },
            { 104, "Quests", "{ State: 'Lost' }" },
            { 201, "Chests", "{ MapId: 'planet02', EntityId: 'first' }" },
            { 202, "Monsters", "{ MapId: 'CorpBase', Id: 0, State: 1 }" },
            { 451, "Quests", "{ QuestLocator: { LineName: 'MainLine', GroupName: 'Industrion', QuestIdx: 'fifth' } }" },
            { 453, "Quests", Quest("planet02", "Lab", 0, state: "2", phase: "'third'") },
            { 454, "Quests", Quest("planet02", "Mine", 0, state: "2", phase: "'third'") },
            { 455, "Quests", Quest("planet02", "Mine", "'fifth'", state: "2", phase: "0") },
            { 456, "Quests", Quest("planet02", "Grove", 2, state: "'Broken'", phase: "3") },
            { 457, "Quests", Quest("planet02", "Mine", 5, state: "'Broken'", phase: "0") },
            { 458, "Quests", Quest("planet02", "Wilds", 1, state: "2", phase: "'third'") },
            { 459, "Quests", Quest("Industrion", "CorpBase", 5, state: "'Broken'", phase: "0") },
            { 460, "Hero", "{ EntityId: 1, Inventory: { StackableItems: 'broken', TieredItems: [], DataItems: [] } }" },
            { 461, "Quests", Quest("planet03", "Volcano", 1, state: "2", phase: "'third'") },
            { 462, "Monsters", "{ MapId: 'Industrion', Id: 'pump_dog', EntityId: 40, State: 2 }" },
            { 467, "Quests", Quest("planet03", "Volcano", 1, state: "2", phase: "'third'") },
            { 468, "Quests", Quest("Industrion", "Factory", 5, state: "2", phase: "'third'") },
        };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_record_that_an_upgrade_cannot_read_sets_the_save_aside_and_a_new_game_begins(
        int script,
        string collection,
        string record
    )
    {
        // The program's version is at least 460 and rises with the later scripts: script 202 meets
        // a save at 201 and a program at 460, script 468 a save at 467 and a program at 468.
        Config.ContentVersion = Math.Max(script, 460);
        Put("Players", $"{{ ContentVersion: {script - 1} }}");
        Put(collection, record);
        // The script that reads the boss's quest meets it only once the boss is found.
        if (script == 202)
            Put("Quests", "{ QuestLocator: { LineName: 7, GroupName: 'Industrion', BlockName: 'All', QuestIdx: 0 } }");

        // Run returns true here, where a new game has begun, and false where the backup took the
        // save's place.
        Assert.True(SaveUpgrade.Run());

        // The record must be gone from the storage in use, while the file set aside still exists.
        Assert.Empty(Storage.LoadItems(collection));
        Assert.Equal([SaveProblem.StartedAnewWithoutBackup], TakeProblems());
        var aside = Path.Combine(Folder, Aside);
        Assert.True(File.Exists(aside));
        // The failed upgrade has to be the first error, as the cause; the report of the damaged
        // file may stand anywhere in the list.
        var errors = TakeErrors();
        Assert.Contains("The save cannot be upgraded: ", errors[0]);
        Assert.Contains(errors, error => error.Contains("GameData.db is damaged"));
        Restart();
    }

    [Fact]
    public void The_backup_takes_the_place_of_a_save_that_an_upgrade_cannot_read_and_is_upgraded_in_turn()
    {
        Config.ContentVersion = 460;
        Put("Players", "{ ContentVersion: 459 }");
        // Tiers 1 and 2 under key 14 earn the pickaxe's token in upgrade 460, so finding that
        // token at the end proves that the backup was upgraded and not just copied back.
        Put("Hero", Hero("[{ k: 14, v: [1, 2] }]"));
        // The host is closed before its file is copied and started again afterwards. The hero is
        // broken only then, so the backup keeps the sound record while the save holds the
        // unreadable one.
        Host.Dispose();
        File.Copy(SavePath, BackupPath, overwrite: true);
        Start();
        var hero = Storage.LoadItems("Hero")[0];
        hero["Inventory"]["StackableItems"] = "broken";
        Storage.SaveItem("Hero", hero);

        Assert.False(SaveUpgrade.Run());

        Assert.Equal(460, Storage.GetSaveContentVersion());
        var tokens = Storage.LoadHeroData().Inventory!.DataItems!.Single(entry => entry.k == ItemType.Token).v;
        Assert.Equal([TokenRegistry.GetIntToken("pickaxe_sharpened")], tokens);
        Assert.Equal([SaveProblem.RestoredFromBackup], TakeProblems());
        AssertErrors(
            "The save cannot be upgraded: A stored InventorySerializable",
            "GameData.db is damaged",
            "goes on from its backup"
        );
        // The version is read once more after a restart, so an upgrade that did not last beyond
        // the session would show.
        Restart();
        Assert.Equal(460, Storage.GetSaveContentVersion());
    }

    [Fact]
    public void A_fault_of_the_upgrades_themselves_stops_with_its_error_and_leaves_the_save_where_it_is()
    {
        Config.ContentVersion = 460;
        Put("Players", "{ ContentVersion: 459 }");
        Put("Hero", Hero("[]"));

        // The exception comes from the passed delegate while the hero's record is readable, so Run
        // must not take it for damage: the version stays at 459, the hero remains, and no problem
        // is told.
        var fault = Assert.Throws<InvalidOperationException>(() =>
            SaveUpgrade.Run(() => throw new InvalidOperationException("a script's own fault"))
        );

        Assert.Equal("a script's own fault", fault.Message);
        Assert.Equal(459, Storage.GetSaveContentVersion());
        Assert.Single(Storage.LoadItems("Hero"));
        Assert.False(File.Exists(Path.Combine(Folder, Aside)));
        Assert.Empty(TakeProblems());
    }

    /// <summary>
    /// The tiers are pasted in as stored text, so "[]" makes a hero without tools.
    /// </summary>
    private static string Hero(string tiered) =>
        $$"""{ EntityId: 1, Inventory: { StackableItems: [], TieredItems: {{tiered}}, DataItems: [] } }""";

    /// <summary>
    /// The quest's place, state and phase go in without quotes, so the caller chooses the stored
    /// type: 5 becomes a number, while "'fifth'" becomes text where a number belongs. That is why
    /// questIdx is an object.
    /// </summary>
    private static string Quest(string group, string block, object questIdx, string state, string phase) =>
        $$"""
            { QuestLocator: { LineName: 'MainLine', GroupName: '{{group}}', BlockName: '{{block}}', QuestIdx: {{questIdx}}, SubQuestIdx: -1 },
              State: {{state}}, ProgressPoints: 0, Phase: { IsFinished: false, ProgressPoints: 0, Idx: {{phase}} } }
            """;
}
