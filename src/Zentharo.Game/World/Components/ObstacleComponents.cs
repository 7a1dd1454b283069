/*
 * Tags, configs and views for obstacles, with a parallel set for stateable ones. The tags are
 * empty structs that only mark an entity, while configs and views are wrapped in immutable
 * records, so swapping one means giving the entity a new component rather than editing the old.
 */
namespace Zentharo.Game.World.Components;

public readonly struct C_ObstacleTag : IComponent;

public sealed record C_ObstacleConfig(ObstacleConfig Config) : IComponent;

public sealed record C_ObstacleTypeConfig(ObstacleTypeConfig TypeConfig) : IComponent;

/// <summary>The placement variant in force; -1 for the configured placement.</summary>
public record struct C_ObstacleTransformIdx(short Index) : IComponent;

public readonly struct C_ObstacleWithBonusTag : IComponent;

public readonly struct C_SkinPlatformTag : IComponent;

public readonly struct C_StateableObstacleTag : IComponent;

public sealed record C_StateableObstacleConfig(StateableObstacleConfig Config) : IComponent;

public sealed record C_StateableObstacleTypeConfig(StateableObstacleTypeConfig TypeConfig) : IComponent;

public sealed record C_ObstacleView(ObstacleView View) : IComponent;

public sealed record C_StateableObstacleView(StateableObstacleView View) : IComponent;
