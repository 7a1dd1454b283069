using Zentharo.Engine.Graphics;

namespace Zentharo.Content.Checks;

/// <summary>A placed object of a map as it is drawn: its model, built and stood where it stands.</summary>
internal sealed record PlacedModel(PlacedObjectConfig Placed, string What, Node Model)
{
    /// <summary>The box round each part that the model shows, in the world.</summary>
    public List<Bounds> Parts => [.. PartsOf(Model)];

    private static IEnumerable<Bounds> PartsOf(Node node)
    {
        if (!node.ActiveSelf)
            yield break;
        if (node.Get<MeshRenderer>() is { Enabled: true, Mesh: not null } part)
            yield return part.WorldBounds;
        foreach (var child in node.Children)
        {
            foreach (var bounds in PartsOf(child))
                yield return bounds;
        }
    }
}

internal static class PlacedModels
{
    /// <summary>The buildings, machines, figures and doors of one map, each with the model that the game draws.</summary>
    public static IEnumerable<PlacedModel> On(MapConfig map)
    {
        foreach (var obstacle in map.Obstacles)
            yield return Built(obstacle, $"the {obstacle.Type} on {obstacle.HexCoords}", AssetKeys.Of(obstacle.Type));
        foreach (var obstacle in map.StateableObstacles)
            yield return Built(obstacle, $"the {obstacle.Type} on {obstacle.HexCoords}", AssetKeys.Of(obstacle.Type));
        foreach (var lockable in map.LockableObjects)
            yield return Built(lockable, $"the {lockable.Type} on {lockable.HexCoords}", AssetKeys.Of(lockable.Type));
        foreach (var teleport in map.Teleports)
            yield return Built(teleport, $"the {teleport.Type} on {teleport.HexCoords}", AssetKeys.Of(teleport.Type));
        foreach (var converter in map.ContractProviderConfigs.ConverterConfigs)
            yield return Built(
                converter,
                $"the {converter.ConverterType} converter",
                AssetKeys.Of(converter.ConverterType)
            );
        foreach (var bench in map.ContractProviderConfigs.WorkbenchConfigs)
            yield return Built(bench, $"the {bench.ToolType} workbench", AssetKeys.Workbench(bench.ToolType));
        foreach (var offer in map.OfferObjects)
            yield return Built(offer, $"the {offer.Type} offer", $"OfferObject_{offer.Type}");
    }

    /// <summary>A model whose asset is missing is another rule's to report, and stands here as an empty node.</summary>
    private static PlacedModel Built(PlacedObjectConfig placed, string what, string key)
    {
        var model = AssetCatalog.Find<Template>(key)?.BuildNode() ?? new Node();
        (model.Position, model.Rotation) = (placed.Position, placed.Rotation);
        return new(placed, what, model);
    }
}
