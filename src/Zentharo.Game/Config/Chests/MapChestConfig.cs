/*
 * Holds the design data of chests: the reward, show requirements and repeat settings of a chest on
 * the map, and the colliders and interaction area of a chest type.
 */
namespace Zentharo.Game.Config.Chests;

public sealed class MapChestConfig() : TaggedObjectConfig(ObjectType.Chest)
{
    /// <summary>What shows the chest, besides the unlocking of its own hex.</summary>
    public List<ItemAmountSerializable> HexShowRequirements { get; set; } = [];
    public required ItemAmountSerializable Reward { get; set; }
    public bool IsRepeatable { get; set; }
    public float CooldownInSeconds { get; set; }

    public HexCoords SpawnPointHexCoords => HexCoords;
}

public sealed class ChestTypeConfig
{
    public List<IColliderData> Colliders { get; set; } = [];
    public InteractionCircleAreaConfig InteractionAreaConfig { get; set; } = new();
}
