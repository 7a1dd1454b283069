using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Edits of a stored quest from before version 104, when its state was stored by name.</summary>
public static class QuestMigrationUtils
{
    public static void Restart(BsonDocument quest)
    {
        quest["State"] = "InProgress";
        quest["ProgressPoints"] = 0;
        quest["Phase"] = SaveMapper.ToValue(new DefaultQuestPhaseSerializable());
        quest["StartTime"] = Clock.UtcNow;
    }

    public static void SetQuestLocator(BsonDocument quest, QuestLocatorSerializable locator) =>
        quest["QuestLocator"] = SaveMapper.ToValue(locator);
}
