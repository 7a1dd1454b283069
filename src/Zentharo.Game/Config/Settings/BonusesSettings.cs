/*
 * Turns a bonus into the text, description key and icon that the UI shows. The look of each bonus
 * comes from maps keyed by type, and two handlers share the Bonuses map but split the work by the
 * bonus's additional data: one takes bonuses without any, the other those tied to a resource. A
 * handler answers false for a bonus that it does not serve or that has no entry, so a caller can
 * try one handler after another.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Game.Config.Settings;

/// <summary>The texts and icons of bonuses.</summary>
public sealed class BonusesSettings
{
    /// <summary>Builds the display data of the bonuses that it serves.</summary>
    public interface IHandler
    {
        /// <summary>
        /// False always comes with null data, and true with non-null data, which the attribute lets
        /// the compiler rely on.
        /// </summary>
        bool Get(BonusConfig bonusConfig, [NotNullWhen(true)] out BonusSettingsData? bonusSettings);
    }

    public SerializableMap<BonusType, BonusSettings> Bonuses { get; set; } = [];
    public SerializableMap<BonusType, RaidBonusSettings> RaidBonuses { get; set; } = [];
    public SerializableMap<TieredBonusType, BonusSettings> TieredBonuses { get; set; } = [];

    /// <summary>Serves bonuses without additional data.</summary>
    public sealed class DefaultHandler(BonusesSettings settings) : IHandler
    {
        public bool Get(BonusConfig bonusConfig, [NotNullWhen(true)] out BonusSettingsData? bonusSettings)
        {
            // The null test comes first, so a bonus with additional data is refused even when its
            // type has an entry in Bonuses.
            bonusSettings =
                bonusConfig.AdditionalData is null && settings.Bonuses.TryGetValue(bonusConfig.BonusType, out var look)
                    ? new(bonusConfig.GetValueString(), look.DescriptionKey, look.Icon.Value)
                    : null;
            return bonusSettings is not null;
        }
    }

    /// <summary>Serves bonuses to one resource, which are shown with that resource's icon.</summary>
    public sealed class ResourceGatherHandler(BonusesSettings settings, Func<ItemType, Sprite?> iconOf) : IHandler
    {
        public bool Get(BonusConfig bonusConfig, [NotNullWhen(true)] out BonusSettingsData? bonusSettings)
        {
            // The entry's own icon is not used here. When iconOf finds no sprite the result is
            // still true, with a null Icon, so whoever draws it must allow for that.
            bonusSettings =
                bonusConfig.AdditionalData is ResourceBonusAdditionalData resource
                && settings.Bonuses.TryGetValue(bonusConfig.BonusType, out var look)
                    ? new(bonusConfig.GetValueString(), look.DescriptionKey, iconOf(resource.ItemType))
                    : null;
            return bonusSettings is not null;
        }
    }
}

public class BonusSettings
{
    [TextKey("Bonuses")]
    public required string DescriptionKey { get; set; }
    public required AssetRef<Sprite> Icon { get; set; }
}

public sealed class RaidBonusSettings : BonusSettings
{
    [TextKey("Bonuses")]
    public required string BonusNameKey { get; set; }
}

public sealed record BonusSettingsData(string ValueString, string DescriptionKey, Sprite? Icon);
