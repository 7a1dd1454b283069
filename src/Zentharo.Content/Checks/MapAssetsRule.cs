namespace Zentharo.Content.Checks;

/// <summary>Every map finds the assets that it loads, with tools of any tier, and every template can be built.</summary>
public sealed class MapAssetsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        foreach (var map in content.Config.MapConfigs)
            RequireKeys(content.ModelsOf(map), map, report);

        foreach (var bench in content.Config.GameObjectConfigs.Workbenches)
            RequireKeys([AssetKeys.Workbench(bench.ToolType)], bench, report);

        var tools = content.Settings.ToolsSettings;
        RequireKeys(tools.ToolModels(), tools, report);
        foreach (var key in AssetCatalog.Keys)
            RequireBuilds(key, report);
    }

    private static void RequireKeys(IEnumerable<string> keys, object where, ContentReport report)
    {
        foreach (var key in keys)
            report.Require(AssetCatalog.Contains(key), where, $"there is no asset '{key}'");
    }

    /// <summary>A deposit shows one stage per share of its health, and grows and shakes its mesh about the upright.</summary>
    private static void RequireStages(string key, ResourceDepositViewBase deposit, ContentReport report) =>
        report.Require(
            deposit.Stages.Count >= 2 && deposit.MeshTransform.LocalRotation == Quaternion.Identity,
            key,
            $"the deposit '{key}' needs two stages at least, under an unrotated mesh"
        );

    private static void RequireBuilds(string key, ContentReport report)
    {
        try
        {
            if (AssetCatalog.Find<Template>(key)?.BuildNode().Get<ResourceDepositViewBase>() is { } deposit)
                RequireStages(key, deposit, report);
        }
        catch (Exception failure)
        {
            report.Add(key, $"the template '{key}' cannot be built: {failure.Message}");
        }
    }
}
