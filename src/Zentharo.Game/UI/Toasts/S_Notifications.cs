/*
 * Advances the toast queue by one NotificationManager step per system update.
 */
namespace Zentharo.Game.UI.Toasts;

public sealed class S_Notifications(NotificationManager notifications) : EntitySystem
{
    protected override void OnUpdate() => notifications.Update();
}
