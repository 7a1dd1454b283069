using Zentharo.Game.UI.Raids;

namespace Zentharo.Content.Checks;

/// <summary>
/// The rings that open a window over the map of themselves as the hero steps in: a suit stand's, a wardrobe's, a
/// terminal's, a time portal's and a landing module's. A hero who only walks past finds the window open before him.
/// </summary>
internal static class WindowRings
{
    /// <summary>
    /// The name of the window that the obstacle's ring opens, or null when it opens none, or is off until a quest or a
    /// scene switches it on. A module's ring is switched on by its landing once the hero is out, and a suit stand's
    /// always answers him.
    /// </summary>
    public static string? WindowOf(PlacedObstacleConfig placed)
    {
        if (placed is not ObstacleConfig obstacle)
            return null;
        var isOn =
            obstacle.IsInteractionAreaVisible
            || obstacle.IsInteractionEnable
            || obstacle.Type is ObstacleType.SkinPlatform or ObstacleType.PlanetLandingModule;
        if (!isOn || AssetCatalog.Find<Template>(AssetKeys.Of(obstacle.Type)) is not { } model)
            return null;
        foreach (var view in model.PrototypeNode.GetAllInChildren<Behaviour>())
        {
            if (WindowOf(view) is { } window)
                return window;
        }
        return null;
    }

    private static string? WindowOf(Behaviour view) =>
        view switch
        {
            ObstacleSkinPlatformView => nameof(SkinsWindow),
            ObstaclePlanetLandingModuleView => nameof(PlanetWindow),
            ObstacleRaidLandingModuleView => nameof(LeaveRaidPopup),
            _ => OpenedBy(view.GetType())?.Name,
        };

    /// <summary>The window of a view that opens one as the hero steps in, from the base that it is made on.</summary>
    private static Type? OpenedBy(Type? view)
    {
        for (; view is not null; view = view.BaseType)
        {
            if (view.IsGenericType && view.GetGenericTypeDefinition() == typeof(ObstacleInteractionOpenWindowView<>))
                return view.GetGenericArguments()[0];
        }
        return null;
    }
}
