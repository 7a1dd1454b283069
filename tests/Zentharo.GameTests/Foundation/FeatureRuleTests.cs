/*
 * Checks the rules that turn configuration and saved data into shop deals, daily rewards and the
 * current raid level. Each test feeds a generator from small configurations and compares the
 * components it produces. Daily rewards and raid levels go through a CommandBuffer, so Playback
 * must run before the world is queried. Times are compared with the test clock, not the machine's.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class FeatureRuleTests : HostedTest
{
    /// <summary>
    /// Only wood is expected in the deals: the cactus asks for tool level 5, and the fence is
    /// listed in ExcludedItems.
    /// </summary>
    private readonly GameObjectConfigs objects = new()
    {
        AxeResourceDeposits =
        [
            new()
            {
                Type = ResourceDepositType.Tree_01_01,
                ResourceType = ItemType.Wood,
                MaxAmount = 4,
            },
            new()
            {
                Type = ResourceDepositType.Tree_01_02,
                ResourceType = ItemType.Cactus,
                MinToolLevel = 5,
            },
            new() { Type = ResourceDepositType.WoodenFence, ResourceType = ItemType.Plank },
        ],
    };

    private readonly ShopDailyDealsConfig deals = new()
    {
        ExcludedItems = [ResourceDepositType.WoodenFence],
        GeneratedPositions = 30,
        DailyDealFreeItems = [new() { ItemType = ItemType.Fuel, Amount = 2 }],
    };

    [Theory]
    [InlineData(false, ItemType.Fuel, 2)]
    [InlineData(true, ItemType.Wood, 80)]
    public void Daily_deals_offer_a_gift_and_what_the_tools_can_gather(
        bool isGiftGenerated,
        ItemType gift,
        int giftAmount
    )
    {
        deals.DailyDealFreeItems[0].IsAmountMustBeGenerated = isGiftGenerated;

        var slots = DrawDeals().ItemContainers;

        // One gift slot comes first, followed by the 30 GeneratedPositions.
        Assert.Equal(31, slots.Count);
        Assert.Equal((true, new(gift, giftAmount)), (slots[0].IsFreeSlot, slots[0].Item.ToItemAmount()));
        // The paid slots are drawn at random, so only the distinct offers are compared, sorted as
        // text, which puts 160 before 80. Both amounts must turn up at least once in the 30 slots.
        Assert.Equal(
            ["Wood - 160 for HardCurrency - 6", "Wood - 80 for HardCurrency - 3"],
            slots
                .Skip(1)
                .Select(slot => $"{slot.Item.ToItemAmount()} for {slot.Price.ToItemAmount()}")
                .Distinct()
                .Order()
        );
    }

    [Fact]
    public void With_nothing_to_gather_only_the_gift_is_offered_until_local_midnight()
    {
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null));
        // Without deposits the 30 positions have nothing to offer and are left out, rather than
        // filled with empty slots.
        objects.AxeResourceDeposits.Clear();

        var drawn = DrawDeals();

        Assert.Single(drawn.ItemContainers);
        // The refresh time is a local midnight, while the ad time is the current UTC time.
        Assert.Equal((new DateTime(2030, 5, 19), Clock.UtcNow), (drawn.RefreshTime, drawn.AdsViewTime));
    }

    [Fact]
    public void Restored_deals_forget_an_ad_time_that_has_passed()
    {
        var later = Clock.UtcNow.AddHours(1);

        Assert.Equal(later, Restore(later.Ticks).AdsViewTime);
        // A time equal to now already counts as passed.
        Assert.Equal(DateTime.MinValue, Restore(Clock.UtcNow.Ticks).AdsViewTime);
        // Restore leaves IsRefreshTimeSet unset, so the refresh time stays at MinValue instead of
        // moving to the next midnight.
        Assert.Equal(DateTime.MinValue, Restore(long.MinValue).RefreshTime);
        // These ticks lie beyond what DateTime can hold; they count as no time at all instead of
        // throwing.
        Assert.Equal(DateTime.MinValue, Restore(long.MaxValue).AdsViewTime);

        C_ShopDailyDeals Restore(long ticks) =>
            ShopUtils.GenerateShopDailyDealsEntity(new(World), World.Create(), new() { AdsViewTime = ticks });
    }

    /// <summary>
    /// DateTime accepts no negative ticks and none as large as long.MaxValue, so a corrupt save
    /// must be caught before a date is built from it.
    /// </summary>
    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_saved_refresh_time_that_no_date_can_hold_becomes_the_next_midnight(long ticks)
    {
        var restored = ShopUtils.GenerateShopDailyDealsEntity(
            new(World),
            World.Create(),
            new() { RefreshTime = ticks, IsRefreshTimeSet = true }
        );

        Assert.Equal(Clock.Now.Date.AddDays(1), restored.RefreshTime);
    }

    [Fact]
    public void A_unique_day_reward_is_given_once_and_a_collected_day_keeps_its_record()
    {
        var commands = new CommandBuffer(World);
        var record = new DayRewardSerializable { DayRewardId = "u0" };

        // Day 0 has a collected record for u0 and keeps that reward. Day 1 would give u1, but that
        // id is in the list of unique rewards already given, so it falls back to c1. Day 2 has no
        // unique reward and uses c2.
        DailyRewardUtils.GenerateDayRewardEntities(
            commands,
            [Day(0, ItemType.Skin), Day(1, ItemType.Skin), Day(2, ItemType.None)],
            ["u1"],
            [record],
            isPaid: false
        );
        commands.Playback();

        var days = World.Query<C_DayReward>().ToList();
        Assert.Equal(["DayReward_u0", "DayReward_c1", "DayReward_c2"], days.Select(day => day.Name));
        Assert.Equal(["u0"], DailyRewardUtils.GetCollectedRewardIds(World));
        // The entity takes over the id of the saved record, which ties the two together.
        Assert.Equal(record.Id, days[0].Get<C_ObjectId>().ObjectId);

        static DayRewardConfig Day(int day, ItemType unique) =>
            new()
            {
                Day = day,
                UniqueReward = new(unique, 1),
                UniqueRewardId = $"u{day}",
                CommonRewardId = $"c{day}",
            };
    }

    /// <summary>
    /// Level 5 fits both 3 to 5 and 5 to 9, and the earlier one wins. Level 1 fits none, so the
    /// last level of the last planet is taken. The locator reads planet, index within the planet,
    /// global index: b/0/2 is the first level of b but the third overall.
    /// </summary>
    [Theory]
    [InlineData(5, "a/0/0")]
    [InlineData(6, "a/1/1")]
    [InlineData(1, "b/0/2")]
    public void The_first_fitting_raid_level_is_selected_or_else_the_last(int heroLevel, string locator)
    {
        var (raids, commands, hero) = (World.Create(), new CommandBuffer(World), new Inventory());
        hero.AddItem(ItemType.HeroLevel, heroLevel);
        var config = new RaidsConfig
        {
            Planets =
            [
                new() { PlanetId = "a", Levels = [Level(0, 3, 5), Level(1, 5, 9)] },
                new() { PlanetId = "b", Levels = [Level(2, 10, 20)] },
            ],
        };

        RaidsUtils.UpdateActualRaidLevel(raids, hero, commands, config);
        commands.Playback();

        Assert.Equal(locator, raids.Get<C_RaidLevelConfig>().Locator.ToString());

        static RaidLevelConfig Level(int index, int min, int max) =>
            new()
            {
                GlobalIdx = index,
                MinHeroLevel = min,
                MaxHeroLevel = max,
                Map = null!,
            };
    }

    /// <summary>
    /// Reads both configurations when called, so a test must change them first.
    /// </summary>
    private C_ShopDailyDeals DrawDeals() =>
        ShopUtils.GenerateShopDailyDealsEntity(new(World), World.Create(), deals, new(), objects);
}
