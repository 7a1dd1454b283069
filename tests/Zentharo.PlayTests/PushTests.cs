/*
 * Checks the local reminders that are planned when the game loses focus and cancelled when it
 * regains it, and the report of a launch from one of them. Plan reads the notification center's
 * schedule as titles and times cut to the minute, and At builds the expected times. The schedule
 * depends on the clock, the config's delays and the reminders already placed.
 */
using Zentharo.Platform.Notifications;

namespace Zentharo.PlayTests;

public sealed class PushTests
{
    /// <summary>
    /// Looked up on each use, so it follows whatever PlatformServices.Current is at that moment,
    /// also inside the launch callback.
    /// </summary>
    private static LocalNotificationCenter Center => PlatformServices.Current.Local.Notifications;

    [Fact]
    public void Leaving_plans_tomorrows_reminders_in_the_allowed_hours_and_coming_back_cancels_them()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.SkipTime(TimeSpan.FromHours(1));

        game.Host.SetFocus(false);

        var saved = PlatformServices.Current.Preferences.GetString(NotificationWrapper.SaveNotificationKey);
        Assert.Contains("daily_reward", saved, StringComparison.Ordinal);
        (string, DateTime)[] plan =
        [
            ("A new day", At(5, 9)),
            ("Fresh deals", At(5, 10)),
            ("The trees have grown back", At(5, 13)),
        ];
        Assert.Equal(plan, Plan());

        game.Host.SetFocus(true);
        Assert.Empty(Center.Scheduled);
        // Leaving a second time must give the same three reminders, neither doubled nor shifted by
        // the first plan.
        game.Host.SetFocus(false);
        Assert.Equal(plan, Plan());
    }

    [Fact]
    public void Each_reminder_waits_an_hour_after_those_planned_before_it_even_one_asked_for_sooner()
    {
        var content = Maps.TwoHexes.WithConfig(
            """
            {
              "PeriodicEventsConfig": { "TimerRewardConfig": { "TimeInHours": 1.5 } },
              "PushNotificationConfig": { "Pushes": [
                { "Id": "at_once", "PushDelayInHours": 0, "TitleKey": "come_back_title", "MessageKey": "come_back_message" },
                { "Id": "soon", "PushDelayInHours": 4, "TitleKey": "come_back_title", "MessageKey": "come_back_message" },
                { "Id": "later", "PushDelayInHours": 72, "TitleKey": "come_back_title", "MessageKey": "come_back_message" }
              ] }
            }
            """
        );
        // From 19:30 the gift's 1.5 hours give 21:00 the same evening. The push with a delay of 4
        // hours would fall at 23:30, but is expected at 12:00 the next day, an hour after the one
        // before it. The 72 hours lead to 19:30 on the 7th, where nothing stands in the way.
        using var game = GameDriver.Start(content, new() { StartTime = new(2030, 3, 4, 19, 30, 0, TimeSpan.Zero) });

        game.Host.SetFocus(false);

        Assert.Equal(
            [
                ("A gift has landed", At(4, 21, 0)),
                ("A new day", At(5, 9)),
                ("Fresh deals", At(5, 10)),
                // Asked for at once, yet the gift planned before it comes first.
                ("The trees have grown back", At(5, 11)),
                ("The trees have grown back", At(5, 12)),
                ("The trees have grown back", At(7, 19, 30)),
            ],
            Plan()
        );
    }

    [Fact]
    public void A_game_opened_from_a_reminder_says_which_one_once()
    {
        using var game = GameDriver.Start(launching =>
        {
            // The intent is given only while no analytics are recorded, as on the first launch; a
            // later launch that finds records gets null.
            Center.LaunchIntent = launching.Analytics.Count == 0 ? "daily_reward" : null;
            launching.LaunchGame(Maps.TwoHexes);
            launching.WaitForMap();
        });
        game.Restart();

        var launches = game.Analytics.Where(record => record.Event == "AppLaunchedByPush");
        // The whole list is compared, so a second report after the restart would fail as surely as
        // a missing one.
        Assert.Equal(["daily_reward"], launches.Select(record => record.Parameters["pushId"]));
    }

    private static DateTime At(int day, int hour, int minute = 0) => new(2030, 3, day, hour, minute, 0);

    /// <summary>To the minute, since play begins some frames after the clock's start.</summary>
    private static IEnumerable<(string, DateTime)> Plan() =>
        Center.Scheduled.Select(push =>
            (push.Title, new DateTime(push.FireTime.Ticks - push.FireTime.Ticks % TimeSpan.TicksPerMinute))
        );
}
