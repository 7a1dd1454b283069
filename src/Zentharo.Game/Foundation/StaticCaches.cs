using System.Collections.Frozen;

namespace Zentharo.Game.Foundation;

[Flags]
public enum CacheTypes
{
    Resources = 1,
    Tools = 2,
    Currencies = 4,
    DoubleGatherExceptions = 8,
}

/// <summary>Fixed classifications of items, decor, bonuses and hexes.</summary>
public static class StaticCaches
{
    public const string InventoryLabelStr = "Inventory_label";
    public const string SkinShopLabelStr = "Skin_shop_label";
    public const string ShopHardCurrencyLabelStr = "Shop_hard_currency_label";
    public const string HUDHardCurrencyLabelStr = "HUD_hard_currency_label";

    /// <summary>The menu's time-rift tile, where shards are spent; it has a place only once the tile has shown.</summary>
    public const string TimeRiftLabelStr = "Time_rift_label";

    public static readonly IReadOnlyList<string> Labels =
    [
        InventoryLabelStr,
        ShopHardCurrencyLabelStr,
        HUDHardCurrencyLabelStr,
        SkinShopLabelStr,
        "Label_4",
        "Label_5",
    ];

    public static readonly FrozenSet<ItemType> CurrencyItems = [ItemType.HardCurrency];

    public static readonly FrozenSet<ItemType> ToolItems = [ItemType.Sword, ItemType.Axe, ItemType.Pickaxe];

    /// <summary>Held as a list of the tiers obtained, not as a count.</summary>
    public static readonly FrozenSet<ItemType> TieredItems = ToolItems;

    /// <summary>Held as a list of ids, not as a count.</summary>
    public static readonly FrozenSet<ItemType> DataItems = [ItemType.Token, ItemType.Skin];

    /// <summary>In the order in which the inventory lists them.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<ItemType> OrderedResourceItems =
    [
        ItemType.Bolt, ItemType.Ingot, ItemType.Plank, ItemType.Sprout, ItemType.Wood, ItemType.MineKey,
        ItemType.Coraluma, ItemType.Magentium, ItemType.Scarletite, ItemType.Corall_Teaser, ItemType.Verdelite,
        ItemType.Starfruit, ItemType.Pet_Bone, ItemType.Green_Ore_Teaser, ItemType.LabKey, ItemType.Slime,
        ItemType.Verdelite_Ingot, ItemType.Diamond, ItemType.Amberium, ItemType.Cage_key, ItemType.Iron,
        ItemType.Cactus, ItemType.StyleToken, ItemType.PinkOil, ItemType.Bomb, ItemType.Mushroom, ItemType.Ammonite,
        ItemType.SpiderWeb, ItemType.Gold,
    ];

    public static readonly FrozenSet<ItemType> ResourceItems = [.. OrderedResourceItems];

    public static readonly FrozenSet<ItemType> DoubleGatherExceptionsItems =
    [
        ItemType.Cage_key,
        ItemType.Pet_Bone,
        ItemType.LabKey,
        ItemType.MineKey,
        ItemType.StyleToken,
        ItemType.RiftShard,
    ];

    /// <summary>Rewards that are shown without a count.</summary>
    public static readonly IReadOnlyList<ItemType> NotCountable =
    [
        ItemType.BonusFeature,
        ItemType.Skin,
        ItemType.Axe,
        ItemType.Pickaxe,
        ItemType.Sword,
    ];

    /// <summary>Decor that may stand where no hex is.</summary>
    public static readonly IReadOnlyList<DecorObjectType> FreeDecors =
    [
        DecorObjectType.WaterMonster,
        DecorObjectType.p03_b03_LilyPad,
        DecorObjectType.p03_b05_Volcano,
        DecorObjectType.p03_b07_DryTree,
    ];

    /// <summary>Bonuses whose time stops while an advertisement plays.</summary>
    public static readonly IReadOnlyList<(BonusFeatureType Feature, BonusType Type)> PausedBonusTypes =
    [
        (BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier),
    ];

    /// <summary>By map id, the hexes whose unlocking is reported to analytics.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> HexesForAnalytics =
        new Dictionary<string, IReadOnlyList<string>>
        {
            ["planet02"] =
            [
                "-3_-11", "-2_0", "-1_0", "-1_2", "-1_5", "0_-13", "0_-10", "0_0", "2_1", "2_5", "3_5", "4_-8", "4_5",
                "4_7", "5_7", "5_9", "6_-13", "6_3", "6_7", "6_8", "6_9", "7_9", "8_-8", "8_2", "8_8", "9_7", "9_9",
                "9_10", "9_13", "10_-2", "10_1", "12_-10", "12_-9", "11_-7", "11_-5", "13_-9", "14_-9", "14_-8",
                "14_-4", "15_-9", "15_-8", "15_-5", "15_3", "16_-9",
            ],
            ["lab"] = ["1_5", "3_4", "5_6", "4_2", "8_0", "-1_5", "-3_7", "-1_9", "3_9"],
        };

    private static readonly (CacheTypes Flag, FrozenSet<ItemType> Items)[] CacheTypesSets =
    [
        (CacheTypes.Resources, ResourceItems),
        (CacheTypes.Tools, ToolItems),
        (CacheTypes.Currencies, CurrencyItems),
        (CacheTypes.DoubleGatherExceptions, DoubleGatherExceptionsItems),
    ];

    /// <summary>While set, the client leaves its queued inventory changes for a later frame.</summary>
    public static bool AreTransactionsOnPause { get; set; }

    /// <summary>Whether the flags select at least one set, and the item is in every set that they select.</summary>
    public static bool IsItem(CacheTypes cacheTypes, ItemType itemType)
    {
        var anySelected = false;
        foreach (var (flag, items) in CacheTypesSets)
        {
            if ((cacheTypes & flag) == 0)
                continue;
            if (!items.Contains(itemType))
                return false;
            anySelected = true;
        }
        return anySelected;
    }
}
