/*
 * Holds the texts and timing of push notifications: a general list, and three named pushes for the
 * timer reward, daily reward and daily deals.
 */
using Zentharo.Game.Services.Notifications;

namespace Zentharo.Game.Config;

public sealed class PushNotificationConfig
{
    public NotificationsConfig NotificationsConfig { get; set; } = new();
    /// <summary>
    /// An hour of the player's local day, as is the maximum below; nothing here checks that the
    /// minimum is the smaller.
    /// </summary>
    public int MinLocalHoursToGetPush { get; set; } = 9;
    public int MaxLocalHoursToGetPush { get; set; } = 22;
    public List<PushConfig> Pushes { get; set; } = [];
    public PushConfig TimerRewardPush { get; set; } = new();
    public PushConfig DailyRewardPush { get; set; } = new();
    public PushConfig DailyDealsPush { get; set; } = new();
}

public sealed class PushConfig
{
    public string Id { get; set; } = "";
    public int PushDelayInHours { get; set; }

    [TextKey("Pushes")]
    public string MessageKey { get; set; } = "";

    [TextKey("Pushes")]
    public string TitleKey { get; set; } = "";
}
