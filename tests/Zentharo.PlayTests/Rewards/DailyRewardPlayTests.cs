/*
 * Takes the daily reward calendar through launches on the same and on later days, with
 * game.Restart moving the clock by the time away. Each test first gives the feature's token and
 * restarts a day later, because the calendar opens by itself only at a launch. The helpers read
 * the calendar's day and badge from the world, and find, collect or buy through the windows. Days
 * count from 0 throughout.
 */
using Zentharo.Game.UI.DailyRewards;

namespace Zentharo.PlayTests.Rewards;

public sealed class DailyRewardPlayTests
{
    private const string Token = "daily_rewards_enabled";

    /// <summary>
    /// Asked for on each use, so no manager is kept across the restarts within a test.
    /// </summary>
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void The_calendar_opens_itself_on_a_new_day_and_the_golden_pass_opens_the_days_gone_by()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.GiveToken(Token);
        game.Step(3);
        Assert.True(game.Find<Button>("Menu/DailyReward").Node.ActiveInHierarchy);

        // The first day is there at once, and waits for the next launch to be shown.
        game.Restart(away: TimeSpan.FromDays(1));
        game.RunUntil(() => Windows.IsOpened<DailyRewardWindow>());
        // Day 1 is the second day, so days 0 and 1 are due on the free track, while day 2 is shown
        // without a button.
        Assert.Equal(1, CycleDay(game));
        Assert.Equal(28, game.FindAll<DailyRewardItemView>().Count);
        Assert.True(Item(game, 2, isPaid: false).Node.ActiveInHierarchy);
        Assert.False(Item(game, 2, isPaid: false).CollectButton.Node.ActiveInHierarchy);
        Assert.True(Item(game, 0, isPaid: true).LockMark.ActiveInHierarchy);

        // Taken before anything is collected, as the base for the sum at the end of the test.
        var crystals = game.Held(ItemType.HardCurrency);
        Collect(game, 0, isPaid: false);
        Collect(game, 1, isPaid: false);
        Assert.True(Item(game, 1, isPaid: false).Check.ActiveInHierarchy);
        Assert.Equal(0, DaysToCollect(game));

        // Closing it lets the start go on; a trip to another map does not bring it back.
        game.Click(game.Find<DailyRewardWindow>().CloseButton!);
        game.RunUntil(() => ECSGameManager.ClientGameManager.ClientGameState.IsStartSequenceFinished);
        // Travels to the map that the hero is already on, which loads it again without a new
        // launch.
        game.MoveToMap(game.MapId);
        game.Step(10);
        Assert.False(Windows.IsOpened<DailyRewardWindow>());

        // The same day: the same calendar day, and nothing to show. Three days later: one day on.
        game.Restart(away: TimeSpan.FromHours(2));
        game.Step(10);
        Assert.Equal((1, false), (CycleDay(game), Windows.IsOpened<DailyRewardWindow>()));
        game.Restart(away: TimeSpan.FromDays(3));
        game.RunUntil(() => Windows.IsOpened<DailyRewardWindow>());
        // Three days away move the calendar by one day only, from 1 to 2; missed days are not
        // skipped.
        Assert.Equal(2, CycleDay(game));

        BuyGoldenPass(game);
        game.RunUntil(() => !Item(game, 0, isPaid: true).LockMark.ActiveInHierarchy);
        // The badge counts the premium days that the pass opened, beside the free day still due.
        Assert.Equal(4, DaysToCollect(game));
        Assert.True(Item(game, 0, isPaid: true).CollectButton.Node.ActiveInHierarchy);
        // Day 3 is still to come, and the pass does not open it early.
        Assert.False(Item(game, 3, isPaid: true).CollectButton.Node.ActiveInHierarchy);
        Collect(game, 0, isPaid: true);
        Assert.Equal(3, DaysToCollect(game));
        // The first unique rewards of both tracks.
        Assert.Equal(crystals + 10 + 30, game.Held(ItemType.HardCurrency));
    }

    [Fact]
    public void The_last_day_is_announced_beside_the_calendar_and_the_start_goes_on_once_both_are_closed()
    {
        // Three days a track make day 2 the last, so two restarts a day apart reach it.
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithConfig(
                """
                { "FeaturesConfig": { "DailyRewardFeatureConfig": {
                  "Free": [{ "CommonReward": "Wood 1" }, { "CommonReward": "Wood 2" }, { "CommonReward": "Wood 3" }],
                  "Paid": [{ "CommonReward": "Wood 4" }, { "CommonReward": "Wood 5" }, { "CommonReward": "Wood 6" }]
                } } }
                """
            )
        );
        game.GiveToken(Token);
        game.Step(3);
        game.Restart(away: TimeSpan.FromDays(1));
        game.RunUntil(() => Windows.IsOpened<DailyRewardWindow>());
        // Day 1 is not the last, so only the calendar opens.
        Assert.False(Windows.IsOpened<DailyRewardLastDayPopUp>());

        game.Restart(away: TimeSpan.FromDays(1));
        game.RunUntil(() => Windows.IsOpened<DailyRewardLastDayPopUp>());
        Assert.Equal(2, CycleDay(game));
        Assert.True(Windows.IsOpened<DailyRewardWindow>());

        game.Click(game.Find<DailyRewardLastDayPopUp>().CloseButton!);
        // With the popup closed but the calendar still open, thirty frames must not carry the
        // start past this step.
        game.Step(30);
        Assert.Equal(StartSequenceStepType.DailyRewardShowing, Step(game));
        game.Click(game.Find<DailyRewardWindow>().CloseButton!);
        game.RunUntil(() => ECSGameManager.ClientGameManager.ClientGameState.IsStartSequenceFinished);

        // A second start on the last day gives what is left, and does not announce it again.
        game.Restart(away: TimeSpan.FromHours(1));
        game.Step(10);
        // The test collects nothing by hand, so the three free rewards all arrive at this start: 1
        // + 2 + 3 = 6 wood. The paid ones stay out, as no pass was bought.
        Assert.Equal(1 + 2 + 3, game.Held(ItemType.Wood));
        Assert.False(Windows.IsOpened<DailyRewardLastDayPopUp>() || Windows.IsOpened<DailyRewardWindow>());
    }

    [Fact]
    public void A_day_tapped_twice_is_asked_for_once()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.GiveToken(Token);
        game.Step(3);
        game.Restart(away: TimeSpan.FromDays(1));
        game.RunUntil(() => Windows.IsOpened<DailyRewardWindow>());

        var button = Item(game, 0, isPaid: false).CollectButton;
        game.Click(button);
        // Aims at the button's place on the screen, right after the click and before the check
        // mark is awaited.
        game.Tap(button.RectNode.ScreenRect.Center);
        game.RunUntil(() => Item(game, 0, isPaid: false).Check.ActiveInHierarchy);
        game.Step(5);
        // The check mark would look the same after two claims, so the analytics are counted
        // instead.
        Assert.Single(game.Analytics, record => record.Event == "DR_claim");
    }

    private static StartSequenceStepType Step(GameDriver game) => game.World.Singleton<C_StartSequenceStep>().StepType;

    private static int DaysToCollect(GameDriver game) =>
        game.World.Single<C_DailyRewardDaysForCollect>().Get<C_DailyRewardDaysForCollect>().Value;

    private static int CycleDay(GameDriver game) =>
        game.World.Single<C_DailyRewardConfig>().Get<C_DailyRewardCurrentCycle>().CycleDay;

    /// <summary>
    /// Works only while the calendar is open, as Single throws when no item matches. Day and track
    /// together pick out one item.
    /// </summary>
    private static DailyRewardItemView Item(GameDriver game, int day, bool isPaid) =>
        game.FindAll<DailyRewardItemView>().Single(item => item.DayIndex == day && item.IsPaid == isPaid);

    /// <summary>
    /// Waits for the check mark, so the reward has been granted in the calendar before the caller
    /// reads the badge.
    /// </summary>
    private static void Collect(GameDriver game, int day, bool isPaid)
    {
        game.Click(Item(game, day, isPaid).CollectButton);
        game.RunUntil(() => Item(game, day, isPaid).Check.ActiveInHierarchy);
    }

    /// <summary>
    /// Needs the calendar open. The purchase goes through the local store, whose checkout appears
    /// some time after the click and must be confirmed; the popup's closing then marks the end of
    /// it.
    /// </summary>
    private static void BuyGoldenPass(GameDriver game)
    {
        game.Click(game.Find<DailyRewardWindow>().ActivateButton);
        game.Click(game.Find<DailyRewardPurchasePopUp>().BuyButton);
        var store = PlatformServices.Current.Local.Store;
        game.RunUntil(() => store.Checkout != null);
        store.Checkout!.Confirm();
        game.RunUntil(() => !Windows.IsOpened<DailyRewardPurchasePopUp>());
    }
}
