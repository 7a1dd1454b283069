/*
 * Runs the developer cheats on the shipped content and checks what they change on the server, on
 * the client or on both. A test either calls the DebugProvider directly or lets Press find a
 * console button by its label and click it like a player. Give and RunOffer prepare resources and
 * offers first. Cheats that write to a world directly are checked at once, while those that send a
 * request are followed by a few frames or a RunUntil. The test class holds one running game,
 * started with the instance and ended by Dispose.
 */
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.PlayTests.DevTools;

public sealed class CheatTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no cheat carries over within the game.
    /// The provider is asked for before the launch, so that the game comes up with it.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start(
        driver =>
        {
            DebugProvider.Instance.Want();
            driver.LaunchGame(TestContent.Shipped);
            driver.WaitForMap();
        },
        options: null
    );

    private static DebugProvider Cheats => DebugProvider.Instance;

    private Entity ServerHero => game.ServerWorld.Single<C_HeroTag>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Reset_all_takes_the_resources_and_leaves_currencies_levels_and_shards()
    {
        Give((ItemType.Wood, 7), (ItemType.HardCurrency, 5), (ItemType.Fuel, 3), (ItemType.RiftShard, 2));

        // Text that is no number must add nothing, which the unchanged 7 confirms before the reset
        // is tried.
        InputOf("Add all resources").InputField.Text = "lots";
        Press("Add all resources");
        game.Step(2);
        Assert.Equal(7, game.Held(ItemType.Wood));

        ItemType[] kept = [ItemType.HardCurrency, ItemType.Fuel, ItemType.RiftShard];
        // ToList fixes the amounts before the reset. Left lazy, the query would be read afterwards
        // and compared with itself.
        var held = kept.Select(game.Held).ToList();
        Press("Reset all");
        game.RunUntil(() => game.Held(ItemType.Wood) == 0);
        Assert.Equal(held, kept.Select(game.Held));
        // The reset must not take more than the hero holds, so no stack on the server may go below
        // zero.
        Assert.All(ServerHero.Get<C_Inventory>().Inventory.StackableItems, item => Assert.True(item.Value >= 0));
    }

    [Fact]
    public void Hero_bonuses_come_from_the_configuration_and_go_again()
    {
        Cheats.AddBonusToHero(BonusType.SwordDamage);
        // The second argument is a percentage on top of 1: 0 gives a factor of 1 and 50 gives 1.5.
        Cheats.AddGatherResourceBonusBy(ItemType.Wood, 0);
        Cheats.AddGatherResourceBonusBy(ItemType.Scarletite, 50);
        game.Step();

        var sword = Cheats.GetHeroBonusEntityBy(BonusFeatureType.Skin, BonusType.SwordDamage);
        var configured = game.Content.Config.BonusesConfig.GetBonusConfigsByType(BonusType.SwordDamage).Single();
        Assert.Equal(configured.BonusValue, sword.Get<C_BonusData>().Value);
        Assert.Equal([1f, 1.5f], GatherBonuses().Select(bonus => bonus.Get<C_BonusData>().Value));

        Cheats.TryRemoveHeroBonusEntity(sword);
        // Removing a bonus that does not exist must pass without an error.
        Cheats.TryRemoveHeroBonusEntity(Entity.Null);
        Cheats.RemoveGatherResourceBonusBy(ItemType.Wood);
        game.Step();
        Assert.True(Cheats.GetHeroBonusEntityBy(BonusFeatureType.Skin, BonusType.SwordDamage).IsNull);
        Assert.Equal([1.5f], GatherBonuses().Select(bonus => bonus.Get<C_BonusData>().Value));

        // The expected error is announced before the call that logs it.
        game.ExpectError("Can not find BusyTime bonus in config");
        Cheats.AddBonusToHero(BonusType.BusyTime);
    }

    [Theory]
    [InlineData("10", 3600f, 3000f)]
    [InlineData("100", 3600f, 1f)]
    [InlineData("-10", 3600f, 4200f)]
    public void Offer_timers_shrink_to_no_less_than_a_second_on_both_sides(string minutes, float before, float after)
    {
        // The minutes are subtracted as seconds: 3600 − 10 × 60 = 3000, and −10 lengthens the
        // timer to 4200. With 100 minutes the result would be −2400, so it is raised to 1.
        var offers = RunOffer(before);

        Cheats.ReduceOffersTimers(minutes);
        Assert.All(offers, offer => Assert.Equal(after, offer.Get<C_Cooldown>().DurationInSeconds));

        Cheats.ResetOffersTimers();
        var configured = offers[0].Get<C_OfferConfig>().Config.DurationInSeconds;
        Assert.All(offers, offer => Assert.Equal(configured, offer.Get<C_Cooldown>().DurationInSeconds));
    }

    [Fact]
    public void Offers_that_do_not_run_and_words_that_are_no_number_are_left_alone()
    {
        var offers = RunOffer(600);
        // Index 0 is the server's offer. Finished there, it keeps its 600 seconds, while the
        // client's offer still runs and drops by 5 × 60 to 300. Each side is judged by its own
        // status.
        offers[0].Set(new C_OfferStatus(OfferStatusType.Finished));

        game.ExpectError("Can not pars soon to int");
        Cheats.ReduceOffersTimers("soon");
        Cheats.ReduceOffersTimers("5");

        Assert.Equal([600f, 300f], offers.Select(offer => offer.Get<C_Cooldown>().DurationInSeconds));
    }

    [Fact]
    public void The_daily_deals_refresh_no_earlier_than_a_second_from_now()
    {
        // The deals are created some time after the launch, and their refresh time is meaningless
        // until the flag is set.
        game.RunUntil(() =>
            game.ServerWorld.TryGetSingleton<C_ShopDailyDeals>(out var deals) && deals.IsRefreshTimeSet
        );
        var refresh = game.ServerWorld.Singleton<C_ShopDailyDeals>().RefreshTime;

        Cheats.ReduceDailyDealsRefreshTimer("30");
        Assert.Equal(refresh.AddMinutes(-30), game.ServerWorld.Singleton<C_ShopDailyDeals>().RefreshTime);
        Assert.Equal(refresh.AddMinutes(-30), game.World.Singleton<C_ShopDailyDeals>().RefreshTime);
        var (server, client) = (
            game.ServerWorld.Singleton<C_ShopDailyDeals>().ItemContainers,
            game.World.Singleton<C_ShopDailyDeals>().ItemContainers
        );
        Assert.Equal(server.Count, client.Count);
        // The client must hold its own copies of the deals. A shared object would let a change in
        // one world appear in the other without being sent.
        Assert.DoesNotContain(client, deal => server.Any(own => ReferenceEquals(own, deal)));

        // 100000 minutes are about 69 days, far past the refresh time, so the lower limit of one
        // second from now applies.
        Cheats.ReduceDailyDealsRefreshTimer("100000");
        Assert.Equal(Clock.Now.AddSeconds(1), game.ServerWorld.Singleton<C_ShopDailyDeals>().RefreshTime);
    }

    [Fact]
    public void The_last_tool_tier_leaves_its_workbench_on_the_last_contract_and_one_past_it_changes_nothing()
    {
        var workbench = game.ServerWorld.Query<C_WorkbenchTag, C_WorkbenchTypeConfig>().First();
        var kind = workbench.Get<C_WorkbenchTypeConfig>().TypeConfig;
        // Tiers count from 0, so tiers − 1 is the last one and tiers itself is one past the end.
        var tiers = game.Content.Config.ToolsConfig.GetTool(kind.ToolType).Tiers.Count;
        var config = ManagerFactory.GetManager<ConfigManager>();
        var (adapter, pools) = (NetworkAdapterFactory.Instance.ClientAdapter, ManagerFactory.GetManager<PoolManager>());

        // The impossible tier is tried first, while the last tier is not yet owned, so an effect
        // on the inventory would be seen.
        DebugToolUtils.GiveToolTier(adapter, pools, config, game.ServerWorld, kind.ToolType, tiers);
        game.Step(2);
        Assert.NotEqual(tiers, game.HeroInventory.GetLastObtainedItemTier((ItemType)kind.ToolType));

        DebugToolUtils.GiveToolTier(adapter, pools, config, game.ServerWorld, kind.ToolType, tiers - 1);
        game.RunUntil(() => game.HeroInventory.GetLastObtainedItemTier((ItemType)kind.ToolType) == tiers - 1);
        // The contract index also starts at 0, so the last contract is ContractsCount − 1.
        Assert.Equal(kind.ContractsCount - 1, workbench.Get<C_CurrentContract>().Idx);
    }

    [Fact]
    public void The_timer_reward_is_ready_at_once()
    {
        Cheats.ResetTimerRewardTimer();
        game.Step(2);

        // The client's side of the timer reward answers the message that goes with it.
        Assert.True(game.ServerWorld.Single<C_TimerReward>().Get<C_TargetTime>().TargetTime < Clock.UtcNow);
    }

    [Fact]
    public void The_hud_switch_shows_a_half_faded_hud_and_turning_the_console_off_leaves_the_key_idle()
    {
        // Half faded is neither on nor off. The first press has to bring it to 1, so such a HUD
        // counts as hidden.
        game.SceneObjects.HudCanvasGroup.Alpha = 0.5f;
        Press("On/off HUD");
        Assert.Equal(1, game.SceneObjects.HudCanvasGroup.Alpha);
        Assert.True(game.SceneObjects.JoystickInputController.CurrentJoystick.Node.ActiveSelf);
        Press("On/off HUD");
        Assert.Equal(0, game.SceneObjects.HudCanvasGroup.Alpha);
        Assert.False(game.SceneObjects.JoystickInputController.CurrentJoystick.Node.ActiveSelf);

        // The label must match the button's text letter for letter. The key pressed next is the
        // one that otherwise opens the console.
        Press("Turn off debug condole");
        game.PressKeys(Key.Backquote);
        Assert.False(DebugConsoleModule.Instance!.IsShown);
    }

    [Fact]
    public void Show_interstitial_switches_interstitials_on_once_then_makes_one_due()
    {
        var token = TokenRegistry.GetIntToken(
            ManagerFactory.GetManager<ConfigManager>().GetInterstitialsConfig()!.Token
        );
        var started = 0;
        ManagerFactory.GetManager<ClientAdsManager>().OnAnyAdStart += () => started++;

        Press("Show interstitial");
        // The first press gives the hero the configured token. The second one can make an ad due
        // only once that token has arrived, hence the wait.
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, token));
        Press("Show interstitial");
        game.RunUntil(() => started == 1, seconds: 1);

        // The second press must not add the token again.
        Assert.Single(game.HeroInventory.GetDataItems(ItemType.Token)!, id => id == token);
    }

    [Fact]
    public void Resource_numbers_are_checked_and_a_teleport_moves_only_the_client_hero()
    {
        List<ItemType> heard = [];
        game.ExpectError("Can not pars wood to int");
        game.ExpectError("Parsed Token not resource");
        // Three inputs, one callback: "wood" is no number, "19" parses to Token, which is not a
        // resource, and "1" is Wood.
        Cheats.ProcessItemTypeByStringValueInCallBack("wood", heard.Add);
        Cheats.ProcessItemTypeByStringValueInCallBack("19", heard.Add);
        Cheats.ProcessItemTypeByStringValueInCallBack("1", heard.Add);
        Assert.Equal([ItemType.Wood], heard);

        var serverPlace = ServerHero.Get<LocalTransform>().Position;
        game.ExpectError("Trying get HexCoords from string 'nowhere'");
        Cheats.TeleportTo("nowhere");
        // "1_0" reads as hex coordinates (1, 0). No frame runs before the check, so the two
        // positions are compared before any synchronisation.
        Cheats.TeleportTo("1_0");
        Assert.Equal(new HexCoords(1, 0).ToFloat3(), game.Hero.Get<LocalTransform>().Position);
        Assert.Equal(serverPlace, ServerHero.Get<LocalTransform>().Position);
    }

    /// <summary>
    /// Adds the amounts to what the hero already holds and waits until they arrive. The targets are
    /// computed before anything is given, or they would move along with the inventory. Name each
    /// type once: Wood 2 and Wood 3 together would wait for two different totals.
    /// </summary>
    private void Give(params (ItemType Type, int Amount)[] items)
    {
        var (adapter, pools) = (NetworkAdapterFactory.Instance.ClientAdapter, ManagerFactory.GetManager<PoolManager>());
        // Some items are held from the start, such as the first day's fuel.
        var expected = items.Select(item => (item.Type, Amount: game.Held(item.Type) + item.Amount)).ToList();
        foreach (var (type, amount) in items)
            DebugToolUtils.GiveResources(adapter, pools, type, amount);
        game.RunUntil(() => expected.All(item => game.Held(item.Type) == item.Amount));
    }

    /// <summary>Opens the console and the panels around a button, and clicks it.</summary>
    private void Press(string label)
    {
        var module = DebugConsoleModule.Instance!;
        var element = module
            .Canvas!.Node.GetAllInChildren<DebugConsoleClickable>()
            .First(found => found.LabelText.Text == label);

        // Slowly, or the clicks would count as the taps that close the console.
        game.Run(0.25f);
        // The key toggles, so it is pressed only when the console is hidden.
        if (!module.IsShown)
            game.PressKeys(Key.Backquote);
        for (var node = element.Node.Parent; node != null; node = node.Parent)
        {
            // Walks up from the button to the root and clicks the header of each closed container
            // on the way. Open ones are skipped because a click would fold them, and those without
            // a header button cannot be opened this way.
            if (node.Get<DebugConsoleContainerBase>() is { IsShown: false, HeaderButton: { } header })
            {
                game.Click(header);
                game.Run(0.25f);
            }
        }
        game.Click(element.Button);
    }

    /// <summary>
    /// Finds the input field's button by its exact label and throws if there is none. The text must
    /// be written before the button is pressed.
    /// </summary>
    private static DebugConsoleInputButton InputOf(string label) =>
        DebugConsoleModule
            .Instance!.Canvas!.Node.GetAllInChildren<DebugConsoleInputButton>()
            .First(found => found.LabelText.Text == label);

    /// <summary>
    /// The query is lazy and reads the server hero's buffer anew on each use, so calls before and
    /// after a removal see different bonuses. Entities without bonus data are passed over.
    /// </summary>
    private IEnumerable<Entity> GatherBonuses() =>
        ServerHero
            .Buffer<CS_Bonuses>()
            .Select(element => element.Bonus)
            .Where(bonus => bonus.TryGet<C_BonusData>(out var data) && data.BonusType == BonusType.ResourceGather);

    /// <summary>Gives the first offer a running cooldown of that length, on the server and the client.</summary>
    private Entity[] RunOffer(float seconds)
    {
        // Tests rely on this order: the server's offer first, the client's second.
        Entity[] offers = [game.ServerWorld.Query<C_OfferTag>().First(), game.World.Query<C_OfferTag>().First()];
        foreach (var offer in offers)
        {
            offer.Set(new C_OfferStatus(OfferStatusType.InProgress));
            var cooldown = C_Cooldown.Resumed(Clock.UtcNow, seconds) with { State = ProcessState.InProcess };
            // An offer that has not run yet lacks the cooldown component and needs Add. An
            // existing one may be disabled, so it is also switched on.
            if (!offer.Has<C_Cooldown>())
                offer.Add(cooldown);
            else
                offer.Set(cooldown).SetEnabled<C_Cooldown>(true);
        }
        return offers;
    }
}
