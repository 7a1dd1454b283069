/*
 * Gathers the bonuses that the config grants outright and puts each through one shared check of
 * its extra data and its percent factor. Tiered bonuses take the same check once for each tier.
 */
using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>Every bonus that the content grants can be applied to the value that it names.</summary>
public sealed class BonusesRule : IContentRule
{
    /// <summary>A percent bonus multiplies; anything this large is a percentage written where a factor belongs.</summary>
    private const float LargestFactor = 10;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        // A bonus granted from a new place in the config goes unchecked until it is listed here.
        BonusConfig[] granted =
        [
            .. config.BonusesConfig.Bonuses,
            .. config.SkinsConfig.Configs.SelectMany(skin => skin.Bonuses),
            .. config.FeaturesConfig.RaidsConfig.PossibleBonuses.Select(offer => offer.Bonus),
            config.FeaturesConfig.DoubleGatherFeatureConfig.BonusConfig,
            config.RespawnConfig.RespawnBonus,
        ];
        foreach (var bonus in granted)
            CheckBonus(bonus, bonus.BonusValue, bonus, report);

        // The type and percent flag come from the shared BonusConfig but the value from the tier,
        // so a bad value is put down to its own tier.
        foreach (var tiered in config.BonusesConfig.TieredBonuses.Values)
        foreach (var tier in tiered.TieredConfig)
            CheckBonus(tiered.BonusConfig, tier.TieredValue, tier, report);
    }

    private static void CheckBonus(BonusConfig bonus, float value, object where, ContentReport report)
    {
        // The result is ignored, so one bonus can be reported for both mistakes.
        report.Require(
            bonus.BonusType != BonusType.ResourceGather || bonus.AdditionalData is ResourceBonusAdditionalData,
            where,
            "a ResourceGather bonus needs the resource that it raises, as 'AdditionalData'"
        );
        // Both limits are excluded: 1.15 passes, while 0, 10 and 15 are reported.
        if (bonus.IsPercent)
            report.Require(
                value is > 0 and < LargestFactor,
                where,
                $"a percent bonus takes a factor, such as 1.15 for 15% more, not {value.ToString(CultureInfo.InvariantCulture)}"
            );
    }
}
