namespace Zentharo.Game.Client.Tools;

public static class ToolUtils
{
    /// <summary>The key of a tool's model: <c>Axe_01</c> for the axe of level 0.</summary>
    public static string GetToolAssetKey(ToolType toolType, int level) => $"{toolType}_{level + 1:00}";
}
