/*
 * Checks what a time rift resets and what it keeps, and how its portal and bonus shop behave
 * across restarts. The first test requests the rift directly from the client game manager, while
 * the last goes through the portal's windows and kills the game midway. Results are read from the
 * hero's holdings, the world's singletons and the stored restart count, so both the live state and
 * the save are covered.
 */
using Zentharo.Game.Config.Bonuses;
using Zentharo.Game.UI.Hud;
using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.Offers;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Shops;
using Zentharo.Game.UI.TimeRift;

namespace Zentharo.PlayTests.TimeRift;

public sealed class TimeRiftPlayTests
{
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    private static readonly TestContent Portal = Maps.TwoHexes.WithOnMap(
        """{ "+Obstacles": [{ "Id": "portal", "Type": "TimePortal", "Hex": "0_0", "At": [2.2, -1.2], "IsInteractionAreaVisible": true }] }"""
    );

    [Fact]
    public void A_rift_starts_the_story_over_and_keeps_what_was_bought_with_crystals_or_money()
    {
        // The two quests need different amounts, so the card's text tells which is active: "0/7"
        // is the second, and "0/2" after the rift is the first again.
        using var game = GameDriver.Start(
            Maps.EveryKind.WithQuests(
                """{ "Name": "first_wood", "Icon": "Wood", "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Wood 2" }] }""",
                """{ "Name": "first_ore", "Icon": "Scarletite", "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Scarletite 7" }] }"""
            ),
            holding: [(ItemType.HardCurrency, 30), (ItemType.RiftShard, 4), (ItemType.Experience, 15)]
        );
        var noAds = TokenRegistry.GetIntToken("no_ads");
        var panel = game.Find<QuestUIController>();
        game.Give(ItemType.Wood, 2);
        game.Click(panel.RewardQuestView.CollectButton);
        game.RunUntil(() => game.Sees("0/7"));
        game.Click("Menu/Shop");
        // Cells without a visible in-game purchase button are passed over, as they can't be bought
        // this way.
        game.Click(
            game.FindAll<StyleTokenShopCellView>()
                .First(cell => cell.InGamePurchaseButton.Node.ActiveInHierarchy)
                .InGamePurchaseButton
        );
        game.RunUntil(() => game.Held(ItemType.StyleToken) == 10);
        game.Click("ShopWindow/Close");
        game.Click("Menu/Skins");
        game.Click("Skin_Lumberjack/Open");
        game.Click("SkinInfoWindow/Unlock");
        game.RunUntil(() => game.World.Singleton<C_Skins>().Ids.Contains(1));
        game.Click("SkinInfoWindow/Close");
        game.Click("SkinsWindow/Close");
        game.GiveToken("first_interstitial");
        // The token may bring up the no-ads offer by itself. The wait gives it a second to appear,
        // and all windows are then removed so that the shop is opened from a clear screen.
        game.TryRunUntil(() => Windows.IsOpened<NoAdsOfferPopup>(), seconds: 1);
        Windows.RemoveAllWindows(instant: true);
        game.Click("Menu/Shop");
        game.Click(game.Find<NoAdsOfferBlock>().Card.Poster.BuyButton);
        // A money purchase takes two steps: the local store must have a checkout open before it
        // can be confirmed, and the token comes only after that.
        game.RunUntil(() => PlatformServices.Current.Local.Store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, noAds), seconds: 5);
        game.Click("ShopWindow/Close");
        var skins = game.World.Singleton<C_Skins>().Ids.Order().ToList();
        // A level other than 1 is needed here, or finding "1" after the rift would prove nothing.
        Assert.NotEqual("1", game.Find<ExperiencePanelView>().LevelText.Text);
        // Counted after the shopping, so the later comparison also fails if the rift gives spent
        // crystals back.
        var crystals = game.Held(ItemType.HardCurrency);
        // Leaving the start map first makes the return to it a visible result of the rift.
        game.MoveToMap("lab");

        ECSGameManager.ClientGameManager.RequestPrepareToTimeRift();
        game.WaitForMap();

        Assert.Equal(TestContent.StartMap, game.MapId);
        Assert.Equal("1", game.Find<ExperiencePanelView>().LevelText.Text);
        Assert.Equal(0, game.Held(ItemType.Wood));
        Assert.Equal((crystals, 4), (game.Held(ItemType.HardCurrency), game.Held(ItemType.RiftShard)));
        game.RunUntil(() => game.Sees("0/2"), seconds: 2);
        // Giving the wood again shows that the first quest can really be finished a second time,
        // beyond its card showing zero.
        game.Give(ItemType.Wood, 2);
        game.RunUntil(() => game.Find<QuestUIController>().RewardQuestView.Node.ActiveInHierarchy, seconds: 2);
        Assert.Equal(skins, game.World.Singleton<C_Skins>().Ids.Order());
        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, noAds));
        Assert.Equal(1, ManagerFactory.GetManager<StorageManager>().LoadTimeRift().RestartAmount);
    }

    [Fact]
    public void A_portal_on_land_bought_after_a_restart_shows_its_area_and_opens_its_window()
    {
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithOnMap(
                """{ "+Obstacles": [{ "Id": "portal", "Type": "TimePortal", "Hex": "1_0", "At": [0, 0], "IsInteractionAreaVisible": true }] }"""
            ),
            holding: (ItemType.Wood, 10)
        );
        game.GiveToken(game.Content.Config.FeaturesConfig.TimeRiftConfig.EnableToken);
        Assert.DoesNotContain(game.FindAll<InteractionAreaView>(), area => area.Node.ActiveInHierarchy);

        // The feature's token is given before the restart and the land bought after it, so the
        // portal appears in a game that got the token from its save.
        game.Restart();
        game.Buy("1_0");

        game.RunUntil(() => game.FindAll<InteractionAreaView>().Any(area => area.Node.ActiveInHierarchy), seconds: 5);
        game.WalkTo("portal", until: () => game.FindAll<TimeRiftInfoWindow>().Count > 0);
        game.StopWalking();
        Assert.Single(game.FindAll<TimeRiftInfoWindow>());
    }

    [Fact]
    public void A_bought_tier_and_a_rift_cut_short_by_a_quit_are_each_paid_for_once()
    {
        using var game = GameDriver.Start(Portal, holding: [(ItemType.RiftShard, 5), (ItemType.Wood, 4)]);
        game.GiveToken(game.Content.Config.FeaturesConfig.TimeRiftConfig.EnableToken);
        game.RunUntil(() => game.Find<TimeRiftBonusesMenuItem>().Node.ActiveSelf);

        game.Click("Menu/TimeRift");
        var cell = game.FindAll<TimeRiftBonusCell>()
            .First(cell => cell.TieredBonusType == TieredBonusType.TimeRiftMoveSpeed);
        Assert.Contains("Running speed +5%", game.TextsOn(cell));
        game.Click(cell.UpgradeButton);
        // A second press straight after the first must not buy again: the shards go from 5 to 3,
        // and the tier checked at the end is 1.
        game.Tap(cell.UpgradeButton);
        game.RunUntil(() => game.TextsOn(cell).Contains("Running speed +10%"));
        Assert.Equal(3, game.Held(ItemType.RiftShard));
        game.Click("TimeRiftBonusesPopup/Close");

        game.WalkTo("portal", until: () => game.FindAll<TimeRiftInfoWindow>().Count > 0);
        game.StopWalking();
        game.Click("TimeRiftInfoWindow/Enter");
        game.Click("ConfirmationPopup/Confirm");
        // The reset has been recorded but play has not resumed, which places the kill inside the
        // rift.
        game.RunUntil(() => game.Analytics.Any(record => record.Event == AnalyticEvents.TimeRiftReset));
        Assert.False(game.IsPlaying);
        game.KillAndRestart();
        game.RunUntil(() => game.IsPlaying, 30);

        // No wood left shows that the rift took hold despite the kill, while the 3 shards show
        // that neither the tier nor the rift was charged again.
        Assert.Equal((3, 0), (game.Held(ItemType.RiftShard), game.Held(ItemType.Wood)));
        var tiers = game.World.Single<C_TimeRiftTag>().Get<C_TimeRiftFeatureData>().CurrentBonusTiers;
        Assert.Equal(1, tiers[TieredBonusType.TimeRiftMoveSpeed]);
        // A rift carried out once more after the relaunch would make this 2.
        Assert.Equal(1, ManagerFactory.GetManager<StorageManager>().LoadTimeRift().RestartAmount);
        // Walking shows that the relaunched game obeys the player, which the stored numbers alone
        // can't tell.
        game.Walk(Vector3.UnitX, 0.5f);
        Assert.NotEqual(Vector3.Zero, game.HeroPosition);
    }
}
