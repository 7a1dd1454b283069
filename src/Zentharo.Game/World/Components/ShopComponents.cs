namespace Zentharo.Game.World.Components;

public record struct C_HardCurrencyShopData(DateTime LastAdsViewTime, bool IsFirstNonAdsPurchaseComplete) : IComponent;

public record struct C_StyleTokensShopData(DateTime LastAdsViewTime) : IComponent;

/// <summary>The owned skins and the one worn; -1 for none.</summary>
public sealed class C_Skins : IComponent
{
    public List<int> Ids { get; set; } = [];
    public int SelectedId { get; set; } = -1;
}
