namespace Zentharo.Game.Config.Lockables;

public sealed class LockableObjectConfig() : PlacedLockableConfig(ObjectType.LockableObject)
{
    public required LockableObjectType Type { get; set; }

    /// <summary>Whether the object is removed from play once it is unlocked.</summary>
    public bool TurnOffOnUnlock { get; set; }
    public ILockableObjectAdditionalConfig? AdditionalConfig { get; set; }
    public List<ItemAmountSerializable> RewardsOnUnlock { get; set; } = [];
    public ILockableObjectInteractionArea? InteractionArea { get; set; }
    public bool IsInteractionAreaShown { get; set; }
}

public interface ILockableObjectAdditionalConfig;

/// <summary>Makes a lockable object spawn a monster.</summary>
public sealed class MonsterSpawnerLockableAdditionalConfig : ILockableObjectAdditionalConfig
{
    public required MonsterConfig MonsterConfig { get; set; }
    public int MaxMonsterHP { get; set; }
    public int MonsterLevel { get; set; }
}

public interface ILockableObjectInteractionArea;

/// <summary>Runs a scenario when the hero enters the object's interaction area.</summary>
public sealed class InteractionAreaRunScenarioForLockableObject : ILockableObjectInteractionArea
{
    public required ScenarioConfig Scenario { get; set; }
}

public sealed class LockableObjectTypeConfig
{
    public required LockableObjectType Type { get; set; }
    public List<IColliderData> Colliders { get; set; } = [];
    public UnlockerPositionConfig UnlockerConfig { get; set; }

    /// <summary>Shapes that block only while the object is locked.</summary>
    public List<IColliderData> AdditionalLockedStateCollider { get; set; } = [];
    public InteractionAreaConfig InteractionAreaConfig { get; set; } = new();
    public bool IsUnlockWithAnimation { get; set; }
}
