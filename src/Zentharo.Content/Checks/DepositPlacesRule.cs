using Zentharo.Game.World.Composition;

namespace Zentharo.Content.Checks;

/// <summary>
/// No deposit stands on a ring that the ground shows around a machine, a door or a terminal, on a teleport's pad or on
/// a platform: it would hide the place where the hero must stand, and his swings at it would get in the way there. Nor
/// does a hero who gathers it, with his circle against it, stand on a teleport's pad: he would be carried off.
/// </summary>
public sealed class DepositPlacesRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var gatherer = 2 * config.HeroConfig.ColliderData.Radius;
        foreach (var map in config.MapConfigs)
        {
            var areas = AreasOn(map, config).ToList();
            var pads = TeleportPadsOn(map, config).ToList();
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
                var reach = body with { WidthOrRadius = body.WidthOrRadius + gatherer };
                foreach (var (what, pad) in pads)
                {
                    if (
                        body.ColliderType == ColliderType.Circle
                        && !ColliderUtils.AreCollidersOverlaps(body, pad)
                        && ColliderUtils.AreCollidersOverlaps(reach, pad)
                    )
                        report.Add(deposit, $"a hero who gathers it stands on {what}");
                }
            }
        }
    }

    /// <summary>The places of one map that the ground marks for the hero to stand on.</summary>
    public static IEnumerable<(string What, ColliderData Area)> AreasOn(MapConfig map, GameConfig config)
    {
        var kinds = config.GameObjectConfigs;
        foreach (var pad in PadsOn(map, config))
        {
            if (pad.IsShown)
                yield return (pad.What, pad.Area);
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
            if (
                kinds.LockableObjects.Find(kind => kind.Type == lockable.Type) is { } kind
                && lockable.IsInteractionAreaShown
                && kind.InteractionAreaConfig.Visibility
            )
                yield return ($"the ring of the {lockable.Type}", Ring(lockable, kind.InteractionAreaConfig));
        }
        foreach (var pad in TeleportPadsOn(map, config))
            yield return pad;
        foreach (var platform in PlatformsOn(map, config))
            yield return platform;
    }

    private static IEnumerable<(string What, ColliderData Area)> TeleportPadsOn(MapConfig map, GameConfig config)
    {
        foreach (var teleport in map.Teleports)
        {
            if (config.GameObjectConfigs.Teleports.Find(kind => kind.Type == teleport.Type) is { } kind)
                yield return (
                    $"the pad of the {teleport.Type}",
                    ColliderUtils.GetColliderData(kind.InteractablePanelConfig, Placed(teleport))
                );
        }
    }

    /// <summary>Where the hero stands to trade with each machine of one map, and whether the ground shows it.</summary>
    public static IEnumerable<(PlacedObjectConfig Machine, string What, ColliderData Area, bool IsShown)> PadsOn(
        MapConfig map,
        GameConfig config
    )
    {
        var kinds = config.GameObjectConfigs;
        foreach (var converter in map.ContractProviderConfigs.ConverterConfigs)
        {
            if (kinds.Converters.Find(kind => kind.ConverterType == converter.ConverterType) is { } kind)
                yield return (
                    converter,
                    $"the ring of the {converter.ConverterType} converter",
                    Ring(converter, kind.InteractionAreaConfig),
                    kind.InteractionAreaConfig.Visibility
                );
        }
        foreach (var bench in map.ContractProviderConfigs.WorkbenchConfigs)
        {
            if (kinds.Workbenches.Find(kind => kind.ToolType == bench.ToolType) is { } kind)
                yield return (
                    bench,
                    $"the ring of the {bench.ToolType} workbench",
                    Ring(bench, kind.InteractionAreaConfig),
                    kind.InteractionAreaConfig.Visibility
                );
        }
    }

    /// <summary>Where the hero stands to pay for each locked hex, object and teleport of one map.</summary>
    public static IEnumerable<(string What, ColliderData Area)> PlatformsOn(MapConfig map, GameConfig config) =>
        PlatformsOf(map, config).Select(platform => (platform.What, platform.Area));

    /// <summary>The platforms of one map, each with what it unlocks and the hex that it buys, if it buys one.</summary>
    public static IEnumerable<(ILockableConfig Lockable, string What, ColliderData Area, HexCoords? Buys)> PlatformsOf(
        MapConfig map,
        GameConfig config
    )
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
                    hex,
                    $"the platform of hex {hex.Coords}",
                    UnlockerComposer.PlatformArea(owner, position, platform),
                    hex.Coords
                );
            }
        }
        foreach (var lockable in map.LockableObjects.Where(lockable => lockable.IsLocked))
        {
            if (kinds.LockableObjects.Find(kind => kind.Type == lockable.Type) is { } kind)
                yield return (
                    lockable,
                    $"the platform of the {lockable.Type}",
                    UnlockerComposer.PlatformArea(Placed(lockable), kind.UnlockerConfig, platform),
                    null
                );
        }
        foreach (var teleport in map.Teleports.Where(teleport => teleport.IsLocked))
        {
            if (kinds.Teleports.Find(kind => kind.Type == teleport.Type) is { } kind)
                yield return (
                    teleport,
                    $"the platform of the {teleport.Type}",
                    UnlockerComposer.PlatformArea(Placed(teleport), kind.UnlockerConfig, platform),
                    null
                );
        }
    }

    private static bool AreNeighbors(HexCoords hex, HexCoords other) =>
        Enumerable.Range(0, Constants.NHexSides).Any(side => HexMathUtils.GetNeighbor(hex, side) == other);

    private static ColliderData Ring(PlacedObjectConfig config, InteractionAreaConfig area) =>
        ColliderUtils.GetInteractionAreaColliderData(Placed(config), area);

    private static LocalTransform Placed(PlacedObjectConfig config) => new(config.Position, config.Rotation);
}
