/*
 * Turns stored names into numbers, one collection at a time, by looking each name up in a fixed
 * table. Migrate hands each collection to storage.Rewrite with a converter for its documents, and
 * the converters look names up through NumberOf, which throws UnloadableSaveException on a name
 * that its table lacks. Inventories also change their shape, from documents keyed by item name to
 * arrays of entries with k and v. Converted records hold no names any more, so the script cannot
 * read its own output.
 */
using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Stores enumerations as numbers in place of names, and inventories as lists of entries.</summary>
public sealed class MigrationScript_104 : IMigrationScript
{
    // The names as they were at this version. A name's place in its list is its number.
    private static readonly string[] ItemTypes =
    [
        "None",
        "Wood",
        "Coraluma",
        "Corall_Teaser",
        "Scarletite",
        "Magentium",
        "Verdelite",
        "Ingot",
        "Plank",
        "HeroLevel",
        "HexUnlocked",
        "Damage",
        "Sword",
        "Axe",
        "Pickaxe",
        "MineKey",
        "Bolt",
        "Sprout",
        "Experience",
        "Token",
        "Starfruit",
        "Pet_Bone",
        "Green_Ore_Teaser",
        "LockableObjectUnlocked",
        "Verdelite_Ingot",
        "LabKey",
        "Slime",
        "Diamond",
        "Amberium",
        "Cage_key",
        "BonusFeature",
        "HardCurrency",
        "Iron",
        "Cactus",
        "StyleToken",
        "Skin",
        "PinkOil",
        "Bomb",
        "Teleport",
    ];
    private static readonly string[] BonusTypes =
    [
        "None",
        "GatherRewardMultiplier",
        "SwordDamage",
        "MaxHP_Absolute",
        "ResourceGather",
        "MoveSpeed",
        "GatherSpeed",
        "AttackSpeed",
    ];
    private static readonly string[] BonusFeatureTypes = ["None", "DoubleGather", "Skin"];
    private static readonly string[] OfferStatuses = ["None", "WaitingForStart", "InProgress", "Finished"];
    private static readonly string[] ProductTypes = ["Consumable", "NonConsumable", "Subscription"];
    private static readonly string[] QuestStates = ["None", "NotStarted", "InProgress", "Completed", "Collected"];
    private static readonly string[] StatisticTypes =
    [
        "None",
        "TotalRewardedAds",
        "TotalInterstitialAds",
        "PaymentCount",
    ];

    public int ContentVersion => 104;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        // The game times are left as they are: a map move empties their log, and a load reads a time's kind by its
        // name as well as by its number.
        storage.Rewrite("ShopDailyDeals", ConvertDeals);
        storage.Rewrite("Bonuses", ConvertBonus);
        storage.Rewrite("Converters", ConvertInventory);
        storage.Rewrite("Hero", ConvertInventory);
        storage.Rewrite("Offers", offer => Convert(offer, "Status", OfferStatuses));
        // The entries sit in a list inside the stored document, so the conversion goes into that
        // list and leaves the document's own fields alone.
        storage.Rewrite("Purchases", all => ConvertEach(all.Elements("Purchases"), "ProductType", ProductTypes));
        // MigrationScript_202 and later scripts compare State as a number, which works only after
        // this conversion: Completed becomes 3 and Collected 4.
        storage.Rewrite("Quests", quest => Convert(quest, "State", QuestStates));
        storage.Rewrite("Statistics", all => ConvertEach(all.Elements("Statistics"), "Type", StatisticTypes));
        storage.Rewrite("Unlockers", ConvertInventory);
        storage.Rewrite("Workbenches", ConvertInventory);
    }

    /// <summary>
    /// Both the Item and the Price of a deal carry an ItemType. OfType passes over one that is null
    /// or not a document.
    /// </summary>
    private static void ConvertDeals(BsonDocument deals) =>
        ConvertEach(
            deals.Elements("Items").SelectMany(deal => new[] { deal["Item"], deal["Price"] }).OfType<BsonDocument>(),
            "ItemType",
            ItemTypes
        );

    private static void ConvertBonus(BsonDocument bonus)
    {
        // Both fields must hold a known name: a missing field reads as null, which matches nothing
        // and throws.
        Convert(bonus, "BonusType", BonusTypes);
        Convert(bonus, "BonusFeatureType", BonusFeatureTypes);
    }

    private static void ConvertInventory(BsonDocument owner)
    {
        // An owner whose Inventory is missing or null stays as it is, while an inventory that
        // lacks one of the three sections makes the save unloadable.
        if (owner["Inventory"] is not BsonDocument old)
            return;

        // Only the three sections named below reach the new document; any other field of the old
        // inventory is dropped.
        var inventory = new BsonDocument();
        foreach (var section in (string[])["StackableItems", "TieredItems", "DataItems"])
        {
            var items =
                old[section].AsDocument ?? throw new UnloadableSaveException($"A stored inventory has no {section}.");
            // In StackableItems, Wood with 5 and Plank with 2 become the entries k 1, v 5 and k 8,
            // v 2. The values are carried over untouched.
            inventory[section] = new BsonArray(
                items.Select(item => new BsonDocument { ["k"] = NumberOf(item.Key, ItemTypes), ["v"] = item.Value })
            );
        }
        owner["Inventory"] = inventory;
    }

    private static void ConvertEach(IEnumerable<BsonDocument> documents, string field, string[] names)
    {
        foreach (var document in documents)
            Convert(document, field, names);
    }

    private static void Convert(BsonDocument document, string field, string[] names) =>
        document[field] = NumberOf(document[field], names);

    /// <summary>
    /// FindIndex gives -1 for an unknown name. Zero is a valid number, as for Consumable in
    /// ProductTypes, so the test admits 0 and above.
    /// </summary>
    private static int NumberOf(BsonValue name, string[] names) =>
        Array.FindIndex(names, known => name == known) is >= 0 and var number
            ? number
            : throw new UnloadableSaveException($"The save holds the unknown name {name}.");
}
