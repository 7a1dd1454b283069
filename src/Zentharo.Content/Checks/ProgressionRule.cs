/*
 * Checks the content version, the hero's experience levels, the respawn and the tools one after
 * another, passing each condition to the report with the config object that it concerns.
 */
namespace Zentharo.Content.Checks;

/// <summary>A new hero can start, level up, upgrade every tool and get up again.</summary>
public sealed class ProgressionRule : IContentRule
{
    /// <summary>The version of the last save migration. A new save with a lower one would be migrated.</summary>
    private const int LeastContentVersion = 453;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        report.Require(
            config.ContentVersion >= LeastContentVersion,
            config,
            $"'ContentVersion' must be at least {LeastContentVersion}"
        );

        var levels = config.HeroConfig.ExperienceLevels;
        // Entry 0 is skipped, so its value is free: [0, 10, 25] passes, while [0] and [0, 10, 0]
        // fail.
        report.Require(
            levels.Count > 1 && levels.Skip(1).All(need => need > 0),
            config.HeroConfig,
            "every level from 1 on must need some experience"
        );
        // The pattern also fails when the respawn config or its bonus is null.
        report.Require(
            config.RespawnConfig is { BusyTimeInSeconds: > 0, RespawnBonus.BonusType: not BonusType.BusyTime },
            config.RespawnConfig,
            "a respawn needs a busy time above 0, and a bonus other than BusyTime"
        );

        report.RequireUnique(config.ToolsConfig.Tools, tool => tool.ToolType, "the tool");
        var looks = content.Settings.ToolsSettings;
        foreach (var tool in ContentQueries.Tools)
        {
            var tiers = config.TierCount(tool);
            report.Require(tiers > 0, config.ToolsConfig, $"the {tool} has no tiers");
            // A tool without an entry gives null, and null >= tiers is false, so it fails even at
            // 0 tiers. Spare looks pass: 4 looks cover 3 tiers.
            report.Require(
                looks.ToolTierSettingsByType.GetValueOrDefault(tool)?.ToolSettingsByTier.Count >= tiers,
                looks,
                $"each of the {tiers} tiers of the {tool} needs a look"
            );
        }
    }
}
