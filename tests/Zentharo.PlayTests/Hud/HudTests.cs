/*
 * Changes inventories, components and views in a running game and checks what the HUD's counters,
 * bars, menu items and badges make of it. Each test starts its own game on the two-hex map, lets
 * time pass where an animation has to play, and reads back texts, alphas, scales or rotations.
 * Several HUD parts count their requests, so those tests depend on the exact number and order of
 * calls. The menu tests bring in news through Change, which stores a component and then reports
 * it.
 */
using Zentharo.Game.Config.Bonuses;
using Zentharo.Game.UI.Hud.Menu;

namespace Zentharo.PlayTests.Hud;

public sealed class HudTests
{
    [Fact]
    public void The_thousandth_log_bounces_its_counter_and_a_new_resource_takes_the_first_place()
    {
        // Wood starts one short of a thousand, so the tree's yield carries the counter from plain
        // digits to the short form.
        using var game = GameDriver.Start(Maps.TwoHexes, holding: (ItemType.Wood, 999));
        var wood = game.Find<ResourceItemView>("resourceItemView_Wood").Counter;
        Assert.Equal("999", wood.Text);

        game.WalkTo("tree");
        game.RunUntil(() => wood.Node.LocalScale.X > 1.1f);
        Assert.Equal("1.0 K", wood.Text);

        game.Give(ItemType.Gold, 3);
        Assert.Equal(["3", "1.0 K"], game.TextsOn(game.Find<ResourcePanel>()));
    }

    [Fact]
    public void Counters_are_reused_oldest_first_and_only_a_gain_or_a_request_brings_one_into_view()
    {
        // Four resources compete for three counters, and Gold is the one left out at the start.
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithSettings("""{ "UISettings": { "ShowResourceCount": 3 } }"""),
            holding: [(ItemType.Gold, 9), (ItemType.Plank, 3), (ItemType.Scarletite, 2), (ItemType.Wood, 1)]
        );
        var requests = ManagerFactory.GetManager<ResourcePanelManager>();
        Assert.Equal("Plank 3, Scarletite 2, Wood 1", Counters());

        // Gold drops to 8 without gaining a counter, and Plank keeps its own at 0. The request for
        // crystals changes nothing here, while the one for Wood moves its counter to the front.
        game.HeroInventory.RemoveItem(ItemType.Gold, 1);
        game.HeroInventory.RemoveItem(ItemType.Plank, 3);
        requests.ForceShowResourceItemViewForItemType(ItemType.HardCurrency);
        requests.ForceShowResourceItemViewForItemType(ItemType.Wood);
        Assert.Equal("Wood 1, Plank 0, Scarletite 2", Counters());

        // Gold takes over Wood's counter although Wood has just come to the front: a request
        // changes a counter's place, not its turn to be reused.
        game.HeroInventory.AddItem(ItemType.Gold, 1);
        Assert.Equal("Gold 9, Plank 0, Scarletite 2", Counters());

        // Scarletite's counter is next in turn. A request shows a resource even when the hero
        // holds none of it, hence Iron 0.
        requests.ForceShowResourceItemViewForItemType(ItemType.Iron);
        Assert.Equal("Iron 0, Gold 9, Plank 0", Counters());

        // The server knows of none of these changes.
        game.MoveToMap(game.MapId);
        Assert.Equal("Plank 3, Scarletite 2, Wood 1", Counters());

        string Counters() =>
            string.Join(
                ", ",
                game.Find<ResourcePanel>()
                    .Node.GetAllInChildren<ResourceItemView>()
                    .Select(view => $"{view.ItemType} {view.Counter.Text}")
            );
    }

    [Fact]
    public void Experience_for_two_levels_leaves_its_rest_on_the_longer_bar()
    {
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithConfig("""{ "HeroConfig": { "ExperienceLevels": [0, 10, 20, 80, 90] } }""")
        );
        var view = game.Find<ExperiencePanelView>();

        game.Give(ItemType.Experience, 75);

        // The config lists the cost of each level, not running totals: 75 less 10 and 20 leaves 45
        // at level 3, where the next level costs 80.
        Assert.Equal(["45", "/", "80", "3"], game.TextsOn(view));
        Assert.Equal(45f / 80, view.ExpSlider.NormalizedValue, tolerance: 0.001f);

        // Past the last threshold the level stops and the bar stays full, however much more comes.
        game.Give(ItemType.Experience, 500);
        // 45 and 500 make 545. Paying 80 reaches level 4, and the 465 left would cover the last 90
        // too, but the level stays at 4.
        Assert.Equal("4", view.LevelText.Text);
        Assert.Equal(1, view.ExpSlider.NormalizedValue, tolerance: 0.001f);
        game.Give(ItemType.Experience, 30);
        Assert.Equal(("4", 1f), (view.LevelText.Text, view.ExpSlider.NormalizedValue));
    }

    [Fact]
    public void The_crystal_counter_counts_along_while_frozen_and_shows_the_wallet_after_the_last_release()
    {
        using var game = GameDriver.Start(Maps.TwoHexes, holding: (ItemType.HardCurrency, 5));
        var panel = game.Find<HardCurrencyPanel>();
        // Outside a freeze the panel follows the wallet, so an added value does not show.
        panel.AddValue(1);
        Assert.Equal("5", panel.ValueText.Text);

        // Freezes are counted, so two of them need two releases. The first release still shows 5 +
        // 33 = 38, and only the second brings up the wallet's 5 + 100 = 105.
        panel.SetAutomaticUpdateValue(false);
        panel.SetAutomaticUpdateValue(false);
        game.Give(ItemType.HardCurrency, 100);
        panel.AddValue(33);
        panel.SetAutomaticUpdateValue(true);
        Assert.Equal("38", panel.ValueText.Text);

        panel.SetAutomaticUpdateValue(true);
        Assert.Equal("105", panel.ValueText.Text);
    }

    [Fact]
    public void The_bag_alone_shows_through_the_windows_while_any_reward_flies_to_it()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var (bag, suits) = (Double(game, "Inventory"), Double(game, "Skins"));
        var rewards = ManagerFactory.GetManager<RewardAnimationManager>();
        var fake = game.Find<HUDFakeView>();

        // The axe and the flying wood both ask for the bag, so it has two reasons to stay up.
        fake.SetVisibleByType(ItemType.Axe, true);
        var flight = rewards.CreateRewardAnimationForShopHardCurrencyAndDailyDeals(
            new(ItemType.Wood, 5),
            8,
            game.Find<ExperiencePanel>().RectNode
        );
        game.Run(0.4f);
        fake.SetVisibleByType(ItemType.Axe, false);
        // The axe's request has just ended. These steps would let a fade begin to show if the
        // flight were not holding the bag open.
        game.Step(6);
        Assert.Equal((1, 0), (bag.Alpha, suits.Alpha));

        game.RunUntil(() => !flight.IsActive);
        game.Run(0.4f);
        Assert.Equal((0, false), (bag.Alpha, fake.Inventory.IsShown));
    }

    [Fact]
    public void The_shared_backdrop_stays_up_until_every_request_on_it_is_closed()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var fake = game.Find<HUDFakeView>();
        var (backdrop, bag, suits) = (fake.Background, fake.Inventory, fake.Skin);

        // Four opens reach the backdrop: two from the bag, one from the suits and one of its own.
        // The three closes below leave a count of 1, held by the bag's second open.
        fake.SetVisibleInventory(true);
        fake.SetVisibleInventory(true);
        fake.SetVisibleSkin(true);
        fake.SetVisibleBackground(true);
        game.Run(0.4f);
        fake.SetVisibleSkin(false);
        fake.SetVisibleBackground(false);
        fake.SetVisibleInventory(false);
        game.Run(0.4f);
        // The drawn group is read as well as the count, so the two cannot drift apart unnoticed.
        var drawn = game.Find<CanvasGroup>("Menu/Backdrop");
        Assert.Equal(
            (1, true, 1f, true),
            (backdrop.Count, backdrop.IsShown, drawn.Alpha, drawn.Node.ActiveInHierarchy)
        );
        Assert.Equal(
            (true, 1f, false, 0f),
            (bag.IsShown, Double(game, "Inventory").Alpha, suits.IsShown, Double(game, "Skins").Alpha)
        );

        fake.SetVisibleInventory(false);
        game.Run(0.4f);
        Assert.Equal((0, false, false), (backdrop.Count, backdrop.IsShown, bag.IsShown));

        // A close without an open is counted too, so the open that follows only evens it out.
        fake.SetVisibleDaily(false);
        fake.SetVisibleDaily(true);
        game.Run(0.4f);
        Assert.Equal((0, false, false), (fake.Daily.Count, fake.Daily.IsShown, backdrop.IsShown));

        // Crystals and tokens have no double.
        fake.SetVisibleByType(ItemType.HardCurrency, true);
        fake.SetVisibleByType(ItemType.Token, true);
        Assert.Equal((0, 0, 0), (backdrop.Count, bag.Count, suits.Count));
    }

    private static CanvasGroup Double(GameDriver game, string tile) => game.Find<CanvasGroup>($"Menu/{tile}/Double");

    [Fact]
    public void Menu_items_come_with_their_features_and_only_the_raids_go_again()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var menu = game.Find<MenuPanel>();
        Assert.Equal(["Shop", "Bag", "Suits"], game.TextsOn(menu));
        // The fake HUD hands its menu the world as well: the menu follows a world it is given again after a reset.
        menu.Reset();
        game.Find<HUDFakeView>().SetWorld(game.World);

        SetFeatures(game, true);
        // Badge marks are filtered out because this test is about which items are present, not
        // what waits in them.
        Assert.Equal(["Shop", "Bag", "Suits", "Daily", "Raids", "Rift"], game.TextsOn(menu).Where(text => text != "!"));

        SetFeatures(game, false);
        Assert.Equal(["Shop", "Bag", "Suits", "Daily", "Rift"], game.TextsOn(menu).Where(text => text != "!"));
    }

    [Fact]
    public void Badges_follow_fuel_waiting_gifts_and_the_cheapest_rift_bonus()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        SetFeatures(game, true);
        var (raids, daily, rift) = (
            game.Find<RaidsMenuItem>(),
            game.Find<DailyRewardMenuItem>(),
            game.Find<TimeRiftBonusesMenuItem>()
        );
        // The tiers are edited in place, on the dictionary that the world's own component holds.
        var tiers = game.World.Singleton<C_TimeRiftFeatureData>().CurrentBonusTiers;
        tiers.Clear();
        (tiers[TieredBonusType.TimeRiftHP], tiers[TieredBonusType.TimeRiftMoveSpeed]) = (99, 1);
        // Move speed stands at tier 1 against 99 for HP, so its step to tier 2 is taken as the
        // cheapest. Reading the price from the config keeps the test valid when prices change.
        var price = ManagerFactory
            .GetManager<ConfigManager>()
            .GameConfig.FeaturesConfig.TimeRiftConfig.GetPriceFor(TieredBonusType.TimeRiftMoveSpeed, 2)
            .Amount;

        // Shards for exactly the price are enough for the badge; one fewer, further down, is not.
        SetWaiting(1, shards: price);
        Assert.All<AMenuItem>([raids, daily, rift], item => Assert.True(item.Counter.Node.ActiveSelf));
        game.RunUntil(() => rift.Node.LocalRotation != Quaternion.Identity);

        SetWaiting(0, shards: price - 1);
        Assert.All<AMenuItem>([raids, daily, rift], item => Assert.False(item.Counter.Node.ActiveSelf));
        // No time passes after the change, so the item has to stop swinging and stand straight at
        // once.
        Assert.Equal(Quaternion.Identity, rift.Node.LocalRotation);

        // A daily item that does not track its count never wears the badge.
        daily.Reset();
        daily.TrackCounter = false;
        daily.SetWorld(game.World);
        SetWaiting(1, shards: price);
        Assert.False(daily.Counter.Node.ActiveSelf);

        // Fuel feeds the raids badge, shards the rift badge, and the days to collect the daily
        // one.
        void SetWaiting(int count, int shards)
        {
            game.HeroInventory.SetItemAmount(ItemType.Fuel, count);
            game.HeroInventory.SetItemAmount(ItemType.RiftShard, shards);
            Change(game.World.Single<C_DailyRewardTotal>(), new C_DailyRewardDaysForCollect(count));
        }
    }

    [Fact]
    public void A_free_deal_is_pointed_out_once_on_each_map_after_its_token_has_come()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var shop = game.Find<ShopMenuItem>();
        // A free deal alone must not raise the badge while the token is missing.
        OfferFreeDeal();
        Assert.False(shop.Counter.Node.ActiveSelf);

        game.GiveToken("free_deals_notification_start");
        game.RunUntil(() => shop.Counter.Node.ActiveSelf && shop.Node.LocalRotation != Quaternion.Identity);
        game.Click(shop);
        // The same deal arrives again after the click, to show that an opened shop stays quiet for
        // the rest of this map.
        OfferFreeDeal();
        Assert.Equal((false, Quaternion.Identity), (shop.Counter.Node.ActiveSelf, shop.Node.LocalRotation));
        Assert.True(ECSGameManager.ClientGameManager.ClientGameState.WasShopOpenedAtSession);

        // Moving to the same map is enough to bring the badge back, and the token need not be
        // given again.
        game.MoveToMap(game.MapId);
        OfferFreeDeal();
        Assert.True(shop.Counter.Node.ActiveSelf);

        void OfferFreeDeal() =>
            Change(
                game.World.Single<C_ShopDailyDeals>(),
                new C_ShopDailyDeals { ItemContainers = [new() { Item = new(ItemType.Wood, 5), IsFreeSlot = true }] }
            );
    }

    private static void SetFeatures(GameDriver game, bool isEnabled)
    {
        var (rift, gifts) = (game.World.Single<C_TimeRiftTag>(), game.World.Single<C_DailyRewardTotal>());
        // This writes to the components already in the world. The calls below then announce them,
        // as the assignment itself reports nothing.
        rift.Get<C_TimeRiftFeatureData>().IsEnabled = gifts.Get<C_DailyRewardTotal>().IsAvailable = isEnabled;
        Change(rift, rift.Get<C_TimeRiftFeatureData>());
        Change(gifts, gifts.Get<C_DailyRewardTotal>());
        Change(game.World.Single<C_RaidTag>(), new C_RaidsFeatureData(isEnabled));
    }

    /// <summary>
    /// Set runs first as the argument of FireChanges, so whoever hears of the change finds the new
    /// value in place.
    /// </summary>
    private static void Change<T>(Entity entity, T component)
        where T : IComponent => ManagerFactory.GetManager<ChangesManager>().FireChanges<T>(entity.Set(component));
}
