namespace Zentharo.Game.World.Components;

public readonly struct C_TeleportTag : IComponent;

public readonly struct C_DecorTag : IComponent;

public readonly struct C_ChestTag : IComponent;

public readonly struct C_InteractionButtonTag : IComponent;

public record struct C_InteractionButtonData(bool IsUsed) : IComponent;
