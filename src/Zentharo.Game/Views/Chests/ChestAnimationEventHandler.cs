/*
 * Names the clip moments that drive ChestView through its opening and closing.
 */
namespace Zentharo.Game.Views.Chests;

public enum ChestAnimationEventType
{
    Opened,
    Closed,
    StartResourceAnimation,
    ForceOpened,
}

public sealed class ChestAnimationEventHandler : AnimationEventHandler<ChestAnimationEventType>;
