namespace Zentharo.Game.Config.Lockables;

/// <summary>Something that requirements show and unlock: a hex, a lockable object or a teleport.</summary>
public interface ILockableConfig
{
    FullIdTag FullIdTag { get; }

    /// <summary>Whether it has a price.</summary>
    bool IsLocked { get; }

    /// <summary>Whether it is shown from the start.</summary>
    bool IsShown { get; }
    HexCoords HexCoords { get; }

    /// <summary>The text id of the hex that carries the platform where the price is paid.</summary>
    string UnlockerPlatformParentHexId { get; }
    List<ItemAmountSerializable> ShowRequirements { get; }

    /// <summary>The price.</summary>
    List<ItemAmountSerializable> UnlockRequirements { get; }
    List<ItemAmountSerializable> UnlockPlatformShowRequirements { get; }

    /// <summary>What the platform itself asks before it takes any payment.</summary>
    List<ItemAmountSerializable> UnlockPlatformUnlockRequirements { get; }
    ScenarioConfig? OnUnlock { get; }
}

/// <summary>A lockable that stands on a hex.</summary>
public abstract class PlacedLockableConfig(ObjectType objectType) : TaggedObjectConfig(objectType), ILockableConfig
{
    public string UnlockerPlatformParentHexId { get; set; } = "";
    public List<ItemAmountSerializable> ShowRequirements { get; set; } = [];
    public List<ItemAmountSerializable> UnlockRequirements { get; set; } = [];
    public List<ItemAmountSerializable> UnlockPlatformShowRequirements { get; set; } = [];
    public List<ItemAmountSerializable> UnlockPlatformUnlockRequirements { get; set; } = [];
    public ScenarioConfig? OnUnlock { get; set; }

    public bool IsLocked => UnlockRequirements.Count > 0;
    public bool IsShown => ShowRequirements.Count == 0;
}
