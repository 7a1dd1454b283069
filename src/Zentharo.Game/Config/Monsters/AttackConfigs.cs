namespace Zentharo.Game.Config.Monsters;

public interface IAttackConfig;

public abstract class AAttackConfig : IAttackConfig
{
    public float Damage { get; set; }
    public float HitDistance { get; set; }

    /// <summary>In degrees.</summary>
    public float HitAngle { get; set; }
}

/// <summary>One hit per attack.</summary>
public sealed class DefaultAttackConfig : AAttackConfig;

/// <summary>Hits again and again for as long as the attack lasts.</summary>
public sealed class DamageDealerAttackConfig : AAttackConfig
{
    public float AttackTime { get; set; }
    public float HitCooldown { get; set; }
}

/// <summary>Leaves an effect on the ground that does the hitting.</summary>
public sealed class CasterAttackConfig : AAttackConfig
{
    public float AttackTime { get; set; }
    public float HitCooldown { get; set; }
    public MonsterCastedEffectType CastedEffectType { get; set; }
}

public interface IMonsterTypeConfigAdditionalData;

public sealed class RangeMonsterTypeConfigAdditionalData : IMonsterTypeConfigAdditionalData
{
    public ProjectileConfig ProjectileConfig { get; set; } = new();
    public float AimTime { get; set; } = 1;
    public float TargetLockTime { get; set; } = 1;
}

public sealed class ProjectileConfig
{
    public float FlyDistance { get; set; } = 10;
    public float FlySpeed { get; set; } = 1;
    public IColliderData Collider { get; set; } = new CircleColliderData();
}
