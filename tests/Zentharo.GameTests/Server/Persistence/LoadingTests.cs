/*
 * Exercises the save storage end to end: records go in through Storage, or as raw documents
 * through LiteDB, and come back through the loaders as whole saves, worlds or stored items. The
 * inherited Storage, Host, Config and Clock are shared by the steps of a test. Where a test must
 * prove that something reached the disk, it calls Host.Kill and then Start, so that what follows
 * is read from the save again. A database file is opened directly while the host is down, or as a
 * copy.
 */
using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class LoadingTests : SaveFixture
{
    [Fact]
    public void A_new_player_gets_their_records_once_and_counts_as_new_until_the_next_start()
    {
        // Set before the first load, because the new interstitial record takes its values from
        // this config at that moment; the 3 is looked for below.
        Config.DefaultInterstitialsConfig.SessionNumber = 3;
        var first = Storage.LoadSave("home");
        // Loading the player again must find the record just made, and must not turn the restored
        // flag on within the same run.
        Storage.LoadPlayerData();
        Assert.Equal(("home", 452), (first.Player.CurrentMapId, first.Player.ContentVersion));
        Assert.Equal(3, first.InterstitialSerializable.SessionNumber);
        // The new record holds the very list of the config, not a copy, so a change to one shows
        // in the other.
        Assert.Same(
            Config.DefaultInterstitialsConfig.InterstitialDynamicPartConfigsList,
            first.InterstitialSerializable.InterstitialDynamicPartConfigsList
        );
        Assert.False(Storage.IsPlayerDataRestoredFromSave.CurrentValue);

        Host.Kill();
        Start();
        var second = Storage.LoadSave("home");

        // The flag turns true although the same records are loaded, because this time they were
        // already there when the host started.
        Assert.True(Storage.IsPlayerDataRestoredFromSave.CurrentValue);
        // The style tokens shop was never stored, so the second save has an instance of its own.
        // Taking over the first one keeps it out of the comparison of the two texts.
        Assert.Null(Storage.Find<StyleTokensShopSerializable>());
        second.StyleTokensShopSerializable = first.StyleTokensShopSerializable;
        // Dates may differ in kind after a round trip through the disk. Converting this one to UTC
        // and dropping the Z suffix makes the texts agree whenever the clock times do.
        first.InterstitialSerializable.CurrentDate = Clock.ToUtc(first.InterstitialSerializable.CurrentDate);
        Assert.Equal(first.ToJson().Replace("Z\"", "\""), second.ToJson().Replace("Z\"", "\""));
    }

    [Fact]
    public void Of_two_records_with_one_key_the_older_counts_and_only_a_chest_is_deleted()
    {
        // Entity 10 is saved before 11, which makes it the older record of each pair; the two
        // share the lockable id 4 or the chest id gold.
        foreach (var entityId in (int[])[10, 11])
        {
            Storage.SaveSerializable(
                new UnlockerSerializable
                {
                    MapId = "home",
                    LockableEntityId = 4,
                    EntityId = entityId,
                }
            );
            Storage.SaveSerializable(
                new ChestSerializable
                {
                    MapId = "home",
                    ChestId = "gold",
                    EntityId = entityId,
                }
            );
        }

        var world = Storage.LoadWorld("home");
        Assert.Equal((10, 10), (world.UnlockersByEntityId[4].EntityId, world.ChestsById["gold"].EntityId));
        AssertErrors(
            "[home] Unlocker for lockable with id 4 duplicated",
            "[home] Chest with id gold duplicated, remove duplicate"
        );

        // The second load complains of the unlocker alone: the first load deleted the spare chest
        // but left both unlockers stored.
        Assert.Equal(10, Storage.LoadWorld("home").ChestsById["gold"].EntityId);
        AssertErrors("Unlocker for lockable");
    }

    [Fact]
    public void Only_the_busy_workbenches_of_other_maps_come_along()
    {
        (string Id, string Map, DateTime Start)[] workbenches =
        [
            ("here", "home", Clock.UtcNow),
            ("idle", "lab", default),
            ("busy", "lab", Clock.UtcNow),
        ];
        // A default start time stands for a workbench without a contract, so of the two in the lab
        // just "busy" has one running.
        foreach (var (id, map, start) in workbenches)
            Storage.SaveSerializable(
                new WorkbenchSerializable
                {
                    Id = id,
                    MapId = map,
                    CurrentContractStartTime = start,
                }
            );

        var world = Storage.LoadWorld("home");

        Assert.Equal(["here"], world.WorkbenchesById.Keys);
        // "here" has a running contract too, yet it is absent from this list, which holds the busy
        // workbenches of maps other than the loaded one.
        Assert.Equal("busy", Assert.Single(world.WorkbenchesWithLaunchedContract).Id);
    }

    /// <summary>
    /// Runs over a file with the binary collation, which tells home from Home, and over one that
    /// ignores case. The result must be the same, so an index lookup in the second file cannot be
    /// the whole test of a map's name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("en-US/IgnoreCase")]
    public void A_maps_records_come_by_index_as_a_scan_would_find_them_and_outlast_a_kill(string olderCollation)
    {
        // The host has to be down before its file is deleted and written anew by another database.
        Host.Kill();
        File.Delete(SavePath);
        // Written out of the order of their identities, beside a map whose name differs only in case.
        List<(ObjectId Id, string Map)> records =
        [
            .. ((string[])["home", "Home", "away", "home", "away", "home"]).Select(map =>
                (ObjectId.NewObjectId(), map)
            ),
        ];
        // A collation is fixed when the file is created, which is why the file is built here. The
        // block closes the database before the host opens it.
        using (
            var older = new LiteDatabase(
                new ConnectionString { Filename = SavePath, Collation = Collation(olderCollation) }
            )
        )
        {
            // Object ids made one after another ascend, so inserting from the last to the first
            // sets the order of insertion against the order of ids. The loader is expected to
            // return the latter.
            foreach (var (id, map) in Enumerable.Reverse(records))
                older
                    .GetCollection("Obstacles")
                    .Insert(
                        SaveMapper.ToDocument(
                            new ObstacleSerializable
                            {
                                ObjectId = id,
                                MapId = map,
                                Id = $"{id}",
                            }
                        )
                    );
        }

        Start();
        // Killed straight after the start, so the index must have been written durably by the
        // start itself and not by an orderly shutdown.
        Host.Kill();
        Assert.Equal([("Obstacles", "MapId")], IndexesOnDisk());
        Start();

        // Of the six records those at positions 0, 3 and 5 qualify; the one at position 1, "Home",
        // must stay out under either collation.
        Assert.Equal(
            [.. records.Where(record => record.Map == "home").Select(record => $"{record.Id}")],
            Storage.LoadObstacles("home").Select(obstacle => obstacle.Id)
        );
        Assert.Equal(["away", "away"], Storage.LoadWorld("away").ObstaclesById.Values.Select(o => o.MapId));

        // A collection that gets its first documents gets its index with them.
        Host.Kill();
        // The loads since the last check have put a first document into Maps, and its index must
        // survive the kill as well.
        Assert.Equal([("Maps", "MapName"), ("Obstacles", "MapId")], IndexesOnDisk());
        Start();

        static Collation? Collation(string name) => name == "" ? LiteDB.Collation.Binary : new(name);
    }

    /// <summary>Those that the game made: an index of its own on each collection's identity goes without saying.</summary>
    private List<(string, string)> IndexesOnDisk()
    {
        // Reading a copy leaves the save itself untouched, and the new Guid lets the method be
        // called several times in one test.
        var copy = Path.Combine(Folder, $"{Guid.NewGuid():N}.db");
        File.Copy(SavePath, copy);
        // LiteDB writes changes to a log beside the data file first. After a kill the newest index
        // may exist just there, so the log is copied under the name that belongs to the copy.
        if (File.Exists(SaveDatabase.LogPathOf(SavePath)))
            File.Copy(SaveDatabase.LogPathOf(SavePath), SaveDatabase.LogPathOf(copy));
        using var file = new LiteDatabase(copy);
        return
        [
            .. file.GetCollection("$indexes")
                .FindAll()
                .Where(index => index["name"] != "_id")
                .Select(index => (index["collection"].AsString, index["name"].AsString))
                .Order(),
        ];
    }

    [Fact]
    public void Records_are_stored_under_their_fixed_names_with_enumerations_as_numbers()
    {
        var inventory = new Inventory();
        // A negative amount and an id with spaces around it must be stored as they are, neither
        // clamped nor trimmed.
        inventory.AddItem(ItemType.Wood, -5);
        inventory.SetItemTiers(ItemType.Axe, [1, 2]);
        Storage.SaveSerializable(
            new WorkbenchSerializable { Id = " 7 ", Inventory = InventorySerializeHelper.SerializeInventory(inventory) }
        );
        Storage.SaveSerializable(new TimeRiftSerializable { CurrentBonusTiers = { [TieredBonusType.TimeRiftHP] = 2 } });
        Storage.SaveSerializable(new NonRecoverableDepositSerializable());
        Storage.SaveSerializable(new QuestSerializable());
        // Loading the config is enough to store a record for it, as the single InterstitialSaveKey
        // item below shows.
        Storage.LoadInterstitialConfig();

        var workbench = Assert.Single(Storage.LoadItems("Workbenches"));
        Assert.Equal(
            (true, " 7 ", ""),
            (workbench["_id"].IsObjectId, workbench["Id"].AsString, workbench["MapId"].AsString)
        );
        // Item types are numbers here, Wood as 1 and Axe as 13, held in lists of k and v pairs.
        Assert.Equal(
            """{"StackableItems":[{"k":1,"v":-5}],"TieredItems":[{"k":13,"v":[1,2]}],"DataItems":[]}""",
            workbench["Inventory"].ToString()
        );
        // A dictionary keyed by an enumeration differs from the inventory: its keys are stored by
        // name, so renaming a member would lose touch with old saves.
        Assert.Equal("""{"TimeRiftHP":2}""", Storage.LoadItems("TimeRift")[0]["CurrentBonusTiers"].ToString());
        Assert.False(Storage.LoadItems("Quests")[0]["QuestLocator"].AsDocument.ContainsKey("Locator"));
        Assert.Single(Storage.LoadItems("InterstitialSaveKey"));
        Assert.Single(Storage.LoadItems("NonRecoverableDeposits"));
        // The two kinds of deposit must not share a collection, or loading one would pick up the
        // other.
        Assert.Empty(Storage.LoadItems("Deposits"));
    }

    [Fact]
    public void Clearing_the_maps_leaves_the_players_own_records_and_clearing_all_leaves_the_time_log()
    {
        ISerializable[] records =
        [
            new PlayerSerializable(),
            new HeroSerializable(),
            new QuestSerializable(),
            new BonusSerializable(),
            new DayRewardSerializable(),
            new MapSerializable { MapName = "home" },
            new HexSerializable { MapId = "home" },
            new ChestSerializable { MapId = "home" },
            new StateableObstacleSerializable { MapId = "home" },
            new NonRecoverableDepositSerializable { MapId = "home" },
            new InteractionButtonSerializable { MapId = "home" },
        ];
        foreach (var record in records)
            Storage.SaveSerializable(record);
        // The time log is kept apart from the records above and must outlive both ways of
        // clearing.
        Storage.SaveGameTime(GameTimeType.Start, Clock.UtcNow);
        string[] mapCollections =
        [
            "Maps",
            "Hexes",
            "Chests",
            "StateableObstacles",
            "NonRecoverableDeposits",
            "InteractionButtons",
        ];
        string[] playerCollections = ["Players", "Hero", "Quests", "Bonuses", "DayRewards"];

        Storage.DeleteAllMapsSaves();
        Assert.All(mapCollections, collection => Assert.Empty(Storage.LoadItems(collection)));
        // Checked before ClearStorage, since afterwards these collections are empty in any case.
        Assert.All(playerCollections, collection => Assert.NotEmpty(Storage.LoadItems(collection)));

        Storage.ClearStorage();
        Assert.All(playerCollections, collection => Assert.Empty(Storage.LoadItems(collection)));
        Assert.NotEmpty(Storage.GetAllSortedGameTimes());
    }

    [Fact]
    public void A_document_cannot_name_a_type_of_its_own_choosing()
    {
        // LiteDB's mapper reads _type as the name of the class to create, so a document could
        // otherwise pick any loadable class. FileInfo stands for one that is no stored record.
        Storage.SaveItem("Hero", new BsonDocument { ["_type"] = typeof(FileInfo).AssemblyQualifiedName });

        Assert.Contains("not a stored type", Assert.ThrowsAny<Exception>(Storage.LoadHeroData).Message);
    }
}
