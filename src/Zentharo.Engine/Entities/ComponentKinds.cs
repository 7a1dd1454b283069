namespace Zentharo.Engine.Entities;

/// <summary>Anything that an entity can carry, switch on and off, and be queried by.</summary>
public interface IEntityData;

/// <summary>One value per entity: a struct for data, an empty struct for a tag, or a class.</summary>
public interface IComponent : IEntityData;

/// <summary>A struct of which an entity carries a list; see <see cref="EntityBuffer{T}"/>.</summary>
public interface IBufferElement : IEntityData;

/// <summary>Marks a component or a buffer that stays on a destroyed entity until a system removes it.</summary>
public interface ICleanup;
