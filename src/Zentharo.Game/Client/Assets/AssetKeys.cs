namespace Zentharo.Game.Client.Assets;

/// <summary>The asset key of each kind of object. Those who register, preload and spawn a view all ask here.</summary>
public static class AssetKeys
{
    public const string Chest = "ChestView";
    public const string Unlocker = "UnlockerView";
    public const string UniversalTool = "UniversalTool";

    public static string Of(HexHidingType type) => type.ToString();

    public static string Of(HexChildViewType type) => type.ToString();

    public static string Of(DecorObjectType type) => $"Decor_{type}";

    public static string Of(ResourceDepositType type) => $"ResourceDeposit_{type}";

    public static string Of(ConverterType type) => type.ToString();

    public static string Of(InteractionButtonType type) => $"InteractiveButton_{type}";

    public static string Of(ObstacleType type) => $"Obstacle_{type}";

    public static string Of(StateableObstacleType type) => $"Obstacle_{type}";

    public static string Of(LockableObjectType type) => $"LockableObject_{type}";

    public static string Of(TeleportType type) => $"Teleport_{type}";

    public static string Of(MonsterType type) => $"Monster_{type}";

    public static string Of(MonsterCastedEffectType type) => type.ToString();

    /// <summary>The token that flies through the world when the item changes hands.</summary>
    public static string Of(ItemType type) => type.ToString();

    public static string Workbench(ToolType type) => $"Workbench{type}";
}
