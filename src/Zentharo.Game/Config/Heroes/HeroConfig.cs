namespace Zentharo.Game.Config.Heroes;

public sealed class HeroConfig
{
    public float HeroSpeed { get; set; } = 0.025f;

    /// <summary>In degrees. The hero works on what lies in this sector.</summary>
    public float FieldOfViewAngle { get; set; } = 70;
    public float FieldOfViewDistance { get; set; } = 2;
    public float StanceDuration { get; set; } = 3;
    public float MaxHealth { get; set; } = 10;
    public float HealthRecoveryDelayCooldown { get; set; }
    public float HealthRecoveryTickCooldown { get; set; }

    /// <summary>A fraction, not percent points.</summary>
    public float HealthRecoverySpeedPercent { get; set; } = 0.1f;
    public CircleColliderData ColliderData { get; set; } = new();

    /// <summary>Entry i is the experience that leads from level i to the next; levels start at 1.</summary>
    public List<int> ExperienceLevels { get; set; } = [];
}

public sealed class PlayerConfig;

/// <summary>What it costs to get up at once after a death, and what protects the hero afterwards.</summary>
public sealed class RespawnConfig
{
    public ItemAmountSerializable RespawnPrice { get; set; } = new();
    public int BusyTimeInSeconds { get; set; } = 4;
    public BonusConfig RespawnBonus { get; set; } = new();
}
