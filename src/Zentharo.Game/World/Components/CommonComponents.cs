namespace Zentharo.Game.World.Components;

public sealed record C_FullIdTag(FullIdTag FullIdTag) : IComponent;

public sealed record C_Inventory(Inventory Inventory) : IComponent;

/// <summary>The state of a stateable obstacle.</summary>
public record struct C_Index(int Idx) : IComponent;

/// <summary>A tool's tier or a monster's level.</summary>
public record struct C_Level(int Level) : IComponent;

public readonly struct C_MovableGOTag : IComponent;

public readonly struct C_StaticGOTag : IComponent;
