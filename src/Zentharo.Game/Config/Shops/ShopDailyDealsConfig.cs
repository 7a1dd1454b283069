namespace Zentharo.Game.Config.Shops;

/// <summary>What the daily deals are drawn from.</summary>
public sealed class ShopDailyDealsConfig
{
    /// <summary>How many tool levels below the hero's a deposit may ask for and still be offered.</summary>
    public int ToolsLevelDown { get; set; } = 1;
    public int ToolsLevelUp { get; set; } = 1;

    /// <summary>A deal holds this many full deposits, times its slot's factor.</summary>
    public int Multiplier { get; set; } = 20;
    public List<ResourceDepositType> ExcludedItems { get; set; } = [];

    /// <summary>Hard currency per unit of a paid slot's factor.</summary>
    public int PriceStep { get; set; } = 3;

    /// <summary>A paid slot's factor is drawn from 1 up to, but not including, this value.</summary>
    public int PositionMultiplier { get; set; } = 3;
    public int GeneratedPositions { get; set; } = 5;
    public int FreePositions { get; set; } = 1;
    public List<DailyDealFreeItemConfig> DailyDealFreeItems { get; set; } = [];
    public ItemAmountSerializable RefreshPrice { get; set; } = new();
    public float AdsTimerInHours { get; set; }
}

public sealed class DailyDealFreeItemConfig
{
    public ItemType ItemType { get; set; }
    public int Amount { get; set; }

    /// <summary>Whether the slot gets a generated resource in place of this item.</summary>
    public bool IsAmountMustBeGenerated { get; set; }
}

/// <summary>One generated deal.</summary>
public sealed class DailyDealItemContainer
{
    public ItemAmountSerializable Item { get; set; } = new();
    public bool IsBought { get; set; }
    public bool IsFreeSlot { get; set; }
    public ItemAmountSerializable Price { get; set; } = new();

    /// <summary>A deal of its own, so that each world marks only its own deals sold.</summary>
    public DailyDealItemContainer Copy() =>
        new()
        {
            Item = new(Item.ItemType, Item.Amount, Item.Data),
            IsBought = IsBought,
            IsFreeSlot = IsFreeSlot,
            Price = new(Price.ItemType, Price.Amount, Price.Data),
        };

    /// <summary>Copies of the deals, in a list of its own.</summary>
    public static List<DailyDealItemContainer> CopyAll(IEnumerable<DailyDealItemContainer> deals) =>
        [.. deals.Select(deal => deal.Copy())];
}

public enum DailyDealsPriceType
{
    None,
    Free,
    ItemTrade,
}
