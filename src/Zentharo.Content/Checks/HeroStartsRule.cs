namespace Zentharo.Content.Checks;

/// <summary>
/// No chest or button stands where the hero is set down: at the start of a map or a raid, at a teleport's arrival or
/// where he gets up again. Neither is built while he stands on it, so he would land beside nothing and find it only
/// once he had stepped away.
/// </summary>
public sealed class HeroStartsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var kinds = config.GameObjectConfigs;
        foreach (var map in config.MapConfigs)
        {
            var starts = map
                .MapPoints.MapPoints.Where(point => point.MapPointType == MapPointType.HeroSpawnPoint)
                .Select(point => (point.FullIdTag.Id, Body: BodyAt(point, config.HeroConfig)))
                .ToList();
            foreach (var chest in map.Chests)
                CheckClear(chest, kinds.Chest.Colliders, "chest");
            foreach (var button in map.InteractionButtons)
            {
                // A kind that is unknown is another rule's to report.
                if (kinds.InteractionButtons.Find(kind => kind.Type == button.Type) is { } kind)
                    CheckClear(button, kind.Colliders, "button");
            }

            void CheckClear(PlacedObjectConfig placed, List<IColliderData> shapes, string what)
            {
                foreach (var (id, body) in starts)
                {
                    if (shapes.Any(shape => ColliderUtils.AreCollidersOverlaps(body, Composed(shape, placed))))
                        report.Add(placed, $"the hero set down at '{id}' stands in this {what}");
                }
            }
        }
    }

    private static ColliderData BodyAt(MapPointConfig point, HeroConfig hero) =>
        ColliderUtils.GetColliderData(hero.ColliderData, new LocalTransform(point.Position, point.Rotation));

    /// <summary>As the world builds it: at scale 0, so that every shape stands on the object's own place.</summary>
    private static ColliderData Composed(IColliderData shape, PlacedObjectConfig placed) =>
        ColliderUtils.GetColliderData(shape, new LocalTransform(placed.Position, placed.Rotation, 0));
}
