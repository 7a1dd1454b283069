/*
 * Pins down when marked entities and asked-for deletions reach the save file. SaveData,
 * SaveTransfer and the Delete methods queue work for a batch that SaveAll writes as a whole, while
 * SaveSerializable and SavePlayerData write directly. When one entity cannot be turned into its
 * record, the batch waits for some seconds, and after that the record and what its step or
 * transfer joined to it are held back while the rest goes on. The tests make such an entity by
 * leaving out C_EntityId, move the fake clock past the wait, then add the component to end the
 * hold. The OnDisk helpers read a copy of the file, so they show what a kill at that moment would
 * leave.
 */
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class SaveStepTests : SaveFixture
{
    /// <summary>
    /// The tests that use this look at which entities a transfer joins, so the amount itself has no
    /// part in their results.
    /// </summary>
    private static readonly ItemAmount Wood = new(ItemType.Wood, 1);

    [Fact]
    public void A_deletion_reaches_the_file_with_its_batch_and_not_with_a_direct_write_in_between()
    {
        var bonus = new BonusSerializable();
        Storage.SaveSerializable(bonus);
        var counter = Counter(7);

        // The deletion and the mark wait in the batch, while the player's record is written at
        // once. That write must not carry the deletion along without the counter.
        Storage.DeleteBonus(bonus.ObjectsId);
        Storage.SaveData(counter);
        Storage.SavePlayerData(Storage.LoadPlayerData());

        // Reading through the storage already leaves the deleted bonus out, although the file
        // still has it two lines below.
        Assert.Empty(Storage.LoadBonuses());
        Assert.NotNull(OnDisk<PlayerSerializable>());
        Assert.NotNull(OnDisk<BonusSerializable>());
        // Counter loads the timer reward to get its identity, and that leaves a record with index
        // 0 in the file; 0 therefore means that the mark has not been written.
        Assert.Equal(0, CounterOnDisk());

        Storage.SaveAll();

        Assert.Null(OnDisk<BonusSerializable>());
        Assert.Equal(7, CounterOnDisk());
    }

    [Fact]
    public void An_entity_marked_and_then_removed_in_one_frame_leaves_no_record_and_no_error()
    {
        var record = new UnlockerSerializable();
        Storage.SaveSerializable(record);
        var unlocker = World.Create().Add<C_UnlockerTag>().Add(new C_ObjectId(record.ObjectId));

        Storage.SaveData(unlocker);
        // The mark outlives the entity, so the save step meets an entity that is gone. It must
        // skip it, neither writing the record again after its deletion nor logging an error.
        unlocker.Destroy();
        Storage.DeleteUnlocker(record.ObjectId);
        Storage.SaveAll();

        Assert.Null(OnDisk<UnlockerSerializable>());
    }

    [Fact]
    public void A_deleted_map_takes_only_its_own_records_and_not_those_written_afterwards()
    {
        // The two map names differ in one capital letter, so a deletion that ignored case would
        // also take the second map's records.
        foreach (var map in (string[])["raid", "Raid"])
        {
            Storage.LoadWorld(map);
            Storage.SaveSerializable(new HexSerializable { MapId = map, HexId = 1 });
            Storage.SaveSerializable(new StateableObstacleSerializable { MapId = map });
        }
        var oldMap = Storage.LoadWorld("raid").Map.ObjectId;

        Storage.DeleteMap("raid");
        // The new hex has the same map name as the deleted records, so a deletion that ran after
        // this write would remove it as well.
        Storage.SaveSerializable(new HexSerializable { MapId = "raid", HexId = 2 });
        // The deletion went ahead of the write, into its transaction: a kill now leaves no old hex beside the new one.
        Assert.Equal(
            [2],
            FromDisk(db =>
                db.Find(SaveCollections.Of<HexSerializable>(), DocumentFilter.OnMap("raid"))
                    .Select(hex => hex["HexId"].AsInt32)
                    .ToList()
            )
        );
        Storage.SaveAll();
        // The restart makes the world load from the file, so the checks below do not depend on
        // anything kept in memory.
        Restart();

        var raid = Storage.LoadWorld("raid");
        // A new identity shows that the map's own record was deleted and made afresh on loading.
        Assert.NotEqual(oldMap, raid.Map.ObjectId);
        Assert.Equal([2], raid.HexesByHexId.Keys);
        Assert.Empty(raid.StateableObstaclesById);
        Assert.Single(Storage.LoadWorld("Raid").StateableObstaclesById);
    }

    [Fact]
    public void A_handler_that_throws_stops_the_whole_batch_until_its_entity_is_whole()
    {
        var bonus = new BonusSerializable();
        Storage.SaveSerializable(bonus);
        var skins = World.Create().Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        Storage.DeleteBonus(bonus.ObjectsId);
        Storage.SaveData(Counter(7));
        Storage.SaveData(skins);

        // The bonus deletion and the counter are fine by themselves, but the batch is written
        // whole or not at all, so the skins stop them too.
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());
        // A read between the save steps must not push the waiting batch into the file.
        Storage.LoadPlayerData();
        Assert.Equal(0, CounterOnDisk());
        Assert.NotNull(OnDisk<BonusSerializable>());

        // Nothing is marked again here: the failed batch has kept its marks and its deletion, and
        // the next save step finds the entity whole.
        skins.Add<C_EntityId>();
        Storage.SaveAll();
        Assert.Equal(7, CounterOnDisk());
        Assert.Null(OnDisk<BonusSerializable>());
    }

    [Fact]
    public void A_record_that_never_becomes_whole_holds_the_batch_a_few_seconds_then_only_what_a_transfer_joined_to_it()
    {
        // The skins can never be saved: they lack the identity that their record needs.
        var skins = World.Create("Skins").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var day = World.Create("Day").Add(new C_ObjectId(ObjectId.NewObjectId())).Add(new C_DayReward { Id = "d1" });
        var god = World.Create("God").Add<C_GodTag>();
        var counter = Counter(1);
        // This makes two groups: skins with day, and god with counter. The god entity has no
        // record of its own, and the counter has no link to the skins.
        Storage.SaveTransfer(skins, day, Wood);
        Storage.SaveTransfer(god, counter, Wood);
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());

        // After four seconds the batch still waits in silence. The step of 1.5 seconds below
        // brings the wait to 5.5 seconds, which is past the limit.
        for (var second = 1; second <= 4; second++)
        {
            Time.Advance(TimeSpan.FromSeconds(1));
            Storage.SaveAll();
        }
        Assert.Equal(0, CounterOnDisk());
        Assert.Empty(TakeErrors());

        Time.Advance(TimeSpan.FromSeconds(1.5));
        Storage.SaveAll();
        Assert.Equal(1, CounterOnDisk());
        // The day reward could be saved by itself, but writing one side of a transfer without the
        // other would lose or double the goods.
        Assert.Null(OnDisk<DayRewardSerializable>());
        Assert.Null(OnDisk<SkinsSerializable>());

        // It goes on so, every frame, with one line in the log and one word to the player.
        counter.Set(new C_TimerReward(2));
        // The counter is not part of the held group, so its later changes go to the file at once
        // and do not start another wait.
        Storage.SaveTransfer(counter, god, Wood);
        Storage.SaveAll();
        Assert.Equal(2, CounterOnDisk());
        AssertErrors("Entity Skins cannot be saved by SkinsSerializableHandler");
        // The failure is met in several save steps, yet it must be reported a single time to the
        // log and a single time to the player.
        Assert.Equal([SaveProblem.RecordHeld], TakeProblems());

        // When the skins become whole, the day reward is written with them, without a new mark.
        skins.Add<C_EntityId>();
        Storage.SaveAll();
        Assert.Equal("d1", OnDisk<DayRewardSerializable>()?.DayRewardId);
        Assert.NotNull(OnDisk<SkinsSerializable>());
        Assert.Empty(TakeProblems());
    }

    [Theory]
    [InlineData("given by the god entity")]
    [InlineData("bought")]
    [InlineData("bought before the payment")]
    [InlineData("changed with the payer")]
    public void A_payment_to_the_god_entity_is_held_with_the_goods_of_its_step_that_cannot_be_saved(string goods)
    {
        var skins = World.Create("Skins").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var god = World.Create("God").Add<C_GodTag>();
        var hero = Counter(1);
        // All the marks fall within one step of a system, and that is what ties the payment to the
        // goods. In the two "bought" cases no transfer names the skins, so the step is the one
        // link between payer and goods.
        InOneStep(() =>
        {
            // The mark comes before the payment here, so the order within the step must make no
            // difference.
            if (goods == "bought before the payment")
                Storage.SaveData(skins);
            Storage.SaveTransfer(hero, god, Wood);
            if (goods == "given by the god entity")
                Storage.SaveTransfer(god, skins, Wood);
            else if (goods is "bought" or "changed with the payer")
                Storage.SaveData(skins);
            // The payer is also marked by himself, and this plain mark must not let his payment
            // slip out of the held group.
            if (goods == "changed with the payer")
                Storage.SaveData(hero);
        });
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());

        Time.Advance(TimeSpan.FromSeconds(6));
        Storage.SaveAll();
        // The payer's record is whole, but writing it now would take the price while the skins are
        // missing from the file.
        Assert.Equal(0, CounterOnDisk());
        Assert.Null(OnDisk<SkinsSerializable>());
        AssertErrors("Entity Skins cannot be saved");

        skins.Add<C_EntityId>();
        Storage.SaveAll();
        Assert.Equal(1, CounterOnDisk());
        Assert.NotNull(OnDisk<SkinsSerializable>());
    }

    [Fact]
    public void A_deletion_that_belongs_to_an_entity_is_held_with_it_and_others_are_not()
    {
        // The owner's record cannot be made until it gets the identity that the record needs.
        var owner = World.Create("Owner").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var (unlocker, quest, bonus) = (new UnlockerSerializable(), new QuestSerializable(), new BonusSerializable());
        foreach (ISerializable record in (ISerializable[])[unlocker, quest, bonus, new DayRewardSerializable()])
            Storage.SaveSerializable(record);
        Storage.LoadWorld("raid");
        Storage.SaveSerializable(new HexSerializable { MapId = "raid", HexId = 1 });

        Storage.DeleteUnlocker(unlocker.ObjectId, belongsTo: owner);
        Storage.DeleteQuest(quest.ObjectId, belongsTo: owner);
        Storage.DeleteBonus(bonus.ObjectsId, belongsTo: owner);
        Storage.DeleteMap("raid", belongsTo: owner);
        // This deletion names no owner, so it is the one of the five that may go ahead while the
        // owner is held.
        Storage.DeleteDayRewards();
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());
        Time.Advance(TimeSpan.FromSeconds(6));
        Storage.SaveAll();
        AssertErrors("Entity Owner cannot be saved");
        // A map entered meanwhile writes records of its own beside those that wait.
        Storage.SaveSerializable(new UnlockerSerializable { MapId = "next" });

        Assert.Null(OnDisk<DayRewardSerializable>());
        // One is the unlocker whose deletion waits, the other is the one written for the map
        // "next".
        Assert.Equal(2, CountOnDisk<UnlockerSerializable>());
        Assert.NotNull(OnDisk<QuestSerializable>());
        Assert.NotNull(OnDisk<BonusSerializable>());
        Assert.NotNull(OnDisk<HexSerializable>());
        Assert.NotNull(OnDisk<MapSerializable>());
        // A world made meanwhile, such as the next map's, is built from what the file holds.
        Assert.Single(Storage.LoadQuests());
        // A held deletion must not hide its record from readers. This differs from a deletion that
        // merely waits for its batch, which loading already leaves out.
        Assert.Single(Storage.LoadBonuses());
        Assert.Single(Storage.LoadWorld("raid").HexesByHexId);

        owner.Add<C_EntityId>();
        Storage.SaveAll();
        Assert.NotNull(OnDisk<SkinsSerializable>());
        // The deletions go through together with the owner's record, and the unlocker of "next"
        // stays because nobody asked for its deletion.
        Assert.Equal(1, CountOnDisk<UnlockerSerializable>());
        Assert.Null(OnDisk<QuestSerializable>());
        Assert.Null(OnDisk<BonusSerializable>());
        Assert.Null(OnDisk<HexSerializable>());
    }

    /// <summary>
    /// The names are matched in the switch of the test that uses them. The three that begin with "a
    /// transaction" share its last arm and differ in where the deletion is asked for or when the
    /// transaction runs.
    /// </summary>
    public static TheoryData<string> WaysToTheFile =>
        [
            "a transaction",
            "a transaction that asks for it",
            "a transaction begun before the hold",
            "a collection emptied",
            "the migrations",
            "the background and back",
            "a backup",
        ];

    [Fact]
    public void A_payer_written_without_a_held_payment_is_written_again_with_it_when_the_hold_ends()
    {
        var skins = World.Create("Skins").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var god = World.Create("God").Add<C_GodTag>();
        var hero = Hero(wood: 5);
        InOneStep(() =>
        {
            // The hero in memory goes from 5 wood to 3 before the transfer is marked, so the
            // entity already shows the payment that the file must not show yet.
            hero.Get<C_Inventory>().Inventory.RemoveItem(ItemType.Wood, 2);
            Storage.SaveTransfer(hero, god, new(ItemType.Wood, 2));
            Storage.SaveData(skins);
        });
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());
        Time.Advance(TimeSpan.FromSeconds(6));
        Storage.SaveAll();
        AssertErrors("Entity Skins cannot be saved");
        // The hero himself is written during the hold, with the payment taken out again: 3 in
        // memory plus the 2 held makes 5.
        Assert.Equal((5, null), (WoodOnDisk(), OnDisk<SkinsSerializable>()));

        // Nothing marks the hero again: the hold itself must write him once the skins can be saved.
        skins.Add<C_EntityId>();
        Storage.SaveAll();
        Assert.NotNull(OnDisk<SkinsSerializable>());
        Assert.Equal(3, WoodOnDisk());
    }

    [Fact]
    public void A_held_entity_destroyed_during_the_hold_is_given_up_with_its_deletions_and_holds_nothing()
    {
        var skins = World.Create("Skins").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var day = World.Create("Day").Add(new C_ObjectId(ObjectId.NewObjectId())).Add(new C_DayReward { Id = "d1" });
        var platform = new UnlockerSerializable();
        Storage.SaveSerializable(platform);
        InOneStep(() =>
        {
            // The skins and the deletion that belongs to the day reward share a step, so the day
            // reward is held although nothing is wrong with it.
            Storage.SaveData(skins);
            Storage.DeleteUnlocker(platform.ObjectId, belongsTo: day);
        });
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());
        Time.Advance(TimeSpan.FromSeconds(6));
        Storage.SaveAll();
        AssertErrors("Entity Skins cannot be saved");

        // With its owner gone, the deletion has no record left to be saved with. It is dropped, so
        // the platform is still in the file at the end.
        day.Destroy();
        skins.Add<C_EntityId>();
        Storage.SaveAll();

        Assert.NotNull(OnDisk<SkinsSerializable>());
        Assert.Null(OnDisk<DayRewardSerializable>());
        Assert.Equal(1, CountOnDisk<UnlockerSerializable>());
    }

    [Fact]
    public void A_mark_made_outside_a_step_is_a_change_of_its_own()
    {
        var skins = World.Create("Skins").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var god = World.Create("God").Add<C_GodTag>();
        var counter = Counter(1);
        InOneStep(() => Storage.SaveData(skins));
        // This comes after the step has ended, so it must not join the skins' group. If it did,
        // the counter would still be 0 after the wait.
        Storage.SaveTransfer(god, counter, Wood);
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());

        Time.Advance(TimeSpan.FromSeconds(6));
        Storage.SaveAll();

        AssertErrors("Entity Skins cannot be saved");
        Assert.Equal(1, CounterOnDisk());
    }

    [Fact]
    public void A_step_that_begins_inside_another_is_refused()
    {
        // Serving the world sets its Stepping callback, which the test then calls by hand: true
        // begins a step and false ends it.
        Storage.Serve(World);
        World.Stepping!(true);

        Assert.Throws<InvalidOperationException>(() => World.Stepping(true));
        // The refused call must leave the first step open and in order, so that it can be ended
        // and another can begin and end normally.
        World.Stepping(false);
        World.Stepping(true);
        World.Stepping(false);
    }

    [Theory]
    [MemberData(nameof(WaysToTheFile))]
    public void A_deletion_whose_owner_is_held_reaches_the_file_by_no_other_way_than_its_owners_save_step(string way)
    {
        var owner = World.Create("Owner").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var platform = new UnlockerSerializable();
        Storage.SaveSerializable(platform);
        void Delete() => Storage.DeleteUnlocker(platform.ObjectId, belongsTo: owner);
        // Each way is an action that writes to the file or goes over it outside the owner's save
        // step. The last arm runs an unrelated quest through a transaction.
        Action goes = way switch
        {
            "a collection emptied" => Storage.DeleteAllOffers,
            "the migrations" => ManagerFactory.GetManager<MigrationManager>().TryMigrate,
            "the background and back" => () =>
            {
                Storage.OnPause(true);
                Storage.OnPause(false);
            },
            "a backup" => () => Storage.BackupImmediately(continueStorageWork: true),
            _ => () => Storage.InTransaction(() => Storage.SaveSerializable(new QuestSerializable())),
        };
        // Taken in the first seconds, while the whole batch waits and nothing is held back yet.
        var isBeforeTheHold = way == "a transaction begun before the hold";
        // The deletion is asked for inside a transaction that succeeds, and it must still wait for
        // its owner and not go out with that transaction's commit.
        if (way == "a transaction that asks for it")
            Storage.InTransaction(Delete);
        else
            Delete();
        Assert.ThrowsAny<Exception>(() => Storage.SaveAll());
        if (isBeforeTheHold)
            goes();
        Time.Advance(TimeSpan.FromSeconds(6));
        Storage.SaveAll();
        AssertErrors("Entity Owner cannot be saved");

        // The other ways run once the hold has begun; the save step after them gives anything they
        // let loose a chance to reach the file.
        if (!isBeforeTheHold)
            goes();
        Storage.SaveAll();

        Assert.Equal(1, CountOnDisk<UnlockerSerializable>());
        // The record must also still be found through the storage, so the deletion is hidden from
        // readers for as long as it is held.
        Assert.NotNull(Storage.Find<UnlockerSerializable>());
        owner.Add<C_EntityId>();
        Storage.SaveAll();
        Assert.Equal(0, CountOnDisk<UnlockerSerializable>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_world_that_ends_gives_up_only_the_deletions_that_it_held_back(bool isOwnerHeld)
    {
        var owner = World.Create("Owner").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        var platform = new UnlockerSerializable();
        Storage.SaveSerializable(platform);
        if (isOwnerHeld)
        {
            Storage.SaveData(owner);
            Assert.ThrowsAny<Exception>(() => Storage.SaveAll());
            // A forced save does not wait out the seconds: the owner is held at once, which puts
            // the test in the held state without moving the clock.
            Storage.SaveAll(forcedSave: true);
            AssertErrors("Entity Owner cannot be saved");
        }
        else
            owner.Add<C_EntityId>();

        Storage.DeleteUnlocker(platform.ObjectId, belongsTo: owner);
        // The world ends while the deletion is still queued. With a whole owner it must still be
        // carried out, leaving 0 records; with a held owner it is given up, leaving 1.
        Storage.StopServing(World);
        Storage.SaveAll();

        Assert.Equal(isOwnerHeld ? 1 : 0, CountOnDisk<UnlockerSerializable>());
        // A held record is the one problem that may be reported here; in the case with a whole
        // owner the list is simply empty.
        Assert.Empty(TakeProblems().Except([SaveProblem.RecordHeld]));
    }

    [Fact]
    public void A_transaction_that_throws_takes_back_the_deletions_that_it_asked_for()
    {
        var platform = new UnlockerSerializable();
        Storage.SaveSerializable(platform);
        var owner = Counter(2);

        Assert.Throws<TimeoutException>(() =>
            Storage.InTransaction(() =>
            {
                Storage.DeleteUnlocker(platform.ObjectId, belongsTo: owner);
                throw new TimeoutException();
            })
        );
        Storage.SaveAll();

        // The owner is never marked by the test itself: asking for a deletion that belongs to it
        // marks it, and this mark outlives the transaction that threw.
        Assert.Equal(2, CounterOnDisk());
        Assert.Equal(1, CountOnDisk<UnlockerSerializable>());
    }

    [Fact]
    public void A_record_that_fails_for_a_frame_holds_the_batch_again_after_a_whole_one()
    {
        var skins = World.Create("Skins").Add(new C_Skins()).Add(new C_ObjectId(ObjectId.NewObjectId()));
        // Both rounds are the same: the batch fails, nothing is written, the skins become whole
        // and the batch goes out. Before each failure the file holds the value of the round
        // before, which is 0 and then 1.
        foreach (var value in (int[])[1, 2])
        {
            Storage.SaveData(Counter(value));
            Storage.SaveData(skins);
            Assert.ThrowsAny<Exception>(() => Storage.SaveAll());
            Assert.Equal(value - 1, CounterOnDisk());

            skins.Add<C_EntityId>();
            Storage.SaveAll();
            Assert.Equal(value, CounterOnDisk());
            skins.Remove<C_EntityId>();
            // Ten seconds is longer than the wait. If the time were counted from the first round's
            // failure, the second round would hold the skins at once and let the counter through.
            Time.Advance(TimeSpan.FromSeconds(10));
        }

        Assert.Empty(TakeProblems());
    }

    [Fact]
    public void Entities_without_a_record_are_left_out_and_only_the_unexpected_ones_are_reported()
    {
        // This entity belongs to another world, which is disposed after the mark and before the
        // save step.
        var leftBehind = new EntityWorld("PreviousMap").Create().Add<C_HeroTag>();
        // Three of the marked entities are passed over in silence: the god entity, the decor and
        // the offer object. The other three each log one error, in the order in which they were
        // marked, and none of them stops the counter.
        Storage.SaveData(World.Create().Add<C_GodTag>());
        Storage.SaveData(World.Create().Add<C_DecorTag>());
        Storage.SaveData(World.Create().Add<C_OfferObjectTag>().Add<C_OfferTag>());
        Storage.SaveData(World.Create("Busy").Add<C_BonusTag>().Add<C_UnsavableBonusTag>());
        Storage.SaveData(World.Create().Add<C_TimerReward>());
        Storage.SaveData(leftBehind);
        leftBehind.World.Dispose();

        SaveCounter(3);

        Assert.Equal(3, CounterOnDisk());
        AssertErrors("Entity Busy", "without C_TargetTime", "Entity ");
    }

    [Fact]
    public void A_transaction_reads_its_own_changes_and_leaves_none_when_it_throws()
    {
        Storage.SaveSerializable(new QuestSerializable());

        Assert.Throws<TimeoutException>(() =>
            Storage.InTransaction(() =>
            {
                Storage.DeleteAllQuests();
                Assert.Empty(Storage.LoadQuests());
                // The first call makes the skins record inside the transaction, and the second
                // must find that one and not make another.
                Assert.Equal(Storage.LoadSkins().Id, Storage.LoadSkins().Id);
                throw new TimeoutException();
            })
        );
        Restart();

        Assert.Single(Storage.LoadQuests());
        // The record made by loading is rolled back with everything else, so a find, which makes
        // nothing, comes back empty.
        Assert.Null(Storage.Find<SkinsSerializable>());
    }

    [Fact]
    public void What_is_saved_in_the_background_or_after_the_last_save_step_is_not_lost()
    {
        var counter = Counter(1);
        var hero = Storage.LoadHeroData();
        Storage.OnPause(true);
        foreach (var health in (float[])[5, 6])
        {
            // Two writes in the background show that the first does not use up a single chance:
            // the last value, 6, must be the one that lasts.
            hero.Health = health;
            Storage.SaveSerializable(hero);
        }
        // No save step follows this mark, so it reaches the file through the shutdown that the
        // restart brings about.
        Storage.SaveData(counter);
        Restart();

        Assert.Equal(6, Storage.LoadHeroData().Health);
        Assert.Equal(1, CounterOnDisk());
    }

    [Fact]
    public void The_time_log_has_one_moving_save_time_and_an_entry_for_every_start_and_stop()
    {
        var start = Clock.UtcNow;
        // One second passes after each action, so an action's place in the list, counted from 0,
        // is the second that its entry shows. The SaveAll at second 2 has nothing to write, so the
        // save time stays at 1.
        Action[] seconds =
        [
            () => SaveCounter(1),
            () => SaveCounter(2),
            () => Storage.SaveAll(),
            () => Storage.OnPause(true),
            () => Storage.OnPause(false),
            Restart,
        ];
        foreach (var act in seconds)
        {
            act();
            Time.Advance(TimeSpan.FromSeconds(1));
        }
        // Clearing the storage leaves the time log alone; RemoveAllGameTimes below is what empties
        // it.
        Storage.ClearStorage();

        Assert.Equal(
            [
                (GameTimeType.SaveTime, 1),
                (GameTimeType.Stop, 3),
                (GameTimeType.Start, 4),
                (GameTimeType.Stop, 5),
                (GameTimeType.Stop, 5),
            ],
            Storage.GetAllSortedGameTimes().Select(entry => (entry.TimeType, (entry.Time - start).Seconds))
        );
        Storage.RemoveAllGameTimes();
        Assert.Empty(Storage.GetAllSortedGameTimes());
    }

    [Fact]
    public void A_replaced_save_moves_its_own_save_time_and_gains_no_second_one()
    {
        SaveCounter(1);
        Storage.BackupImmediately(continueStorageWork: true);
        var copy = Path.Combine(Folder, "copy.db");
        File.Copy(BackupPath, copy);
        // The log is emptied after the backup, so the next save makes a new save time entry in the
        // current file, while the copy still holds the older one.
        Storage.RemoveAllGameTimes();
        SaveCounter(2);

        Storage.ReplaceSave(copy);
        // This save must move the entry that came with the copy. An entry remembered from the
        // replaced file would be added beside it and give two save times.
        SaveCounter(3);

        var saveTimes = Storage.GetAllSortedGameTimes().Where(entry => entry.TimeType == GameTimeType.SaveTime);
        Assert.Equal([Clock.UtcNow], saveTimes.Select(entry => entry.Time));
        Assert.Equal(3, CounterOnDisk());
    }
}
