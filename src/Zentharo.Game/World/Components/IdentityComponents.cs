namespace Zentharo.Game.World.Components;

/// <summary>The id by which messages and saves name an entity. Outlives it until the registry has released the id.</summary>
public record struct C_EntityId(int EntityId) : IComponent, ICleanup;

/// <summary>Missing beside <see cref="C_EntityId"/> once the entity is destroyed.</summary>
public readonly struct C_EntityIdCleanupTag : IComponent;

/// <summary>The source of everything that the game grants.</summary>
public readonly struct C_GodTag : IComponent;

/// <summary>The identity of the entity's save record.</summary>
public sealed record C_ObjectId(ObjectId ObjectId) : IComponent;

/// <summary>A change to announce to the interface: an entity's index in its world, and a component type's index.</summary>
public record struct CS_EntityComponentIdPair(int EntityId, int ComponentId) : IBufferElement;
