/*
 * Moves the value of IsAdsSlot to IsFreeSlot in each daily deal that still has the old field, so a
 * second run changes nothing.
 */
using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>The ad slot of the daily deals became the free slot.</summary>
public sealed class MigrationScript_203 : IMigrationScript
{
    public int ContentVersion => 203;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree) =>
        storage.Rewrite("ShopDailyDeals", RenameSlots);

    private static void RenameSlots(BsonDocument deals)
    {
        foreach (var deal in deals.Elements("Items").Where(deal => deal.ContainsKey("IsAdsSlot")))
        {
            // Copied before the removal, which would lose the value.
            deal["IsFreeSlot"] = deal["IsAdsSlot"];
            deal.Remove("IsAdsSlot");
        }
    }
}
