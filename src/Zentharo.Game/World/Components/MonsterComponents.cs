namespace Zentharo.Game.World.Components;

public readonly struct C_MonsterTag : IComponent;

public readonly struct C_MeleeMonsterTag : IComponent;

public readonly struct C_RangeMonsterTag : IComponent;

public sealed record C_MonsterConfig(MonsterConfig Config) : IComponent;

public sealed record C_MonsterTypeConfig(MonsterTypeConfig TypeConfig) : IComponent;

public record struct C_MonsterState(MonsterState State) : IComponent;

public readonly struct C_RemoveMonsterAfterDeath : IComponent;

public readonly struct C_ProjectileTag : IComponent;

public sealed record C_ProjectileConfig(ProjectileConfig Config) : IComponent;

/// <param name="Damage">The shooter's damage at the shot, which the shot keeps when the shooter is gone.</param>
/// <param name="SourceId">The shooter's persistent id, under which a hit is reported.</param>
public sealed record C_ProjectileData(Entity SourceMonster, Vector3 StartPosition, float Damage, int SourceId)
    : IComponent;

/// <summary>Enabled once the projectile has hit.</summary>
public record struct C_ProjectileInteract(Entity InteractEntity) : IComponent;

public sealed record C_MonsterViewController(MonsterViewController ViewController) : IComponent, ICleanup;

public sealed record C_ProjectileView(ProjectileView View) : IComponent, ICleanup;

public sealed record C_CastedEffectView(CastedEffectView View) : IComponent, ICleanup;
