using LiteDB;
using Zentharo.Game.Server.Persistence.Handlers;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Replaces the index of each quest by a locator made of names.</summary>
public sealed class MigrationScript_101 : IMigrationScript
{
    private const int FirstSubQuestIdx = 10_000;

    public int ContentVersion => 101;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        var quests = storage
            .LoadItems("Quests")
            .Where(quest => quest.ContainsKey("Idx"))
            .ToLookup(quest => quest["Idx"].AsStoredInt32 >= FirstSubQuestIdx);

        var locator = QuestLocator.ZeroLocator;
        foreach (var quest in quests[false])
        {
            locator = QuestUtils.GetQuestLocatorByGlobalIndex(questTree, quest["Idx"], QuestTreeConfig.MainLineName);
            Relocate(quest, locator);
        }

        // A sub-quest did not name its parent. It can only belong to the latest quest.
        foreach (var subQuest in quests[true])
            Relocate(subQuest, locator with { SubQuestIdx = subQuest["Idx"].AsStoredInt32 - FirstSubQuestIdx });

        void Relocate(BsonDocument quest, QuestLocator to)
        {
            QuestMigrationUtils.SetQuestLocator(
                quest,
                QuestSerializableHandler.GetQuestLocatorSerializable(questTree, to)
            );
            quest.Remove("Idx");
            storage.SaveItem("Quests", quest);
        }
    }
}
