namespace Zentharo.Content.Checks;

/// <summary>
/// Every view of the world is built by some model that the shipped maps or settings use, so that none goes unseen in
/// play. It holds for the whole game, not for a piece of content made to try one thing.
/// </summary>
public sealed class ViewClassesRule : IContentRule
{
    private const string ViewsNamespace = "Zentharo.Game.Views";

    /// <summary>
    /// Views that the game builds whatever the content says: the scene's, and the price rows of an unlocker and the
    /// suit on the stage of the suits window, which their owners make as they need them.
    /// </summary>
    private static readonly Type[] BuiltByTheGame =
    [
        typeof(MapView),
        typeof(SpawnableCamera),
        typeof(JoystickView),
        typeof(ItemRequirementView),
        typeof(Game.Views.Skins.SkinRenderView),
    ];

    public void Check(GameContent content, ContentReport report)
    {
        var built = content
            .Config.MapConfigs.SelectMany(content.ModelsOf)
            .Concat(content.Settings.ToolsSettings.ToolModels())
            .Concat(content.Index.AssetUses.Select(use => use.Key))
            .Distinct()
            .Select(AssetCatalog.Find<Template>)
            .OfType<Template>()
            .SelectMany(model => model.PrototypeNode.GetAllInChildren<Behaviour>())
            .Select(view => view.GetType())
            .ToHashSet();
        var views = typeof(MapView)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsAbstract: false, Namespace: { } name }
                && name.StartsWith(ViewsNamespace, StringComparison.Ordinal)
                && type.IsAssignableTo(typeof(Behaviour))
            );
        foreach (var view in views.Except(BuiltByTheGame).Where(view => !built.Any(type => type.IsAssignableTo(view))))
            report.Add(new Place("maps"), $"no model that the content uses has a {view.Name}");
    }
}
