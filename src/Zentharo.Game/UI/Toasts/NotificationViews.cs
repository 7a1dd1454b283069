/*
 * Turns a request's data into the texts and icon of a pooled toast. NotificationSlot calls SetData
 * before it starts the scale-in.
 */
namespace Zentharo.Game.UI.Toasts;

public abstract class ANotificationView : MonoPoolableObject
{
    public abstract void SetData(INotificationData data);
}

public sealed class ToolUpgradeNotificationView : ANotificationView
{
    public required Label ToolTypeText { get; init; }
    public required Image ToolIcon { get; init; }
    public required Label OldTierText { get; init; }
    public required Label NewTierText { get; init; }
    public required Label OldPowerText { get; init; }
    public required Label NewPowerText { get; init; }

    /// <summary>
    /// Sets every label and the icon, so nothing remains from the toast's previous use. The cast
    /// throws for any other data type, so this view belongs only on the ToolUpgrade prefab.
    /// </summary>
    public override void SetData(INotificationData data)
    {
        var upgrade = (ToolUpgradeNotificationData)data;
        ToolIcon.Sprite = upgrade.Icon;
        ToolTypeText.Text = upgrade.ToolTitle;
        OldTierText.Text = $"{upgrade.OldToolTier}";
        NewTierText.Text = $"{upgrade.NewToolTier}";
        OldPowerText.Text = $"{upgrade.OldToolPower}";
        NewPowerText.Text = $"{upgrade.NewToolPower}";
    }
}
