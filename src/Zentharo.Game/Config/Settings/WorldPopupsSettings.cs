namespace Zentharo.Game.Config.Settings;

public enum WorldPopupType
{
    None,
    HexUnlock,
    HeroLevel,
    ToolLevel,
    Damage,
    GatherResource,
}

public enum WorldPopupViewType
{
    VerticalView,
    HorizontalView,
    HorizontalRevertView,
}

/// <summary>The short texts that float up from things in the world.</summary>
public sealed class WorldPopupsSettings
{
    public SerializableMap<WorldPopupViewType, AssetRef<Template>> WorldPopupPrefabByViewType { get; set; } = [];
    public SerializableMap<WorldPopupType, WorldPopupSettings> WorldPopupSettingsByType { get; set; } = [];
    public Color DefaultColor { get; set; } = new(1, 1, 1, 1);

    /// <summary>For a gathered amount that a bonus has raised.</summary>
    public Color WithBonusColor { get; set; } = new(0, 1, 0, 1);
}

public sealed class WorldPopupSettings
{
    public AssetRef<Sprite>? Icon { get; set; }
    public WorldPopupViewType ViewType { get; set; }

    [TextKey("UI")]
    public string TextTemplateKey { get; set; } = "";
}
