/*
 * Components for tools and for whoever holds them. A tool entity carries its type, view and tags,
 * while the holder refers to tools by entity, through a buffer of them and a single active one.
 */
namespace Zentharo.Game.World.Components;

public readonly struct C_ToolTag : IComponent;

public record struct C_ToolType(ToolType ToolType) : IComponent;

public sealed record C_ToolView(ToolView View) : IComponent;

public readonly struct C_ActiveToolTag : IComponent;

/// <summary>Enabled until the view has changed to the new tier.</summary>
public readonly struct C_ToolUpgradeRequestedTag : IComponent;

public record struct CS_HeroTools(Entity E_tool) : IBufferElement;

public record struct C_HeroActiveTool(Entity E_activeTool, bool IsActiveToolChangeDetect, bool ToolChangedFlag)
    : IComponent;

public record struct C_ActiveToolLastUsageTime(DateTime LastUsageTime) : IComponent;
