namespace Zentharo.Game.World.Components;

/// <summary>Singleton: the map that this world shows.</summary>
public sealed record C_CurrentMapConfig(MapConfig MapConfig) : IComponent;

/// <summary>The map that the hero came from.</summary>
public sealed record C_PreviousMapId(string? MapId) : IComponent;

/// <summary>Enabled when the previous map belongs to another planet.</summary>
public readonly struct C_DidPlanetChanged : IComponent;

public readonly struct C_PlanetTag : IComponent;

public sealed record C_PlanetConfig(PlanetConfig Config) : IComponent;

/// <summary>Enabled on the planet that the hero is on.</summary>
public readonly struct C_CurrentPlanetTag : IComponent;

public record struct C_PlanetProgress(int QuestsAmount, int CurrentProgressAmount, float CurrentProgress, bool IsActive)
    : IComponent;
