/*
 * Defines a reminder as an immutable value, with a factory method for each way of timing it. The
 * time type decides which of the other fields count when the reminder is scheduled.
 */
namespace Zentharo.Game.Services.Notifications;

public enum NotificationTimeType
{
    /// <summary>
    /// The value of a default Notification; the wrapper schedules nothing for it.
    /// </summary>
    None,
    RepeatableOncePerDay,
    IntervalTime,
    ConcreteDate,
}

/// <param name="FireTime">When it first fires, in local time.</param>
/// <param name="IntentData">Handed back when the player opens the game from it.</param>
public readonly record struct Notification(
    string Id,
    string Title,
    string Body,
    DateTime FireTime,
    NotificationTimeType TimeType,
    TimeSpan? RepeatInterval,
    string IntentData
)
{
    /// <summary>
    /// Replaces the record's generated text and uses the invariant culture, so log lines look the
    /// same on any system. The time type and intent data are left out.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant(
            $"[Notification id={Id}, title={Title}, body={Body}, fireTime={FireTime}, repeatInterval={RepeatInterval}]"
        );
}

public static class NotificationFactory
{
    public static Notification CreateNotificationForConcreteData(
        string id,
        string title,
        string body,
        DateTime fireTime,
        string intentData
    ) => new(id, title, body, fireTime, NotificationTimeType.ConcreteDate, TimeSpan.Zero, intentData);

    public static Notification CreateNotificationRepeatableOncePerDay(
        string id,
        string title,
        string body,
        DateTime fireTime,
        string intentData
    ) => new(id, title, body, fireTime, NotificationTimeType.RepeatableOncePerDay, TimeSpan.FromDays(1), intentData);

    /// <summary>
    /// FireTime is fixed here, but scheduling passes on only the interval and counts again from
    /// that moment. Created at 10:00 with two hours and scheduled at 10:30, it holds 12:00 and
    /// first fires at 12:30.
    /// </summary>
    public static Notification CreateRepeatable(
        string id,
        string title,
        string body,
        TimeSpan interval,
        string intentData
    ) => new(id, title, body, Clock.Now + interval, NotificationTimeType.IntervalTime, interval, intentData);
}
