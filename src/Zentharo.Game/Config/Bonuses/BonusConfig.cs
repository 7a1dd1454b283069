namespace Zentharo.Game.Config.Bonuses;

/// <summary>A timed or permanent change of one of the hero's values.</summary>
public sealed record BonusConfig
{
    public BonusType BonusType { get; set; }

    /// <summary>In minutes; -1 never ends.</summary>
    public float BonusTime { get; set; }

    /// <summary>A factor when <see cref="IsPercent"/> (1.1 is +10%), else an amount to add.</summary>
    public float BonusValue { get; set; }
    public bool IsPercent { get; set; }
    public IBonusAdditionalData? AdditionalData { get; set; }

    private ItemType? Resource => (AdditionalData as ResourceBonusAdditionalData)?.ItemType;

    /// <summary>The sum of two bonuses of one kind. Bonuses that differ in kind log an error and give the first.</summary>
    public static BonusConfig operator +(BonusConfig a, BonusConfig b)
    {
        if (!a.IsOfSameKind(b))
        {
            LoggerUtils.Error(
                "+ for Zentharo.Configs.Features.Bonus.BonusConfig",
                $" operation structure mismatch returning first member a: {a} b:{b}"
            );
            return a;
        }

        return a with
        {
            BonusTime = a.BonusTime + b.BonusTime,
            BonusValue = a.IsPercent ? a.BonusValue - 1 + (b.BonusValue - 1) + 1 : a.BonusValue + b.BonusValue,
        };
    }

    public bool IsOfSameKind(BonusConfig other) =>
        BonusType == other.BonusType
        && IsPercent == other.IsPercent
        && AdditionalData?.GetType() == other.AdditionalData?.GetType()
        && Resource == other.Resource;

    public string GetValueString() => BonusUtils.BonusValue(BonusValue, IsPercent);

    public override string ToString() =>
        FormattableString.Invariant($"{BonusType} {BonusValue} {BonusTime} p:{IsPercent} {Resource}");
}

public interface IBonusAdditionalData;

/// <summary>Limits a bonus to one resource.</summary>
public sealed class ResourceBonusAdditionalData : IBonusAdditionalData
{
    public ItemType ItemType { get; set; }
}
