namespace Zentharo.Game.App.Events;

/// <summary>A quest changed its state.</summary>
public sealed class ChangedQuestStatusEvent : BorrowableObject<ChangedQuestStatusEvent>, IEvent
{
    public QuestState Status { get; private set; }
    public QuestLocator QuestLocator { get; private set; }

    public ChangedQuestStatusEvent SetData(QuestState status, QuestLocator questLocator)
    {
        Status = status;
        QuestLocator = questLocator;
        return this;
    }

    protected override void OnObjectDespawn() => QuestLocator = QuestLocator.EmptyLocator;
}

/// <summary>The player read a dialog to its end.</summary>
public sealed class DialogFinishEvent : BorrowableObject<DialogFinishEvent>, IEvent
{
    public string DialogId { get; private set; } = "";

    public DialogFinishEvent SetData(string dialogId)
    {
        DialogId = dialogId;
        return this;
    }

    protected override void OnObjectDespawn() => DialogId = "";
}

/// <summary>What the active quest asks for lies on another map.</summary>
public sealed class NeedMoveToMapForCompleteQuestEvent : BorrowableObject<NeedMoveToMapForCompleteQuestEvent>, IEvent
{
    public string MapId { get; private set; } = "";

    public NeedMoveToMapForCompleteQuestEvent SetData(string mapId)
    {
        MapId = mapId;
        return this;
    }

    protected override void OnObjectDespawn() => MapId = "";
}

/// <summary>The player finished the first cycle of the game.</summary>
public sealed class FirstCycleFinishedEvent : BorrowableObject<FirstCycleFinishedEvent>, IEvent;
