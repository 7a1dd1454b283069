/*
 * Turns an entity's bonuses into records for the interface, and bonus numbers into text.
 * GetAllBonusesFromEntity walks the bonus buffer and passes what is left after filtering to
 * Describe, which reads the components of one bonus. The calculating and formatting methods work
 * on their arguments alone, without touching entities.
 */
using System.Globalization;

namespace Zentharo.Game.World.Bonuses;

public static class BonusUtils
{
    /// <summary>A percentage of an amount, rounded up.</summary>
    public static int CalculateBonusValue(int baseValue, int percent) =>
        (int)MathF.Ceiling((float)baseValue * percent / 100f);

    /// <summary>The change as the player reads it: <c>+25%</c> for the factor 1.25.</summary>
    public static string BonusValue(float value, bool isPercent) =>
        (isPercent ? (value - 1) * 100 : value).ToString("+#;-#", CultureInfo.InvariantCulture)
        + (isPercent ? "%" : "");

    /// <summary>
    /// With the format "Damage {0}", a value of 1.25 and isPercent true, the result is "Damage
    /// +25%".
    /// </summary>
    public static string BonusDescriptionWithValue(string format, float value, bool isPercent) =>
        string.Format(CultureInfo.InvariantCulture, format, BonusValue(value, isPercent));

    /// <summary>
    /// A buffer entry can outlast its bonus, so destroyed ones are dropped before Describe reads
    /// their components.
    /// </summary>
    public static List<BonusInfoData> GetAllBonusesFromEntity(Entity entity) =>
        [
            .. entity
                .Buffer<CS_Bonuses>()
                .Select(element => element.Bonus)
                .Where(bonus => !bonus.IsDestroyed)
                .Select(Describe),
        ];

    private static BonusInfoData Describe(Entity bonus)
    {
        // The component yields the type before the feature; BonusInfoData takes them the other way
        // round.
        var (type, feature, value) = bonus.Get<C_BonusData>();
        var additionalData = bonus.Get<C_BonusAdditionalData>().AdditionalData;
        return new(feature, type, additionalData, IsPercent: false, value, bonus.Get<C_TargetTime>().TargetTime);
    }
}

/// <summary>One bonus, as the interface describes it.</summary>
public sealed record BonusInfoData(
    BonusFeatureType FeatureType,
    BonusType BonusType,
    IBonusAdditionalData? BonusAdditionalData,
    bool IsPercent,
    float Value,
    DateTime EndTime
);
