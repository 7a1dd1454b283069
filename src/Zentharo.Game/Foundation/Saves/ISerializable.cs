using Newtonsoft.Json;

namespace Zentharo.Game.Foundation.Saves;

/// <summary>A record of the save. Its class name and member names are stored: renaming one needs a migration.</summary>
public interface ISerializable;

/// <summary>The record of something that stands on one map.</summary>
public abstract class AMapObjectSerializable : ISerializable
{
    [JsonProperty(Order = -2)]
    public string MapId { get; set; } = "";
}

/// <summary>A record that stores an inventory: the save can write it without a move of goods that is held back.</summary>
public interface IInventoryRecord : ISerializable
{
    InventorySerializable? Inventory { get; }
}
