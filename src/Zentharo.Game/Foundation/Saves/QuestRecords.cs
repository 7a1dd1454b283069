using LiteDB;

namespace Zentharo.Game.Foundation.Saves;

public sealed class QuestSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public QuestState State { get; set; }
    public int ProgressPoints { get; set; }
    public DefaultQuestPhaseSerializable Phase { get; set; } = new();
    public QuestLocatorSerializable QuestLocator { get; set; } = new();
    public bool IsActiveQuest { get; set; }
    public List<ObjectId> SubQuests { get; set; } = [];
    public DateTime StartTime { get; set; } = Clock.UtcNow;

    /// <summary>Seconds played on the maps that the hero has left since the start.</summary>
    public float Duration { get; set; }
}

public sealed class DefaultQuestPhaseSerializable : ISerializable
{
    public bool IsFinished { get; set; }
    public int ProgressPoints { get; set; }
    public int Idx { get; set; }
}

/// <summary>Locates a quest by names, which survive a reordering of the quest tree.</summary>
public sealed class QuestLocatorSerializable
{
    public string LineName { get; set; } = "";
    public string GroupName { get; set; } = "";
    public string BlockName { get; set; } = "";
    public int QuestIdx { get; set; }
    public int SubQuestIdx { get; set; } = -1;

    /// <summary>Resolved from the names when the world is composed.</summary>
    [BsonIgnore]
    public QuestLocator Locator { get; set; }
}

public sealed class StartedScenariosSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public List<string> ScenarioIds { get; set; } = [];
}
