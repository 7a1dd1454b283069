/*
 * Finds a tool by its type and a tier of that tool by its zero-based index.
 */
namespace Zentharo.Game.Config.Tools;

public sealed class ToolsConfig
{
    private Dictionary<ToolType, ToolConfig>? toolsByType;

    public List<ToolConfig> Tools { get; set; } = [];

    /// <summary>
    /// The index is built on the first call and kept, so Tools must be filled before then. A type
    /// with no tool throws.
    /// </summary>
    public ToolConfig GetTool(ToolType type) => (toolsByType ??= Tools.IndexBy(tool => tool.ToolType))[type];
}

public sealed class ToolConfig
{
    public required ToolType ToolType { get; set; }
    public List<ToolTierConfig> Tiers { get; set; } = [];

    /// <summary>In seconds.</summary>
    public float BaseSwingTime { get; set; }

    /// <summary>
    /// An index past the end gives null; it must not be negative.
    /// </summary>
    public ToolTierConfig? GetTierConfig(int tierIdx) => tierIdx < Tiers.Count ? Tiers[tierIdx] : null;

    /// <summary>
    /// With 3 tiers, index 2 and above are the maximum.
    /// </summary>
    public bool IsMaxTierIdx(int tierIdx) => tierIdx >= Tiers.Count - 1;
}

public sealed class ToolTierConfig
{
    public float Damage { get; set; }
    public float SwingAnimationSpeedMultiplier { get; set; }
    public ItemAmountSerializable ShopPrice { get; set; } = new();
}
