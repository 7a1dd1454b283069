/*
 * Components for four kinds of placed object: teleport, decor, chest and interaction button. Each
 * kind pairs an empty tag with a config. ChestEntityGenerator attaches the chest's tag and config.
 * The teleport has no view here, because C_TeleportView is declared with the lockable objects.
 */
namespace Zentharo.Game.World.Components;

public readonly struct C_TeleportTag : IComponent;

public sealed record C_TeleportConfig(TeleportConfig Config) : IComponent;

public sealed record C_TeleportTypeConfig(TeleportTypeConfig TypeConfig) : IComponent;

public readonly struct C_DecorTag : IComponent;

public sealed record C_DecorConfig(DecorObjectConfig Config) : IComponent;

public sealed record C_DecorView(DecorView View) : IComponent;

public readonly struct C_ChestTag : IComponent;

public sealed record C_ChestConfig(MapChestConfig Config) : IComponent;

public sealed record C_ChestView(ChestView View) : IComponent;

public readonly struct C_InteractionButtonTag : IComponent;

public sealed record C_InteractionButtonConfig(InteractionButtonConfig Config) : IComponent;

public sealed record C_InteractionButtonView(InteractionButtonView View) : IComponent;

public record struct C_InteractionButtonData(bool IsUsed) : IComponent;
