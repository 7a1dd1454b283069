/*
 * Moves a landing module's doors and brings the module down from a height, as steps of a scenario.
 * The base ScenarioScript gets the view from FindView, then calls Play for an animated run or
 * ApplyResult to set the end state directly.
 */
using Zentharo.Game.Views.Obstacles;

namespace Zentharo.Game.Client.Scenarios.Scripts;

public abstract class LandingModuleScript : ScenarioScript<ObstacleLandingModuleView>
{
    protected sealed override string Subject => "Landing module";

    /// <summary>
    /// A view of another type becomes null through the cast, and the base then treats it as a
    /// missing module.
    /// </summary>
    protected sealed override ObstacleLandingModuleView? FindView(EntityWorld world) =>
        world.FindObjectByFullIdTag<C_ObstacleTag>(FullIdTag).TryGet(out C_ObstacleView? module)
            ? module.View as ObstacleLandingModuleView
            : null;
}

public sealed class DoorLandingModuleControl_ScenarioScript : LandingModuleScript
{
    public bool NeedOpen { get; set; }

    protected override void Play(ObstacleLandingModuleView view, EntityWorld world) =>
        MoveDoors(view, Complete, isAnimated: true);

    /// <summary>
    /// Passes no callback, so setting the doors this way does not signal OnComplete as Play does.
    /// </summary>
    protected override void ApplyResult(ObstacleLandingModuleView view) => MoveDoors(view, null, isAnimated: false);

    private void MoveDoors(ObstacleLandingModuleView view, Action? onComplete, bool isAnimated)
    {
        if (NeedOpen)
            view.OpenDoor(onComplete, isAnimated);
        else
            view.CloseDoor(onComplete, isAnimated);
    }
}

public sealed class LandModule_ScenarioScript : LandingModuleScript
{
    /// <summary>The height that the fall starts from.</summary>
    public float YFrom { get; set; }

    /// <summary>In seconds.</summary>
    public float Duration { get; set; }
    public Ease Ease { get; set; }

    protected override string LogTag => "LandModuleScenarioScript";

    protected override void Play(ObstacleLandingModuleView view, EntityWorld world)
    {
        view.StartLanding(Duration);
        Fly(view, world, (YFrom, 0), Duration, Ease);
    }

    /// <summary>
    /// Puts the module at height 0, where Play's flight from YFrom also ends, with a landing of
    /// zero duration.
    /// </summary>
    protected override void ApplyResult(ObstacleLandingModuleView view)
    {
        view.StartLanding(0);
        view.Node.SetWorldY(0);
    }
}
