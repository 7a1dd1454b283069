/*
 * Runs the save upgrades over documents written in the shapes of older versions and checks what
 * the loaders or the raw items then give. xUnit makes a new instance for each case, so the
 * constructor's small quest tree is there before a test puts in its documents. A test sets the
 * save's version through the Players record and, where it matters, the program's through
 * Config.ContentVersion, then calls Migrate. Both have to be in place before that call, since
 * together they decide which scripts run. Restart is added where the result must be proven to be
 * on disk.
 */
using LiteDB;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class MigrationTests : MigrationFixture
{
    /// <summary>
    /// The inventory in its old form, with items keyed by name instead of k and v pairs. The tests
    /// below measure the experience taken back against its 60.
    /// </summary>
    private const string OldHero =
        "{ EntityId: 1, Inventory: { StackableItems: { Wood: 40, Experience: 60 }, TieredItems: { Axe: [1, 2] }, DataItems: {} } }";

    /// <summary>Quests 0 to 69 are on "Start", 70 to 79 on "Industrion", and 80 to 229 on "Raptoris".</summary>
    public MigrationTests()
    {
        // Shared by the three calls of Group, so the order of the calls decides which numbers each
        // group gets. An old Idx of 77, for example, is quest 7 of Industrion, because that group
        // begins at 70.
        var globalIdx = 0;
        Config.QuestTreeConfig.QuestLines.Add(
            new()
            {
                Name = "MainLine",
                QuestGroups = [Group("Start", 70), Group("Industrion", 10), Group("Raptoris", 150)],
            }
        );

        QuestGroupConfig Group(string name, int count) =>
            new()
            {
                Name = name,
                QuestBlocks =
                [
                    new()
                    {
                        Name = "All",
                        Quests =
                        [
                            .. Enumerable.Range(0, count).Select(_ => new QuestConfig { GlobalIdx = globalIdx++ }),
                        ],
                    },
                ],
            };
    }

    [Fact]
    public void A_save_of_version_100_passes_through_every_script_and_loads()
    {
        Put("Players", "{ ContentVersion: 100, CurrentMapId: 'Industrion' }");
        Put("Hero", OldHero);
        // New entity ids are handed out from this counter. The test accounts for seven: 120 for
        // the skin, 121 for the bonus, 122 for the converter, 123 and 124 for the Industrion
        // hexes, 125 for the unlocker and 126 for the workbench, which leaves the counter at 127.
        Put("Maps", "{ MapName: 'planet02', LastAvailableEntityId: 120 }");
        // Both maps use the entity id 15, which was allowed while ids were counted per map. The
        // hex of planet02 keeps it and those of Industrion move.
        Put(
            "Hexes",
            Hex("planet02", 11, -3, entityId: 15, true),
            Hex("Industrion", 0, 2, entityId: 15, true),
            Hex("Industrion", 7, 2, entityId: 16, false)
        );
        // Idx 10002 comes out as sub quest 2 of quest 7, which is where the active record with Idx
        // 77 stood. That record itself is then sent back to quest 6 with no progress.
        Put(
            "Quests",
            "{ Idx: 10002, State: 'Completed' }",
            "{ Idx: 77, State: 'Collected', IsActiveQuest: true, ProgressPoints: 9 }"
        );
        Put(
            "Converters",
            "{ MapId: 'Industrion', Id: 3, EntityId: 7, Inventory: { StackableItems: { Plank: 2 }, TieredItems: {}, DataItems: {} } }"
        );
        // Its lockable is the closed hex with id 16. When that hex becomes 124 the link has to
        // follow, or the unlocker would open nothing.
        Put(
            "Unlockers",
            "{ MapId: 'Industrion', EntityId: 17, LockableEntityId: 16, IsShown: true, Inventory: { StackableItems: { Wood: 4 }, TieredItems: {}, DataItems: {} } }"
        );
        Put(
            "Workbenches",
            "{ MapId: 'Industrion', Id: 'bench', EntityId: 8, Inventory: { StackableItems: { Bolt: 6 }, TieredItems: {}, DataItems: {} } }"
        );
        // Id 15 clashes with the hex of planet02 and has to change, while the 9 of the double
        // gather below clashes with nothing and stays.
        Put("Skins", "{ EntityId: 15 }");
        Put("DoubleGather", "{ EntityId: 9 }");
        Put("Bonuses", "{ BonusType: 'MoveSpeed', BonusFeatureType: 'Skin', ParentEntityId: 1, ProducerEntityId: 15 }");
        Put("Offers", "{ InternalId: 'starter', Status: 'Finished' }");
        Put("Statistics", "{ Statistics: [{ Type: 'PaymentCount', Amount: 2 }] }");
        Put(
            "Purchases",
            "{ Purchases: [{ ProductId: 'gems', ProductType: 'NonConsumable' }, { ProductId: 'offer_no_ads', ProductType: 'NonConsumable' }] }"
        );
        Put("ShopDailyDeals", "{ Items: [{ Item: { ItemType: 'Wood' } }] }");

        Migrate();
        // Starting again makes the save load from the disk, so the assertions see what the
        // upgrades stored and not objects left in memory.
        Restart();
        var save = Storage.LoadSave("Industrion");

        Assert.Equal((452, 127), (save.Player.ContentVersion, save.Player.LastAvailableEntityId));
        var hero = InventorySerializeHelper.DeserializeInventory(save.GameWorld.Hero.Inventory);
        // Wood is untouched, and experience falls from 60 to 10 because the rewards of the
        // rewritten quests are taken back. The axe reports the last of its tiers 1 and 2.
        Assert.Equal(
            (40, 10, 2),
            (
                hero.GetItemAmount(ItemType.Wood),
                hero.GetItemAmount(ItemType.Experience),
                hero.GetLastObtainedItemTier(ItemType.Axe)
            )
        );
        Assert.Equal(
            [TokenRegistry.GetIntToken("offer_planet_industrion_trigger"), TokenRegistry.GetIntToken("raids_enabled")],
            hero.DataItems[ItemType.Token]
        );
        Assert.Equal(
            [("Industrion", 7, 2, QuestState.Completed, 0), ("Industrion", 6, -1, QuestState.InProgress, 0)],
            save.AllQuests.Select(quest =>
                (
                    quest.QuestLocator.GroupName,
                    quest.QuestLocator.QuestIdx,
                    quest.QuestLocator.SubQuestIdx,
                    quest.State,
                    quest.ProgressPoints
                )
            )
        );
        Assert.Equal((120, 9), (save.SkinsSerializable.EntityId, save.DoubleGather.EntityId));
        // The producer was 15, the old id of the skin, and must now be 120; the parent 1 is the
        // hero, whose id does not change. The bonus had no id of its own and receives 121.
        Assert.True(
            save.Bonuses
                is [
                    {
                        EntityId: 121,
                        ParentEntityId: 1,
                        ProducerEntityId: 120,
                        BonusType: BonusType.MoveSpeed,
                        BonusFeatureType: BonusFeatureType.Skin
                    },
                ]
        );
        Assert.True(
            save.GameWorld.ConvertersById[3]
                is { EntityId: 122, Inventory.StackableItems: [{ k: ItemType.Plank, v: 2 }] }
        );
        // In the order of storage: planet02 keeps its 15, and the two hexes of Industrion have new
        // ids.
        Assert.Equal([15, 123, 124], Storage.LoadItems("Hexes").Select(hex => hex["EntityId"].AsInt32));
        Assert.True(
            save.GameWorld.UnlockersByEntityId[124]
                is { EntityId: 125, Inventory.StackableItems: [{ k: ItemType.Wood, v: 4 }] }
        );
        Assert.True(
            save.GameWorld.WorkbenchesById["bench"]
                is { EntityId: 126, Inventory.StackableItems: [{ k: ItemType.Bolt, v: 6 }] }
        );
        Assert.Equal(3, Storage.LoadItems("Offers")[0]["Status"].AsInt32);
        Assert.Equal([new(StatisticType.PaymentCount, 2)], save.Statistics!.Statistics);
        // Gems become consumable, which is 0, while the removal of ads stays at 1.
        Assert.Equal([0, 1], save.PurchasesSerializable.Purchases.Select(purchase => purchase.ProductType));
        // Deals in a save this old do not survive the upgrades, whereas those in a save of version
        // 103 are converted, as a later test shows.
        Assert.Null(save.ShopDailyDealsSerializable.Items);
    }

    [Fact]
    public void Features_whose_ids_the_first_map_holds_get_new_ones_and_their_bonuses_follow()
    {
        Put("Players", "{ ContentVersion: 200 }");
        Put("Maps", "{ MapName: 'planet02', LastAvailableEntityId: 40 }");
        // These hexes hold 15 and 9, the very ids of the skin and the double gather, so both
        // features must give way.
        Put("Hexes", Hex("planet02", 0, 1, entityId: 15, false), Hex("planet02", 0, 2, entityId: 9, false));
        Put("Skins", "{ EntityId: 15 }");
        Put("DoubleGather", "{ EntityId: 9 }");
        Put("Bonuses", "{ EntityId: 50, ParentEntityId: 15, ProducerEntityId: 9 }", "{ EntityId: 5 }");

        Migrate();

        Assert.Equal((40, 41), (Storage.LoadSkins().EntityId, Storage.LoadDoubleGather().EntityId));
        // The bonus tied to both features gets the next id, 42, and its links follow to 40 and 41.
        // The other has no links and keeps its 5; a missing parent reads as 0 and a missing
        // producer as NoEntityId.
        Assert.Equal(
            [(42, 40, 41), (5, 0, Constants.NoEntityId)],
            Storage.LoadBonuses().Select(bonus => (bonus.EntityId, bonus.ParentEntityId, bonus.ProducerEntityId))
        );
        // Three ids were handed out from 40 on, and the counter now lives in the player record.
        Assert.Equal(43, Storage.LoadPlayerData().LastAvailableEntityId);
    }

    [Fact]
    public void A_save_from_before_versions_starts_over()
    {
        // Version 0 is not led through the scripts: the hero is dropped, and the player comes back
        // as a new one on the home map with the current version.
        Put("Players", "{ ContentVersion: 0, CurrentMapId: 'gone' }");
        Put("Hero", OldHero);

        Migrate();

        Assert.Null(Storage.Find<HeroSerializable>());
        Assert.True(
            Storage.LoadPlayerData() is { CurrentMapId: "home", ContentVersion: 452, LastAvailableEntityId: 3 }
        );
    }

    /// <summary>
    /// Measured against the 60 experience of the old hero. Idx 77 collected loses 50 and goes back
    /// to quest 6, but when merely completed it loses 25, as its own reward was not yet taken. Idx
    /// 78 collected loses 25 and begins again in place. Idx 76 not started loses nothing but is set
    /// in progress, and Idx 75 lies before the rewritten quests and is left as it was.
    /// </summary>
    [Theory]
    [InlineData(77, "Collected", 6, "InProgress", 10)]
    [InlineData(78, "Collected", 8, "InProgress", 35)]
    [InlineData(77, "Completed", 6, "InProgress", 35)]
    [InlineData(76, "NotStarted", 6, "InProgress", 60)]
    [InlineData(75, "Collected", 5, "Collected", 60)]
    public void The_rewritten_quests_begin_again_without_their_rewards(
        int idx,
        string state,
        int newIdx,
        string newState,
        int experience
    )
    {
        Put("Players", "{ ContentVersion: 100 }");
        Put("Hero", OldHero);
        // The same moment as StartTime in the document below, for the row whose quest is left
        // alone.
        var started = new DateTime(2029, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Put(
            "Quests",
            $"{{ Idx: {idx}, State: '{state}', ProgressPoints: 4, StartTime: {{ $date: '2029-01-01T00:00:00Z' }}, Phase: {{ Idx: 3, IsFinished: true, ProgressPoints: 2 }} }}"
        );

        Migrate();

        var quest = Storage.LoadQuests()[0];
        Assert.Equal(
            (newIdx, newState, experience),
            (
                quest.QuestLocator.QuestIdx,
                quest.State.ToString(),
                Storage.LoadHeroData().Inventory.GetStackableItemBy(ItemType.Experience)
            )
        );
        // A quest that begins again loses its progress and its phase and starts at the present
        // time; otherwise all five values must equal those put in.
        var restarted = newState == "InProgress";
        Assert.Equal(
            restarted ? (0, 0, false, 0, Time.GetUtcNow().UtcDateTime) : (4, 3, true, 2, started),
            (
                quest.ProgressPoints,
                quest.Phase.Idx,
                quest.Phase.IsFinished,
                quest.Phase.ProgressPoints,
                quest.StartTime.ToUniversalTime()
            )
        );
    }

    /// <summary>
    /// The first two rows break off at an unreadable quest, the third at a hero without an
    /// inventory to take rewards from. That hero has nowhere to put a token either, so no token is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("{ State: 'Completed' }", OldHero, "Quest in save does not have field QuestLocator", true)]
    [InlineData(
        "{ Idx: 77 }",
        OldHero,
        "Quest [Zentharo.Game.Foundation.Saves.QuestLocatorSerializable] in save does not have field State",
        true
    )]
    [InlineData("{ Idx: 76, State: 'Collected' }", "{ EntityId: 1 }", "Hero has not inventory", false)]
    public void The_repair_stops_at_the_first_quest_that_it_cannot_read_and_the_tokens_still_follow(
        string first,
        string hero,
        string error,
        bool getsToken
    )
    {
        // Ends the upgrade at version 102, while the quest state is still stored as a name and can
        // be compared as text.
        Config.ContentVersion = 102;
        Put("Players", "{ ContentVersion: 100 }");
        Put("Hero", hero);
        Put("Hexes", Hex("planet02", -1, -2, entityId: 4, true));
        // Idx 78 collected would begin again if the repair reached it, so it shows whether the
        // repair stopped at the record before it.
        Put("Quests", first, "{ Idx: 78, State: 'Collected' }");

        Migrate();

        AssertErrors(error);
        var last = Storage.LoadItems("Quests")[^1];
        Assert.Equal((8, "Collected"), (last["QuestLocator"]["QuestIdx"].AsInt32, last["State"].AsString));
        var inventory = Storage.LoadItems("Hero")[0]["Inventory"];
        // The third hero has no inventory document at all, so its tokens count as an empty list
        // instead of being read.
        Assert.Equal(
            getsToken ? [TokenRegistry.GetIntToken("offer_dark_lord_and_tools_trigger")] : [],
            inventory.IsDocument ? inventory["DataItems"]["Token"].AsArray.Select(token => token.AsInt32) : []
        );
    }

    /// <summary>
    /// The first boss counts as dead once quest 6 of Industrion is completed or a later quest is
    /// reached, the second once the quests stand at 146 of Raptoris. The scenario also needs that
    /// quest to be collected. Index 500 lies beyond the 150 quests of the group, and nothing may
    /// follow from a quest that is not found.
    /// </summary>
    [Theory]
    [InlineData("Industrion", 6, QuestState.InProgress, 0, false)]
    [InlineData("Industrion", 6, QuestState.Completed, 1, false)]
    [InlineData("Industrion", 7, QuestState.InProgress, 1, false)]
    [InlineData("Raptoris", 146, QuestState.InProgress, 2, false)]
    [InlineData("Raptoris", 146, QuestState.Collected, 2, true)]
    [InlineData("Raptoris", 500, QuestState.Collected, 0, false)]
    public void Bosses_and_the_late_scenario_follow_from_how_far_the_quests_are(
        string group,
        int idx,
        QuestState state,
        int deadBosses,
        bool hasScenario
    )
    {
        Put("Players", "{ ContentVersion: 201 }");
        // The first two are the bosses, in the order of their deaths. The third shares its map
        // with one and its id with the other, so it catches a script that matches by just one of
        // them.
        Put(
            "Monsters",
            "{ MapId: 'CorpBase', Id: 0 }",
            "{ MapId: 'IndustrionBase', Id: 5 }",
            "{ MapId: 'CorpBase', Id: 5 }"
        );
        Storage.SaveSerializable(new StartedScenariosSerializable());
        Storage.SaveSerializable(
            new QuestSerializable
            {
                State = state,
                QuestLocator = new()
                {
                    LineName = "MainLine",
                    GroupName = group,
                    BlockName = "All",
                    QuestIdx = idx,
                },
            }
        );

        Migrate();

        // Counts the dead from the front of the collection, so the order of the documents above
        // matters: a dead second boss behind a living first one would count as 0.
        Assert.Equal(deadBosses, Storage.LoadItems("Monsters").TakeWhile(monster => monster["State"] == 2).Count());
        Assert.Equal(hasScenario ? ["RaptorisGraceToLizard"] : [], Storage.LoadStartedScenarioIds()!.ScenarioIds);
    }

    [Fact]
    public void Old_daily_deals_get_numbers_free_slots_and_ticks_and_a_second_pass_changes_nothing()
    {
        Put("Players", "{ ContentVersion: 103 }");
        Put(
            "ShopDailyDeals",
            "{ RefreshTime: { $date: '2024-02-03T04:05:06Z' }, Items: [{ Item: { ItemType: 'Teleport' }, Price: { ItemType: 'Wood' }, IsAdsSlot: true }] }"
        );

        Migrate();
        // The second pass meets deals whose time is already in ticks and whose slot is already
        // renamed, and must leave them so.
        Migrate();

        var deals = Storage.LoadShopDailyDeals();
        // Ticks do not depend on the kind of a date, so the expected value needs no mention of
        // UTC.
        Assert.Equal(new DateTime(2024, 2, 3, 4, 5, 6).Ticks, deals.RefreshTime);
        Assert.True(
            deals.Items is [{ IsFreeSlot: true, Item.ItemType: ItemType.Teleport, Price.ItemType: ItemType.Wood }]
        );
    }

    /// <summary>The last script turns every purchase but the removal of ads into a consumable.</summary>
    [Theory]
    [InlineData(451, 452, ProductType.Consumable)]
    [InlineData(452, 452, ProductType.NonConsumable)]
    [InlineData(452, 451, ProductType.NonConsumable)]
    public void Each_script_runs_once_and_the_saves_version_only_goes_up(
        int saveVersion,
        int programVersion,
        ProductType expected
    )
    {
        // From 451 to 452 the last script runs. At 452 it has been done already, and a program at
        // 451 neither runs it nor lowers the save's version.
        Config.ContentVersion = programVersion;
        Put("Players", $"{{ ContentVersion: {saveVersion} }}");
        Put("Purchases", "{ Purchases: [{ ProductId: 'gems', ProductType: 1 }] }");

        Migrate();
        Migrate();

        Assert.Equal(
            (Math.Max(saveVersion, programVersion), (int)expected),
            (Storage.GetSaveContentVersion(), Storage.LoadPurchases().Purchases[0].ProductType)
        );
    }

    /// <summary>
    /// Each script leaves a trace: 104 numbers the product type, 201 moves the id counter into the player record, 203
    /// renames the free slot, 401 and 452 make the purchase consumable, 450 turns the deal's date into ticks.
    /// </summary>
    [Theory]
    [InlineData(103, 150, 450, true, false, ProductType.NonConsumable)]
    [InlineData(203, 452, 452, false, false, ProductType.Consumable)]
    [InlineData(452, 452, 452, false, false, ProductType.NonConsumable)]
    [InlineData(452, 450, 452, false, false, ProductType.NonConsumable)]
    [InlineData(200, 203, 450, true, true, ProductType.NonConsumable)]
    public void The_deal_ticks_upgrade_runs_on_every_pass_and_the_version_never_goes_down(
        int saveVersion,
        int programVersion,
        int versionAfter,
        bool movesIdCounter,
        bool renamesSlot,
        ProductType productType
    )
    {
        // A save of 103 under a program of 150 ends at 450, because the deal upgrade runs
        // regardless of the program's version, but the slot keeps its old name and the purchase
        // its type, as 203 and 401 are past 150. A save of 452 under a program of 450 stays at
        // 452, and its date still becomes ticks.
        Config.ContentVersion = programVersion;
        Put("Players", $"{{ ContentVersion: {saveVersion} }}");
        Put("Maps", "{ MapName: 'planet02', LastAvailableEntityId: 40 }");
        Put("ShopDailyDeals", "{ RefreshTime: { $date: '2024-02-03T04:05:06Z' }, Items: [{ IsAdsSlot: true }] }");
        // Script 104 turns the names of product types into numbers, so a save from before it must
        // hold the name and a later one the number.
        var product = saveVersion < 104 ? "'NonConsumable'" : "1";
        Put("Purchases", $"{{ Purchases: [{{ ProductId: 'gems', ProductType: {product} }}] }}");

        Migrate();

        var deals = Storage.LoadItems("ShopDailyDeals")[0];
        Assert.Equal(
            (versionAfter, movesIdCounter, renamesSlot, (int)productType, new DateTime(2024, 2, 3, 4, 5, 6).Ticks),
            (
                Storage.GetSaveContentVersion(),
                Storage.LoadPlayerData().LastAvailableEntityId > 0,
                deals["Items"][0].AsDocument.ContainsKey("IsFreeSlot"),
                Storage.LoadItems("Purchases")[0]["Purchases"][0]["ProductType"].AsInt32,
                deals["RefreshTime"].AsInt64
            )
        );
    }

    [Fact]
    public void An_older_builds_upgrade_mark_past_this_programs_version_is_not_taken_for_done()
    {
        // The mark of 454 is higher than the program's 452. Were it trusted, the scripts after 450
        // would be skipped and the purchase would stay non-consumable.
        Put("Players", "{ ContentVersion: 450, LastOnceUpgrade: 454 }");
        Put("Purchases", "{ Purchases: [{ ProductId: 'gems', ProductType: 1 }] }");

        Migrate();

        Assert.Equal(
            (452, (int)ProductType.Consumable),
            (Storage.GetSaveContentVersion(), Storage.LoadPurchases().Purchases[0].ProductType)
        );
    }

    [Fact]
    public void A_script_that_fails_halfway_leaves_the_save_as_the_one_before_it_did()
    {
        Put("Players", "{ ContentVersion: 102 }");
        // The first offer can be converted and the second cannot, so script 104 fails after it has
        // already dealt with a document.
        Put("Offers", "{ Status: 'Finished' }", "{ Status: 'Unheard of' }");

        Assert.Throws<UnloadableSaveException>(Migrate);
        Restart();

        // Script 103 had finished and its version stays. The first offer still has its state as a
        // name, which shows that the half-done work of 104 was undone as a whole.
        Assert.Equal(103, Storage.GetSaveContentVersion());
        Assert.Equal("Finished", Storage.LoadItems("Offers")[0]["Status"].AsString);
    }

    /// <summary>
    /// An overload of the inherited Hex that takes the coordinates as numbers and leaves out
    /// IsShown, so the stored hex lacks that field.
    /// </summary>
    private static string Hex(string map, int x, int y, int entityId, bool isUnlocked) =>
        $"{{ MapId: '{map}', HexId: {new HexCoords(x, y).ToId()}, EntityId: {entityId}, IsUnlocked: {(isUnlocked ? "true" : "false")} }}";
}
