/*
 * Ties obstacle types to the window each opens: the generic base subscribes once its data is set,
 * and the subclasses only name the window type.
 */
using Zentharo.Game.UI.Raids;
using Zentharo.Game.UI.TimeRift;

namespace Zentharo.Game.Views.Obstacles;

/// <summary>An obstacle that opens a window when the hero walks up to it.</summary>
public abstract class ObstacleInteractionOpenWindowView<TWindow> : ObstacleView
    where TWindow : WindowBase, IWindow
{
    /// <summary>
    /// A subclass that overrides this must call the base, or its window no longer opens.
    /// </summary>
    protected override void OnSetData() => OpenOnInteraction<TWindow>();
}

public sealed class ObstacleMainTerminalView : ObstacleInteractionOpenWindowView<PlanetWindow>;

public sealed class ObstacleWardrobeView : ObstacleInteractionOpenWindowView<SkinsWindow>;

public sealed class RaidTerminalForBonusesView : ObstacleInteractionOpenWindowView<RaidBonusesPopup>;

public sealed class TimePortalObstacleView : ObstacleInteractionOpenWindowView<TimeRiftInfoWindow>;
