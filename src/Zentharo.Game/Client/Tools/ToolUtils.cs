/*
 * Derives a tool's asset key and view settings from its type and level, and switches the tool in
 * the hero's hand.
 */
namespace Zentharo.Game.Client.Tools;

public static class ToolUtils
{
    /// <summary>The key of a tool's model: <c>Axe_01</c> for the axe of level 0.</summary>
    public static string GetToolAssetKey(ToolType toolType, int level) => $"{toolType}_{level + 1:00}";

    public static string GetToolAssetKey(Entity tool) =>
        GetToolAssetKey(tool.Get<C_ToolType>().ToolType, tool.Get<C_Level>().Level);

    public static ToolViewSettings GetToolSettings(this ToolsSettings settings, Entity tool) =>
        settings.GetToolSettings(tool.Get<C_ToolType>().ToolType, tool.Get<C_Level>().Level);

    public static void TakeInHand(Entity hero, Entity tool, ChangesManager changes)
    {
        ref var active = ref hero.Get<C_HeroActiveTool>();
        // The other fields keep their values; the raised flag is what S_ToolsView waits for before
        // it changes any model.
        active = active with { E_activeTool = tool, ToolChangedFlag = true };
        changes.AppendChanges<C_HeroActiveTool>(hero);
    }
}
