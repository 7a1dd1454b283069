namespace Zentharo.Game.Client.Effects;

/// <summary>Reads the look of each type of world popup from the settings.</summary>
public sealed class WorldPopupDataManager : IManager
{
    private readonly SettingsManager settings = ManagerFactory.GetManager<SettingsManager>();

    /// <returns>A pooled record, which the caller disposes; null for a type without settings.</returns>
    public WorldPopupData? GetWorldPopupDataByType(WorldPopupType type)
    {
        var popups = settings.WorldPopupsSettings;
        if (!popups.WorldPopupSettingsByType.TryGetValue(type, out var popup))
            return null;
        if (!popups.WorldPopupPrefabByViewType.TryGetValue(popup.ViewType, out var template))
            throw new ZentharoException($"WorldPopupsSettings does not contain prefab for type {popup.ViewType}");

        var data = WorldPopupData.Spawn();
        data.TextTemplateKey = popup.TextTemplateKey;
        data.Icon = popup.Icon?.Value;
        data.Color = popups.DefaultColor;
        data.ViewPrefab = template.Value;
        return data;
    }
}
