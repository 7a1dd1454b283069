/*
 * Supplies the components and buffer elements for the entity tests; being records, they compare by
 * value in assertions.
 */
namespace Zentharo.EngineTests.Entities;

internal record struct Health(int Points) : IComponent;

internal record struct Poisoned : IComponent;

internal sealed record Title(string Text) : IComponent;

internal record struct Registration(int Id) : IComponent, ICleanup;

internal record struct Loot(int Amount) : IBufferElement;

internal record struct Debt(int Amount) : IBufferElement, ICleanup;
