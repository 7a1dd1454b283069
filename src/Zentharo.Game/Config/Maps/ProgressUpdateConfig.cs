namespace Zentharo.Game.Config.Maps;

/// <summary>A point in the campaign that the developer console can fast-forward a save to.</summary>
public sealed class ProgressUpdateConfig
{
    public List<LocationProgressConfig> Locations { get; set; } = [];

    /// <summary>The global index of the last main quest to mark as done.</summary>
    public int LastCollectedQuestId { get; set; }
    public int SwordLevel { get; set; }
    public int AxeLevel { get; set; }
    public int PickaxeLevel { get; set; }
}

public sealed class LocationProgressConfig
{
    [IdOf(IdKind.Map)]
    public string MapId { get; set; } = "";

    /// <summary>The text id of the last hex to unlock.</summary>
    public string HexCoords { get; set; } = "";
}
