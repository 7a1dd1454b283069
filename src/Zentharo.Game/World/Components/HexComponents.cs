namespace Zentharo.Game.World.Components;

public readonly struct C_HexTag : IComponent;

public sealed record C_HexConfig(HexConfig HexConfig, TileConfig TileConfig) : IComponent;

/// <summary>Element i is the neighbour in direction i, or the null entity.</summary>
public record struct CS_HexNeighbors(int NeighborIndex, Entity Neighbor) : IBufferElement;

/// <summary>Shown together with the hex.</summary>
public record struct CS_ChildrenForShow(Entity ChildForShow) : IBufferElement;

/// <summary>Unlocked together with the hex.</summary>
public record struct CS_ChildrenForUnlock(Entity ChildForUnlock) : IBufferElement;

/// <summary>The entities that stand on the hex.</summary>
public record struct CS_HexChildrenGO(Entity GOEntity) : IBufferElement;

/// <summary>Singleton: every hex of the map, by packed id.</summary>
public sealed record C_HexesCache(Dictionary<int, Entity> Hexes) : IComponent, ICleanup;

public sealed record C_HexView(AHexView HexView) : IComponent;
