/*
 * Checks how the server enters maps and sessions, what a restart brings back, and in which order
 * its systems run. A test starts its own ServerDriver on a set of maps, then steers it with
 * network messages or by editing the stored save. It reads the outcome from the replies, the live
 * world or the storage. Edits to the storage count only from the next map entry or restart, so
 * they come before it. An error that the server should report is announced with ExpectError before
 * the call that provokes it.
 */
namespace Zentharo.GameTests.Server;

public sealed class SessionTests
{
    [Fact]
    public void The_world_stands_still_between_the_game_data_and_the_clients_unpause()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        server.Send<PauseNetworkMessage>();
        // Clears what the start and the pause produced, so that the single reply checked below can
        // only be the game data.
        server.ForgetReplies();

        server.Send(UpdateGameDataRequestNetworkMessage.Spawn().SetData("lab", null));
        // The steps give the world a chance to run too early. The hero is still missing after
        // them, so the save is sent before any hero exists, and the unpause completes the entry.
        server.Step(3);

        var save = Assert.IsType<UpdateGameDataNetworkMessage>(Assert.Single(server.Replies)).GameSerializable!;
        Assert.Equal(server.Tag("lab/start"), save.GameWorld.HeroSpawnPointOnStart);
        Assert.True(server.World.Query<C_HeroTag>().IsEmpty);

        server.Send<UnpauseNetworkMessage>();

        Assert.Single(server.Received<UnpauseNetworkMessage>());
        Assert.Equal("lab", server.MapId);
    }

    [Fact]
    public void A_spawn_point_decides_the_map_and_the_next_launch_returns_there()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);

        // The two arguments disagree on purpose: the map named is planet02, while the tag belongs
        // to lab. The tag wins, and as the check comes after a restart, the choice must also have
        // reached the save.
        server.MoveToMap("planet02", server.Tag("lab/start"));
        server.Restart();

        Assert.Equal("lab", server.MapId);
    }

    [Fact]
    public void An_unknown_map_is_refused_and_not_remembered()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.ExpectError("Config for map 'nowhere' not found");

        server.MoveToMap("", new FullIdTag("nowhere", ObjectType.SpawnPoint, "0"));
        // Entering without naming a map falls back on the remembered one. Had the refused move
        // been stored, this would ask for 'nowhere' again.
        server.EnterMap();

        Assert.Equal("planet02", server.MapId);
    }

    [Fact]
    public void A_current_map_that_the_content_does_not_know_in_the_save_and_its_backup_gives_way_to_the_main_map()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        server.MoveToMap("lab");
        server.Give(ItemType.Wood, 7);
        var player = server.Storage.LoadPlayerData();
        player.CurrentMapId = "atlantis";
        server.Storage.SavePlayerData(player);
        // The backup is overwritten too. Otherwise it would still hold a known map, and the
        // restart could recover from it without ever reaching the fallback to the main map.
        server.Storage.BackupImmediately(continueStorageWork: true);

        server.Restart();

        // The seven wood prove that the player's save was kept and only the map replaced; a fresh
        // save would also start on planet02, but without them.
        Assert.Equal(("planet02", 7), (server.MapId, server.Held(ItemType.Wood)));
        Assert.Empty(Directory.GetFiles(server.Game.DataFolder, "*damaged*"));
    }

    [Fact]
    public void A_fault_of_the_content_while_the_players_map_loads_leaves_the_save_where_it_is()
    {
        // The configuration callback reads this captured flag when it runs. The first start sees
        // false and gets a sound map, and the restart sees true and gets a spawn point on an
        // unknown map.
        var isBroken = false;
        using var server = ServerDriver.Start(
            Maps.TwoHexes,
            config =>
            {
                if (isBroken)
                    config.GetMapConfig("planet02").MapProperties.SpawnPoint = new(
                        "nowhere",
                        ObjectType.SpawnPoint,
                        "0"
                    );
            }
        );
        server.Give(ItemType.Wood, 7);
        server.Storage.BackupImmediately(continueStorageWork: true);
        isBroken = true;
        server.ExpectError("Config for map 'nowhere' not found");

        server.Restart();

        Assert.Empty(Directory.GetFiles(server.Game.DataFolder, "*damaged*"));
        // Reads the amount from the database file itself, since the session that would normally
        // report it failed to load its map.
        Assert.Equal(7, SaveFileEdits.HeroHolds(Path.Combine(server.Game.DataFolder, "GameData.db"), ItemType.Wood));
    }

    [Theory]
    [InlineData(RaidState.InProgress, "lab")]
    [InlineData(default(RaidState), "planet02")]
    public void A_raid_map_is_entered_only_while_its_raid_runs(RaidState status, string entered)
    {
        using var server = ServerDriver.Start(
            Maps.EveryKind,
            config => config.GetMapConfig("lab").MapProperties.MapType = MapType.Raid
        );
        server.Send<PauseNetworkMessage>();
        // LoadRaids can return null when no raid is stored, hence the new object. The raid is
        // written while the game is paused and before the map request that consults it.
        var raid = server.Storage.LoadRaids() ?? new RaidsSerializable();
        (raid.Status, raid.MainMapId) = (status, "planet02");
        server.Storage.SaveSerializable(raid);

        server.Send(UpdateGameDataRequestNetworkMessage.Spawn().SetData("lab", null));

        Assert.Equal(entered, server.Storage.LoadPlayerData().CurrentMapId);
        // With InProgress the player enters lab, so this is false: the systems that prepare raids
        // are absent and the bonus purchase is present. With the default state the player lands on
        // planet02 and all three expectations flip.
        var onDefaultMap = entered != "lab";
        Assert.Equal(onDefaultMap, server.World.FindSystem<S_RaidLevelActualize>() is not null);
        Assert.Equal(onDefaultMap, server.World.FindSystem<Game.Server.Raids.S_RaidPrepareAndStart>() is not null);
        Assert.Equal(!onDefaultMap, server.World.FindSystem<Game.Server.Raids.S_RaidBonusPurchase>() is not null);
    }

    [Fact]
    public void The_systems_that_rely_on_each_other_run_in_their_order()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);

        AssertOrder<InitialGroup>(
            typeof(S_InitSingletonesForServerWorld),
            typeof(S_CompositeGameWorld),
            typeof(Game.Server.Sessions.S_InitManagersWithCurrentData)
        );
        AssertOrder<PreLogicGroup>(typeof(S_ServerReceivedTransactionRequests), typeof(S_NetworkMessagesToEvents));
        AssertOrder<CoreLogicGroup>(
            typeof(S_ServerCheckUnlocker),
            typeof(S_ServerTrackLockable),
            typeof(S_ServerContractProvider),
            typeof(S_CooldownUpdate),
            typeof(S_UpdatePurchasingResource),
            typeof(S_ServerMakeResourcePurchase),
            typeof(S_ServerChestCooldownUpdate),
            typeof(S_UnitHealth),
            typeof(Game.Server.Units.S_UnitRespawn),
            typeof(Game.Server.Maps.S_TurnoffMapObject),
            typeof(S_LockableObjectSpawner)
        );
        AssertOrder<PostLogicGroup>(typeof(S_ServerReceivedTransactionRequests), typeof(S_StorageSave));

        // Systems outside the expected list are filtered away, so others may stand between the
        // named ones. A named system that is missing, doubled or out of place still fails the
        // comparison.
        void AssertOrder<TGroup>(params Type[] expected)
            where TGroup : SystemGroup =>
            Assert.Equal(
                expected,
                server.World.GetSystem<TGroup>().Systems.Select(system => system.GetType()).Where(expected.Contains)
            );
    }

    [Fact]
    public void Of_the_set_up_systems_only_the_one_that_hands_the_world_over_switches_itself_off()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);

        server.Step(3);

        Assert.True(server.World.FindSystem<S_InitSingletonesForServerWorld>()!.Enabled);
        Assert.False(server.World.FindSystem<Game.Server.Sessions.S_InitManagersWithCurrentData>()!.Enabled);
    }

    [Fact]
    public void The_time_spent_on_a_quest_adds_up_over_maps_but_not_while_the_game_is_closed()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        server.Send<PauseNetworkMessage>();
        server.Storage.DeleteAllQuests();
        // The old quests are deleted first, so this is the one active quest that LoadActiveQuest
        // can find at the end.
        server.Storage.SaveSerializable(new QuestSerializable { IsActiveQuest = true, State = QuestState.InProgress });
        server.EnterMap();

        server.SkipSeconds(100);
        server.MoveToMap("lab");
        server.SkipSeconds(50);
        server.Send<PauseNetworkMessage>();
        server.Restart(away: TimeSpan.FromHours(5));

        // 100 seconds on the first map and 50 on lab make 150. Counting the closed time would add
        // 18000, far beyond the tolerance of one second.
        Assert.Equal(150, server.Storage.LoadActiveQuest()!.Duration, tolerance: 1f);
    }
}
