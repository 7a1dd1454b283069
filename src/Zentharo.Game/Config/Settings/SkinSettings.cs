/*
 * Holds the asset key and icon of each skin, and the colour and label of each rarity. Both getters
 * go through one private search by id and give null for an unknown skin.
 */
namespace Zentharo.Game.Config.Settings;

public sealed class SkinSettings
{
    public List<SkinSetting> SkinSettingsList { get; set; } = [];
    public SerializableMap<SkinRareType, Color> RarityColors { get; set; } = [];

    [TextKey("Skins")]
    public SerializableMap<SkinRareType, string> RarityNames { get; set; } = [];

    /// <summary>The asset key of the skin's view.</summary>
    public string? GetName(int id) => Find(id)?.NameInEditor;

    /// <summary>
    /// Null when the skin is unknown, and also when its icon reference has no value.
    /// </summary>
    public Sprite? GetIcon(int id) => Find(id)?.Icon.ValueOrNull;

    private SkinSetting? Find(int id) => SkinSettingsList.FirstWith(id, skin => skin.Id);
}

public sealed class SkinSetting
{
    /// <summary>The asset key of the skin's view.</summary>
    [IdOf(IdKind.Asset)]
    public required string NameInEditor { get; set; }
    public required int Id { get; set; }
    public required AssetRef<Sprite> Icon { get; set; }
}
