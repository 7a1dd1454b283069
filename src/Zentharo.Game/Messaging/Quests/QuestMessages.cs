/*
 * Keeps the client informed about quests and lets it ask for the active quest and for a reward.
 * The server names the active quest, reports progress and state, hides pointers, hands over
 * resources and says when no quest is left. Messages about a quest's status identify it by
 * locator, while the reward request carries only a quest id. Messages without fields need no
 * SetData and can be sent through the adapter overloads that spawn them.
 */
namespace Zentharo.Game.Messaging.Quests;

/// <summary>Asks which quest is active.</summary>
public sealed class RequestActiveQuestNetworkMessage : ANetworkMessage<RequestActiveQuestNetworkMessage>, IToServer;

/// <summary>Names the active quest.</summary>
public sealed class SetActiveQuestNetworkMessage : ANetworkMessage<SetActiveQuestNetworkMessage>, IToClient
{
    public QuestLocator QuestLocator;

    public SetActiveQuestNetworkMessage SetData(QuestLocator questLocator)
    {
        QuestLocator = questLocator;
        return this;
    }

    /// <summary>
    /// The unset argument tells the stream which locator stands for no value. The progress and
    /// state messages pass the same one, so change all three together.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Record(ref QuestLocator, unset: QuestLocator.EmptyLocator);
}

/// <summary>No quest follows the reward just collected.</summary>
public sealed class QuestContentEndNetworkMessage : ANetworkMessage<QuestContentEndNetworkMessage>, IToClient;

/// <summary>A quest's new progress total.</summary>
public sealed class SetQuestProgressNetworkMessage : ANetworkMessage<SetQuestProgressNetworkMessage>, IToClient
{
    public QuestLocator QuestLocator;
    /// <summary>
    /// A total and not a step: a quest that goes from 3 to 5 sends 5, so the receiver replaces its
    /// value and must not add to it.
    /// </summary>
    public int Progress;

    public SetQuestProgressNetworkMessage SetData(QuestLocator questLocator, int progress)
    {
        QuestLocator = questLocator;
        Progress = progress;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Record(ref QuestLocator, unset: QuestLocator.EmptyLocator).Int(ref Progress);
}

/// <summary>A quest changed its state.</summary>
public sealed class SetQuestStateNetworkMessage : ANetworkMessage<SetQuestStateNetworkMessage>, IToClient
{
    public QuestLocator QuestLocator;
    public QuestState State;

    /// <summary>Seconds played on a completed quest, else 0.</summary>
    public float Duration;

    /// <summary>
    /// Stores the duration unchecked, so the caller must pass 0 for a quest that isn't completed.
    /// </summary>
    public SetQuestStateNetworkMessage SetData(QuestLocator questLocator, QuestState state, float duration)
    {
        QuestLocator = questLocator;
        State = state;
        Duration = duration;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Record(ref QuestLocator, unset: QuestLocator.EmptyLocator).Enum(ref State).Float(ref Duration);
}

/// <summary>Asks for the reward of the completed active quest.</summary>
public sealed class CollectQuestRewardRequestNetworkMessage
    : ANetworkMessage<CollectQuestRewardRequestNetworkMessage>,
        IToServer
{
    /// <summary>
    /// An id without the rest of a locator, so the server must match it against the active quest.
    /// </summary>
    public int QuestId;

    public CollectQuestRewardRequestNetworkMessage SetData(int questId)
    {
        QuestId = questId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref QuestId);
}

/// <summary>Hides the quest pointer over an object.</summary>
public sealed class HideQuestPointerNetworkMessage : ANetworkMessage<HideQuestPointerNetworkMessage>, IToClient
{
    public FullIdTag TargetFullIdTag = null!;

    public HideQuestPointerNetworkMessage SetData(FullIdTag targetFullIdTag)
    {
        TargetFullIdTag = targetFullIdTag;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref TargetFullIdTag);
}

/// <summary>An object hands resources to the hero.</summary>
public sealed class GiveResourcesFromObjectNetworkMessage
    : ANetworkMessage<GiveResourcesFromObjectNetworkMessage>,
        IToClient
{
    /// <summary>
    /// The list is filled in place and never replaced, because the field is readonly and Transfer
    /// hands the same list to the stream.
    /// </summary>
    public readonly List<ItemAmountSerializable> Resources = [];
    public FullIdTag ObjectFullIdTag = null!;
    /// <summary>
    /// Tracks which records this message made while reading. Emptying a list of three such records
    /// yields three spares for the next read; three records given through SetData yield none, as
    /// they belong to the sender.
    /// </summary>
    private readonly RecordSpares<ItemAmountSerializable> spareResources = new();

    public GiveResourcesFromObjectNetworkMessage SetData(
        IEnumerable<ItemAmountSerializable> resources,
        FullIdTag objectFullIdTag
    )
    {
        // Appends, so the list must be empty at this point: a second call on the same message
        // would deliver both sets. The records themselves are shared with the caller, not copied.
        Resources.AddRange(resources);
        ObjectFullIdTag = objectFullIdTag;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Records(Resources, spareResources).Record(ref ObjectFullIdTag);
}
