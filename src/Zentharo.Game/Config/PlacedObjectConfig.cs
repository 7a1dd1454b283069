namespace Zentharo.Game.Config;

/// <summary>Marks a record of something on a map.</summary>
public interface IConfig;

public interface ICoordsConfig : IConfig
{
    /// <summary>The cell that the object stands on.</summary>
    HexCoords Coords { get; }
}

/// <summary>A placed object that saves know by a number.</summary>
public interface INumberedConfig
{
    int Id { get; set; }
}

/// <summary>Where an object stands on its map.</summary>
public abstract class PlacedObjectConfig : ICoordsConfig
{
    [Derived]
    public HexCoords HexCoords { get; set; }
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public HexCoords Coords => HexCoords;
}

/// <summary>A placed object that quests, scenarios and saves can name.</summary>
public abstract class TaggedObjectConfig(ObjectType objectType) : PlacedObjectConfig
{
    [Derived]
    public FullIdTag FullIdTag { get; set; } = new(objectType);
}
