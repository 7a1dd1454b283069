/*
 * Turns notifications into JSON text and back, by way of Entry.From when writing and
 * Entry.ToNotification when reading.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Zentharo.Game.Services.Notifications;

/// <summary>The stored form of the notification list. Its times are texts in the invariant culture.</summary>
internal sealed record SavedNotifications(List<SavedNotifications.Entry?>? Notifications)
{
    public static string Write(IEnumerable<Notification> notifications) =>
        JsonConvert.SerializeObject(new SavedNotifications([.. notifications.Select(Entry.From)]));

    /// <summary>Null when the text is not a saved list. An empty text, as before the first save, is an empty list.</summary>
    public static IEnumerable<Notification>? Read(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return [];
        try
        {
            var saved = JsonConvert.DeserializeObject<SavedNotifications>(json);
            // Entries are converted only when the caller enumerates, after the try has been left.
            // Null entries are dropped, and a missing list gives null.
            return saved?.Notifications?.OfType<Entry>().Select(entry => entry.ToNotification());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal sealed record Entry(
        string Id,
        string Title,
        string Body,
        string FireTimeString,
        string RepeatIntervalString,
        NotificationTimeType TimeType,
        string IntentData
    )
    {
        /// <summary>
        /// The default format keeps neither fractions of a second nor the DateTimeKind:
        /// 08:00:00.750 in UTC comes back as 08:00:00, unspecified.
        /// </summary>
        public static Entry From(Notification notification) =>
            new(
                notification.Id,
                notification.Title,
                notification.Body,
                notification.FireTime.ToString(CultureInfo.InvariantCulture),
                notification.RepeatInterval?.ToString() ?? "",
                notification.TimeType,
                notification.IntentData
            );

        public Notification ToNotification()
        {
            // A text that does not parse leaves DateTime.MinValue instead of throwing.
            DateTime.TryParse(FireTimeString, CultureInfo.InvariantCulture, out var fireTime);
            // The empty text that From writes for a missing interval fails to parse, and so
            // becomes null again.
            var repeats = TimeSpan.TryParse(RepeatIntervalString, CultureInfo.InvariantCulture, out var interval);
            return new(Id, Title, Body, fireTime, TimeType, repeats ? interval : null, IntentData);
        }
    }
}
