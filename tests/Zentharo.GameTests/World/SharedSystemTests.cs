/*
 * Runs world systems frame by frame on hand-built entities and checks what they leave behind. The
 * constructor registers the services and creates the hero; each test then adds the systems it
 * examines to the shared group, prepares its entities and calls World.Update once per frame.
 * Config, hero inventory, registry and change manager are fields, so tests drive the systems by
 * altering them between updates.
 */
using Zentharo.Game.World.Systems;

namespace Zentharo.GameTests.World;

public sealed class SharedSystemTests : HostedTest
{
    private readonly GameConfig config = new();
    private readonly Inventory hero = new();
    private readonly EntityRegistry registry = new();
    private readonly ChangesManager changes = new();
    private readonly SystemGroup systems;

    public SharedSystemTests()
    {
        var services = World.CreateServices();
        services.Add<ConfigManager>().Init(new GameConfigContainer(config), new FillableConfigsProvider());
        services.Add(registry);
        services.Add(changes);
        var register = World.Create();
        register.AddBuffer<CS_EntityComponentIdPair>();
        changes.Init(register);
        World.Create().Add<C_HeroTag>().Add(new C_Inventory(hero));
        systems = World.Add<CoreLogicGroup>();
    }

    [Fact]
    public void A_cooldown_is_just_finished_for_one_whole_frame_and_then_its_effect_goes()
    {
        // Callbacks read the cooldown when they fire, so the registry has to run after the
        // cooldown update; otherwise the JustFinished entry would still be missing from seen after
        // the second update.
        systems.Add<S_CooldownUpdate>().Add<S_ChangesRegistryUpdateSystem>().Add<S_RemoveAfterCooldown>();
        var effect = World.Create().Add<C_RemoveAfterCooldown>().Add(C_Cooldown.Resumed(Clock.UtcNow, 10));
        // Already long past its ten seconds, so it finishes in the first update, is still enabled
        // after it, and is switched off by the second.
        var overdue = World.Create().Add(C_Cooldown.Resumed(Clock.UtcNow.AddDays(-1), 10));
        List<(ProcessState, float)> seen = [];
        changes.SubscribeWithoutInvoke<C_Cooldown>(
            effect,
            () => seen.Add((effect.Get<C_Cooldown>().State, effect.Get<C_Cooldown>().TimeLeftInSeconds))
        );

        World.Update();
        Assert.Equal(
            (ProcessState.JustFinished, true),
            (overdue.Get<C_Cooldown>().State, overdue.IsEnabled<C_Cooldown>())
        );
        Pass(TimeSpan.FromSeconds(10));
        World.Update();

        Assert.Equal([(ProcessState.InProcess, 10f), (ProcessState.JustFinished, 0f)], seen);
        Assert.False(overdue.IsEnabled<C_Cooldown>());
        Assert.True(effect.Exists);
        World.Update();
        Assert.False(effect.Exists);
    }

    [Fact]
    public void Changes_fire_once_a_frame_in_the_order_first_recorded_even_those_recorded_meanwhile()
    {
        systems.Add<S_ChangesRegistryUpdateSystem>();
        var entity = World.Create();
        List<string> fired = [];
        changes.SubscribeWithoutInvoke<C_Level>(entity, () => fired.Add("level"));
        changes.SubscribeWithoutInvoke<C_Pause>(entity, () => fired.Add("pause"));
        changes.SubscribeWithoutInvoke<C_Index>(
            entity,
            () =>
            {
                fired.Add("index");
                // Recorded from inside a callback, pause must still come after level, which was
                // already waiting, and before the level recorded for the next update.
                changes.AppendChanges<C_Pause>(entity);
            }
        );

        changes.AppendChanges<C_Index>(entity);
        changes.AppendChanges<C_Level>(entity);
        // C_Index is already waiting, so this neither fires it twice nor moves it behind C_Level.
        changes.AppendChanges<C_Index>(entity);
        World.Update();
        changes.AppendChanges<C_Level>(entity);
        World.Update();

        Assert.Equal(["index", "level", "pause", "level"], fired);
    }

    /// <summary>
    /// The first row meets all three conditions; each other row breaks exactly one, so a system
    /// that ignores any of them fails a row.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, false, false)]
    public void Only_a_dead_marked_monster_due_to_respawn_is_removed_and_gives_up_its_id(
        bool isAlive,
        bool canRespawn,
        bool isMarked,
        bool isRemoved
    )
    {
        systems.Add<S_UnregisterEntity>().Add<S_RemoveUnits>();
        var monster = World.Create().Add<C_IsAlive>(isAlive).Add<C_CanRespawn>(canRespawn);
        if (isMarked)
            monster.Add<C_RemoveMonsterAfterDeath>();
        var id = registry.RegisterEntity(monster);

        World.Update();
        World.Update();

        // One flag covers both halves: a removed monster must free its id, and one that stays must
        // keep it.
        Assert.Equal((isRemoved, isRemoved), (!monster.Exists, registry.GetEntity(id).IsNull));
    }

    [Fact]
    public void A_level_gained_in_a_raid_changes_the_raid_on_offer_when_that_raid_ends()
    {
        RaidLevelConfig easy = new()
        {
            Map = new(),
            MinHeroLevel = 1,
            MaxHeroLevel = 2,
        };
        RaidLevelConfig hard = new()
        {
            Map = new(),
            MinHeroLevel = 3,
            MaxHeroLevel = 9,
        };
        config.FeaturesConfig.RaidsConfig.Planets = [new() { PlanetId = "first", Levels = [easy, hard] }];
        var raids = World.Create().Add(new C_RaidLevelConfig(easy, new())).Add(new C_RaidLevelLocator(new()));
        systems.Add<S_RaidLevelActualize>();
        World.Update();

        // Level 3 lies outside easy's 1 to 2 and inside hard's 3 to 9, but the locator is still
        // present, so the offer must not move yet.
        hero.SetItemAmount(ItemType.HeroLevel, 3);
        World.Update();
        Assert.Same(easy, raids.Get<C_RaidLevelConfig>().Config);

        raids.Remove<C_RaidLevelLocator>();
        World.Update();
        Assert.Same(hard, raids.Get<C_RaidLevelConfig>().Config);
    }

    /// <summary>
    /// The requirement with the lowest held share is sold: its required amount times the
    /// coefficient at the contract's index, rounded up. With 5 of 10 wood and 1 of 4 ingots, ingots
    /// are scarcer, so 4 × 1.5 = 6. Two ingots tie with wood at 0.5, and wood, listed first, gives
    /// 10 × 1.5 = 15. At index 1, 4 × 0.3 = 1.2 becomes 2. Nothing is sold when both are met, or at
    /// index 2, which has no coefficient.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, ItemType.Ingot, 6)]
    [InlineData(0, 5, 2, ItemType.Wood, 15)]
    [InlineData(1, 10, 3, ItemType.Ingot, 2)]
    [InlineData(0, 10, 4, ItemType.None, 0)]
    [InlineData(2, 0, 0, ItemType.None, 0)]
    public void A_workbench_sells_a_multiple_of_the_scarcest_requirement(
        int contractIdx,
        int wood,
        int ingots,
        ItemType sold,
        int amount
    )
    {
        config.WorkbenchResourcePurchaseCoefficientsConfig.Coefficients = [1.5f, 0.3f];
        config.CommonPrices.AdsSkipPrice = new(ItemType.HardCurrency, 7);
        ContractConfig contract = new() { Requirements = [new(ItemType.Wood, 10), new(ItemType.Ingot, 4)] };
        var workbench = World
            .Create()
            .Add<C_WorkbenchTag>()
            .Add<C_LockableShowState_Shown>()
            .Add<C_ResourcePurchasing>()
            .Add(new C_Contracts([contract, contract, contract]))
            .Add(new C_CurrentContract { Config = contract, Idx = contractIdx });
        hero.AddItem(ItemType.Wood, wood);
        hero.AddItem(ItemType.Ingot, ingots);

        systems.Add<S_UpdatePurchasingResource>();
        World.Update();

        Assert.Equal(
            new(new(sold, amount), new(sold, amount), new(ItemType.HardCurrency, 7)),
            workbench.Get<C_ResourcePurchasing>()
        );
    }

    [Fact]
    public void A_visible_converter_sells_more_with_each_level_and_announces_only_real_changes()
    {
        ConverterTypeConfig kind = new()
        {
            ConverterType = ConverterType.WoodToPlanks,
            Contract = new() { Reward = new(ItemType.Plank, 1) },
            ResourcePurchasingConfig = new()
            {
                DefaultResourceCountByHardCurrency = 20,
                DefaultResourceCountByAds = 10,
                AdditionalCountPerLevel = 3,
            },
        };
        var converter = World
            .Create()
            .Add<C_ConverterTag>()
            .Add<C_ResourcePurchasing>()
            .Add(new C_ConverterTypeConfig(kind));
        List<(int, int)> announced = [];
        changes.SubscribeWithoutInvoke<C_ResourcePurchasing>(
            converter,
            () =>
            {
                var offer = converter.Get<C_ResourcePurchasing>();
                announced.Add((offer.PurchaseByHardCurrency.Amount, offer.PurchaseByAds.Amount));
            }
        );
        // The registry has to run after the purchasing system, or the change made at level 3 would
        // still be waiting when the loop ends.
        systems.Add<S_UpdatePurchasingResource>().Add<S_ChangesRegistryUpdateSystem>();
        World.Update();

        // Until now the converter had no show state, so the update above must announce nothing.
        converter.Add<C_LockableShowState_Appearing>();
        foreach (var level in (int[])[1, 1, 3])
        {
            hero.SetItemAmount(ItemType.HeroLevel, level);
            World.Update();
        }

        // Level 3 is two above the first and adds 2 × 3 to both amounts: 20 becomes 26 and 10
        // becomes 16. The repeated level 1 leaves the offer unchanged and adds no entry.
        Assert.Equal([(20, 10), (26, 16)], announced);
    }

    [Fact]
    public void Purchase_and_statistic_marks_last_one_frame()
    {
        var offer = World.Create().Add<C_NoAdsOfferTag>().Add<C_PurchasedOfferTag>();
        var totals = World.Create().Add<C_StatisticsContainerTag>().Add<C_StatisticChangedTag>();
        var pending = World.Create().Add<C_StatisticChangesContainerTag>().AddBuffer<CS_StatisticChange>();
        // Gives the clean-up something to clear; with an empty buffer the final check would prove
        // nothing.
        pending.Add(default);

        systems.Add<S_CleanUpOfferPurchasedTag>().Add<S_StatisticChangesCleanUp>();
        World.Update();

        Assert.False(offer.IsEnabled<C_PurchasedOfferTag>() || totals.IsEnabled<C_StatisticChangedTag>());
        Assert.Empty(pending);
    }
}
