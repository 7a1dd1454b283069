/*
 * Lists the skins with their rarity, bonuses, price and way of being obtained, and finds one by
 * its id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Game.Config.Skins;

public enum SkinRareType
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}

public enum ObtainType
{
    Default,
    DailyReward,
    FortuneWheel,
}

public sealed class SkinsConfig
{
    /// <summary>The skin that every player owns.</summary>
    public int DefaultSkinId { get; set; }
    public List<SkinConfig> Configs { get; set; } = [];

    /// <summary>
    /// Stores the search result in the out parameter and tests it in one step, so config is null
    /// exactly when the result is false.
    /// </summary>
    public bool TryGetSkinConfig(int id, [NotNullWhen(true)] out SkinConfig? config) =>
        (config = Configs.FirstWith(id, skin => skin.Id)) is not null;
}

public sealed class SkinConfig
{
    [TextKey("Skins")]
    public string NameKey { get; set; } = "";
    /// <summary>
    /// Not 0, the default of an int, so that a skin left without an id is not found under 0.
    /// </summary>
    public int Id { get; set; } = int.MinValue;
    public SkinRareType Rarity { get; set; }
    public ObtainType ObtainMethod { get; set; }

    /// <summary>They apply while the skin is owned, worn or not.</summary>
    public List<BonusConfig> Bonuses { get; set; } = [];
    public ItemAmountSerializable InGamePriceUnlock { get; set; } = new();
    public bool IsRealPrice { get; set; }

    [IdOf(IdKind.Product)]
    public string RealPriceProductId { get; set; } = "";
}
