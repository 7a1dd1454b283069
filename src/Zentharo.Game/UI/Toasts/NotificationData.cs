/*
 * Describes what a toast shows; the type that a request reports selects the prefab in
 * NotificationManager, so that prefab's view must accept this data.
 */
namespace Zentharo.Game.UI.Toasts;

public interface INotificationData
{
    NotificationType GetNotificationType();
}

/// <param name="ToolTitle">Already in the player's language.</param>
public sealed record ToolUpgradeNotificationData(
    Sprite Icon,
    ToolType ToolType,
    string ToolTitle,
    int OldToolTier,
    int OldToolPower,
    int NewToolTier,
    int NewToolPower
) : INotificationData
{
    public NotificationType GetNotificationType() => NotificationType.ToolUpgrade;
}
