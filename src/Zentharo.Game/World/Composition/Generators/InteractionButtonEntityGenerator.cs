/*
 * Creates the interaction buttons of the current map and restores whether each was used. The
 * button is built and identified first, then tied to its hex, and only a button with a hex gets
 * its used flag and is saved.
 */
namespace Zentharo.Game.World.Composition.Generators;

public sealed class InteractionButtonEntityGenerator : PlacedEntityGenerator<InteractionButtonConfig>
{
    protected override List<InteractionButtonConfig> PlacedOn(MapConfig map) => map.InteractionButtons;

    protected override void Generate(MapEntityGeneratorParameters parameters, InteractionButtonConfig config)
    {
        var record = parameters.SavedWorld.InteractionButtonById.GetValueOrDefault(config.FullIdTag.Id);
        var kind = parameters.Kinds.GetInteractionButtonConfig(config.Type);
        // A button without a record counts as unused.
        var isUsed = record?.IsUsed ?? false;

        // Scale 0 collapses the colliders and the area onto the button itself.
        var button = parameters
            .CreateVisible<C_InteractionButtonTag>($"InteractionButton_{config.HexCoords}")
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_InteractionButtonConfig(config))
            .Add<C_Interaction>(enabled: false)
            .PlaceAt(config, scale: 0)
            .SetColliders(kind.Colliders);
        // A used button gets no interaction area, so it has none to enter after a reload.
        if (!isUsed)
            button.SetInteractionAreaCollider(kind.InteractionAreaConfig);
        // The colliders start disabled, before ShowWithHex deals with visibility.
        button.SetCollidersEnabled(false);
        parameters.Identify(button, record?.EntityId, record?.ObjectId);

        var hex = parameters.HexAt(config.HexCoords);
        // Without a hex the button keeps the id it has just been given, but gets no
        // C_InteractionButtonData and no save.
        if (hex.IsNull)
        {
            LoggerUtils.Error(
                "Interaction button Spawn",
                $"Create Interaction button View In Position {config.HexCoords} With Out Parent"
            );
            return;
        }

        button.AddToHexChildren(hex).Add(new C_InteractionButtonData(isUsed));
        parameters.ShowWithHex(button, hex);
        parameters.SaveIfNew(button, record);
    }
}
