namespace Zentharo.Game.World.Components;

public readonly struct C_QuestTreeTag : IComponent;

public sealed record C_QuestTreeConfig(QuestTreeConfig Config) : IComponent;

public readonly struct C_QuestTag : IComponent;

public readonly struct C_ActiveQuestTag : IComponent;

public sealed record C_QuestConfig(QuestConfigBase Config) : IComponent;

public record struct C_QuestLocator(QuestLocator Locator) : IComponent;

public record struct C_QuestState(QuestState State) : IComponent;

public record struct C_QuestProgressPoints(int ProgressPoints) : IComponent;

/// <summary>The duration is the play time so far, in seconds.</summary>
public sealed class C_QuestTime : IComponent
{
    public DateTime StartAt { get; set; }
    public float Duration { get; set; }
}

/// <summary>The phase that a quest is in. Only the server's quests have one.</summary>
public sealed class C_ActiveQuestPhase : IComponent
{
    public int Idx { get; set; }
    public int ProgressPoints { get; set; }
    public bool IsFinished { get; set; }
    public IQuestPhaseHandler? Handler { get; set; }
}

/// <summary>Enabled while the quest has parallel sub-quests.</summary>
public record struct CS_SubQuest(Entity SubQuest) : IBufferElement;

public readonly struct C_QuestPointTag : IComponent;

/// <summary>
/// On the client's active quest: the ids of the arrows that it has taken off the goals reached so far, so that they
/// stay off when its arrows are shown again. An arrow is known by its id alone, as when it is taken off.
/// </summary>
public sealed record C_HiddenQuestPointers(HashSet<string> Ids) : IComponent;

public sealed record C_QuestPointerView(QuestPointerView View) : IComponent, ICleanup;

/// <summary>The scenarios that were started and have not finished.</summary>
public sealed class C_StartedScenariosData : IComponent
{
    public List<string> ScenarioIds { get; set; } = [];
}
