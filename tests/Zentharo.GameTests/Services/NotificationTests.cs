/*
 * Drives the notification wrapper through changes of focus and a restart, and compares its own
 * list with what the local system has scheduled. The list is edited while the player is present,
 * handed to the system when the focus goes, and the schedule is cancelled on return or on a new
 * start. Start gives an initialised wrapper; the last test builds bare ones to show what works
 * without that.
 */
using System.Globalization;
using Zentharo.GameTests.Platform;

namespace Zentharo.GameTests.Services;

public sealed class NotificationTests : PlatformFixture
{
    [Fact]
    public void Reminders_go_to_the_system_while_the_player_is_away_and_survive_a_restart()
    {
        var now = Clock.Now;
        var wrapper = Start();
        // Of the two reminders an hour in the past, the single one is never scheduled, while the
        // daily one stays because it repeats.
        wrapper.AddNotification("past", "Past", "", now.AddHours(-1), false, "");
        wrapper.AddNotification("daily", "Daily", "", now.AddHours(-1), true, "");
        wrapper.AddNotification("often", "Often", "", TimeSpan.FromHours(2), "");
        // Added only as the focus goes, so it reaches the schedule just because the event is
        // raised before the list is handed over.
        wrapper.BeforeFocusLost += () =>
            wrapper.AddNotification("gift", "Gift", "Ready", now.AddDays(9), false, "gift");
        Assert.Empty(Local.Notifications.Scheduled);

        var culture = CultureInfo.CurrentCulture;
        // The list is stored under a day-first culture and read back under the usual one, so dates
        // written in the current culture's format would not survive.
        CultureInfo.CurrentCulture = new CultureInfo("") { DateTimeFormat = { ShortDatePattern = "dd/MM/yyyy" } };
        Game.Host.SetFocus(false);
        CultureInfo.CurrentCulture = culture;
        Game.Restart();

        Assert.Equal(
            [
                ("Daily", now.AddHours(-1), TimeSpan.FromDays(1)),
                ("Often", now.AddHours(2), TimeSpan.FromHours(2)),
                ("Gift", now.AddDays(9), (TimeSpan?)null),
            ],
            Local.Notifications.Scheduled.Select(one => (one.Title, one.FireTime, one.RepeatInterval))
        );
        Local.Notifications.LaunchIntent = "gift";
        var restarted = Start();
        // The old wrapper still holds its list in memory, which makes it the measure for the one
        // read back from storage.
        Assert.Equal(
            wrapper.CurrentNotificationsList.Select(Describe),
            restarted.CurrentNotificationsList.Select(Describe)
        );
        Assert.Equal("gift", restarted.LastIntentData);
        Assert.Empty(Local.Notifications.Scheduled);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Coming_back_cancels_the_schedule_and_empties_the_list_only_if_told_to(bool clears, int kept)
    {
        var wrapper = Start(new() { IsClearAllNotificationsWhenFocusRestored = clears });
        // Matches neither expected count, so the test also fails if the event is never raised.
        var countOnReturn = -1;
        // Counted inside the event, so the list must already be emptied when the handlers run.
        wrapper.AfterFocusRestored += () => countOnReturn = wrapper.CurrentNotificationsList.Count;
        wrapper.AddNotification("often", "Often", "", TimeSpan.FromHours(2), "");

        Game.Host.SetFocus(false);
        Game.Host.SetFocus(true);

        Assert.Empty(Local.Notifications.Scheduled);
        Assert.Equal(kept, countOnReturn);
    }

    [Fact]
    public void An_uninitialised_wrapper_edits_its_list_but_ignores_the_focus()
    {
        var warnings = WatchLog();
        var loud = new NotificationsConfig { LogEnabled = true, LogLevel = LogType.Warning };
        // Reading the store happens in the constructor: with nothing stored it stays quiet, and
        // with the broken text below it warns once and starts with an empty list.
        _ = new NotificationWrapper(loud);
        Assert.Empty(warnings);
        Local.Preferences.SetString(NotificationWrapper.SaveNotificationKey, "{ broken");
        var wrapper = new NotificationWrapper(loud);
        Assert.Equal("[KitNotifications] Can't decode from json: { broken", Assert.Single(warnings));
        foreach (var (id, title) in new[] { ("a", "1"), ("b", "2"), ("a", "3"), ("b", "4") })
            wrapper.AddNotification(id, title, "", TimeSpan.FromHours(1), "");

        // From 1, 2, 3, 4, the first a takes away 1 and all of b takes away 2 and 4, which leaves
        // 3.
        Assert.True(wrapper.TryRemoveFirstFoundNotification("a") && wrapper.TryRemoveAllFoundNotifications("b"));
        Assert.False(wrapper.TryRemoveFirstFoundNotification("b") || wrapper.TryRemoveAllFoundNotifications("b"));
        Game.Host.SetFocus(false);

        Assert.Equal("3", Assert.Single(wrapper.CurrentNotificationsList).Title);
        Assert.Empty(Local.Notifications.Scheduled);
    }

    /// <summary>The stored form keeps whole seconds, and so does this.</summary>
    private static string Describe(Notification notification) =>
        $"{notification} {notification.TimeType} {notification.IntentData}";

    /// <summary>
    /// Initialize is what makes a wrapper react to the focus; the constructor alone does not.
    /// </summary>
    private static NotificationWrapper Start(NotificationsConfig? config = null)
    {
        var wrapper = new NotificationWrapper(config ?? new());
        wrapper.Initialize();
        return wrapper;
    }
}
