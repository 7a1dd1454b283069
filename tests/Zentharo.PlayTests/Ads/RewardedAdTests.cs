/*
 * Plays rewarded ads through Show, which counts paid rewards in a field, and checks the limit of
 * three, the reports, the mishaps and the pauses that an ad brings. Show only asks for the ad; the
 * reward comes once WatchToTheEnd or a run of frames has let it finish. xUnit makes a new instance
 * for each test, so the count starts at zero.
 */
namespace Zentharo.PlayTests.Ads;

public sealed class RewardedAdTests : AdTest
{
    private int rewards;

    [Fact]
    public void Limited_ads_run_out_stay_out_over_a_restart_and_come_back_together()
    {
        using var game = GameDriver.Start(World);
        Assert.Equal(TimeSpan.Zero, Ads.GetRemainingTimeUntilUpdateLimit());
        for (var i = 0; i < 3; i++)
        {
            Show();
            WatchToTheEnd(game);
        }
        // The third ad uses up the limit and starts the cooldown.
        Assert.True(game.World.Single<C_AdsTag>().IsEnabled<C_Cooldown>());

        // The cooldown goes on while the game is closed: 10 of its 30 minutes pass here and 20 are
        // left.
        game.Restart(away: TimeSpan.FromMinutes(10));
        // Refused because the limit is used up: the rewards stay at 3 and no ad plays.
        Show();
        Assert.Equal((3, false, null), (rewards, Ads.CanShowRewardedAds(), Network.Playing));
        Assert.InRange(Ads.GetRemainingTimeUntilUpdateLimit().TotalMinutes, 19.5, 20);

        // An ad outside the limit still plays and pays during the cooldown, and leaves the limit
        // at 0.
        Show(isLimited: false);
        WatchToTheEnd(game);
        Assert.Equal((4, 0), (rewards, Ads.GetCurrentLimit()));

        game.SkipTime(TimeSpan.FromMinutes(20));
        // All three ads return at once when the cooldown ends, not one by one.
        game.RunUntil(() => Ads.GetCurrentLimit() == 3, seconds: 1);
    }

    [Fact]
    public void The_fifth_ad_is_a_milestone_and_every_ad_reports_its_revenue()
    {
        using var game = GameDriver.Start(World);
        var attributed = new List<string>();
        PlatformServices.Current.Local.Attribution.Recorded += record => attributed.Add(record.Event);
        Network.RewardedSeconds = 0.1f;
        for (var i = 0; i < 5; i++)
        {
            Show(isLimited: false);
            WatchToTheEnd(game);
        }

        var totals = game.Analytics.Where(record => record.Event == "Ad_Rew_Total");
        Assert.Equal([1, 2, 3, 4, 5], totals.Select(record => record.Parameters["count"]));
        // RemoveAll both counts the revenue records and takes them out, so that only the
        // milestones of the first and fifth ad remain for the next check.
        Assert.Equal(5, attributed.RemoveAll(name => name == "AdsRevenue"));
        Assert.Equal(["RW1", "ADS1", "RW5", "ADS5"], attributed);
    }

    [Theory]
    [InlineData("closed early", 0)]
    [InlineData("not ready", 1)]
    [InlineData("not displayed", 1)]
    public void An_ad_that_is_not_watched_ends_once_and_grants_nothing(string mishap, int errorPopups)
    {
        using var game = GameDriver.Start(World);
        // Keeps further ads from loading, but not the one already loaded.
        Network.Conditions.Fails = mishap == "not ready";
        if (mishap == "not ready")
        {
            // Uses up the ad that was loaded at start-up.
            Ads.ShowRewardedAds(AdPlacements.Test, null, isLimitedAds: false);
            WatchToTheEnd(game);
        }
        Network.FailsToDisplay = mishap == "not displayed";
        if (Network.FailsToDisplay)
            game.ExpectError("AdDisplayFailed");
        var (finishes, popups) = (0, 0);
        // Attached only after the spare ad above has ended, so that its finish is not counted.
        Ads.OnAdFinish += () => finishes++;
        ManagerFactory.GetManager<UIManager>().WindowsManager.OnOpened.Subscribe(_ => popups++);

        Show();
        game.Run(1);
        // Closes the ad before its reward is due. In the other two cases nothing is playing and
        // the call is skipped.
        Network.Playing?.Close();
        game.Run(1);

        // The limit is still 3: an ad that pays nothing costs none of the player's allowance.
        Assert.Equal((1, errorPopups, 0, 3), (finishes, popups, rewards, Ads.GetCurrentLimit()));
        Assert.Equal(errorPopups, Reports(game, "ad_rew_show_failed"));
    }

    [Fact]
    public void An_ad_that_ends_between_two_maps_pays_on_arrival_and_the_next_one_still_stops_the_hero()
    {
        using var game = GameDriver.Start(World);
        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(game.MapId);
        // The limit reads -1 while there is no map to ask, which marks the gap between the two.
        game.RunUntil(() => Ads.GetCurrentLimit() == -1);
        // An ad of no length ends within that gap, so its reward has to wait for the new world.
        Network.RewardedSeconds = 0;
        Show(isLimited: false);
        game.RunUntil(() => Network.Playing == null);
        Assert.Equal(0, rewards);

        game.WaitForMap();
        Assert.Equal(1, rewards);

        // The joystick is held when the ad starts, so its release shows that the new map reacts to
        // ads too.
        game.Steer(new Vector3(1, 0, 0));
        Show();
        Assert.False(game.Joystick.IsHeld);
    }

    [Fact]
    public void An_ad_pauses_the_bonuses_once_however_often_the_bonus_manager_gets_its_world_and_never_after_its_reset()
    {
        using var game = GameDriver.Start(World);
        var bonuses = ManagerFactory.GetManager<ClientBonusManager>();
        var (starts, ends) = (0, 0);
        var server = NetworkAdapterFactory.Instance.ServerNetworkMessageDispatcher;
        using var counting = server.Subscribe<BonusPauseStartNetworkMessage>(_ => starts++);
        using var countingEnds = server.Subscribe<BonusPauseEndNetworkMessage>(_ => ends++);

        game.MoveToMap(game.MapId);
        // The move has already given the manager its world. A second subscription made here would
        // send each pause twice and count (2, 2).
        bonuses.SetWorld(game.World);
        Show(isLimited: false);
        WatchToTheEnd(game);
        Assert.Equal((1, 1), (starts, ends));

        bonuses.Reset();
        Show(isLimited: false);
        WatchToTheEnd(game);
        Assert.Equal((1, 1), (starts, ends));
    }

    private void Show(bool isLimited = true) => Ads.ShowRewardedAds(AdPlacements.Chest, () => rewards++, isLimited);
}
