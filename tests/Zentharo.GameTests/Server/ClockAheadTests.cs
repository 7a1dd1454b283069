/*
 * Writes a time into a saved component, restarts the server and checks what the loaded component
 * holds. A time further ahead than its timer allows must be pulled back to the present, or the
 * player would wait for years; one slightly ahead must survive. The theory runs the same steps for
 * each Moment, with NowFor, PeriodOf, Write and Read supplying what differs between them. The last
 * test follows the daily calendar over two further starts.
 */
namespace Zentharo.GameTests.Server;

/// <summary>Saves written under a clock set ahead, started again under the right one.</summary>
public sealed class ClockAheadTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    /// <summary>
    /// Allows for the time that passes between writing a moment and reading it back.
    /// </summary>
    private static readonly TimeSpan Slack = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Each member stands for one saved time. A new one needs its own arm in Write and Read, whose
    /// default arms belong to StyleTokensAd, and a look at NowFor and PeriodOf, which fall back to
    /// UTC and to one day.
    /// </summary>
    public enum Moment
    {
        GiftDue,
        CalendarDay,
        DealsRefresh,
        DealsAdDue,
        FuelRefill,
        FreeRaidStart,
        AdsLimitPeriod,
        CrystalsAd,
        StyleTokensAd,
    }

    /// <summary>
    /// Nine moments, each far ahead and slightly ahead, make eighteen rows.
    /// </summary>
    public static TheoryData<Moment, bool> Moments
    {
        get
        {
            var rows = new TheoryData<Moment, bool>();
            foreach (var moment in Enum.GetValues<Moment>())
            {
                rows.Add(moment, true);
                rows.Add(moment, false);
            }
            return rows;
        }
    }

    /// <param name="isFarAhead">
    /// Ahead of the clock by three years, as a clock set ahead writes it; else by half the timer's period, as a clock set
    /// back a little leaves it.
    /// </param>
    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_saved_further_ahead_than_its_period_is_taken_as_now_and_one_nearer_is_kept(
        Moment moment,
        bool isFarAhead
    )
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var (period, isDue) = PeriodOf(server, moment);
        // For the refresh of the deals, with a period of one day, the near case writes now + 12 +
        // 24 hours and the far case now + 3 years + 24 hours. For the calendar day, which is a
        // start, the period is not added: now + 12 hours.
        var ahead = isFarAhead ? TimeSpan.FromDays(3 * 365) : period / 2;
        // The end of a period lies one period after the moment that it counts from.
        var written = NowFor(moment) + ahead + (isDue ? period : TimeSpan.Zero);
        Write(server, moment, written);
        server.Step();

        server.Restart();

        var read = Read(server, moment);
        // The near case must come back as written, give or take the slack. In the far case a start
        // is read as now, and an end as one period from now.
        if (!isFarAhead)
            Assert.InRange(read, written - Slack, written + Slack);
        else if (moment is Moment.CalendarDay or Moment.DealsRefresh)
            // Days and draws count from the local midnight.
            Assert.Equal(Clock.Now.Date + (isDue ? period : TimeSpan.Zero), read);
        else
            Assert.InRange(read - (isDue ? period : TimeSpan.Zero), NowFor(moment) - Slack, NowFor(moment) + Slack);
    }

    [Fact]
    public void A_calendar_once_opened_under_a_clock_a_year_ahead_moves_on_with_the_right_clock_the_next_day()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var calendar = server.World.Single<C_DailyRewardConfig>();
        var total = calendar.Get<C_DailyRewardTotal>();
        // Puts the calendar in the state left by a clock a year ahead: a reward is available and
        // the next day lies 365 days off.
        total.IsAvailable = true;
        total.AdvanceDayTime = Clock.Now.Date.AddDays(365);
        ManagerFactory.GetManager<StorageManager>().SaveData(calendar);
        server.Step();
        // Read after the step, so it is the day from which both restarts are judged.
        var day = calendar.Get<C_DailyRewardCurrentCycle>().CycleDay;

        // The same day under the right clock: the day of the clock set ahead was given, and is not given again.
        server.Restart();
        Assert.Equal(day, server.World.Singleton<C_DailyRewardCurrentCycle>().CycleDay);

        // One real day later the calendar moves on by exactly one, and the deals are due at the
        // next local midnight.
        server.Restart(Day);
        Assert.Equal(day + 1, server.World.Singleton<C_DailyRewardCurrentCycle>().CycleDay);
        Assert.Equal(Clock.Now.Date.AddDays(1), server.World.Singleton<C_ShopDailyDeals>().RefreshTime);
    }

    /// <summary>
    /// Four of the moments are kept in local time and the others in UTC. Taking the wrong clock
    /// would shift the expectation by the zone's offset, far beyond the slack wherever that is not
    /// zero.
    /// </summary>
    private static DateTime NowFor(Moment moment) =>
        moment is Moment.CalendarDay or Moment.DealsRefresh or Moment.FuelRefill or Moment.FreeRaidStart
            ? Clock.Now
            : Clock.UtcNow;

    /// <returns>The timer's period, and whether the moment saved is the end of it rather than its start.</returns>
    private static (TimeSpan Period, bool IsDue) PeriodOf(ServerDriver server, Moment moment)
    {
        var config = server.Content.Config;
        var shop = config.ShopConfig;
        // Periods that the content configures are read from there, so a change of balance does not
        // break the test. The default arm covers the calendar day, the fuel refill and the free
        // raid.
        return moment switch
        {
            Moment.GiftDue => (config.PeriodicEventsConfig.TimerRewardConfig.Time, true),
            Moment.DealsRefresh => (Day, true),
            Moment.DealsAdDue => (TimeSpan.FromHours(shop.ShopDailyDealsConfig.AdsTimerInHours), true),
            Moment.AdsLimitPeriod => (TimeSpan.FromMinutes(config.AdsConfig.AdsLimitUpdatePeriodInMinutes), false),
            Moment.CrystalsAd => (TimeSpan.FromHours(shop.HardCurrencyShopBlockConfig.AdsTimerInHours), false),
            Moment.StyleTokensAd => (TimeSpan.FromHours(shop.StyleTokensShopBlockConfig.AdsTimerInHours), false),
            _ => (Day, false),
        };
    }

    /// <summary>
    /// Changes the live component and saves its entity at once. Each arm therefore has to yield the
    /// entity that owns the component.
    /// </summary>
    private static void Write(ServerDriver server, Moment moment, DateTime at)
    {
        var world = server.World;
        var entity = moment switch
        {
            Moment.GiftDue => world.Single<C_TimerReward>().Set(new C_TargetTime(at)),
            Moment.CalendarDay => Calendar(world, at),
            Moment.DealsRefresh => Deals(world, deals => deals.RefreshTime = at),
            Moment.DealsAdDue => Deals(world, deals => deals.AdsViewTime = at),
            Moment.FuelRefill => Raids(world, dates => dates.LastFuelRecovery = at),
            Moment.FreeRaidStart => Raids(world, dates => dates.LastAdsStart = at),
            Moment.AdsLimitPeriod => world.Single<C_AdsConfig>().Set(new C_AdsLimitRestoreTimerStart(at)),
            Moment.CrystalsAd => world.Single<C_HardCurrencyShopData>().Set(new C_HardCurrencyShopData(at, false)),
            _ => world.Single<C_StyleTokensShopData>().Set(new C_StyleTokensShopData(at)),
        };
        ManagerFactory.GetManager<StorageManager>().SaveData(entity);
    }

    /// <summary>
    /// Must read the same field that Write sets for the moment. It looks the component up anew, as
    /// the entities from before the restart are no use here.
    /// </summary>
    private static DateTime Read(ServerDriver server, Moment moment)
    {
        var world = server.World;
        return moment switch
        {
            Moment.GiftDue => world.Singleton<C_TargetTime>().TargetTime,
            Moment.CalendarDay => world.Singleton<C_DailyRewardTotal>().AdvanceDayTime,
            Moment.DealsRefresh => world.Singleton<C_ShopDailyDeals>().RefreshTime,
            Moment.DealsAdDue => world.Singleton<C_ShopDailyDeals>().AdsViewTime,
            Moment.FuelRefill => world.Singleton<C_RaidsDates>().LastFuelRecovery,
            Moment.FreeRaidStart => world.Singleton<C_RaidsDates>().LastAdsStart,
            Moment.AdsLimitPeriod => world.Singleton<C_AdsLimitRestoreTimerStart>().UTCDateTime,
            Moment.CrystalsAd => world.Singleton<C_HardCurrencyShopData>().LastAdsViewTime,
            _ => world.Singleton<C_StyleTokensShopData>().LastAdsViewTime,
        };
    }

    private static Entity Calendar(EntityWorld world, DateTime day)
    {
        var calendar = world.Single<C_DailyRewardConfig>();
        calendar.Get<C_DailyRewardTotal>().AdvanceDayTime = day;
        return calendar;
    }

    /// <summary>
    /// The change works on the component in place and nothing is set back afterwards, so the other
    /// fields keep their values. Raids does the same for the raid dates.
    /// </summary>
    private static Entity Deals(EntityWorld world, Action<C_ShopDailyDeals> change)
    {
        var shop = world.Single<C_ShopDailyDeals>();
        change(shop.Get<C_ShopDailyDeals>());
        return shop;
    }

    private static Entity Raids(EntityWorld world, Action<C_RaidsDates> change)
    {
        var raids = world.Single<C_RaidsDates>();
        change(raids.Get<C_RaidsDates>());
        return raids;
    }
}
