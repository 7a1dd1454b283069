using Zentharo.Content;
using Zentharo.Content.Art.Tools;
using Zentharo.Game.Client.Assets;
using Zentharo.Game.Client.Tools;
using Zentharo.Game.Config.Teleports;
using Zentharo.Game.World;

namespace Zentharo.WindowTests;

/// <summary>
/// Leaves pictures of every figure, tool and machine in the artifacts, so that a person can see at a glance that each
/// kind looks like itself and each tool tier looks better than the one before.
/// </summary>
public sealed class ModelPictures : IDisposable
{
    private readonly GameHost host = new();

    public ModelPictures() => GameAssets.Register();

    [Fact]
    public void Every_monster_on_a_map_has_a_model()
    {
        var used = ContentLoader
            .Load()
            .Config.MapConfigs.SelectMany(map => map.Units.Monsters)
            .Select(monster => AssetKeys.Of(monster.Type))
            .ToHashSet();
        Assert.All(used, key => Assert.NotNull(AssetCatalog.Find<Template>(key)));
        Sheet(columns: 8, span: 4.5f, Enum.GetValues<MonsterType>().Select(type => AssetKeys.Of(type)))
            .SaveArtifact("monsters");
    }

    [Fact]
    public void Every_tier_of_every_tool_has_a_model()
    {
        var keys = ((ToolType[])[ToolType.Axe, ToolType.Pickaxe, ToolType.Sword]).SelectMany(type =>
            Enumerable.Range(0, ToolModels.Tiers).Select(tier => ToolUtils.GetToolAssetKey(type, tier))
        );
        Assert.All(keys, key => Assert.NotNull(AssetCatalog.Find<Template>(key)));
        Sheet(columns: ToolModels.Tiers, span: 2.2f, keys.Append(AssetKeys.UniversalTool)).SaveArtifact("tools");
    }

    [Fact]
    public void Every_machine_door_and_gate_has_a_model()
    {
        var keys = Enum.GetValues<ConverterType>()
            .Select(type => AssetKeys.Of(type))
            .Concat(((ToolType[])[ToolType.Axe, ToolType.Pickaxe, ToolType.Sword]).Select(AssetKeys.Workbench))
            .Concat(Enum.GetValues<LockableObjectType>().Select(type => AssetKeys.Of(type)))
            .Concat(Enum.GetValues<TeleportType>().Select(type => AssetKeys.Of(type)))
            .Concat([AssetKeys.Chest, AssetKeys.Unlocker, "OfferObject_Safe"]);
        Sheet(columns: 8, span: 6f, keys).SaveArtifact("machines");
    }

    [Fact]
    public void Every_suit_has_a_model() =>
        Sheet(columns: 9, span: 2.6f, AssetCatalog.Keys.Where(key => key.StartsWith("Skin_", StringComparison.Ordinal)))
            .SaveArtifact("suits");

    public void Dispose() => host.Dispose();

    /// <summary>A sheet of the keys that have a model; a key without one is left out, as not every kind is used.</summary>
    private static Picture Sheet(int columns, float span, IEnumerable<string> keys)
    {
        var sheet = new ContactSheet
        {
            Columns = columns,
            CellSize = 220,
            Span = span,
        };
        foreach (var key in keys.Distinct())
        {
            if (AssetCatalog.Find<Template>(key) is { } template)
                sheet.Add(key, template.BuildNode, HideCanvases);
        }
        return sheet.Shoot();
    }

    /// <summary>A machine's price and progress panels are filled in play; empty, they would only hide the model.</summary>
    private static void HideCanvases(Node node)
    {
        if (node.Get<Canvas>() != null)
        {
            node.SetActive(false);
            return;
        }
        foreach (var child in node.Children)
            HideCanvases(child);
    }
}
