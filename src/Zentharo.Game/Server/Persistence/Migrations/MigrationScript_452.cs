/*
 * Sets the product type of each stored purchase to Consumable, except for offer_no_ads, which
 * keeps the type it has. MigrationScript_401 runs the same step, and repeating it gives the same
 * result.
 */
using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Every purchase but the removal of ads is a consumable.</summary>
public sealed class MigrationScript_452 : IMigrationScript
{
    public const string NonConsumableProductId = "offer_no_ads";

    public int ContentVersion => 452;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree) =>
        storage.Rewrite("Purchases", MakeConsumable);

    private static void MakeConsumable(BsonDocument all)
    {
        foreach (
            var purchase in all.Elements("Purchases").Where(purchase => purchase["ProductId"] != NonConsumableProductId)
        )
            purchase["ProductType"] = (int)ProductType.Consumable;
    }
}
