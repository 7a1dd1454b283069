namespace Zentharo.Game.Config.Monsters;

public sealed class MonsterConfig() : TaggedObjectConfig(ObjectType.Monster), INumberedConfig
{
    public int Id { get; set; }
    public required MonsterType Type { get; set; }

    /// <summary>Whether it waits, unseen, until a scenario enables it.</summary>
    public bool IsHidden { get; set; }
    public bool HasOnlyOneLife { get; set; }

    public HexCoords SpawnPointHexCoords => HexCoords;
}

/// <summary>The monsters of one map.</summary>
public sealed class MapUnitsConfigs
{
    public List<MonsterConfig> Monsters { get; set; } = [];
}
