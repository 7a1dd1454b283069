/*
 * Checks that timed waits in the game do not grow longer when the device's clock is set back.
 * Waits pairs each name with a shift of the clock; Case turns the name into a Wait, which holds
 * the content to start, the steps that begin the wait, the test for its end and a limit in
 * seconds. The theory starts the game, begins the wait, shifts the clock and then requires the end
 * within the limit. Begin must leave the wait running, because the shift has to fall in the middle
 * of it. A separate test looks for negative times and lost stocks after a day's step back.
 */
using Zentharo.Game.UI.Offers;
using Zentharo.Game.UI.Toasts;
using Zentharo.PlayTests.Monsters;

namespace Zentharo.PlayTests.Soak;

public sealed class ClockTests
{
    private const string AnHour = "an hour";
    private const string ADay = "a day";
    private const string SummerTimesEnd = "summer time's end";
    private const string ADayAndARestart = "a day, then a restart";

    /// <summary>The end of summer time in Berlin, when the local clock goes back from three to two.</summary>
    private static readonly DateTimeOffset ClocksGoBack = new(2030, 10, 27, 1, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// These names are also the keys of the switch in Case. A new one needs its own arm there,
    /// because a name without one runs the last arm, the chest's cooldown.
    /// </summary>
    private static readonly string[] WaitNames =
    [
        "the return from a won raid",
        "a toast",
        "an offer's button after a purchase",
        "the rest between connection probes",
        "a slain monster's return",
        "a tree's regrowth",
        "a monster's rest between blows",
        "a damage dealer's attack",
        "a damage dealer's next hit",
        "a cast zone",
        "the hero's healing",
        "the backup a minute after the last",
        "a chest's cooldown",
        "the wait for an interstitial",
    ];

    /// <summary>
    /// Each wait is begun, then the clock goes back an hour or a day, and the wait must end within its own time. A
    /// deposit's regrowth, which followed the local time of day, also sees summer time end, and a chest's cooldown, which
    /// the save keeps, a restart after the clock went back.
    /// </summary>
    public static TheoryData<string, string> Waits
    {
        get
        {
            // The two special shifts come first, then each of the 14 names with an hour and with a
            // day: 2 + 14 * 2 = 30 cases.
            var waits = new TheoryData<string, string>
            {
                { "a tree's regrowth", SummerTimesEnd },
                { "a chest's cooldown", ADayAndARestart },
            };
            foreach (var wait in WaitNames)
            {
                waits.Add(wait, AnHour);
                waits.Add(wait, ADay);
            }
            return waits;
        }
    }

    [Fact]
    public void A_clock_set_back_a_day_shows_no_negative_time_and_keeps_the_stocks()
    {
        using var game = GameDriver.Start(TestContent.Shipped, holding: (ItemType.Wood, 7));
        // The save is first made two hours ahead, so that after the step back of a day it lies in
        // the future of the clock.
        game.SkipTime(TimeSpan.FromHours(2));
        game.Restart();

        game.SetClockBack(TimeSpan.FromDays(1));
        game.Run(2);
        game.Restart();
        game.Run(2);

        Assert.Equal(7, game.Held(ItemType.Wood));
        // A countdown below zero would begin with a minus sign.
        Assert.DoesNotContain(game.Texts, text => text.StartsWith('-'));
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_clock_set_back_during_a_wait_does_not_stretch_it(string name, string shift)
    {
        var wait = Case(name);
        // The start lies 20 seconds before the change, so Begin has to finish within that time;
        // the assertion below reports it when it does not.
        var options = shift == SummerTimesEnd ? new DriverOptions { StartTime = ClocksGoBack.AddSeconds(-20) } : null;
        using var game = GameDriver.Start(wait.Content, options);
        game.Time.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));
        wait.Begin(game);

        // Here UTC runs on and only the local time jumps, so the test just plays past the moment.
        // In the other cases the clock itself is set back.
        if (shift == SummerTimesEnd)
        {
            Assert.True(Clock.UtcNow < ClocksGoBack, "The wait began after summer time had ended.");
            game.RunUntil(() => Clock.UtcNow > ClocksGoBack);
        }
        else
            game.SetClockBack(shift == AnHour ? TimeSpan.FromHours(1) : TimeSpan.FromDays(1));
        if (shift == ADayAndARestart)
            game.Restart();

        // The limit counts from after the shift and is close to the wait's own length. A wait that
        // followed the clock would last 3600 or 86400 seconds longer and miss it by far.
        Assert.True(
            game.TryRunUntil(() => wait.IsOver(game), wait.Seconds),
            $"Still waiting for {name} after {wait.Seconds} s."
        );
    }

    /// <summary>
    /// Begin returns with the wait under way, IsOver is asked again and again until it is true, and
    /// Seconds is the longest time allowed after the shift.
    /// </summary>
    private sealed record Wait(
        TestContent Content,
        Action<GameDriver> Begin,
        Func<GameDriver, bool> IsOver,
        float Seconds
    );

    /// <summary>
    /// Most limits leave a small margin over the configured time: the chest's 5 seconds get 7 and
    /// the interstitial's 20 get 22. Helpers build the cases whose Begin and IsOver must share a
    /// remembered value.
    /// </summary>
    private static Wait Case(string name) =>
        name switch
        {
            "the return from a won raid" => new(RaidMoon.On(Maps.TwoHexes), WinRaid, IsHome, 10),
            "a toast" => new(
                Maps.TwoHexes,
                Toast,
                _ => !Toasts.ActualNotification.IsActive,
                Constants.NotificationDuration.Seconds + 2
            ),
            "an offer's button after a purchase" => new(
                Maps.EveryKind,
                BuyAnOfferAndStartAnother,
                ShowsAnOfferButton,
                12
            ),
            "the rest between connection probes" => new(
                Maps.TwoHexes,
                LoseTheConnection,
                _ => Connection.EthernetConnected,
                25
            ),
            "a slain monster's return" => new(
                Arena.With(MonsterType.MushroomMonster, distance: 6),
                SlayTheMonster,
                game => game.Monster.IsAlive,
                60
            ),
            "a tree's regrowth" => new(Maps.TwoHexes, ChopTheTreeAndStepBack, IsTheTreeWhole, 22),
            "a monster's rest between blows" => HurtAgain(MonsterType.MushroomMonster, seconds: 3),
            "a damage dealer's attack" => new(
                Arena.With(MonsterType.RobotMonster, distance: 3),
                game =>
                    game.RunUntil(() => game.Monster.State == UnitState.Attack && game.Monster.IsEnabled<C_Cooldown>()),
                game => game.Monster.State != UnitState.Attack,
                2
            ),
            "a damage dealer's next hit" => HurtAgain(MonsterType.RobotMonster, seconds: 1),
            "a cast zone" => CastZone(),
            "the hero's healing" => Healing(),
            "the backup a minute after the last" => Backup(),
            "the wait for an interstitial" => new(
                Maps.TwoHexes.WithConfig(
                    """{ "DefaultInterstitialsConfig": { "InterstitialDynamicPartConfigsList": [{ "CooldownInSeconds": 20 }] } }"""
                ),
                game => game.GiveToken("interstitials_enabled"),
                _ => PlatformServices.Current.Local.Ads.Playing != null,
                22
            ),
            _ => new(
                Maps.EveryKind.WithOnMap(
                    """{ "Chests": [{ "Id": "chest", "Reward": "Wood 20", "IsRepeatable": true, "CooldownInSeconds": 5, "Hex": "0_1", "At": [-2, 1] }] }"""
                ),
                TakeTheChestForAnAd,
                game => !game.Entity("chest").IsEnabled<C_Cooldown>() && !ServerChest(game).IsEnabled<C_Cooldown>(),
                7
            ),
        };

    private static NotificationManager Toasts => ManagerFactory.GetManager<NotificationManager>();

    private static EthernetConnectionManager Connection => ManagerFactory.GetManager<EthernetConnectionManager>();

    /// <summary>
    /// Each click needs the window that the step before it opened, and the quest can be completed
    /// only after both monsters are slain. The last step lets the claim take effect, so the return
    /// is pending when the clock is shifted.
    /// </summary>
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
        // A request is only queued, so the wait begins once the toast is active.
        game.RunUntil(() => Toasts.ActualNotification.IsActive);
    }

    /// <summary>A purchase holds back the next offer's button for a while; the clock then goes back past it.</summary>
    private static void BuyAnOfferAndStartAnother(GameDriver game)
    {
        // Only the time of the last purchase is set, which is enough for the hold without going
        // through the store.
        game.World.SetSingleton(C_LastOfferPurchaseTime.Now(game.World));
        game.GiveToken("offer_starter_start");
        game.Step(2);
        // Were the button visible already, the wait would be over before the clock is shifted and
        // the case would prove nothing.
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
        // The connection is good again at once, so only the rest before the next probe still keeps
        // it reported as lost.
        conditions.Fails = false;
    }

    /// <summary>Slain, and gone from sight, so that its respawn cooldown runs.</summary>
    private static void SlayTheMonster(GameDriver game)
    {
        var monster = game.Monster;
        // Keeps the respawn time clearly below the 60 seconds that the case allows, should the
        // config change.
        Assert.True(monster.MonsterKind.RespawnCooldown < 50);
        game.Slay(monster);
        game.RunUntil(() => !monster.View.Node.ActiveSelf);
    }

    private static void TakeTheChestForAnAd(GameDriver game)
    {
        game.WalkTo("chest");
        game.Click(game.Entity("chest").Get<C_ChestView>().View.UIController.InteractionView.AdsButton);
        // The longer limit leaves room for the ad. The server's cooldown is awaited, and the case
        // ends only when both the client's and the server's chest are free of it.
        game.RunUntil(() => ServerChest(game).IsEnabled<C_Cooldown>(), 60);
    }

    private static Entity ServerChest(GameDriver game) => game.ServerWorld.FindNamed(game.Content, "chest");

    private static void ChopTheTreeAndStepBack(GameDriver game)
    {
        // Noted before Gather moves the hero, who then walks back there and leaves the tree to
        // regrow.
        var home = game.HeroPosition;
        game.Gather("tree");
        game.WalkTo(home);
    }

    private static bool IsTheTreeWhole(GameDriver game)
    {
        var tree = game.Entity("tree");
        // Only full health counts as regrown; a tree restored in part is still waiting.
        return tree.Get<C_HealthPoints>().HealthPoints == tree.Get<C_ResourceDepositTypeConfigStruct>().MaxHealth;
    }

    /// <summary>The monster has hurt the hero, and must do so again within its own time.</summary>
    private static Wait HurtAgain(MonsterType type, float seconds)
    {
        // Shared by the two lambdas: Begin stores the hero's latest wound, and the wait is over
        // when the hero carries a different one. Each call has its own variable, so cases do not
        // mix.
        var lastWound = default(C_LastTakenDamage);
        return new(
            Arena.With(type, distance: 3),
            game =>
            {
                game.SecondsUntilHurt();
                lastWound = game.Hero.Get<C_LastTakenDamage>();
            },
            game => game.Hero.Get<C_LastTakenDamage>() != lastWound,
            seconds
        );
    }

    private static Wait CastZone()
    {
        // Begin remembers one particular zone, so that a later cast by the same monster does not
        // prolong the wait.
        var zone = Entity.Null;
        return new(
            Arena.With(MonsterType.Mushroom, distance: 3),
            game =>
            {
                game.RunUntil(() => game.World.Query<C_CastedEffect>().Any());
                zone = game.World.Query<C_CastedEffect>().First();
            },
            _ => !zone.Exists,
            3
        );
    }

    /// <summary>Hurt once, and left alone by a monster slain at once.</summary>
    private static Wait Healing()
    {
        var health = 0f;
        return new(
            Arena.With(MonsterType.MushroomMonster, distance: 3),
            game =>
            {
                game.SecondsUntilHurt();
                game.Slay(game.Monster);
                // Recorded after the monster is dead, so that any rise from here on is healing and
                // no new blow can hide it.
                health = game.Hero.Health;
            },
            game => game.Hero.Health > health,
            7
        );
    }

    /// <summary>A backup has been made in steady play, and the next must come a minute after it.</summary>
    private static Wait Backup()
    {
        var last = DateTime.MinValue;
        return new(
            Maps.TwoHexes,
            game =>
            {
                // The start may fall anywhere between two backups, so one full change is awaited
                // first; only then is the next a whole minute away.
                var first = BackedUpAt(game);
                game.RunUntil(() => IsBackedUpSince(game, first), 65);
                last = BackedUpAt(game);
            },
            game => IsBackedUpSince(game, last),
            62
        );
    }

    /// <summary>Gives the hero a piece of wood, so that there is something to save in every frame as in steady play.</summary>
    private static bool IsBackedUpSince(GameDriver game, DateTime since)
    {
        ManagerFactory.GetManager<ServerTransactionManager>().QueueReward(new(ItemType.Wood, 1));
        // Asks for a different time rather than a later one, since a backup made after the clock
        // went back may carry an earlier stamp.
        return BackedUpAt(game) != since;
    }

    /// <summary>
    /// For a file that does not exist yet this gives a fixed date in 1601 instead of throwing, so
    /// the first backup also counts as a change.
    /// </summary>
    private static DateTime BackedUpAt(GameDriver game) =>
        File.GetLastWriteTimeUtc(Path.Combine(game.DataFolder, "GameData_Backup.db"));
}
