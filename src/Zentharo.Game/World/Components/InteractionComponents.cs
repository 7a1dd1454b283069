namespace Zentharo.Game.World.Components;

/// <summary>Blocks movement and takes hits while enabled.</summary>
public record struct CS_Collider(ColliderData Collider) : IBufferElement;

/// <summary>The interaction area; enabled while it is shown.</summary>
public record struct CS_InteractableColliders(ColliderData Collider) : IBufferElement;

public readonly struct C_InteractiveAreaShown : IComponent;

public readonly struct C_NonStaticInteractable : IComponent;

/// <summary>Enabled while the hero interacts with this object. The start is in seconds of game time.</summary>
public record struct C_Interaction(ProcessState State, float StartTime) : IComponent;

/// <summary>Enabled while the hero's tools can target the entity.</summary>
public readonly struct C_AttackableTag : IComponent;
