namespace Zentharo.Game.Config.Settings;

public static class TemplateRefs
{
    /// <summary>Settings know no view classes, so whoever spawns a template names the view that it expects.</summary>
    public static Template<T> As<T>(this AssetRef<Template> template)
        where T : class => AssetCatalog.Get<Template<T>>(template.Key);
}
