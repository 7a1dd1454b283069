/*
 * Splits a button into its placement, which carries the scenario, and its kind, which carries
 * shapes, area and text. Type links them through GameObjectConfigs.GetInteractionButtonConfig.
 */
namespace Zentharo.Game.Config.InteractionButtons;

public sealed class InteractionButtonConfig() : TaggedObjectConfig(ObjectType.InteractionButton)
{
    /// <summary>Runs when the button is pressed.</summary>
    public required ScenarioConfig ScenarioConfig { get; set; }
    public InteractionButtonType Type { get; set; }

    /// <summary>
    /// Read from HexCoords each time, so it follows the button's own hex.
    /// </summary>
    public HexCoords SpawnPointHexCoords => HexCoords;
}

public sealed class InteractionButtonTypeConfig
{
    public List<IColliderData> Colliders { get; set; } = [];
    public InteractionCircleAreaConfig InteractionAreaConfig { get; set; } = new();

    [TextKey("UI")]
    public string UseTextKey { get; set; } = "";
    public InteractionButtonType Type { get; set; }
}
