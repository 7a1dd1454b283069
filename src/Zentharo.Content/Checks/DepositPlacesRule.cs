using Zentharo.Game.World.Composition;

namespace Zentharo.Content.Checks;

/// <summary>
/// No deposit stands on a ring that the ground shows around a machine, a door or a terminal, on a teleport's pad or on
/// a platform: it would hide the place where the hero must stand, and his swings at it would get in the way there.
/// </summary>
public sealed class DepositPlacesRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        foreach (var map in config.MapConfigs)
        {
            var areas = AreasOn(map, config).ToList();
            foreach (var deposit in map.ResourceDeposits)
            {
                // A kind that is unknown is another rule's to report.
                var kind = config.GameObjectConfigs.ResourceDeposits.FirstOrDefault(kind => kind.Type == deposit.Type);
                if (kind is null)
                    continue;
                var body = ColliderUtils.GetColliderData(kind.ColliderData, Placed(deposit));
                foreach (var (what, area) in areas)
                {
                    if (ColliderUtils.AreCollidersOverlaps(body, area))
                        report.Add(deposit, $"it stands on {what}");
                }
            }
        }
    }

    /// <summary>The places of one map that the ground marks for the hero to stand on.</summary>
    public static IEnumerable<(string What, ColliderData Area)> AreasOn(MapConfig map, GameConfig config)
    {
        var kinds = config.GameObjectConfigs;
        var platform = config.UnlockerPlatformViewConfig;

        foreach (var hex in map.HexField.Where(hex => hex.IsLocked))
        {
            if (HexCoords.From(hex.UnlockerPlatformParentHexId) is { } parent && AreNeighbors(hex.Coords, parent))
            {
                var owner = UnlockerComposer.HexPlatformOwner(hex.Coords, parent);
                var position = config.HexViewConfig.UnlockerPositionConfig;
                yield return (
                    $"the platform of hex {hex.Coords}",
                    UnlockerComposer.PlatformArea(owner, position, platform)
                );
            }
        }
        foreach (var converter in map.ContractProviderConfigs.ConverterConfigs)
        {
            if (
                kinds.Converters.Find(kind => kind.ConverterType == converter.ConverterType) is
                { InteractionAreaConfig.Visibility: true } kind
            )
                yield return (
                    $"the ring of the {converter.ConverterType} converter",
                    Ring(converter, kind.InteractionAreaConfig)
                );
        }
        foreach (var bench in map.ContractProviderConfigs.WorkbenchConfigs)
        {
            if (
                kinds.Workbenches.Find(kind => kind.ToolType == bench.ToolType) is
                { InteractionAreaConfig.Visibility: true } kind
            )
                yield return ($"the ring of the {bench.ToolType} workbench", Ring(bench, kind.InteractionAreaConfig));
        }
        foreach (var offer in map.OfferObjects)
        {
            if (
                kinds.OfferObjects.Find(kind => kind.Type == offer.Type) is
                { InteractionAreaConfig.Visibility: true } kind
            )
                yield return ($"the ring of the {offer.Type} offer", Ring(offer, kind.InteractionAreaConfig));
        }
        foreach (var obstacle in map.Obstacles.Where(obstacle => obstacle.IsInteractionAreaVisible))
        {
            if (
                kinds.Obstacles.Find(kind => kind.Type == obstacle.Type) is
                { InteractionAreaConfig.Visibility: true } kind
            )
                yield return ($"the ring of the {obstacle.Type}", Ring(obstacle, kind.InteractionAreaConfig));
        }
        foreach (var lockable in map.LockableObjects)
        {
            if (kinds.LockableObjects.Find(kind => kind.Type == lockable.Type) is not { } kind)
                continue;
            if (lockable.IsInteractionAreaShown && kind.InteractionAreaConfig.Visibility)
                yield return ($"the ring of the {lockable.Type}", Ring(lockable, kind.InteractionAreaConfig));
            if (lockable.IsLocked)
                yield return (
                    $"the platform of the {lockable.Type}",
                    UnlockerComposer.PlatformArea(Placed(lockable), kind.UnlockerConfig, platform)
                );
        }
        foreach (var teleport in map.Teleports)
        {
            if (kinds.Teleports.Find(kind => kind.Type == teleport.Type) is not { } kind)
                continue;
            yield return (
                $"the pad of the {teleport.Type}",
                ColliderUtils.GetColliderData(kind.InteractablePanelConfig, Placed(teleport))
            );
            if (teleport.IsLocked)
                yield return (
                    $"the platform of the {teleport.Type}",
                    UnlockerComposer.PlatformArea(Placed(teleport), kind.UnlockerConfig, platform)
                );
        }
    }

    private static bool AreNeighbors(HexCoords hex, HexCoords other) =>
        Enumerable.Range(0, Constants.NHexSides).Any(side => HexMathUtils.GetNeighbor(hex, side) == other);

    private static ColliderData Ring(PlacedObjectConfig config, InteractionAreaConfig area) =>
        ColliderUtils.GetInteractionAreaColliderData(Placed(config), area);

    private static LocalTransform Placed(PlacedObjectConfig config) => new(config.Position, config.Rotation);
}
