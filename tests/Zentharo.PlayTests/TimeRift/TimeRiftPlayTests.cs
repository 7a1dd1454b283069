using Zentharo.Game.Config.Bonuses;
using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.TimeRift;

namespace Zentharo.PlayTests.TimeRift;

public sealed class TimeRiftPlayTests
{
    private static readonly TestContent Portal = Maps.TwoHexes.WithOnMap(
        """{ "+Obstacles": [{ "Id": "portal", "Type": "TimePortal", "Hex": "0_0", "At": [2.2, -1.2], "IsInteractionAreaVisible": true }] }"""
    );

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
        game.Tap(cell.UpgradeButton);
        game.RunUntil(() => game.TextsOn(cell).Contains("Running speed +10%"));
        Assert.Equal(3, game.Held(ItemType.RiftShard));
        game.Click("TimeRiftBonusesPopup/Close");

        game.WalkTo("portal", until: () => game.FindAll<TimeRiftInfoWindow>().Count > 0);
        game.StopWalking();
        game.Click("TimeRiftInfoWindow/Enter");
        game.Click("ConfirmationPopup/Confirm");
        game.RunUntil(() => game.Analytics.Any(record => record.Event == AnalyticEvents.TimeRiftReset));
        Assert.False(game.IsPlaying);
        game.KillAndRestart();
        game.RunUntil(() => game.IsPlaying, 30);

        Assert.Equal((3, 0), (game.Held(ItemType.RiftShard), game.Held(ItemType.Wood)));
        var tiers = game.World.Single<C_TimeRiftTag>().Get<C_TimeRiftFeatureData>().CurrentBonusTiers;
        Assert.Equal(1, tiers[TieredBonusType.TimeRiftMoveSpeed]);
        Assert.Equal(1, ManagerFactory.GetManager<StorageManager>().LoadTimeRift().RestartAmount);
        game.Walk(Vector3.UnitX, 0.5f);
        Assert.NotEqual(Vector3.Zero, game.HeroPosition);
    }
}
