namespace Zentharo.Game.Client.Skins;

/// <summary>What the windows show of a skin. Whether it is owned and worn is as it was when the map was entered.</summary>
public sealed class SkinItemData
{
    public required int Id { get; init; }

    /// <summary>In the table "Skins".</summary>
    public required string NameKey { get; init; }
    public required string SkinViewKey { get; init; }
    public required Sprite? Icon { get; init; }
    public required SkinRareType Rarity { get; init; }
    public required ObtainType ObtainMethod { get; init; }
    public required IReadOnlyList<BonusData> Bonuses { get; init; }
    public required bool IsSelected { get; init; }
    public required bool IsObtained { get; init; }
    public required ItemType CurrencyType { get; init; }
    public required int CurrencyValue { get; init; }
    public required Sprite? CurrencyIcon { get; init; }
    public required bool IsRealPrice { get; init; }
    public required string RealPriceId { get; init; }

    /// <summary>Empty while the store does not know the product.</summary>
    public string RealPriceValue => ManagerFactory.GetManager<ClientIAPManager>().GetPriceText(RealPriceId);

    /// <summary>Holds <see cref="C_Skins"/>, for whoever needs the present state.</summary>
    public required Entity Entity { get; init; }

    /// <summary>Whether the skin's info window offers to buy or wear it.</summary>
    public bool IsShowButtons { get; set; } = true;

    /// <param name="TextKey">In the table "Bonuses"; the text takes <paramref name="ValueString"/> as its argument.</param>
    public sealed record BonusData(Sprite? Icon, string TextKey, string ValueString);
}
