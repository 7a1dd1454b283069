/*
 * Separates a deposit placed on a map from the kind it belongs to. A placement names its kind
 * through Type, and GameObjectConfigs finds the shared record by that value. The sealed kinds
 * differ only in the tool they report, which is fixed in code and not authored.
 */
namespace Zentharo.Game.Config.Deposits;

public sealed class ResourceDepositConfig : PlacedObjectConfig, INumberedConfig
{
    /// <summary>
    /// Starts at -1, so a placement without a number is not taken for number 0.
    /// </summary>
    public int Id { get; set; } = -1;
    public required ResourceDepositType Type { get; set; }
}

public abstract class ResourceDepositTypeConfig
{
    public required ResourceDepositType Type { get; set; }

    /// <summary>How many items a full deposit yields.</summary>
    public int MaxAmount { get; set; }
    public int MaxHealth { get; set; }

    /// <summary>Seconds until a gathered deposit is full again.</summary>
    public float RespawnTime { get; set; }
    public int MinToolLevel { get; set; }
    public CircleColliderData ColliderData { get; set; } = new();
    public bool NonRecoverable { get; set; }

    /// <summary>Whether it blocks the way even when empty.</summary>
    public bool AlwaysHasCollider { get; set; }
    public ItemType ResourceType { get; set; }
    public bool NeedUseIdleAnimation { get; set; }

    public abstract ToolType ToolType { get; }

    public ItemType GetResourceItemType() => ResourceType;

    /// <summary>
    /// Goes through Durations, which rounds to whole milliseconds: a RespawnTime of 1.5 gives 1500
    /// ms.
    /// </summary>
    public TimeSpan GetRespawnTimeSpan() => Durations.FromSeconds(RespawnTime);
}

public sealed class WoodResourceDepositTypeConfig : ResourceDepositTypeConfig
{
    public override ToolType ToolType => ToolType.Axe;
}

public sealed class OreResourceDepositTypeConfig : ResourceDepositTypeConfig
{
    public override ToolType ToolType => ToolType.Pickaxe;
}

public sealed class SwordResourceDepositTypeConfig : ResourceDepositTypeConfig
{
    public override ToolType ToolType => ToolType.Sword;
}
