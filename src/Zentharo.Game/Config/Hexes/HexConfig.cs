namespace Zentharo.Game.Config.Hexes;

public sealed class HexConfig : ILockableConfig, IConfig
{
    [Derived]
    public FullIdTag FullIdTag { get; set; } = new(ObjectType.Hex);

    [Derived]
    public HexCoords Coords { get; set; }
    public float YShift { get; set; }

    /// <summary>In degrees, a multiple of 60.</summary>
    public int Rotation { get; set; }

    [Derived]
    public string BiomeId { get; set; } = "";
    public string TileId { get; set; } = "";

    /// <summary>What is shown in the hex's place while it is locked.</summary>
    public HexHidingType HidingType { get; set; }
    public string UnlockerPlatformParentHexId { get; set; } = "";
    public List<ItemAmountSerializable> ShowRequirements { get; set; } = [];
    public List<ItemAmountSerializable> UnlockRequirements { get; set; } = [];
    public List<ItemAmountSerializable> UnlockPlatformShowRequirements { get; set; } = [];
    public List<ItemAmountSerializable> UnlockPlatformUnlockRequirements { get; set; } = [];
    public ScenarioConfig? OnUnlock { get; set; }

    /// <summary>Granted when the hex is unlocked; empty for none.</summary>
    public string OnUnlockHexToken { get; set; } = "";

    public HexCoords HexCoords => Coords;
    public bool IsLocked => UnlockRequirements.Count > 0;
    public bool IsShown => ShowRequirements.Count == 0;
}
