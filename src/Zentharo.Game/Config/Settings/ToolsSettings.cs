namespace Zentharo.Game.Config.Settings;

public sealed class ToolsSettings
{
    public SerializableMap<ToolType, ToolTiersSettings> ToolTierSettingsByType { get; set; } = [];

    /// <summary>The look of the tool while double gather lasts.</summary>
    public required ToolViewSettings DoubleGatherToolSettings { get; set; }

    public ToolViewSettings GetToolSettings(ToolType type, int toolTier)
    {
        if (!ToolTierSettingsByType.TryGetValue(type, out var tool))
            throw new ZentharoException($"Tool type={type} do not have any prefabs for tier={toolTier}");

        return tool.ToolSettingsByTier.ElementAtOrDefault(toolTier)
            ?? throw new ZentharoException($"Tool type={type} does not have prefab for tier={toolTier}");
    }
}

public sealed class ToolTiersSettings
{
    public List<ToolViewSettings> ToolSettingsByTier { get; set; } = [];
}

/// <summary>The icons of one tool tier, the colour ranges of its filled and outlined sparks, and its trail.</summary>
public sealed class ToolViewSettings
{
    public required AssetRef<Sprite> Icon { get; set; }
    public required AssetRef<Sprite> InventoryIcon { get; set; }
    public Color FullRandomFrom { get; set; }
    public Color FullRandomTo { get; set; }
    public Color BorderRandomFrom { get; set; }
    public Color BorderRandomTo { get; set; }
    public Color StartTrail { get; set; }
    public Color EndTrail { get; set; }
}
