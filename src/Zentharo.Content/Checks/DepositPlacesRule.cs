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
            var pads = ContentQueries.TeleportPadsOn(map, config).ToList();
            foreach (var deposit in map.ResourceDeposits)
            {
                // A kind that is unknown is another rule's to report.
                var kind = config.GameObjectConfigs.ResourceDeposits.FirstOrDefault(kind => kind.Type == deposit.Type);
                if (kind is null)
                    continue;
                var body = ColliderUtils.GetColliderData(kind.ColliderData, ContentQueries.Placed(deposit));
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
    private static IEnumerable<(string What, ColliderData Area)> AreasOn(MapConfig map, GameConfig config)
    {
        var kinds = config.GameObjectConfigs;
        foreach (var pad in ContentQueries.PadsOn(map, config))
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
                yield return (
                    $"the ring of the {offer.Type} offer",
                    ContentQueries.Ring(offer, kind.InteractionAreaConfig)
                );
        }
        foreach (var obstacle in map.Obstacles.Where(obstacle => obstacle.IsInteractionAreaVisible))
        {
            if (
                kinds.Obstacles.Find(kind => kind.Type == obstacle.Type) is
                { InteractionAreaConfig.Visibility: true } kind
            )
                yield return (
                    $"the ring of the {obstacle.Type}",
                    ContentQueries.Ring(obstacle, kind.InteractionAreaConfig)
                );
        }
        foreach (var lockable in map.LockableObjects)
        {
            if (
                kinds.LockableObjects.Find(kind => kind.Type == lockable.Type) is { } kind
                && lockable.IsInteractionAreaShown
                && kind.InteractionAreaConfig.Visibility
            )
                yield return (
                    $"the ring of the {lockable.Type}",
                    ContentQueries.Ring(lockable, kind.InteractionAreaConfig)
                );
        }
        foreach (var pad in ContentQueries.TeleportPadsOn(map, config))
            yield return pad;
        foreach (var platform in ContentQueries.PlatformsOf(map, config))
            yield return (platform.What, platform.Area);
    }
}
