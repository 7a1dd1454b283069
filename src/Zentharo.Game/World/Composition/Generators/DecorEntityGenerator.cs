/*
 * Creates and registers an entity for each decor that the map lists. A decor whose hex is found
 * becomes a child of it and takes its visibility from ShowWithHex. Without a hex, a type listed in
 * FreeDecors is marked as shown at once, and any other type is logged as an error.
 */
namespace Zentharo.Game.World.Composition.Generators;

/// <summary>Decor is never saved, so it takes new ids at every composition.</summary>
public sealed class DecorEntityGenerator : PlacedEntityGenerator<DecorObjectConfig>
{
    protected override List<DecorObjectConfig> PlacedOn(MapConfig map) => map.Decors;

    protected override void Generate(MapEntityGeneratorParameters parameters, DecorObjectConfig config)
    {
        var decor = parameters
            .CreateVisible<C_DecorTag>($"decorEntity[{config.HexCoords}]:{config.Type}")
            .Add(new C_DecorConfig(config));
        // Registers directly instead of going through Identify, as there is no record to take an
        // id from.
        parameters.EntityRegistry.RegisterEntity(decor);

        var hex = parameters.HexAt(config.HexCoords);
        if (!hex.IsNull)
            parameters.ShowWithHex(decor.AddToHexChildren(hex), hex);
        else if (StaticCaches.FreeDecors.Contains(config.Type))
            decor.Add<C_LockableShowState_Shown>();
        else
            LoggerUtils.Error(
                "DecorCreation",
                $"can not find parent hex for decor with name decorEntity{config.HexCoords}:{config.Type}"
            );
    }
}
