using Zentharo.Game.UI.Offers;
using Zentharo.Game.UI.Toasts;
using Zentharo.PlayTests.Monsters;

namespace Zentharo.PlayTests.Soak;

public sealed class ClockTests
{
    /// <summary>Each wait is begun, the clock goes back a day, and the wait must end within its own time.</summary>
    public static TheoryData<string> Waits =>
        [
            "the return from a won raid",
            "a toast",
            "an offer's button after a purchase",
            "the rest between connection probes",
            "a slain monster's return",
        ];

    [Fact]
    public void A_clock_set_back_a_day_shows_no_negative_time_and_keeps_the_stocks()
    {
        using var game = GameDriver.Start(TestContent.Shipped, holding: (ItemType.Wood, 7));
        game.SkipTime(TimeSpan.FromHours(2));
        game.Restart();

        game.SetClockBack(TimeSpan.FromDays(1));
        game.Run(2);
        game.Restart();
        game.Run(2);

        Assert.Equal(7, game.Held(ItemType.Wood));
        Assert.DoesNotContain(game.Texts, text => text.StartsWith('-'));
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_clock_set_back_a_day_during_a_wait_does_not_stretch_it(string wait)
    {
        var (content, begin, isOver, seconds) = Case(wait);
        using var game = GameDriver.Start(content);
        begin(game);

        game.SetClockBack(TimeSpan.FromDays(1));

        Assert.True(game.TryRunUntil(() => isOver(game), seconds), $"Still waiting for {wait} after {seconds} s.");
    }

    private static (TestContent, Action<GameDriver> Begin, Func<GameDriver, bool> IsOver, float Seconds) Case(
        string wait
    ) =>
        wait switch
        {
            "the return from a won raid" => (RaidMoon.On(Maps.TwoHexes), WinRaid, IsHome, 10),
            "a toast" => (
                Maps.TwoHexes,
                Toast,
                _ => !Toasts.ActualNotification.IsActive,
                Constants.NotificationDuration.Seconds + 2
            ),
            "an offer's button after a purchase" => (Maps.EveryKind, BuyAnOfferAndStartAnother, ShowsAnOfferButton, 12),
            "the rest between connection probes" => (
                Maps.TwoHexes,
                LoseTheConnection,
                _ => Connection.EthernetConnected,
                25
            ),
            _ => (
                Arena.With(MonsterType.MushroomMonster, distance: 6),
                SlayTheMonster,
                game => game.Monster.IsAlive,
                60
            ),
        };

    private static NotificationManager Toasts => ManagerFactory.GetManager<NotificationManager>();

    private static EthernetConnectionManager Connection => ManagerFactory.GetManager<EthernetConnectionManager>();

    private static void WinRaid(GameDriver game)
    {
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Click("RaidUnlockPopup/Explore");
        game.Click("RaidsWindow/Start");
        game.Click("RaidRulePopup/Ok");
        game.RunUntil(() => game.IsPlaying && game.MapId == RaidMoon.Map);
        game.Slay(game.Entity("near"));
        game.Slay(game.Entity("far"));
        game.Click("RaidQuestPanel/Complete");
        game.Click("RaidRewardPopup/Claim");
        game.Step();
    }

    private static bool IsHome(GameDriver game) => game.IsPlaying && game.MapId == TestContent.StartMap;

    private static void Toast(GameDriver game)
    {
        Toasts.AddNotificationRequest(new ToolUpgradeNotificationData(Sprite.White, ToolType.Axe, "Axe", 1, 2, 2, 4));
        game.RunUntil(() => Toasts.ActualNotification.IsActive);
    }

    /// <summary>A purchase holds back the next offer's button for a while; the clock then goes back past it.</summary>
    private static void BuyAnOfferAndStartAnother(GameDriver game)
    {
        game.World.SetSingleton(C_LastOfferPurchaseTime.Now(game.World));
        game.GiveToken("offer_starter_start");
        game.Step(2);
        Assert.False(ShowsAnOfferButton(game));
    }

    private static bool ShowsAnOfferButton(GameDriver game) =>
        game.FindAll<HUDOfferButtonView>().Any(button => button.Node.ActiveInHierarchy);

    /// <summary>A probe finds no connection just before the clock goes back, and the connection comes back.</summary>
    private static void LoseTheConnection(GameDriver game)
    {
        var conditions = PlatformServices.Current.Local.Device.Conditions;
        conditions.Fails = true;
        Connection.Subscribe(_ => { });
        game.RunUntil(() => !Connection.EthernetConnected);
        conditions.Fails = false;
    }

    /// <summary>Slain, and gone from sight, so that its respawn cooldown runs.</summary>
    private static void SlayTheMonster(GameDriver game)
    {
        var monster = game.Monster;
        Assert.True(monster.MonsterKind.RespawnCooldown < 50);
        game.Slay(monster);
        game.RunUntil(() => !monster.View.Node.ActiveSelf);
    }
}
