/*
 * Checks server bonuses from creation to removal on a running test server: which values a type
 * changes, how bonuses stack and expire, what is saved and which messages go out. The tests call
 * the bonus manager directly or send requests, step the server, and then compare components of the
 * hero, the tools and the map objects. A restart in the middle separates what was saved from what
 * lived only in memory. Errors that a test provokes are announced with ExpectError before the call
 * that raises them.
 */
namespace Zentharo.GameTests.Server;

public sealed class BonusTests
{
    /// <summary>
    /// The producer that Request uses unless told otherwise; removal by producer is tested against
    /// this id.
    /// </summary>
    private const int Producer = 77;

    /// <summary>
    /// Each reading is a number that a working bonus exactly doubles, so that one rule fits them
    /// all. Switches read 1 when off and 2 when on, and the bonus count of the tree gets 1 added,
    /// taking it from 1 to 2. A new reading must not be zero on a plain server, since doubling
    /// would not show.
    /// </summary>
    private static readonly Dictionary<string, Func<ServerDriver, float>> Readings = new()
    {
        ["health"] = server => server.Hero.Get<C_MaxHP>().Value,
        ["run"] = server => server.Hero.Get<C_MoveSpeed>().Value,
        ["stride"] = server => server.Hero.Get<C_MoveAnimationSpeed>().Value,
        ["healing"] = server => server.Hero.Has<C_HealthRegenerationTag>() ? 2 : 1,
        ["busy"] = server => server.Hero.IsEnabled<C_IsBusy>() ? 2 : 1,
        ["sword damage"] = server => Tool(server, ToolType.Sword).Get<C_ToolDamage>().Value,
        ["axe damage"] = server => Tool(server, ToolType.Axe).Get<C_ToolDamage>().Value,
        ["sword swing"] = server => Tool(server, ToolType.Sword).Get<C_InteractionSpeed>().Value,
        ["axe swing"] = server => Tool(server, ToolType.Axe).Get<C_InteractionSpeed>().Value,
        ["pickaxe swing"] = server => Tool(server, ToolType.Pickaxe).Get<C_InteractionSpeed>().Value,
        ["tree size"] = server => server.Find("tree").Get<C_MaxResourceAmount>().Value,
        ["tree mark"] = server => server.Find("tree").Get<C_ResourceAmountBonusCount>().Count + 1,
        ["ore size"] = server => server.Find("ore").Get<C_MaxResourceAmount>().Value,
        ["ore loot"] = server => server.Find("ore").Get<C_LootMultiplier>().Value,
        ["monster loot"] = server => server.Find("monster").Get<C_LootMultiplier>().Value,
        ["double gather"] = server => server.World.Singleton<C_DoubleGatherFeature>().IsActive ? 2 : 1,
        ["double gather time"] = server => server.World.Singleton<C_Duration>().Value,
        ["chest for gems"] = server => server.Find("chest").Get<C_ResourcePurchasing>().PurchaseByHardCurrency.Amount,
        ["chest for an ad"] = server => server.Find("chest").Get<C_ResourcePurchasing>().PurchaseByAds.Amount,
    };

    private static ServerBonusManager Bonuses => ManagerFactory.GetManager<ServerBonusManager>();

    /// <summary>
    /// Each row gives a type, its value and the readings it must double. Most values are the factor
    /// 2, while the absolute health bonus and the double gather time are added to a base of the
    /// same size. The two rows with value 0 turn something on, and their size plays no part in the
    /// reading.
    /// </summary>
    [Theory]
    [InlineData(BonusType.MaxHP_Absolute, 20, "health")]
    [InlineData(BonusType.MoveSpeed, 2, "run", "stride")]
    [InlineData(BonusType.HPRegeneration, 0, "healing")]
    [InlineData(BonusType.BusyTime, 0, "busy")]
    [InlineData(BonusType.SwordDamage, 2, "sword damage")]
    [InlineData(BonusType.AttackSpeed, 2, "sword swing")]
    [InlineData(BonusType.GatherSpeed, 2, "axe swing", "pickaxe swing")]
    [InlineData(BonusType.ResourceGather, 2, "tree size", "tree mark")]
    [InlineData(BonusType.GatherRewardMultiplier, 2, "ore loot", "monster loot", "double gather")]
    [InlineData(BonusType.DoubleGatherTime, 3, "double gather time")]
    [InlineData(BonusType.AdvertisingChestResourceGather, 2, "chest for gems", "chest for an ad")]
    public void A_bonus_doubles_only_its_own_values_across_a_restart_and_gives_the_change_back(
        BonusType type,
        float value,
        params string[] doubled
    )
    {
        using var server = ServerDriver.Start(
            Maps.EveryKind,
            config =>
            {
                // These bases match the values in the rows: 20 health plus 20 makes 40, and 3
                // seconds plus 3 makes 6.
                config.HeroConfig.MaxHealth = 20;
                config.FeaturesConfig.DoubleGatherFeatureConfig.BonusConfig.BonusTime = 3;
            }
        );
        var plain = Read(server);
        // Readings that are not named keep the factor 1, so comparing the whole dictionary also
        // catches a bonus that spills over into another value.
        var raised = plain.ToDictionary(pair => pair.Key, pair => pair.Value * (doubled.Contains(pair.Key) ? 2 : 1));
        Assert.DoesNotContain(0, plain.Values);

        // The wood goes along with every type. In the ResourceGather row it matters: the tree
        // doubles while the size of the ore stays as it was.
        var wood = new ResourceBonusAdditionalData { ItemType = ItemType.Wood };
        var bonus = new BonusConfig
        {
            BonusType = type,
            BonusValue = value,
            BonusTime = -1,
            AdditionalData = wood,
        };
        Bonuses.AddBonusToEntity(server.Hero, BonusCreationData.From(bonus, BonusFeatureType.Skin), needSync: true);
        server.Step();
        Assert.Equal(raised, Read(server));

        // More than a year away must not end a bonus whose time is -1. The empty message list
        // shows that loading a saved bonus does not announce it again.
        server.Restart(away: TimeSpan.FromDays(400));
        Assert.Equal(raised, Read(server));
        Assert.Empty(server.Received<ActivateBonusNetworkMessage>());

        Bonuses.RemoveBonus(BonusFeatureType.Skin, type, server.Hero);
        server.Step();
        Assert.Equal(plain, Read(server));
        Assert.Empty(server.Hero.Buffer<CS_Bonuses>());

        // The second restart proves that the removal was saved as well, and that the bonus does
        // not come back from an older save.
        server.Restart();
        Assert.Equal(plain, Read(server));
    }

    [Theory]
    [InlineData(BonusType.SwordDamage)]
    [InlineData(BonusType.AttackSpeed)]
    public void A_sword_bonus_reaches_the_first_sword_only(BonusType type)
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        // Taken before the spare is created, because Tool expects exactly one tool of the type and
        // would throw with two swords in the world.
        var first = Tool(server, ToolType.Sword);
        // The spare carries the components that both bonus types write to, so it is not passed
        // over for lack of one of them.
        var second = server
            .World.Create("spare sword")
            .Add<C_ToolTag>()
            .Add(new C_ToolType(ToolType.Sword))
            .Add(new C_ToolDamage())
            .Add(new C_InteractionSpeed())
            .Add<C_CalculatableValueDirtyTag>(enabled: false);

        server.Send(Request(type, 1.5f));

        Assert.Equal((1, 0), (Modifiers(first), Modifiers(second)));

        // Counts the percent modifiers in the component that belongs to the type under test:
        // damage for SwordDamage, interaction speed for AttackSpeed.
        int Modifiers(Entity sword) =>
            type == BonusType.SwordDamage
                ? sword.Get<C_ToolDamage>().PercentModifier.Count
                : sword.Get<C_InteractionSpeed>().PercentModifier.Count;
    }

    [Fact]
    public void A_bonus_given_unannounced_is_not_saved_but_its_end_is_still_told()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var speed = BonusCreationData.From(
            new BonusConfig
            {
                BonusType = BonusType.MoveSpeed,
                BonusValue = 2,
                BonusTime = -1,
            },
            BonusFeatureType.Skin
        );

        // Without needSync no activation message goes out, yet the removal below still sends its
        // deactivation.
        Bonuses.AddBonusToEntity(server.Hero, speed, needSync: false);
        server.Step();
        Assert.Empty(server.Received<ActivateBonusNetworkMessage>());
        Bonuses.RemoveBonus(BonusFeatureType.Skin, BonusType.MoveSpeed, server.Hero);
        server.Step();
        Assert.Single(server.Received<DeactivateBonusNetworkMessage>());

        // Added a second time to look at saving: the bonus is in the hero's list before the
        // restart and gone after it.
        Bonuses.AddBonusToEntity(server.Hero, speed, needSync: false);
        server.Step();
        Assert.Single(server.Hero.Buffer<CS_Bonuses>());
        server.Restart();
        Assert.Empty(server.Hero.Buffer<CS_Bonuses>());
    }

    [Fact]
    public void Requested_bonuses_stack_and_end_with_their_producer_under_the_ids_that_were_announced()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var damage = Tool(server, ToolType.Sword).Get<C_ToolDamage>();

        // Factors become whole percents. 1.125 and 1.375 give 12.5 and 37.5, which round to the
        // even neighbours 12 and 38; 1.15 gives 15, where cutting off the float's fraction could
        // give 14. The third bonus has another producer and is not savable, which the later steps
        // depend on.
        server.Send(
            Request(BonusType.SwordDamage, 1.125f),
            Request(BonusType.SwordDamage, 1.375f),
            Request(BonusType.SwordDamage, 1.15f, producer: Producer + 1, isSavable: false)
        );
        Assert.Equal([12, 38, 15], damage.PercentModifier);

        // The request names MoveSpeed, yet the two sword bonuses end: the producer decides which
        // go, not the type.
        server.Send(RemoveAllBonusesForProducerRequestNetworkMessage.Spawn().SetData(BonusType.MoveSpeed, Producer));
        Assert.Equal([15], damage.PercentModifier);
        // The first two announcements belong to the removed pair, so the ids must match in the
        // same order.
        Assert.Equal(
            server.Received<ActivateBonusNetworkMessage>().Take(2).Select(message => message.BonusId),
            server.Received<DeactivateBonusNetworkMessage>().Select(message => message.BonusId)
        );

        // Only the third bonus was left, and as it is not savable the restart empties the list.
        server.Restart();
        Assert.Empty(server.Hero.Buffer<CS_Bonuses>());
    }

    [Fact]
    public void Double_gather_gets_back_the_time_of_an_ad_for_good_while_other_bonuses_run_out()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        server.Send(
            Request(BonusType.GatherRewardMultiplier, 2, seconds: 60, BonusFeatureType.DoubleGather),
            Request(BonusType.MoveSpeed, 2, seconds: 60)
        );
        var firstEnd = server.Received<ActivateBonusNetworkMessage>()[0].TargetTime;

        // An end without a start must change nothing; the Single below would fail if it had sent
        // an update.
        server.Send<BonusPauseEndNetworkMessage>();
        server.Send<BonusPauseStartNetworkMessage>();
        server.SkipSeconds(50);
        // A second start must not reset the first. The pause therefore lasts 50 + 70 = 120
        // seconds, not 70. Meanwhile the speed bonus runs out after its 60 seconds, while double
        // gather outlives its own end.
        server.Send<BonusPauseStartNetworkMessage>();
        server.SkipSeconds(70);
        Assert.Equal([BonusType.GatherRewardMultiplier], Active(server));

        server.Send<BonusPauseEndNetworkMessage>();
        // The end moves from second 60 to second 180. The tolerance leaves room for the frames
        // between the messages.
        var end = server.Received<BonusUpdateDataNetworkMessage>().Single().TargetTime;
        Assert.Equal(120, (end - firstEnd).TotalSeconds, tolerance: 0.5);

        // At second 120 there are 60 left. The bonus is still there after 58 and gone after 2
        // more, so the moved end was saved and not just announced.
        server.Restart();
        server.SkipSeconds(58);
        Assert.Equal([BonusType.GatherRewardMultiplier], Active(server));

        server.SkipSeconds(2);
        Assert.Empty(Active(server));
        Assert.True(server.World.Singleton<C_DoubleGatherFeature>().IsUsedOnce);
    }

    [Fact]
    public void A_new_tier_replaces_the_one_before_and_tier_zero_leaves_none()
    {
        using var server = ServerDriver.Start(
            Maps.TwoHexes,
            config =>
                config.BonusesConfig.TieredBonuses[TieredBonusType.TimeRiftHP] = new()
                {
                    BonusConfig = new() { BonusType = BonusType.MaxHP_Absolute },
                    TieredConfig = [new() { Tier = 1, TieredValue = 5 }, new() { Tier = 2, TieredValue = 12 }],
                }
        );
        // An ordinary bonus on the same value, there to show that changing tiers removes only the
        // tiered one.
        server.Send(Request(BonusType.MaxHP_Absolute, 100));

        Assert.Equal([100, 5], ModifiersAt(tier: 1));
        Assert.Equal([100, 12], ModifiersAt(tier: 2));
        Assert.Equal([100], ModifiersAt(tier: 0));

        // Adds the tier and then lets an hour pass, so a tier that ran out would be missing from
        // the result. The calls build on each other: 5 gives way to 12, and tier 0, which has no
        // entry in the config, takes the 12 away without adding anything.
        List<int> ModifiersAt(int tier)
        {
            var order = BonusCreationData.From(
                new() { BonusType = BonusType.MaxHP_Absolute },
                BonusFeatureType.TimeRift
            );
            order = order with { IsTiered = true, TieredBonusType = TieredBonusType.TimeRiftHP, Tier = tier };
            Bonuses.AddBonusToEntity(server.Hero, order, needSync: true);
            server.SkipSeconds(3600);
            return server.Hero.Get<C_MaxHP>().BaseModifier;
        }
    }

    [Fact]
    public void A_tier_change_keeps_the_callers_tier_and_gives_a_savable_bonus_without_end()
    {
        using var server = ServerDriver.Start(
            Maps.TwoHexes,
            config =>
                config.BonusesConfig.TieredBonuses[TieredBonusType.TimeRiftHP] = new()
                {
                    BonusConfig = new() { BonusType = BonusType.MaxHP_Absolute },
                    TieredConfig = [new() { Tier = 3, TieredValue = 7 }],
                }
        );
        // The spy shares the server's world but records what reaches DoAddBonus, which shows the
        // order after the tier has been resolved.
        var spy = new SpyBonusManager();
        spy.SetWorld(server.World);
        // Time 5 and IsSavable false are set so that the change can be seen: the result must be
        // savable and have no target time, while tier and producer stay as the caller gave them.
        var order = BonusCreationData.From(
            new() { BonusType = BonusType.MaxHP_Absolute, BonusTime = 5 },
            BonusFeatureType.TimeRift,
            producerId: 9
        ) with
        {
            IsTiered = true,
            TieredBonusType = TieredBonusType.TimeRiftHP,
            Tier = 3,
            IsSavable = false,
        };

        spy.AddBonusToEntity(server.Hero, order, needSync: true);
        // A tiered type without a handler is logged and dropped. The Single below confirms that it
        // never gets as far as DoAddBonus.
        server.ExpectError("tiredBonusChangeHandlers do not contains handler for type 99");
        spy.AddBonusToEntity(server.Hero, order with { TieredBonusType = (TieredBonusType)99 }, needSync: true);

        var added = Assert.Single(spy.Added);
        // IsTiered comes back false and the value 7 is filled in from tier 3, so what is added is
        // a plain bonus.
        Assert.Equal(
            (TieredBonusType.TimeRiftHP, 3, false, true, DateTime.MinValue, 9, 7f),
            (
                added.TieredBonusType,
                added.Tier,
                added.IsTiered,
                added.IsSavable,
                added.BonusTargetTime,
                added.ProducerEntityId,
                added.BonusValue
            )
        );
        Assert.NotEqual(order.ObjectId, added.ObjectId);
    }

    [Fact]
    public void A_producer_takes_back_its_bonuses_but_one_that_nothing_can_undo_stays()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var damage = Tool(server, ToolType.Sword).Get<C_ToolDamage>();
        // The first error is raised when the None bonus is added, the second when the producer's
        // bonuses are removed.
        server.ExpectError("not find bonus handler for type None");
        server.ExpectError($"not find bonus handler for type None on remove all bonuses for producer {Producer}  [11]");
        // None stands between the two sword bonuses, so the removal has to carry on past the one
        // it cannot undo.
        foreach (
            var (type, value) in new[]
            {
                (BonusType.SwordDamage, 1.5f),
                (BonusType.None, 2),
                (BonusType.SwordDamage, 1.25f),
            }
        )
        {
            var order = BonusCreationData.From(
                new()
                {
                    BonusType = type,
                    BonusValue = value,
                    BonusTime = -1,
                },
                BonusFeatureType.ObstacleInteraction,
                Producer
            );
            Bonuses.AddBonusToEntity(server.Hero, order, needSync: true);
        }

        Bonuses.RemoveAllBonusesFromProducer(Producer);
        server.Step();

        Assert.Empty(damage.PercentModifier);
        Assert.Equal([BonusType.None], Active(server));
        // Two messages for three bonuses: the one that stays is not reported as ended, and it is
        // still there after a restart.
        Assert.Equal(2, server.Received<DeactivateBonusNetworkMessage>().Count);

        server.Restart();
        Assert.Equal([BonusType.None], Active(server));
    }

    [Fact]
    public void Bonuses_go_with_a_destroyed_parent_and_an_entity_without_a_list_takes_none()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var order = BonusCreationData.From(
            new() { BonusType = BonusType.HPRegeneration, BonusTime = -1 },
            BonusFeatureType.Skin
        );
        var tree = server.Find("tree");

        // The chest has no bonus list, so the first call only logs. Single then finds the tree's
        // bonus alone, which shows that the refused one left no entity behind.
        server.ExpectError("has not bonus buffer");
        Bonuses.AddBonusToEntity(server.Find("chest"), order, needSync: false);
        Bonuses.AddBonusToEntity(tree, order, needSync: false);
        var bonus = server.World.Single<C_BonusTag>();
        tree.Destroy();
        server.Step(2);

        Assert.False(tree.Exists);
        Assert.False(bonus.Exists);
    }

    [Fact]
    public void A_destroyed_bonus_leaves_its_owners_list_by_its_last_entry_and_one_already_off_it_is_reported()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var order = BonusCreationData.From(
            new() { BonusType = BonusType.HPRegeneration, BonusTime = -1 },
            BonusFeatureType.Skin
        );
        var list = server.Hero.Buffer<CS_Bonuses>();
        var before = list.Count;
        Bonuses.AddBonusToEntity(server.Hero, order, needSync: false);
        Bonuses.AddBonusToEntity(server.Hero, order, needSync: false);
        var (twice, once) = (list[before].Bonus, list[before + 1].Bonus);
        // The list now ends in twice, once, twice. Destroying the doubled bonus takes out the last
        // of its entries, and the earlier one stays although its entity is gone.
        list.Add(new(twice));

        twice.Destroy();
        server.Step();

        Assert.Equal([twice, once], list.Skip(before).Select(entry => entry.Bonus));
        Assert.False(twice.Exists);

        // Takes the entry of the second bonus away by hand. Its destruction then finds nothing to
        // remove, reports that, and still completes.
        list.RemoveAt(list.Count - 1);
        server.ExpectError("already not in parent bonus buffer");
        once.Destroy();
        server.Step();

        Assert.False(once.Exists);
    }

    /// <summary>
    /// Zero seconds makes a bonus without end: in the tier test such a bonus outlasts three skipped
    /// hours.
    /// </summary>
    private static AddBonusRequestNetworkMessage Request(
        BonusType type,
        float value,
        float seconds = 0,
        BonusFeatureType feature = BonusFeatureType.ObstacleInteraction,
        int producer = Producer,
        bool isSavable = true
    ) => AddBonusRequestNetworkMessage.Spawn().SetData(type, feature, value, seconds, producer, isSavable);

    private static Dictionary<string, float> Read(ServerDriver server) =>
        Readings.ToDictionary(reading => reading.Key, reading => reading.Value(server));

    /// <summary>
    /// Lists the hero's bonuses in the order they are found, which the tests compare as it stands.
    /// </summary>
    private static IEnumerable<BonusType> Active(ServerDriver server) =>
        BonusUtils.GetAllBonusesFromEntity(server.Hero).Select(bonus => bonus.BonusType);

    private sealed class SpyBonusManager : BonusManager
    {
        public List<BonusCreationData> Added { get; } = [];

        protected override void DoAddBonus(Entity bonus, BonusCreationData data, bool needSync) => Added.Add(data);
    }

    /// <summary>
    /// Throws unless the world holds exactly one tool of the type.
    /// </summary>
    private static Entity Tool(ServerDriver server, ToolType type) =>
        server.World.Query<C_ToolType>().Single(tool => tool.Get<C_ToolType>().ToolType == type);
}
