/*
 * Plays a real game session against the local ad network to check the gathering bonus: when the
 * panel invites the player to an ad, what the ad grants, and how it ends. The tests start a
 * GameDriver, enable the feature with a token or send the bonus request directly, then alternate
 * skipped time with game steps, because a skip alone does not let the game react. Ads run through
 * WatchToTheEnd, and the managers are read from the running game through the static properties.
 */
using Zentharo.Game.UI.DoubleGather;
using Zentharo.Platform.Ads;

namespace Zentharo.PlayTests.Rewards;

public sealed class DoubleGatherPlayTests
{
    /// <summary>
    /// Three ads per 30 minutes: the tests below count down from this limit and read this period
    /// off the cooldown timer.
    /// </summary>
    private static readonly TestContent World = Maps.TwoHexes.WithConfig(
        """{ "AdsConfig": { "AdsLimit": 3, "AdsLimitUpdatePeriodInMinutes": 30 } }"""
    );

    /// <summary>
    /// Looked up again on each use, so that no test holds on to the manager of an earlier session.
    /// </summary>
    private static ClientAdsManager Ads => ManagerFactory.GetManager<ClientAdsManager>();

    private static ClientBonusManager Bonuses => ManagerFactory.GetManager<ClientBonusManager>();

    private static LocalAdNetwork Network => PlatformServices.Current.Local.Ads;

    [Fact]
    public void The_invitation_to_watch_waits_out_the_pause_after_the_last_ad_with_no_other_event()
    {
        using var game = GameDriver.Start(World);
        var pause = ManagerFactory
            .GetManager<ConfigManager>()
            .GameConfig.FeaturesConfig.DoubleGatherFeatureConfig.DoubleGatherAdsDelayInSec;
        // A third of the pause has passed since the last ad.
        var left = pause * 2 / 3;
        // The countdown takes a start and a length, so a start of now + left - pause ends at now +
        // left. With a pause of 90, left is 60 and the start lies 30 seconds back.
        game.World.Singleton<C_DoubleGatherFeature>().AdsDelay = new Countdown(
            GameTime.RealSeconds + left - pause,
            pause
        );
        game.GiveToken("double_gather_enabled");
        var panel = game.Find<DoubleGatherPanelView>();
        game.Run(1);
        Assert.False(panel.NotificationIconParent.ActiveInHierarchy);

        // One second has run already, so this skip stops about one second before the end. The next
        // skip of two seconds crosses it, and only time has changed in between.
        game.SkipTime(TimeSpan.FromSeconds(left - 1 - 1));
        game.Step();
        Assert.False(panel.NotificationIconParent.ActiveInHierarchy);
        game.SkipTime(TimeSpan.FromSeconds(2));
        game.Step();
        Assert.True(panel.NotificationIconParent.ActiveInHierarchy);
    }

    [Fact]
    public void An_ad_puts_the_universal_tool_in_hand_and_doubles_the_harvest_until_the_bonus_runs_out()
    {
        using var game = GameDriver.Start(World);
        // A short ad keeps the waits in WatchToTheEnd short.
        Network.RewardedSeconds = 0.5f;
        game.GiveToken("double_gather_enabled");
        var panel = game.Find<DoubleGatherPanelView>();
        Assert.True(panel.NotificationIconParent.ActiveInHierarchy);

        game.Click(panel.Button);
        game.Click(game.Find<DoubleGatherPopup>().PurchaseButtonsView.AdsButton);
        WatchToTheEnd(game);
        game.RunUntil(() => panel.EnabledView.ActiveInHierarchy);
        game.Step(3);

        var universal = game.World.Single<C_DoubleGatherFeature>().Get<C_ToolView>().View;
        Assert.True(universal.Node.ActiveInHierarchy);
        Assert.DoesNotContain(NormalTools(game), tool => tool.Node.ActiveInHierarchy);
        // One of the three configured ads is spent.
        Assert.Equal(2, Ads.GetCurrentLimit());
        Assert.Matches("^(03m 00s|02m 5[0-9]s)$", panel.TimerPanelView.TimerText.Text);
        Assert.False(panel.NotificationIconParent.ActiveInHierarchy);

        var tree = game.Entity("tree");
        // Read before gathering, which uses the deposit up. The hero starts without wood, so the
        // doubled amount is the whole of what he holds.
        var inTree = tree.Get<C_ResourceDepositRemainingResourceAmount>().Amount;
        game.Gather(tree);
        Assert.Equal(2 * inTree, game.Held(ItemType.Wood));

        // Another ad pauses the bonus, so its end moves on by the ad's length.
        var end = Bonuses.GetBonusTargetTime(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier);
        var adStart = Clock.UtcNow;
        Ads.ShowRewardedAds(AdPlacements.Test, null, isLimitedAds: false);
        WatchToTheEnd(game);
        var paused = Clock.UtcNow - adStart;
        var laterEnd = Bonuses.GetBonusTargetTime(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier);
        // The measured time also covers the frames before the ad begins and the five steps after
        // it, so it can exceed the real pause. That is why the range is wider below than above.
        Assert.InRange((laterEnd - end).TotalSeconds, paused.TotalSeconds - 0.3, paused.TotalSeconds + 0.1);

        // A new map brings the bonus back with the same end, and the tool in hand again.
        game.MoveToMap(game.MapId);
        game.RunUntil(() => game.World.Single<C_DoubleGatherFeature>().Has<C_ToolView>());
        game.Step(3);
        // The view has to be fetched again, as the feature entity gets its tool view anew after
        // the move.
        universal = game.World.Single<C_DoubleGatherFeature>().Get<C_ToolView>().View;
        Assert.True(universal.Node.ActiveInHierarchy);
        var endAfterMove = Bonuses.GetBonusTargetTime(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier);
        Assert.Equal(0, (endAfterMove - laterEnd).TotalSeconds, tolerance: 0.01);

        // One second past the end that the pause moved, not past the first one.
        game.SkipTime(laterEnd - Clock.UtcNow + TimeSpan.FromSeconds(1));
        game.RunUntil(() => panel.NotEnabledView.ActiveInHierarchy);
        game.Step(3);
        Assert.False(universal.Node.ActiveInHierarchy);
        Assert.Contains(NormalTools(game), tool => tool.Node.ActiveInHierarchy);
        Assert.Equal(1, game.Entity("tree").Get<C_LootMultiplier>().Value);
    }

    [Fact]
    public void With_the_ads_used_up_the_popup_counts_down_to_their_return()
    {
        using var game = GameDriver.Start(World);
        Network.RewardedSeconds = 0.5f;
        game.GiveToken("double_gather_enabled");
        // As many limited ads as the configured limit allows, which brings the count to zero.
        for (var i = 0; i < 3; i++)
        {
            Ads.ShowRewardedAds(AdPlacements.Test, null, isLimitedAds: true);
            WatchToTheEnd(game);
        }
        Assert.Equal(0, Ads.GetCurrentLimit());

        game.Click(game.Find<DoubleGatherPanelView>().Button);
        var buttons = game.Find<DoubleGatherPopup>().PurchaseButtonsView;
        game.Step(2);
        Assert.True(buttons.AdsCooldownButtonParent.ActiveSelf);
        Assert.Matches("^(30m 00s|29m [0-5][0-9]s)$", buttons.AdsCooldownTimerPanel.TimerText.Text);
    }

    [Fact]
    public void A_caster_fought_while_the_bonus_runs_drops_its_usual_loot_once_it_has_run_out()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.Mushroom, distance: 3));
        var monster = game.Entity("monster");
        // The bonus is requested directly, with no ad, so that the monster carries the multiplier
        // from before the fight.
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(
            AddBonusRequestNetworkMessage
                .Spawn()
                .SetData(BonusType.GatherRewardMultiplier, BonusFeatureType.DoubleGather, 2, 120, 0, isSavable: true)
        );
        game.Step(3);
        Assert.Equal(2, monster.Get<C_LootMultiplier>().Value);

        // Waits for the hero's last damage to change, so the monster has really attacked before it
        // is killed.
        var last = game.Hero.Get<C_LastTakenDamage>();
        game.RunUntil(() => game.Hero.Get<C_LastTakenDamage>() != last, seconds: 20);
        var blow = UnitDamageNetworkMessage
            .Spawn()
            .SetData(monster.Get<C_EntityId>().EntityId, Constants.HeroEntityID, 9999);
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(blow);
        game.RunUntil(() => !monster.IsEnabled<C_IsAlive>());
        // The monster must be back while the bonus still runs. The skips of 50 and 80 seconds make
        // 130 together, which passes the 120 given in the request only after the return.
        game.SkipTime(TimeSpan.FromSeconds(50));
        game.RunUntil(() => monster.IsEnabled<C_IsAlive>(), seconds: 20);

        game.SkipTime(TimeSpan.FromSeconds(80));
        game.Step(5);
        Assert.Equal(1, monster.Get<C_LootMultiplier>().Value);
    }

    /// <summary>
    /// The universal tool sits on the feature entity and is not among these. The query runs anew on
    /// each call, so it reflects the tools of the current map.
    /// </summary>
    private static IEnumerable<ToolView> NormalTools(GameDriver game) =>
        game.World.Query<C_ToolTag, C_ToolView>().Select(tool => tool.Get<C_ToolView>().View);

    /// <summary>
    /// Both waits are needed: before the ad begins nothing is playing either, so the second alone
    /// would pass at once. The last steps let the game handle the end of the ad.
    /// </summary>
    private static void WatchToTheEnd(GameDriver game)
    {
        game.RunUntil(() => Network.Playing != null);
        game.RunUntil(() => Network.Playing == null);
        game.Step(5);
    }
}
