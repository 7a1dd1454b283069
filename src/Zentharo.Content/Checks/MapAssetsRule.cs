using Zentharo.Game.Client.Tools;

namespace Zentharo.Content.Checks;

/// <summary>Every map finds the assets that it loads, with tools of any tier, and every template can be built.</summary>
public sealed class MapAssetsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var newHero = InventorySerializeHelper.DeserializeInventory(new HeroSerializable().Inventory);
        foreach (var map in content.Config.MapConfigs)
            RequireKeys(AssetKeyCollectors.Collect(new(map, content.Tiles, content.Settings, newHero)), map, report);

        foreach (var bench in content.Config.GameObjectConfigs.Workbenches)
            RequireKeys([AssetKeys.Workbench(bench.ToolType)], bench, report);

        var tools = content.Settings.ToolsSettings;
        RequireKeys(ToolKeys(tools), tools, report);
        foreach (var key in AssetCatalog.Keys)
            RequireBuilds(key, report);
    }

    private static IEnumerable<string> ToolKeys(ToolsSettings tools) =>
        tools.ToolTierSettingsByType.SelectMany(tool =>
            tool.Value.ToolSettingsByTier.Select((_, tier) => ToolUtils.GetToolAssetKey(tool.Key, tier))
        );

    private static void RequireKeys(IEnumerable<string> keys, object where, ContentReport report)
    {
        foreach (var key in keys)
            report.Require(AssetCatalog.Contains(key), where, $"there is no asset '{key}'");
    }

    private static void RequireBuilds(string key, ContentReport report)
    {
        try
        {
            AssetCatalog.Find<Template>(key)?.BuildNode();
        }
        catch (Exception failure)
        {
            report.Add(key, $"the template '{key}' cannot be built: {failure.Message}");
        }
    }
}
