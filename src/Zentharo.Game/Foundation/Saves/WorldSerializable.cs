namespace Zentharo.Game.Foundation.Saves;

/// <summary>The saved state of one map, and the hero on it.</summary>
public sealed class WorldSerializable
{
    // Private, so that deposit records stay out of the JSON form.
    private Dictionary<int, DepositSerializable> depositsById = [];
    private Dictionary<int, NonRecoverableDepositSerializable> nonRecoverableDepositsById = [];

    public MapSerializable Map { get; set; } = new();
    public Dictionary<int, HexSerializable> HexesByHexId { get; set; } = [];
    public HeroSerializable Hero { get; set; } = new();

    /// <summary>By the entity id of the lockable that each one opens.</summary>
    public Dictionary<int, UnlockerSerializable> UnlockersByEntityId { get; set; } = [];
    public Dictionary<int, ConverterSerializable> ConvertersById { get; set; } = [];
    public Dictionary<string, ChestSerializable> ChestsById { get; set; } = [];
    public Dictionary<string, WorkbenchSerializable> WorkbenchesById { get; set; } = [];

    /// <summary>Those of every map, since a contract keeps running while the hero is away.</summary>
    public List<WorkbenchSerializable> WorkbenchesWithLaunchedContract { get; set; } = [];
    public Dictionary<string, ObstacleSerializable> ObstaclesById { get; set; } = [];
    public Dictionary<string, StateableObstacleSerializable> StateableObstaclesById { get; set; } = [];
    public Dictionary<string, LockableObjectSerializable> LockableObjectsById { get; set; } = [];
    public Dictionary<string, TeleportSerializable> TeleportById { get; set; } = [];
    public Dictionary<int, MonsterSerializable> MonsterById { get; set; } = [];
    public Dictionary<string, InteractionButtonSerializable> InteractionButtonById { get; set; } = [];

    /// <summary>The spawn point by which the hero entered this map.</summary>
    public FullIdTag? HeroSpawnPointOnStart { get; set; }

    public void SetDeposits(Dictionary<int, DepositSerializable> deposits) => depositsById = deposits;

    public void SetNonRecoverableDepositsById(Dictionary<int, NonRecoverableDepositSerializable> deposits) =>
        nonRecoverableDepositsById = deposits;

    public DepositSerializable? GetDepositsById(int id) =>
        depositsById.GetValueOrDefault(id) ?? nonRecoverableDepositsById.GetValueOrDefault(id);
}
