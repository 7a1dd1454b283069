/*
 * Builds the land's models from the asset catalogue and lays them out on contact sheets, one saved
 * picture per test. Deposits and tiles are listed from the loaded content, so a new entry there is
 * covered without a change here; scenery, obstacles and spoilage are picked by the prefix of their
 * catalogue key. The tests compare no pixels: they fail when something throws on the way, and the
 * look is left to a person.
 */
using Zentharo.Content;
using Zentharo.Content.Loading;
using Zentharo.Engine.Assets;
using Zentharo.Game.Client.Assets;
using Zentharo.Game.Config.Hexes;
using Zentharo.Game.Views.Hexes;

namespace Zentharo.WindowTests;

/// <summary>Builds every model of the land, and leaves pictures of them in the artifacts for a person to look at.</summary>
public sealed class TerrainPictures : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists by the time the
    /// assets are registered. Each test gets its own host, disposed after it.
    /// </summary>
    private readonly GameHost host = new();

    public TerrainPictures() => GameAssets.Register();

    [Fact]
    public void Every_kind_of_deposit_has_a_model()
    {
        var sheet = new ContactSheet
        {
            Columns = 8,
            CellSize = 240,
            Span = 3.6f,
        };
        // The key comes from the deposit's type, so a kind in the content with no template under
        // that key is what this loop brings to light.
        foreach (var kind in ContentLoader.Load().Config.GameObjectConfigs.ResourceDeposits)
            sheet.Add($"{kind.Type}", AssetCatalog.Get<Template>(AssetKeys.Of(kind.Type)).BuildNode);
        sheet.Shoot().SaveArtifact("deposits");
    }

    [Fact]
    public void Every_tile_has_a_model_and_a_material()
    {
        var sheet = new ContactSheet
        {
            Columns = 9,
            CellSize = 220,
            Span = 8,
        };
        // The sheet receives a function for each tile and not a finished node; the label joins
        // biome and tile name, to tell apart tiles of the same name in different biomes.
        foreach (var biome in ContentLoader.Load().Tiles.Biomes)
        foreach (var tile in biome.Tiles)
            sheet.Add($"{biome.Name} {tile.Name}", () => Build(tile));
        sheet.AddTemplates(key => key.StartsWith("Spoilage_", StringComparison.Ordinal)).Shoot().SaveArtifact("tiles");
    }

    [Fact]
    public void Every_piece_of_scenery_can_be_built() =>
        new ContactSheet { Columns = 9, CellSize = 220 }
            .AddTemplates(key => key.StartsWith("Decor_", StringComparison.Ordinal))
            .Shoot()
            .SaveArtifact("decor");

    [Fact]
    public void Every_obstacle_and_figure_can_be_built() =>
        new ContactSheet
        {
            Columns = 8,
            CellSize = 240,
            Span = 4,
        }
            .AddTemplates(key => key.StartsWith("Obstacle_", StringComparison.Ordinal))
            .Shoot()
            .SaveArtifact("obstacles");

    public void Dispose() => host.Dispose();

    private static Node Build(TileConfig tile)
    {
        var view = AssetCatalog.Get<Template<AHexChildView>>(AssetKeys.Of(tile.HexChildViewType)).Build();
        // The material is looked up before the branch, so a bridge tile's material name goes
        // through the catalogue too, although the bridge does not use the result.
        var material = AssetCatalog.Get<Material>(tile.MaterialName);
        // A bridge is switched straight to its available state in place of being given the tile's
        // material.
        if (view is BridgeHexChildView bridge)
            bridge.SetBridgeAvailableImmediately();
        else
            view.SetMaterial(material);

        // The sheet's floor stands in for the sea.
        view.ViewRoot.LocalPosition = new Vector3(0, 1.1f, 0);
        return view.Node;
    }
}
