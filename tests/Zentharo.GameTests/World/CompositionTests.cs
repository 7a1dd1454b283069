/*
 * Composes a client and a server world from one save and checks the entities, ids and saved
 * records that come out. Load reads a save, lets the test change it, runs the composition system
 * once for the client and once for the server, and then saves. Each Load replaces both world
 * fields, so entities found before it belong to the old worlds and must be looked up again. Tests
 * edit the shared map and content configs in place, and such edits must come before the Load that
 * should see them.
 */
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Game.World.Composition;
using Zentharo.Game.World.Composition.Generators;

namespace Zentharo.GameTests.World;

/// <summary>Composes both worlds from a real save database, in the order that the game does.</summary>
public sealed class CompositionTests : HostedTest
{
    private const string Home = TestContent.StartMap;

    private readonly ConfigManager configs = new();
    private readonly StorageManager storage;
    private readonly GameContent content = Maps.EveryKind.Load();
    private readonly MapConfig map;
    private EntityWorld client = null!;
    private EntityWorld server = null!;

    /// <summary>
    /// xUnit builds the class anew for each test case, so this runs before each of them. The
    /// configs must be ready before the storage is initialised with them, and the storage must be
    /// open before the first Load reads a save.
    /// </summary>
    public CompositionTests()
    {
        map = content.Config.GetMapConfig(Home);
        var fillable = new FillableConfigsProvider();
        fillable.AddConfig(content.Config.DefaultInterstitialsConfig);
        configs.Init(new GameConfigContainer(content.Config), fillable);
        storage = ManagerFactory.GetManager<StorageManager>();
        storage.Init(configs);
        storage.InitStorage();
    }

    /// <summary>
    /// Both worlds number their entities on their own from the same starting id, so equal lists
    /// mean that they created the same entities in the same order.
    /// </summary>
    [Fact]
    public void Both_worlds_agree_on_every_id_and_a_reload_renumbers_only_what_is_never_saved()
    {
        Load();
        var first = IdsIn(server);
        Assert.Equal(first, IdsIn(client));

        Load();
        var second = IdsIn(server);
        Assert.Equal(second, IdsIn(client));
        // Except compares id and name together, so an entity that kept its name but got a new
        // number is listed here.
        Assert.Equal(
            ["decorEntity[0_0]:Flower", "OfferObject_Safe_0_-1", "Raids", "TimeRift"],
            second.Except(first).Select(entity => entity.Name).Order(StringComparer.OrdinalIgnoreCase)
        );
        Assert.Equal([(0, "GodEntity"), (1, "HeroEntity")], second[..2]);
        // The save holds the next free id plus a whole block. If the highest id in use were 41,
        // the next would be 42 and the stored number 42 + EntityIdBlock.
        Assert.Equal(
            second.Max(entity => entity.Id) + 1 + StorageManager.EntityIdBlock,
            storage.LoadPlayerData().LastAvailableEntityId
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_played_save_gives_both_worlds_the_same_ids_without_what_is_gone()
    {
        // The first load composes and saves the map, which leaves the records that the second load
        // looks up by id and edits.
        Load();
        Load(save =>
        {
            var saved = save.GameWorld;
            saved.HexesByHexId[new HexCoords(1, 0).ToId()].IsUnlocked = true;
            saved.ChestsById[IdOf("chest")].IsDissolved = true;
            saved.LockableObjectsById[IdOf("generator")].IsTurnedOn = false;
            saved.StateableObstaclesById[IdOf("plant")].StateIdx = -1;
            saved.InteractionButtonById[IdOf("button")].IsUsed = true;
            saved.TeleportById.Clear();
            // Having been dead removes a monster for good only together with this flag of its
            // config, so both are set.
            map.Units.Monsters[0].HasOnlyOneLife = true;
            saved.MonsterById[map.Units.Monsters[0].Id].State = MonsterState.WasDead;
            save.OffersSerializable.RemoveAll(offer => offer.InternalId == "offer_starter");
            save.OffersSerializable.Add(new() { InternalId = "offer_starter", Status = OfferStatusType.Finished });
        });

        Assert.Equal(IdsIn(server), IdsIn(client));
        // Find gives a null entity when nothing bears the tag, and that is how absence shows here.
        // The safe goes because its starter offer is finished.
        Assert.All(["chest", "generator", "plant", "monster", "safe"], gone => Assert.True(Find(gone).IsNull, gone));
        // Opening hex 1_0 takes away its unlocker and releases what waited for it: the tree is
        // shown and hex 2_-1 is now tracked for showing.
        Assert.False(Hex("1_0").Has<C_UnlockerLink>());
        Assert.False(Find("button").Has<CS_InteractableColliders>());
        Assert.True(Deposit("far_tree").Has<C_LockableShowState_Shown>());
        Assert.True(Hex("2_-1").Has<C_ShowTrackTag>());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A locked hex holds the list of what it will show when it opens. What is on that list carries
    /// no tracking tag of its own and has its colliders switched off until then.
    /// </summary>
    [Fact]
    public void What_stands_on_or_behind_a_locked_hex_waits_for_it()
    {
        Load();

        var land = Hex("1_0");
        var waiting = land.Buffer<CS_ChildrenForShow>().Select(child => child.ChildForShow).ToList();
        // Hex 2_0 is represented by its unlocker, while hex 2_-1 waits as a hex itself. The order
        // of the buffer is checked too.
        Assert.Equal([Deposit("far_tree"), UnlockerOf(Hex("2_0")), Hex("2_-1")], waiting);
        Assert.All(
            waiting,
            child =>
            {
                Assert.True(child.Has<C_LockableShowState_Hidden>());
                Assert.False(
                    child.Has<C_ShowTrackTag>()
                        || child.IsEnabled<CS_Collider>()
                        || child.IsEnabled<CS_InteractableColliders>()
                );
            }
        );
        // This other buffer holds just what stands on the hex, its own unlocker and the tree, and
        // not the hexes behind it.
        Assert.Equal(
            [UnlockerOf(land), Deposit("far_tree")],
            land.Buffer<CS_HexChildrenGO>().Select(child => child.GOEntity)
        );
        // Being hidden does not stop the unlocker of 2_0 from being locked and tracked for
        // unlocking; it only lacks the tag for showing.
        Assert.True(UnlockerOf(Hex("2_0")).Has<C_LockableLockState_Locked>());
        Assert.True(UnlockerOf(Hex("2_0")).Has<C_UnlockTrackTag>());
        // The buffer has an entry for all six sides, with a null entity where no hex lies. Hex 0_4
        // has one neighbour, at index 4.
        Assert.Equal(
            [true, true, true, true, false, true],
            Hex("0_4").Buffer<CS_HexNeighbors>().Select(side => side.Neighbor.IsNull)
        );
    }

    [Fact]
    public void A_hex_platform_lies_towards_its_parent_and_remembers_what_was_paid()
    {
        Load();
        var unlocker = UnlockerOf(Hex("1_0"));
        unlocker.Get<C_Inventory>().Inventory.AddItem(ItemType.Wood, 7);
        // SaveData hands over the changed unlocker and SaveAll writes it out, so that the next
        // Load finds the seven pieces of wood.
        storage.SaveData(unlocker);
        storage.SaveAll();

        Load();

        // The reload made a new server world, so the unlocker must be found again before it is
        // checked.
        unlocker = UnlockerOf(Hex("1_0"));
        var centre = new HexCoords(1, 0).ToFloat3();
        var distance = content.Config.HexViewConfig.UnlockerPositionConfig.DistanceFromCenterToPlatform;
        // The platform lies on the line from the centre of 1_0 to the centre of its parent 0_0, at
        // the configured distance from the former. Normalising first keeps the spacing of the
        // hexes out of the result.
        AssertNear(
            centre + Vector3.Normalize(new HexCoords(0, 0).ToFloat3() - centre) * distance,
            unlocker.Buffer<CS_InteractableColliders>()[0].Collider.LocalTransform.Position
        );
        Assert.True(unlocker.IsShownAndUnlocked() && unlocker.IsEnabled<CS_InteractableColliders>());
        Assert.Equal(7, unlocker.Get<C_Inventory>().Inventory.GetItemAmount(ItemType.Wood));
    }

    /// <summary>
    /// The stored number is a limit that runs ahead of the ids handed out, so that an id is not
    /// given twice after a reload. The test follows that limit through a save step, through running
    /// out of ids and through a closed storage.
    /// </summary>
    [Fact]
    public void New_ids_are_stored_a_block_ahead_with_the_save_step_without_turning_the_save_date_back()
    {
        Load();
        // The save date is set to the present here so that a later write of the id block can be
        // shown to leave it alone.
        var player = storage.LoadPlayerData();
        player.SaveDate = Clock.UtcNow;
        storage.SavePlayerData(player);
        var registry = server.Services.Get<EntityRegistry>();
        // This is the stored limit, one block above the next id. The ids below it may be handed
        // out without writing to the save.
        var reserved = player.LastAvailableEntityId;
        var file = SaveFileLengths();

        // Half a block in hand: nothing is written, even when the next block falls due.
        HandOutUntil(reserved - StorageManager.EntityIdBlock / 2 + 1);
        // One id more than half the block has been used. With a block of 100 and a limit of 1000,
        // the next id would be 951, yet the stored limit and the file sizes stay the same.
        Assert.Equal((reserved, file), (storage.LoadPlayerData().LastAvailableEntityId, SaveFileLengths()));

        // The save step is what stores the block that fell due, counted from the next id at that
        // moment and not from the old limit.
        storage.SaveAll();
        var next = registry.LastAvailableEntityId.CurrentValue;
        Assert.Equal(next + StorageManager.EntityIdBlock, StoredIds());

        // Run out before a save step, and the block is stored at once.
        HandOutUntil(StoredIds() + 1);
        Assert.Equal(registry.LastAvailableEntityId.CurrentValue + StorageManager.EntityIdBlock, StoredIds());
        // The date is compared in universal time, because what is read back may be of another kind
        // than what was saved.
        Assert.Equal(Clock.UtcNow, storage.LoadPlayerData().SaveDate.ToUniversalTime());

        // A closed save cannot be read: the block waits for its return, and the save steps go on meanwhile.
        var lastStored = StoredIds();
        storage.DeactivateStorage();
        // The limit was read before the storage closed, since StoredIds needs an open save. Going
        // one past it asks for a new block while nothing can be written.
        HandOutUntil(lastStored + 1);
        // Saving an entity and running a save step must both get by without throwing while the
        // storage is closed.
        storage.SaveData(Find("chest"));
        storage.SaveAll();
        storage.InitStorage();
        // The first save step after reopening writes the block that was held back.
        storage.SaveAll();
        Assert.Equal(registry.LastAvailableEntityId.CurrentValue + StorageManager.EntityIdBlock, StoredIds());

        // Takes ids until the next one to be given out reaches nextId, and takes none if it is
        // there already. The argument is worked out once, so a limit that moves during the loop
        // does not extend it.
        void HandOutUntil(int nextId)
        {
            while (registry.LastAvailableEntityId.CurrentValue < nextId)
                registry.GetNextEntityId();
        }
        int StoredIds() => storage.LoadPlayerData().LastAvailableEntityId;
        // A write may land in the database file or in its log, so both are measured together.
        // Files that do not exist are left out of the sum.
        long SaveFileLengths() =>
            new[] { storage.DbFilePath, SaveDatabase.LogPathOf(storage.DbFilePath) }
                .Where(File.Exists)
                .Sum(path => new FileInfo(path).Length);
    }

    /// <summary>
    /// The first load creates the robot's record and the second composes from it, so this covers
    /// the path from the save and not only that of a new obstacle.
    /// </summary>
    [Fact]
    public void An_obstacle_on_a_locked_hex_keeps_its_interaction_area_through_a_reload()
    {
        Placed<ObstacleConfig>("robot").HexCoords = new HexCoords(1, 0);

        Load();
        Load();

        // The client's robot is checked: its area is shown although its colliders stay off while
        // the hex is locked.
        var robot = Find("robot", client);
        Assert.True(robot.IsEnabled<C_InteractiveAreaShown>());
        Assert.False(robot.IsEnabled<CS_InteractableColliders>());
    }

    /// <summary>
    /// Index 0 picks the only transform, on hex 0_2. Indexes 5 and -2 match none, so the robot
    /// stays at its configured place on 0_1, and the two errors come from composing two worlds.
    /// </summary>
    [Theory]
    [InlineData(0, "0_2", 0)]
    [InlineData(5, "0_1", 2)]
    [InlineData(-2, "0_1", 2)]
    public void A_moved_obstacle_stands_at_its_saved_place_if_that_exists(short index, string hex, int errors)
    {
        Placed<ObstacleConfig>("robot").AdditionalConfig = new TransformsAdditionalConfig
        {
            Transforms = [new() { Position = new HexCoords(0, 2).ToFloat3() }],
        };

        Load(save =>
            save.GameWorld.ObstaclesById[IdOf("robot")] = new()
            {
                EntityId = Constants.DEFAULT_ENTITY_ID,
                TransformIdx = index,
            }
        );

        var robot = Find("robot");
        Assert.Equal(Hex(hex), robot.Get<C_ParentHex>().Entity);
        Assert.Equal(hex, HexMathUtils.GetHexCoordsFromPoint(robot.Get<LocalTransform>().Position).ToString());
        // The record went in with a default entity id; composition must put the id that the robot
        // really got into the save.
        Assert.Equal(
            robot.Get<C_EntityId>().EntityId,
            storage.LoadSave(Home).GameWorld.ObstaclesById[IdOf("robot")].EntityId
        );
        Assert.Equal(errors, Errors.Count);
    }

    /// <summary>
    /// The first load makes the nest with its guard, and the second finds that guard dead for good.
    /// The nest must then lose only the link to the monster and still turn off on unlock.
    /// </summary>
    [Fact]
    public void A_spawner_sets_its_monsters_strength_and_still_turns_off_once_that_is_gone_for_good()
    {
        var nest = Placed<LockableObjectConfig>("nest");
        var guardConfig = ((MonsterSpawnerLockableAdditionalConfig)nest.AdditionalConfig!).MonsterConfig;
        (nest.TurnOffOnUnlock, guardConfig.HasOnlyOneLife) = (true, true);

        Load();
        var guard = Find("nest").Get<C_MonsterEntity>().Entity;
        // The guard has level 3 and starts at its full 30 health, though it is still hidden and
        // not alive.
        Assert.Equal(
            (3, 30, 30f),
            (guard.Get<C_Level>().Level, guard.Get<C_MaxHP>().Value, guard.Get<C_HealthPoints>().HealthPoints)
        );
        Assert.Equal((MonsterState.Hidden, false), (guard.Get<C_MonsterState>().State, guard.IsEnabled<C_IsAlive>()));

        Load(save => save.GameWorld.MonsterById[guardConfig.Id].State = MonsterState.WasDead);
        Assert.True(Find("nest").Has<C_TurnOffOnUnlock>());
        Assert.False(Find("nest").Has<C_MonsterEntity>());
        Assert.All(Errors, error => Assert.Contains("was not generated", error));
    }

    /// <summary>
    /// Here the nest has no record yet and only its guard has one, so the nest takes the path of a
    /// new object. A missing guard must not stop it from being written to the save.
    /// </summary>
    [Fact]
    public void A_new_spawner_whose_monster_is_gone_for_good_still_turns_off_on_unlock_and_is_saved()
    {
        var nest = Placed<LockableObjectConfig>("nest");
        var guard = ((MonsterSpawnerLockableAdditionalConfig)nest.AdditionalConfig!).MonsterConfig;
        (nest.TurnOffOnUnlock, guard.HasOnlyOneLife) = (true, true);

        Load(save => save.GameWorld.MonsterById[guard.Id] = new() { Id = guard.Id, State = MonsterState.WasDead });

        Assert.Equal((true, false), (Find("nest").Has<C_TurnOffOnUnlock>(), Find("nest").Has<C_MonsterEntity>()));
        Assert.Contains(IdOf("nest"), storage.LoadSave(Home).GameWorld.LockableObjectsById.Keys);
        Assert.Contains(Errors, error => error.Contains("was not generated"));
    }

    /// <summary>
    /// Calls the generator directly, as for a monster that is added after composition. Its results
    /// are the entity, the id handed back by reference and a flag on the parameters.
    /// </summary>
    [Fact]
    public void A_monster_made_later_hands_back_its_id_and_whether_it_waits_for_its_hex()
    {
        Load();
        var parameters = new MapEntityGeneratorParameters(server, storage.LoadSave(Home));
        // The generator looks up hexes in the parameters, so they must be filled from the composed
        // world first.
        foreach (var (id, hex) in server.Singleton<C_HexesCache>().Hexes)
            parameters.ES_Hexes.Add(id, hex);
        var config = Placed<MonsterConfig>("monster");
        var dead = new MonsterSerializable { Id = config.Id, State = MonsterState.WasDead };
        List<(bool Made, bool Waits)> calls = [];

        // The four calls share one parameters object on purpose. The flag goes true, false, true,
        // false, which shows that it is set anew by each call and not left over from the one
        // before.
        foreach (var (hex, record) in new[] { ("1_0", null), ("0_3", null), ("1_0", null), ("1_0", dead) })
        {
            config.HexCoords = HexCoords.From(hex)!.Value;
            // Only the last call passes a record, that of a monster dead for good. It makes no
            // entity, so the id must stay at NoEntityId.
            config.HasOnlyOneLife = record is not null;
            var entityId = Constants.NoEntityId;
            var monster = UnitEntityGenerator.GenerateMonster(parameters, config, record, ref entityId);
            Assert.Equal(monster.IsNull ? Constants.NoEntityId : monster.Get<C_EntityId>().EntityId, entityId);
            calls.Add((!monster.IsNull, parameters.HasComponentClientShowTrackTag));
        }

        Assert.Equal([(true, true), (true, false), (true, true), (false, false)], calls);
    }

    /// <summary>
    /// The state is Hidden in both cases, but on hex 0_3 the monster is made not alive, while on
    /// 9_9, which the map lacks, C_IsAlive stays enabled.
    /// </summary>
    [Theory]
    [InlineData("0_3", false)]
    [InlineData("9_9", true)]
    public void A_hidden_monster_is_made_dead_only_on_a_hex_of_the_map(string hex, bool isAlive)
    {
        Load();
        var parameters = new MapEntityGeneratorParameters(server, storage.LoadSave(Home));
        foreach (var (id, entity) in server.Singleton<C_HexesCache>().Hexes)
            parameters.ES_Hexes.Add(id, entity);
        var config = Placed<MonsterConfig>("monster");
        config.HexCoords = HexCoords.From(hex)!.Value;
        config.IsHidden = true;
        var entityId = Constants.NoEntityId;

        var monster = UnitEntityGenerator.GenerateMonster(parameters, config, null, ref entityId);

        Assert.Equal(MonsterState.Hidden, monster.Get<C_MonsterState>().State);
        Assert.Equal(isAlive, monster.IsEnabled<C_IsAlive>());
    }

    /// <summary>
    /// No hex lists this chest among what it will show, so it needs the tracking tag to be noticed
    /// when the hero reaches level 5.
    /// </summary>
    [Fact]
    public void A_chest_that_waits_only_for_a_level_is_tracked()
    {
        Placed<MapChestConfig>("chest").HexShowRequirements = [new(ItemType.HeroLevel, 5)];

        Load();

        Assert.True(Find("chest").Has<C_LockableShowState_Hidden>() && Find("chest").Has<C_ShowTrackTag>());
    }

    /// <summary>
    /// The hex either lists the teleport or leaves it to tracking, and exactly one of the two must
    /// hold. Locked hex 1_0 lists it; hex -2_0 does not, so there the teleport carries the tag.
    /// </summary>
    [Theory]
    [InlineData("1_0", true)]
    [InlineData("-2_0", false)]
    public void A_new_teleport_is_hidden_until_its_own_hex_is_open(string hexId, bool waits)
    {
        var coords = HexCoords.From(hexId)!.Value;
        Placed<TeleportConfig>("teleport").HexCoords = coords;

        Load();

        var teleport = Find("teleport");
        Assert.True(teleport.Has<C_LockableShowState_Hidden>());
        // The teleport's own hex is added as the last requirement, behind any from its config.
        Assert.Equal(LockableStates.Unlocking(coords), teleport.Buffer<CS_ShowRequirements>().Last().Requirement);
        Assert.Equal(
            (waits, !waits),
            (
                Hex(hexId).Buffer<CS_ChildrenForShow>().Any(child => child.ChildForShow == teleport),
                teleport.Has<C_ShowTrackTag>()
            )
        );
    }

    [Fact]
    public void A_teleport_that_waits_for_an_object_is_listed_with_it_and_shows_no_platform()
    {
        // A requirement names its object by number, in the place where others hold an amount, so
        // the text id is parsed first.
        var generatorId = int.Parse(IdOf("generator"), System.Globalization.CultureInfo.InvariantCulture);
        Placed<TeleportConfig>("teleport").UnlockRequirements = [new(ItemType.LockableObjectUnlocked, generatorId)];

        Load();

        // Since the generator lists the teleport, the teleport is not tracked for unlocking. Its
        // unlocker still exists but is marked hidden, unlike the generator's.
        Assert.Equal([new(Find("teleport"))], Find("generator").Buffer<CS_ChildrenForUnlock>());
        Assert.False(Find("teleport").Has<C_UnlockTrackTag>());
        Assert.True(UnlockerOf(Find("teleport")).Has<C_HiddenUnlocker>());
        Assert.False(UnlockerOf(Find("generator")).Has<C_HiddenUnlocker>());
    }

    /// <summary>
    /// Starts a contract on each provider of the home map, saves, and composes the lab map from
    /// that save. The contracts must still be there on the server.
    /// </summary>
    [Fact]
    public void Contracts_go_on_unseen_while_the_hero_is_on_another_map()
    {
        Load();
        var start = Clock.UtcNow;
        foreach (var provider in server.Query<C_ContractProvider>())
            storage.SaveData(provider.Add(new C_ContractProcess(ProcessState.InProcess, start), enabled: true));
        storage.SaveAll();

        Load(mapId: "lab");

        // The converter's start comes back as it was saved, the workbench's exactly a day before
        // it.
        Assert.Equal(start, server.Single<C_ConverterTag>().Get<C_ContractProcess>().Time.ToUniversalTime());
        Assert.Equal(start.AddDays(-1), server.Single<C_WorkbenchTag>().Get<C_ContractProcess>().Time);
        // Nothing on the server carries a rendered aspect, and the client gets no converter at
        // all.
        Assert.True(server.Query<C_RenderedAspect>().IsEmpty && client.Query<C_ConverterTag>().IsEmpty);
        // The restored converter is the one permitted difference between the worlds; without it,
        // ids, names and order must match.
        Assert.Equal(IdsIn(client), IdsIn(server).Where(entity => !entity.Name.StartsWith("Converter_restored")));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_workbench_of_another_map_keeps_its_saved_contract_and_one_whose_contract_is_gone_is_left_out()
    {
        Load();
        var kind = server.Single<C_WorkbenchTag>().Get<C_WorkbenchTypeConfig>().TypeConfig;
        // Contracts are stored by index, so the last valid index and the far larger 99 stand for
        // one that still exists and one that is gone.
        var last = kind.Contracts.Count - 1;

        Load(
            save => save.GameWorld.WorkbenchesWithLaunchedContract.AddRange(Launched(99), Launched(last)),
            mapId: "lab"
        );

        // Single throws unless there is exactly one workbench, which also proves that the record
        // with index 99 was left out.
        var workbench = server.Single<C_WorkbenchTag>();
        Assert.Equal(
            (last, ProcessState.JustFinished),
            (workbench.Get<C_CurrentContract>().Idx, workbench.Get<C_ContractProcess>().State)
        );
        Assert.Same(kind.Contracts[last], workbench.Get<C_CurrentContract>().Config);
        Assert.Equal(
            $"Simple_Workbench_eId_{workbench.Get<C_EntityId>().EntityId}:Id_{IdOf("workbench")}",
            workbench.Name
        );

        // The start time is the earliest possible, so the contract has run out by the time it is
        // loaded and comes back as JustFinished. The record has no entity id, so the workbench
        // gets a new one.
        WorkbenchSerializable Launched(int contractIdx) =>
            new()
            {
                MapId = Home,
                Id = IdOf("workbench"),
                EntityId = Constants.NoEntityId,
                CurrentContractIdx = contractIdx,
                CurrentContractStartTime = DateTime.MinValue,
            };
    }

    /// <summary>
    /// Tier 2 is added for the axe alone, so the second tool rises to level 2 and the others stay
    /// at 0. The idle workbench follows with the contract that rewards 3.
    /// </summary>
    [Fact]
    public void Tools_and_idle_workbenches_follow_the_tiers_that_the_hero_holds()
    {
        Load(save => save.GameWorld.Hero.Inventory.TieredItems.Find(tool => tool.k == ItemType.Axe)!.v.Add(2));

        Assert.Equal(
            [0, 2, 0],
            server.Single<C_HeroTag>().Buffer<CS_HeroTools>().Select(tool => tool.E_tool.Get<C_Level>().Level)
        );
        Assert.Equal(3, server.Single<C_WorkbenchTag>().Get<C_CurrentContract>().Config.Reward.Amount);
    }

    /// <summary>
    /// The hero arrives with full health unless the modifier is on the map, which keeps the saved
    /// 3. A saved float.MinValue counts as no saved health, so he is healed even then. The maximum
    /// of 12.5 gives 12, without its fraction.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 12f)]
    [InlineData(true, 3f, 3f)]
    [InlineData(true, float.MinValue, 12f)]
    public void The_hero_arrives_healed_unless_the_map_forbids_it(bool keepsWounds, float saved, float expected)
    {
        content.Config.HeroConfig.MaxHealth = 12.5f;
        if (keepsWounds)
            map.MapProperties.MapBehaviorModifiers.Add(new HeroHealthRecoverOnlyWithBonus_MBM());

        Load(save => save.GameWorld.Hero.Health = saved);

        Assert.Equal(expected, server.Single<C_HeroTag>().Get<C_HealthPoints>().HealthPoints);
    }

    /// <summary>
    /// One bonus of a skin and one of a raid are saved. A raid map keeps both; a default map keeps
    /// only the skin's and drops the other from the save as well as from the hero.
    /// </summary>
    [Theory]
    [InlineData(MapType.Raid, 2)]
    [InlineData(MapType.Default, 1)]
    public void Saved_bonuses_return_but_those_of_a_raid_only_within_one(MapType type, int kept)
    {
        // This load provides the server whose registry hands out the ids for the bonuses below.
        Load();
        foreach (var feature in (BonusFeatureType[])[BonusFeatureType.Skin, BonusFeatureType.Raid])
        {
            var id = server.Services.Get<EntityRegistry>().GetNextEntityId();
            storage.SaveSerializable(
                new BonusSerializable
                {
                    EntityId = id,
                    ParentEntityId = Constants.HeroEntityID,
                    BonusFeatureType = feature,
                    BonusType = BonusType.MoveSpeed,
                    Value = 1.1f,
                }
            );
        }
        // The map becomes one of the tested type only for the second load, which is the one that
        // restores the bonuses.
        map.MapProperties.MapType = type;

        Load();

        Assert.Equal(kept, client.Single<C_HeroTag>().Buffer<CS_Bonuses>().Count);
        Assert.Equal(kept, storage.LoadSave(Home).Bonuses.Count);
        Assert.Equal(IdsIn(server), IdsIn(client));
    }

    /// <summary>
    /// An hour has passed for the adverts, the timer reward and the offer, and 59 seconds for the
    /// chest. Composition must carry on from the saved start times and not begin the timers again.
    /// </summary>
    [Fact]
    public void Timers_resume_from_the_save()
    {
        var hourAgo = Clock.UtcNow.AddHours(-1);
        content.Config.AdsConfig = new(AdsLimit: 5, AdsLimitUpdatePeriodInMinutes: 90);

        Load(save =>
        {
            save.Ads = new() { CurrentAdsLimit = 2, AdsLimitRestoreTimerStart = hourAgo };
            save.TimerReward.RewardTime = hourAgo;
            save.OffersSerializable =
            [
                new()
                {
                    InternalId = "offer_starter",
                    Status = OfferStatusType.InProgress,
                    LastStartTime = hourAgo,
                },
            ];
            save.GameWorld.ChestsById[IdOf("chest")] = new()
            {
                EntityId = Constants.NoEntityId,
                IsShown = true,
                CooldownStartTime = Clock.UtcNow.AddSeconds(-59),
            };
        });

        var safe = Find("safe");
        var ads = client.Single<C_AdsTag>();
        // Resumed, its length is only what is left of the period.
        Assert.Equal(
            (30 * 60, 30 * 60, hourAgo),
            (
                ads.Get<C_Cooldown>().TimeLeftInSeconds,
                ads.Get<C_Cooldown>().DurationInSeconds,
                ads.Get<C_Cooldown>().StartTime
            )
        );
        // The chest's advert button redraws its time while this runs, to the refill and no sooner.
        client.Add<CoreLogicGroup>().Add<S_CooldownUpdate>();
        // Of the 90 minutes 60 were gone at loading, so 29 more leave one minute, and the cooldown
        // must still be in process.
        Pass(TimeSpan.FromMinutes(29));
        client.Update();
        Assert.Equal(
            (ProcessState.InProcess, 60),
            (ads.Get<C_Cooldown>().State, ads.Get<C_Cooldown>().TimeLeftInSeconds)
        );
        Assert.Equal(hourAgo, server.Single<C_TimerReward>().Get<C_TargetTime>().TargetTime);
        Assert.Equal(hourAgo, safe.Get<C_OfferEntity>().E_Offer.Get<C_Cooldown>().StartTime);
        // The saved offer is in progress, so the safe that carries it is active and can be used.
        Assert.True(safe.IsEnabled<C_IsOfferActive>() && safe.IsEnabled<CS_InteractableColliders>());
        Assert.True(Find("chest").IsEnabled<C_Cooldown>());
        // The worlds are meant to differ here: after composition the server has one day to
        // collect, and the client's count is 0.
        Assert.Equal(
            (1, 0),
            (
                server.Singleton<C_DailyRewardDaysForCollect>().Value,
                client.Singleton<C_DailyRewardDaysForCollect>().Value
            )
        );
    }

    /// <summary>
    /// A resumed raid returns to the saved hard level with its revival. If it is finished or its
    /// planet is unknown, the easy level for heroes up to level 2 is set instead, with no revival
    /// and no start. The client has no C_RaidStart in either case.
    /// </summary>
    [Theory]
    [InlineData(RaidState.InProgress, Home, true)]
    [InlineData(RaidState.Finished, Home, false)]
    [InlineData(RaidState.InProgress, "lost", false)]
    public void Only_an_unfinished_raid_of_a_known_planet_is_resumed(RaidState state, string planet, bool isResumed)
    {
        RaidLevelConfig easy = new() { Map = map, MaxHeroLevel = 2 };
        RaidLevelConfig hard = new()
        {
            Map = map,
            MinHeroLevel = 3,
            MaxHeroLevel = 9,
        };
        content.Config.FeaturesConfig.RaidsConfig.Planets = [new() { PlanetId = Home, Levels = [easy, hard] }];

        Load(save =>
            save.RaidsSerializable = new()
            {
                EntityId = Constants.NoEntityId,
                Status = state,
                LevelLocator = new(planet, 1, 1),
                WasRevived = true,
                RaidStartType = 0,
            }
        );

        var raids = server.Single<C_RaidTag>();
        Assert.Same(isResumed ? hard : easy, raids.Get<C_RaidLevelConfig>().Config);
        Assert.Equal((isResumed, isResumed), (raids.IsEnabled<C_RaidRevived>(), raids.Has<C_RaidStart>()));
        Assert.False(client.Single<C_RaidTag>().Has<C_RaidStart>());
    }

    /// <summary>
    /// The saved locator points at level 3, but the planet has a single level at 0. The raid moves
    /// there, its locator is rewritten to match, and it stays in progress.
    /// </summary>
    [Fact]
    public void A_raid_saved_on_a_level_that_is_gone_goes_on_at_the_nearest_level()
    {
        RaidLevelConfig only = new() { Map = map, GlobalIdx = 0 };
        content.Config.FeaturesConfig.RaidsConfig.Planets = [new() { PlanetId = Home, Levels = [only] }];

        Load(save =>
            save.RaidsSerializable = new()
            {
                EntityId = Constants.NoEntityId,
                Status = RaidState.InProgress,
                LevelLocator = new(Home, 3, 3),
            }
        );

        var raids = server.Single<C_RaidTag>();
        Assert.Same(only, raids.Get<C_RaidLevelConfig>().Config);
        Assert.Equal(new RaidLevelLocator(Home, 0, 0), raids.Get<C_RaidLevelLocator>().Locator);
        Assert.Equal(RaidState.InProgress, raids.Get<C_RaidState>().State);
        // Planets and an empty error list show that the rest of the world was composed as usual.
        Assert.NotEmpty(server.Query<C_PlanetTag>());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The saved locator holds names for the line, group and block, and these must be turned into
    /// indexes. Both added groups have blocks called "a" and "b", so the block has to be looked up
    /// within the right group.
    /// </summary>
    [Fact]
    public void The_saved_quest_is_found_by_name_and_sets_the_progress_on_each_planet()
    {
        var groups = content.Config.QuestTreeConfig.QuestLines[0].QuestGroups;
        // One quest object is used for all the added entries, so quests have to be counted by
        // their position and not by identity.
        var quest = groups[0].QuestBlocks[0].Quests[0];
        foreach (var planet in (string[])["second", "third"])
        {
            content.Config.PlanetsConfig.Planets.Add(new() { Id = planet });
            groups.Add(
                new()
                {
                    Name = planet,
                    EventOrPlanetName = planet,
                    QuestBlocks =
                    [
                        new() { Name = "a", Quests = [quest, quest] },
                        new() { Name = "b", Quests = [quest, quest] },
                    ],
                }
            );
        }

        Load(save =>
        {
            save.TimeRiftSerializable.RestartAmount = 2;
            save.ActiveQuest = new()
            {
                QuestLocator = new()
                {
                    LineName = "MainLine",
                    GroupName = "second",
                    BlockName = "b",
                    QuestIdx = 1,
                },
            };
        });

        var locator = QuestUtils.GetActiveQuestLocator(client);
        Assert.Equal(
            (1, 1, 1, 120000),
            (locator.GroupIdx, locator.BlockIdx, locator.QuestIdx, locator.GlobalIdxForAnalytics)
        );
        // Each added planet has two blocks of two quests. The active one is the second quest of
        // the second block, so 2 + 1 = 3 of 4 are done, a share of 0.75. The planet before it is
        // complete and the one after it has not begun.
        Assert.Equal(
            [new(1, 1, 1, true), new(4, 3, 0.75f, true), new(4, 0, 0, false)],
            client.Query<C_PlanetTag>().Select(planet => planet.Get<C_PlanetProgress>())
        );
    }

    /// <summary>
    /// The index lies four past the last quest of the block. Both worlds must settle on that last
    /// quest, and the saved points and phase are dropped, since they belonged to a quest that no
    /// longer exists.
    /// </summary>
    [Fact]
    public void A_saved_quest_past_the_end_of_its_shortened_block_resumes_at_the_blocks_last_quest_from_its_start()
    {
        var groups = content.Config.QuestTreeConfig.QuestLines[0].QuestGroups;
        var block = groups[0].QuestBlocks[0];
        var last = block.Quests.Count - 1;
        List<string> warnings = [];
        // The listener must be in place before the load, as the warning is written during
        // composition.
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };

        Load(save =>
            save.ActiveQuest = new()
            {
                ProgressPoints = 5,
                Phase = new() { Idx = 3, ProgressPoints = 2 },
                QuestLocator = new()
                {
                    LineName = "MainLine",
                    GroupName = groups[0].Name,
                    BlockName = block.Name,
                    QuestIdx = last + 4,
                },
            }
        );

        foreach (var world in (EntityWorld[])[client, server])
        {
            var quest = world.Single<C_ActiveQuestTag>();
            Assert.Same(block.Quests[last], quest.Get<C_QuestConfig>().Config);
            Assert.Equal(0, quest.Get<C_QuestProgressPoints>().ProgressPoints);
            Assert.NotEmpty(world.Query<C_PlanetTag>());
        }
        Assert.Equal(0, server.Single<C_ActiveQuestTag>().Get<C_ActiveQuestPhase>().Idx);
        Assert.Contains(warnings, warning => warning.Contains($"no quest {last + 4}"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// One restart is reported and two are not. Loading twice with the same number shows that a
    /// reload does not send the event again.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void Only_the_first_time_rift_is_reported_and_only_once(int restarts, int reports)
    {
        // Compose puts this manager among the services of both worlds, so it is initialised before
        // the first load.
        ManagerFactory.GetManager<AnalyticsController>().Init(content.Settings.AnalyticsSettings);
        List<string> sent = [];
        PlatformServices.Current.Local.Attribution.Recorded += record => sent.Add(record.Event);

        Load(save => save.TimeRiftSerializable.RestartAmount = restarts);
        Load(save => save.TimeRiftSerializable.RestartAmount = restarts);
        // A frame is run before counting, so that events sent during a host step are included.
        Host.Step(0.1f);

        Assert.Equal(reports, sent.Count(name => name == AnalyticEvents.PRESTIGE_Event));
    }

    /// <summary>
    /// The objects are moved to hex 9_9, which the map lacks. One error is expected for the map
    /// itself, ahead of the others, and one for each moved object.
    /// </summary>
    [Fact]
    public void An_invalid_map_with_objects_off_the_field_is_reported_and_composed_all_the_same()
    {
        var placed = map.Checkables.OfType<PlacedObjectConfig>().ToList();
        placed.ForEach(config => config.HexCoords = new HexCoords(9, 9));
        map.IsValidMap = false;

        // Only the client is composed, without Load, because a second world would report the same
        // errors again and upset the count.
        client = Compose(storage.LoadSave(Home), isServer: false);

        Assert.Contains("Build invalid map with id planet02", Errors[0]);
        Assert.Equal(placed.Count + 1, Errors.Count);
        Assert.True(client.Query<C_ActiveQuestTag>().Any());
    }

    /// <summary>
    /// The list keeps the order of the query, so comparing two of them checks the order of the
    /// entities as well as their ids and names.
    /// </summary>
    private static List<(int Id, string Name)> IdsIn(EntityWorld world) =>
        [.. world.Query<C_EntityId>().Select(entity => (entity.Get<C_EntityId>().EntityId, entity.Name))];

    private static Entity UnlockerOf(Entity lockable) => lockable.Get<C_UnlockerLink>().UnlockerEntity;

    private static void AddClientServices(DiContext services)
    {
        services.Add<ChangesManager>();
        services.Add<ClientSaveManager>();
    }

    /// <summary>
    /// Both worlds are composed from the same save object, after the change has been applied to it.
    /// The closing SaveAll writes what composition recorded, so that a following Load starts from
    /// it.
    /// </summary>
    private void Load(Action<GameSerializable>? change = null, string mapId = Home)
    {
        var save = storage.LoadSave(mapId);
        change?.Invoke(save);
        client = Compose(save, isServer: false);
        server = Compose(save, isServer: true);
        storage.SaveAll();
    }

    /// <summary>
    /// Builds one world and runs the composition system in it. The services must be registered
    /// before Update, as that is when the system runs; adding it to the group composes nothing yet.
    /// </summary>
    private EntityWorld Compose(GameSerializable save, bool isServer)
    {
        var world = new EntityWorld(isServer ? "ServerWorld" : "ClientWorld");
        var services = world.CreateServices();
        services.Add(configs);
        services.Add(content.Tiles);
        services.Add(ManagerFactory.GetManager<AnalyticsController>());
        // Both registries start from the number in the save, which is what lets the two worlds
        // arrive at the same ids independently.
        services.Add<EntityRegistry>().SetLasAvailableEntityId(save.Player.LastAvailableEntityId);
        services.Add<BonusManager>();
        // Only the server is given the storage. The client has a change manager and its own save
        // manager in its place.
        if (isServer)
            services.Add(storage);
        else
            AddClientServices(services);
        world.Create().Add<C_StatisticsContainerTag>().AddBuffer<CS_Statistic>();

        world.Add<InitialGroup>().Add(new S_CompositeGameWorld(save));
        world.Update();
        return world;
    }

    private string IdOf(string name) => content.Index.Tag($"{Home}/{name}").Id;

    /// <summary>
    /// Gives the config object that composition itself reads, not an entity, so a test may edit it
    /// to shape the next Load.
    /// </summary>
    private T Placed<T>(string name)
        where T : PlacedObjectConfig => content.Index.Object<T>($"{Home}/{name}");

    /// <summary>
    /// Searches the server unless a world is passed. If nothing bears the tag the result is a null
    /// entity and not an exception, which the tests for removed objects rely on.
    /// </summary>
    private Entity Find(string name, EntityWorld? world = null) =>
        (world ?? server)
            .Query<C_FullIdTag>()
            .FirstOrDefault(entity => entity.Get<C_FullIdTag>().FullIdTag == content.Index.Tag($"{Home}/{name}"));

    /// <summary>
    /// Deposits are matched by their config. Single throws if none or several share it, so a
    /// missing deposit fails here at once.
    /// </summary>
    private Entity Deposit(string name) =>
        server
            .Query<C_ResourceDepositConfig>()
            .Single(entity => entity.Get<C_ResourceDepositConfig>().Config == Placed<ResourceDepositConfig>(name));

    /// <summary>
    /// Takes coordinates as text, such as "1_0", and turns them into the key under which the world
    /// finds its hexes. Text that is not a coordinate pair throws.
    /// </summary>
    private Entity Hex(string id) => server.FindHex(HexCoords.From(id)!.Value.ToId());
}
