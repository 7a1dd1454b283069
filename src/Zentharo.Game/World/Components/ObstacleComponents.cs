namespace Zentharo.Game.World.Components;

public readonly struct C_ObstacleTag : IComponent;

/// <summary>The placement variant in force; -1 for the configured placement.</summary>
public record struct C_ObstacleTransformIdx(short Index) : IComponent;

public readonly struct C_ObstacleWithBonusTag : IComponent;

public readonly struct C_SkinPlatformTag : IComponent;

public readonly struct C_StateableObstacleTag : IComponent;
