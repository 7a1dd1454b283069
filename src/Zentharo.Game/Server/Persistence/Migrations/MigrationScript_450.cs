using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Stores the times of the daily deals as ticks where they are still dates.</summary>
public sealed class MigrationScript_450 : IMigrationScript
{
    public int ContentVersion => 450;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree) =>
        storage.Rewrite("ShopDailyDeals", DatesToTicks);

    private static void DatesToTicks(BsonDocument deals)
    {
        foreach (var field in (string[])["RefreshTime", "AdsViewTime"])
        {
            if (deals[field].IsDateTime)
                deals[field] = deals[field].AsDateTime.Ticks;
        }
    }
}
