namespace Zentharo.Game.Client.Contracts;

/// <summary>Tells the player and the analytics of a tool that a workbench has improved.</summary>
public sealed class ToolUpgradeAnnouncer(
    SettingsManager settings,
    ConfigManager configs,
    NotificationManager notifications,
    LocalizationManager localization,
    AnalyticsController analytics
)
{
    /// <param name="tier">The one obtained, counted from 0. Players and reports count from 1.</param>
    public void Announce(ToolType tool, int tier)
    {
        var tiers = configs.GameConfig.ToolsConfig.GetTool(tool).Tiers;
        notifications.AddNotificationRequest(
            new ToolUpgradeNotificationData(
                settings.ToolsSettings.GetToolSettings(tool, tier).Icon.Value,
                tool,
                localization.GetUIText($"{tool.ToString().ToLowerInvariant()}_upgrade_title"),
                OldToolTier: tier,
                OldToolPower: (int)tiers[tier - 1].Damage,
                NewToolTier: tier + 1,
                NewToolPower: (int)tiers[tier].Damage
            )
        );
        analytics.SendEvent<ToolUpgradeEventParamContainer>(report =>
            (report.ToolType, report.ToolTier) = (tool.ToString(), tier + 1)
        );
    }
}
