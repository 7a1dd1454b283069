namespace Zentharo.Game.World.Components;

public readonly struct C_InteractiveAreaShown : IComponent;

public readonly struct C_NonStaticInteractable : IComponent;

/// <summary>Enabled while the hero interacts with this object. The start is in seconds of game time.</summary>
public record struct C_Interaction(ProcessState State, float StartTime) : IComponent;

/// <summary>Enabled while the hero's tools can target the entity.</summary>
public readonly struct C_AttackableTag : IComponent;
