namespace Zentharo.Game.World.Components;

/// <summary>Enabled between the request for a view and its arrival.</summary>
public readonly struct C_WaitViewTag : IComponent;

/// <summary>The view could not be spawned, and is never asked for again.</summary>
public readonly struct C_InvalidViewTag : IComponent;

/// <summary>The view plays its removal, then the entity goes.</summary>
public readonly struct C_RemoveTag : IComponent;

public record struct C_StartSequenceStep(StartSequenceStepType StepType) : IComponent;
