namespace Zentharo.Game.Config.Monsters;

public sealed class UnitsTypeConfigs
{
    private Dictionary<MonsterType, MonsterTypeConfig>? monstersByTypes;

    public List<MonsterTypeConfig> Monsters { get; set; } = [];

    public MonsterTypeConfig? GetMonsterTypeConfigByType(MonsterType type) =>
        (monstersByTypes ??= Monsters.ToDictionary(kind => kind.Type)).GetValueOrDefault(type);

    public IReadOnlyList<MonsterTypeConfig> GetAllMonstersTypeConfigs() => Monsters;
}

/// <summary>One kind of monster. Times are in seconds.</summary>
public sealed class MonsterTypeConfig
{
    public required MonsterType Type { get; set; }
    public MonsterAttackType AttackType { get; set; }
    public AAttackConfig AttackConfig { get; set; } = new DefaultAttackConfig();
    public int Level { get; set; }
    public float Speed { get; set; }
    public float RotationSpeed { get; set; } = 1;
    public float MaxHealth { get; set; }
    public float AttackCooldown { get; set; }
    public float AttackSpeedMultiplier { get; set; }
    public float AttackDistance { get; set; }

    /// <summary>The distance at which it notices the hero.</summary>
    public float AttentionRange { get; set; }

    /// <summary>The distance at which it gives up.</summary>
    public float AttentionLoseRange { get; set; }
    public float HealthRecoverySpeed { get; set; }
    public List<ItemAmountSerializable> Loot { get; set; } = [];

    /// <summary>When not empty, dropped in place of the loot by a monster that has been killed before.</summary>
    public List<ItemAmountSerializable> AlternativeLoot { get; set; } = [];
    public float RespawnCooldown { get; set; }

    /// <summary>The tool that the hero fights it with.</summary>
    public ToolType ToolType { get; set; } = ToolType.Sword;
    public CircleColliderData ColliderData { get; set; } = new();
    public float AnimationMoveSpeedMultiplier { get; set; } = 1;
    public IMonsterTypeConfigAdditionalData? AdditionalData { get; set; }
}
