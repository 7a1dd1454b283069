/*
 * Plays whole games against a scripted ad network and checks when an interstitial falls due, what
 * postpones it and what ends it. Most tests begin with StartWithInterstitials, whose token starts
 * a wait of 100 seconds under the test content. They then move the clock with SkipTime, Suspend or
 * Restart and read the rest of the wait through SecondsLeft, while Network.Playing tells whether
 * an ad is on screen. WatchToTheEnd has to follow a shown ad before the next wait can be measured.
 */
using Zentharo.Game.Config.Shops;
using Zentharo.Game.UI.Heroes;
using Zentharo.Game.UI.Shops;
using Zentharo.Game.UI.Skins;

namespace Zentharo.PlayTests.Ads;

public sealed class InterstitialTests : AdTest
{
    /// <summary>
    /// Asked anew at each use, and zero when no wait is running, which the token tests rely on.
    /// </summary>
    private static double SecondsLeft => Ads.GetRemainingInterstitialTime().TotalSeconds;

    [Fact]
    public void An_interstitial_comes_after_a_countdown_from_five_and_the_first_grants_its_token()
    {
        using var game = StartWithInterstitials();
        // Leaves about 7 of the 100 seconds, so the run below starts before the countdown and sees
        // its first line.
        game.SkipTime(TimeSpan.FromSeconds(93));
        var lines = new List<string>();
        game.RunUntil(() =>
        {
            // The label is read again and again, so Except drops texts already noted and each is
            // kept once, in order of appearance. Except reads the whole of lines before it yields
            // anything, which is why adding to that same list is possible here.
            lines.AddRange(game.TextsOn(game.Find("InterstitialTimer")).Except(lines));
            return Network.Playing != null;
        });
        Assert.Equal([.. "54321".Select(second => $"Ad break in {second}")], lines);
        game.Step(2);
        Assert.False(game.Sees("Ad break"));

        // Looking away and back must not start a second one over it.
        game.Suspend(TimeSpan.FromSeconds(1));
        // The ad is still on screen after the player's return, so the pause must still hold.
        Assert.True(game.World.Single<C_InterstitialsTag>().IsEnabled<C_Pause>());
        WatchToTheEnd(game);
        Assert.InRange(SecondsLeft, 99, 100);

        game.SkipTime(TimeSpan.FromSeconds(100));
        WatchToTheEnd(game);
        // Two ads were shown but the token is held once: only the first grants it.
        Assert.Equal(2, game.World.Singleton<C_InterstitialShownTimes>().ShowTimes);
        Assert.Single(
            game.HeroInventory.GetDataItems(ItemType.Token)!,
            TokenRegistry.GetIntToken("first_interstitial")
        );
    }

    [Fact]
    public void The_wait_grows_by_time_away_a_rewarded_ad_a_busy_hero_and_a_failure()
    {
        using var game = StartWithInterstitials();
        game.SkipTime(TimeSpan.FromSeconds(60));
        // 60 of the 100 seconds have passed, and ten minutes away must leave the other 40
        // untouched: the due time moves along with the absence.
        game.Suspend(TimeSpan.FromMinutes(10));
        Assert.InRange(SecondsLeft, 39, 40);

        // Each rewarded ad adds 30 seconds, but the wait never exceeds its full length: 40 + 30 =
        // 70, 70 + 30 = 100, and the third ad leaves it at 100.
        foreach (var expected in (int[])[70, 100, 100])
        {
            Ads.ShowRewardedAds(AdPlacements.Test, null, isLimitedAds: false);
            WatchToTheEnd(game);
            Assert.InRange(SecondsLeft, expected - 1, expected);
        }

        game.Hero.SetEnabled<C_IsBusy>(true);
        // The full wait runs out here, but a busy hero gets no ad. A short wait of 15 seconds
        // begins instead.
        game.SkipTime(TimeSpan.FromSeconds(100));
        Assert.InRange(SecondsLeft, 14, 15);

        game.Hero.SetEnabled<C_IsBusy>(false);
        Network.FailsToDisplay = true;
        game.ExpectError("AdDisplayFailed");
        // Uses up those 15 seconds with the hero free again, so an ad is tried and fails. The next
        // try comes after 10 seconds, not after a full wait.
        game.SkipTime(TimeSpan.FromSeconds(15));
        game.Step(3);
        Assert.InRange(SecondsLeft, 9, 10);
        // The failed try is still reported once, and the player sees no error popup, unlike after
        // a failed rewarded ad.
        Assert.Equal((1, 0), (Reports(game, "Ad_Inter_Total"), game.FindAll<ErrorPopup>().Count));
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("skins")]
    [InlineData("skin")]
    [InlineData("revive")]
    public void An_interstitial_due_while_the_player_chooses_in_a_window_waits_longer(string window)
    {
        using var game = StartWithInterstitials();
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        switch (window)
        {
            case "shop":
                windows.Open<ShopWindow, ShopWindowData>(new(ShopBlockType.None));
                break;
            case "skins":
                windows.Open<SkinsWindow>();
                break;
            case "skin":
                var skin = game.Content.Config.SkinsConfig.Configs[0].Id;
                var data = game.World.Services.Get<SkinItemDataManager>().GetSkinItemDataById(skin, true)!;
                windows.Open<SkinInfoWindow, SkinItemData>(data);
                break;
            case "revive":
                windows.Open<RevivePopup>();
                break;
        }

        // Long enough for the whole wait to run out with the window open. The ad is then put off
        // by 15 seconds, as with a busy hero.
        game.SkipTime(TimeSpan.FromSeconds(100));
        Assert.InRange(SecondsLeft, 14, 15);
        Assert.Null(Network.Playing);
    }

    [Fact]
    public void The_days_minutes_carry_their_seconds_outlast_a_restart_and_end_at_midnight()
    {
        using var game = StartWithInterstitials();
        game.SkipTime(TimeSpan.FromSeconds(90));
        Assert.Equal(1, Minutes());
        // The 90 seconds made one minute and left 30 seconds over. With these 570 they make 600,
        // ten more minutes, so 11 in all; dropping the remainder would give 10.
        game.Suspend(TimeSpan.FromSeconds(9 * 60 + 30));
        game.Step(3);

        game.Restart(away: TimeSpan.FromMinutes(20));
        // The 20 minutes with the game closed add nothing, whereas the suspension above did count.
        Assert.Equal(11, Minutes());

        game.Suspend(TimeSpan.FromDays(1));
        Assert.Equal(0, Minutes());

        // Looks the singleton up at each call, because the restart in between brings a new world.
        int Minutes() => game.World.Singleton<C_InterstitialTimeData>().DayPlayTimeInMinutes;
    }

    [Fact]
    public void At_midnight_the_minutes_counted_reach_the_server_before_the_new_day_starts_from_zero()
    {
        using var game = StartWithInterstitials();
        var start = game.World.Singleton<C_InterstitialTimeData>();
        var syncs = new List<C_InterstitialTimeData>();
        // Listens on the server's side, so it notes what really arrives there. Each message is
        // turned into the component's type to compare it with the expected values below.
        using var tap =
            NetworkAdapterFactory.Instance.ServerNetworkMessageDispatcher.Subscribe<InterstitialTimeDataSyncNetworkMessage>(
                sync => syncs.Add(new(sync.LastSyncTime, sync.DayPlayTimeInMinutes, sync.CurrentDate))
            );

        game.SkipTime(TimeSpan.FromSeconds(90));
        game.Suspend(TimeSpan.FromDays(1));
        game.Step(2);

        var today = Clock.Now.Date;
        // The first sync has the one whole minute of the 90 seconds. The second adds the day away,
        // 1 + 1440 = 1441 minutes, and already bears the new date. Only then does the third start
        // the day from zero. If the last two changed places, the old day's minutes would be lost
        // to the server.
        Assert.Equal(
            [
                new(start.LastSyncTime.AddMinutes(1), 1, start.CurrentDate),
                new(start.LastSyncTime.AddMinutes(1 + 24 * 60), 1 + 24 * 60, today),
                new(game.World.Singleton<C_InterstitialTimeData>().LastSyncTime, 0, today),
            ],
            syncs
        );
    }

    [Fact]
    public void Other_ads_pause_and_postpone_the_wait_only_while_interstitials_run()
    {
        using var game = GameDriver.Start(World);
        var interstitials = game.World.Single<C_InterstitialsTag>();
        var seen = new List<(bool Paused, int SecondsLeft)>();
        // The tokens add up over the rounds: none, then the interstitials' token, then the no-ads
        // token on top of it.
        foreach (var token in (string?[])[null, "interstitials_enabled", "no_ads"])
        {
            if (token != null)
                game.GiveToken(token);
            game.Step(2);
            Ads.ShowRewardedAds(AdPlacements.Test, null, isLimitedAds: false);
            // Has to be read before the ad is watched to its end, since the pause lasts only as
            // long as the ad.
            var paused = interstitials.IsEnabled<C_Pause>();
            WatchToTheEnd(game);
            // Rounds up because a few frames have already passed: 99.9 counts as 100, while no
            // wait stays 0.
            seen.Add((paused, (int)Math.Ceiling(SecondsLeft)));
        }

        // A rewarded ad pushes a running wait back, at most to a restart from now; before the interstitials' token and
        // after the no-ads token there is no wait to touch.
        Assert.Equal([(false, 0), (true, 100), (false, 0)], seen);
    }

    [Fact]
    public void Looking_away_during_an_ad_before_interstitials_leaves_no_pause_to_hold_them_back()
    {
        using var game = GameDriver.Start(World);
        Ads.ShowRewardedAds(AdPlacements.Test, null, isLimitedAds: false);
        // The ad must be on screen before the player looks away, or the case under test would not
        // arise.
        game.RunUntil(() => Network.Playing != null);
        game.Suspend(TimeSpan.FromSeconds(1));
        WatchToTheEnd(game);

        game.GiveToken("interstitials_enabled");
        game.SkipTime(TimeSpan.FromSeconds(100));
        // A pause left over from the earlier ad would stop the wait, and no interstitial would
        // come.
        game.RunUntil(() => Network.Playing != null);
    }

    [Fact]
    public void Tokens_bring_the_banner_and_the_interstitials_and_the_no_ads_token_ends_both_for_good()
    {
        using var game = GameDriver.Start(World);
        var menu = (RectNode)game.Find("Menu");
        var restingHeight = menu.ScreenRect.Min.Y;
        Assert.Equal((false, 0), (Network.IsBannerVisible, SecondsLeft));

        game.GiveToken("banner_enabled");
        game.GiveToken("interstitials_enabled");
        game.Step(2);
        Assert.True(Network.IsBannerVisible && SecondsLeft > 0);
        // The banner lifts the menu by its own height, measured from where the menu rested without
        // it.
        Assert.Equal(restingHeight + Network.BannerHeight, menu.ScreenRect.Min.Y, tolerance: 1);

        game.GiveToken("no_ads");
        // A further token after no_ads must not bring the banner or the wait back.
        game.GiveToken("another");
        Assert.Equal((false, 0), (Network.IsBannerVisible, SecondsLeft));

        game.Restart();
        Assert.Equal((false, 0), (Network.IsBannerVisible, SecondsLeft));
    }

    [Fact]
    public void A_world_whose_interstitials_were_switched_off_is_not_held_once_it_has_ended()
    {
        using var game = StartWithInterstitials();
        game.Step(2);
        // Shows that a handler was attached at first; without this the null check at the end would
        // prove nothing.
        Assert.NotNull(Ads.OnInterstitialFinish);
        game.GiveToken("no_ads");
        game.Step(2);

        game.MoveToMap(game.MapId);

        // Ads outlives the world, so a handler left here would keep the ended world in memory.
        Assert.Null(Ads.OnInterstitialFinish);
    }

    [Fact]
    public void Interstitials_that_are_switched_off_ignore_their_token()
    {
        using var game = GameDriver.Start(
            World.WithConfig("""{ "DefaultInterstitialsConfig": { "CanBeShown": false } }""")
        );
        game.GiveToken("interstitials_enabled");
        Assert.Equal(0, SecondsLeft);
    }

    [Fact]
    public void A_new_player_of_the_shipped_game_waits_ten_minutes_at_least()
    {
        var config = TestContent.Shipped.Load().Config.DefaultInterstitialsConfig;
        // Asks the shipped settings, not the test content with its 100 seconds, for the wait at
        // zero minutes played in session zero.
        Assert.True(config.ShowPeriodTimeSpan(minutes: 0, sessionNumber: 0) >= TimeSpan.FromMinutes(10));
    }

    private static GameDriver StartWithInterstitials()
    {
        var game = GameDriver.Start(World);
        game.GiveToken("interstitials_enabled");
        return game;
    }
}
